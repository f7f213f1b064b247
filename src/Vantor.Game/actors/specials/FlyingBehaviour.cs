/*
 * Runs a small state machine: StartFlying and EndFlying choose a stage, and PhysicsStep moves the
 * height and settles into Flying or None at the end of a climb or descent. In None the height is
 * left alone.
 */
namespace Vantor.Game;

/// <summary>Takes the Ufo or the Plane up to its flying height and holds it there.</summary>
public sealed class FlyingBehaviour : Component
{
    /// <summary>The stages of a flight.</summary>
    public enum FlyingStates { None, TakeOff, Flying, Landing }

    public float flyingHeight = 5;
    public float verticalSpeed = 2;

    FlyingStates state;

    /// <summary>
    /// True during take-off and landing as well.
    /// </summary>
    public bool IsFLying => state != FlyingStates.None;

    public void StartFlying() => state = FlyingStates.TakeOff;

    public void EndFlying() => state = FlyingStates.Landing;

    /// <summary>
    /// Toggles only from a settled state; a climb or descent under way is left to finish.
    /// </summary>
    public void TestFlying() => state = state switch
    {
        FlyingStates.None => FlyingStates.TakeOff,
        FlyingStates.Flying => FlyingStates.Landing,
        _ => state,
    };

    protected override void PhysicsStep()
    {
        if (!IsFLying)
            return;

        float climb = verticalSpeed * CurrentRun.Clock.DeltaTime;
        float y = state switch
        {
            FlyingStates.TakeOff => Transform.Position.Y + climb,
            FlyingStates.Landing => Transform.Position.Y - climb,
            _ => flyingHeight,
        };

        // Snaps to the exact height in the step that overshoots it. With the defaults, 5 m at 2
        // m/s takes about 2.5 s.
        if (state == FlyingStates.TakeOff && y > flyingHeight)
            (state, y) = (FlyingStates.Flying, flyingHeight);
        else if (state == FlyingStates.Landing && y < 0)
            (state, y) = (FlyingStates.None, 0);
        Transform.Position = Transform.Position.WithY(y);
    }
}
