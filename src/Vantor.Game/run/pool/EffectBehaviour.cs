namespace Vantor.Game;

/// <summary>A pooled effect: places itself, plays, and goes back to the pool when it has played out.</summary>
public class EffectBehaviour : Component
{
    const float FadeSeconds = 0.5f;
    const float PlainEffectSeconds = 2;

    public VantorObjectsPool.ObjectType effectType;

    ParticleEmitter? particleSystem;
    Vector3 ownScale;

    protected override void Wake()
    {
        ownScale = Transform.LocalScale;
        particleSystem = Owner.Get<ParticleEmitter>();
        particleSystem?.Stop();
    }

    // It may last have been attached to something that shrank.
    protected override void Enable() => Transform.LocalScale = ownScale;

    public void Spawn(EffectSpawnParameters parameters)
    {
        var target = parameters.SpawnTransform;
        Transform.Position = target.Position + parameters.SpawnOffset;
        Transform.Rotation = target.Rotation;
        if (parameters.ParentToTransform)
            Transform.Parent = target;
        if (!Owner.IsActive)
            return;
        particleSystem?.Clear();
        StartRoutine(PlayOut());
    }

    public void SpawnInPoint(Vector3 point)
    {
        Transform.Position = point;
        StartRoutine(PlayOut());
    }

    public void OnGameover()
    {
        Log.Info("FREEING EFFECTS");
        VantorObjectsPool.Instance.EffectFinshed(Owner);
    }

    IEnumerator<Wait> PlayOut()
    {
        particleSystem?.Play();
        yield return Wait.Seconds(!particleSystem.Exists() ? PlainEffectSeconds : particleSystem.Duration + FadeSeconds);
        particleSystem?.Stop();
        VantorObjectsPool.Instance.EffectFinshed(Owner);
    }

    /// <summary>Where an effect is to play, and whether it moves along with that place.</summary>
    public class EffectSpawnParameters(Transform spawnTransform, Vector3 spawnOffset, bool parentToTransform)
    {
        public Transform SpawnTransform => spawnTransform;
        public Vector3 SpawnOffset => spawnOffset;
        public bool ParentToTransform => parentToTransform;
        public Vector3 SpawnPoint { get; set; }
    }
}
