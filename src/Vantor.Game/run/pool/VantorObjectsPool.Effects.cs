namespace Vantor.Game;

// Handing out effects and taking them back.
public partial class VantorObjectsPool
{
    static readonly ObjectType[] CrashEffects = [ObjectType.Explosion, ObjectType.Smoke, ObjectType.Sparks];

    public void RequestEffect(Transform spawnTransform, Vector3 offset, ObjectType type, bool parentToTransform)
    {
        float lift = type switch
        {
            ObjectType.TankExplosion => 0.1f,
            ObjectType.Explosion => 0.5f,
            ObjectType.Smoke => 1,
            _ => 0,
        };
        var parameters = new EffectBehaviour.EffectSpawnParameters(spawnTransform, offset + Vector3.UnitY * lift, parentToTransform);
        RequestObject(type)?.Send(nameof(EffectBehaviour.Spawn), parameters);
    }

    /// <summary>Plays an effect exactly at the point; the offset is not applied.</summary>
    public void RequestEffectInPoint(Vector3 point, Vector3 offset, ObjectType type) =>
        RequestObject(type)?.Send(nameof(EffectBehaviour.SpawnInPoint), point);

    public void EffectFinshed(SceneObject effect) => Free(effect, effect.Require<EffectBehaviour>().effectType);

    /// <summary>Takes back the explosions and smoke attached to an object or, given none, all explosions, smoke and sparks.</summary>
    public void NotifyDestroyingExplosion(SceneObject? parent)
    {
        if (!parent.Exists())
        {
            foreach (var type in CrashEffects)
                FreeAll(type);
            return;
        }

        // Backwards, because freeing a child detaches it.
        for (int i = parent.Children.Count - 1; i >= 0; i--)
        {
            var child = parent.Children[i];
            if ((child.Name.Contains("Explosion") || child.Name.Contains("Smoke")) && child.Get<EffectBehaviour>().Exists())
                EffectFinshed(child);
        }
    }

    /// <summary>Takes back every effect still attached to an object that is about to go, lest they be lost to the pool.</summary>
    public void ReleaseEffectsBelow(SceneObject parent)
    {
        for (int i = parent.Children.Count - 1; i >= 0; i--)
        {
            var child = parent.Children[i];
            if (child.Get<EffectBehaviour>().Exists())
                EffectFinshed(child);
            else
                ReleaseEffectsBelow(child);
        }
    }

    void FreeAll(ObjectType type)
    {
        if (poolsByType.GetValueOrDefault(type) is not { } pool)
            return;
        foreach (var entry in pool.pool)
        {
            if (!entry.isFree && entry.Object.Exists())
                Free(entry.Object, type);
        }
    }
}
