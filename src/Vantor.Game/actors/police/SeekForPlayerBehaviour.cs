namespace Vantor.Game;

/// <summary>Moves a police car into the player's lane, a moment after the player has left its own.</summary>
public sealed class SeekForPlayerBehaviour : PoliceAddOn
{
    public float minChangeLaneTimer, maxChangeLaneTimer;

    float changeLaneTimer = -1, deactivateTimer = -1;

    /// <summary>Suspends the seeking for this many seconds.</summary>
    public float DeactivateTime { set => deactivateTimer = value; }

    protected override void PhysicsStep()
    {
        if (deactivateTimer >= 0)
            deactivateTimer -= Time.Delta;
        if (deactivateTimer >= 0 || Quarry is not { } car)
            return;

        if (opponentK.currentLane == car.currentLane)
        {
            changeLaneTimer = Chance.Range(minChangeLaneTimer, maxChangeLaneTimer);
        }
        else if ((changeLaneTimer -= Time.Delta) < 0)
        {
            opponentK.prevLane = opponentK.currentLane;
            opponentK.currentLane = car.currentLane;
        }
    }
}
