namespace Vantor.Game;

/// <summary>A tactic that a police car uses while it holds station ahead of the player.</summary>
public abstract class PoliceAddOn : Component
{
    protected OpponentKinematics opponentK = null!;

    PoliceBehaviour PoliceBehaviour = null!;

    /// <summary>The player's car while the police car holds station ahead of it, else null.</summary>
    protected PlayerKinematics? Quarry => PoliceBehaviour.State == PoliceBehaviour.EnemyState.KeepDistance ? CurrentRun.Car : null;

    protected override void Wake()
    {
        opponentK = Owner.Require<OpponentKinematics>();
        PoliceBehaviour = Owner.Require<PoliceBehaviour>();
    }
}
