namespace Vantor.Game;

/// <summary>A piece of the central reservation; it tells the car when it drives onto and off its mud.</summary>
public sealed class GuardRailBehaviour : RoadFixture
{
    public VantorObjectsPool.ObjectType guardrailType;

    SceneObject? carOnMud;

    protected override VantorObjectsPool.ObjectType PoolType => guardrailType;

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        carOnMud = other.Owner;
        carOnMud.Send(nameof(PlayerKinematics.OnEnterCentralMud));
    }

    protected override void TriggerExit(Collider other)
    {
        if (other.Owner == carOnMud)
            ReleaseCar();
    }

    // A piece that is cleared from under the car gets no trigger exit, and would leave it slowed for good.
    protected override void Disable() => ReleaseCar();

    void ReleaseCar()
    {
        if (carOnMud.Exists())
            carOnMud.Send(nameof(PlayerKinematics.OnExitCentralMud));
        carOnMud = null;
    }
}
