namespace Vantor.Game;

/// <summary>Owns everything that is placed on the road, and every effect: hands out copies and takes them back.</summary>
public partial class VantorObjectsPool : Singleton<VantorObjectsPool>
{
    public static ReadOnlySpan<ObjectType> Bonuses =>
    [
        ObjectType.BonusTurbo, ObjectType.BonusTime, ObjectType.BonusMoney,
        ObjectType.BonusMagnet, ObjectType.BonusShield, ObjectType.BonusMoneyBig,
    ];

    public bool IsATruck(ObjectType type) => type is ObjectType.TruckNormal or ObjectType.TruckTurbo or ObjectType.TruckTransform;

    public bool IsABonus(ObjectType type) => Bonuses.Contains(type);

    /// <summary>An active copy below the level root, where it hears the run's broadcasts; null for a type that is not stocked.</summary>
    public SceneObject? RequestObject(ObjectType type)
    {
        if (GetUnusedObject(type) is not { } copy)
            return null;
        copy.Transform.Parent = LevelRoot.Instance.Root;
        copy.SetActiveRecursively(true);
        return copy;
    }

    public SceneObject? GetUnusedObject(ObjectType type) =>
        poolsByType.GetValueOrDefault(type) is { } pool ? GetUnusedObjectFromPool(pool) ?? Grow(type, pool) : null;

    public SceneObject? GetUnusedObjectFromPool(Pool pool)
    {
        // A copy that was destroyed along with its parent stays marked as used, and the next one is tried.
        while (pool.GetFreeObject() is { } copy)
        {
            if (copy.Exists())
                return copy;
        }
        return null;
    }

    /// <summary>Takes a road object back. Returning it a second time does nothing.</summary>
    public void NotifyDestroyingParent(SceneObject roadObject, ObjectType type)
    {
        if (IsFree(roadObject))
            return;

        if (IsATruck(type) || type is ObjectType.TrafficVehicle or ObjectType.Helicopter or ObjectType.Police)
            roadObject.Get<OpponentKinematics>()?.Send(nameof(OpponentKinematics.OnResetVehicle));
        if (IsATruck(type))
            Owner.Send(nameof(VantorSpawnManager.TruckRemoved));
        ReleaseEffectsBelow(roadObject);
        Free(roadObject, type);
    }

    static bool IsFree(SceneObject copy) => !copy.ActiveSelf && !copy.Parent.Exists();

    void Free(SceneObject copy, ObjectType type)
    {
        if (poolsByType.GetValueOrDefault(type) is not { } pool)
        {
            Log.Error("ERROR - NO OBJECTS FOUND IN POOL");
            return;
        }
        pool.SetFreeObject(copy);
        copy.SetActiveRecursively(false);
    }
}
