namespace Vantor.Game;

/// <summary>Something that stands on the road, and goes back to the pool once the car has left it well behind.</summary>
public abstract class RoadFixture : Component
{
    const float LeftBehindMetres = 30;

    protected abstract VantorObjectsPool.ObjectType PoolType { get; }

    protected override void Update()
    {
        if (CurrentRun.Car is { } car && car.Transform.Position.Z - Transform.Position.Z > LeftBehindMetres)
            ReturnToPool();
    }

    protected void ReturnToPool() => VantorObjectsPool.Instance.NotifyDestroyingParent(Owner, PoolType);
}
