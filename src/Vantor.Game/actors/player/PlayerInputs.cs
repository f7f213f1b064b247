/*
 * Polls the left and right arrow keys on each update and sends the car a message for each press
 * and release, which PlayerKinematics handles. Run events open and close the stopInputs gate,
 * which starts closed; a tutorial on screen lets keys through even when it is closed.
 */
using static Vantor.Game.VantorTutorialManager;

namespace Vantor.Game;

/// <summary>Turns the arrow keys into the same steering messages that the HUD's buttons send.</summary>
public sealed class PlayerInputs : Component
{
    const float PauseSettleSeconds = 0.1f;

    [NotCloned] public Vector3 newDirection;
    [NotCloned] public bool isTimeout, isFinished, wasPaused;

    bool stopInputs = true;
    /// <summary>
    /// Clock time of the return from a pause, or -1 when no settling is under way.
    /// </summary>
    float pauseTimer = -1;

    protected override void Update()
    {
        if (stopInputs && !CurrentRun.Tutorial.IsTutorialOnScreen)
            return;

        Relay(Key.Left, nameof(PlayerKinematics.OnLeftInputDown), nameof(PlayerKinematics.OnLeftInputUp), TutorialActions.TapLeft);
        Relay(Key.Right, nameof(PlayerKinematics.OnRightInputDown), nameof(PlayerKinematics.OnRightInputUp), TutorialActions.TapRight);
        newDirection = new(Input.Axis("Horizontal"), 0, Input.Axis("Vertical"));

        // wasPaused outlives the pause by a moment: after a return at 12.0 it clears on the first
        // update past 12.1 that gets through the gate.
        if (wasPaused && pauseTimer > 0 && CurrentRun.Clock.TotalTime - pauseTimer > PauseSettleSeconds)
        {
            pauseTimer = -1;
            wasPaused = false;
        }
    }

    void Relay(Key key, string down, string up, TutorialActions tap)
    {
        if (Input.WasPressed(key))
        {
            Owner.Send(down);
        }
        else if (Input.WasReleased(key))
        {
            // The tutorial counts a tap when the key comes up, and hears of it before the car
            // does.
            CurrentRun.Tutorial.OnInputProcessed(tap);
            Owner.Send(up);
        }
    }

    public void OnReset() => stopInputs = isFinished = false;

    public void OnStartRunning() => stopInputs = false;

    public void OnResume() => stopInputs = false;

    public void OnInitSession() => stopInputs = false;

    public void OnStartGameplay() => stopInputs = false;

    public void OnDead() => stopInputs = true;

    public void OnSlideShow() => stopInputs = true;

    /// <summary>A key that comes up during the pause goes unseen, so both count as released now.</summary>
    public void OnPause()
    {
        // Closing the gate stops the polling, so a held key could never send its release and the
        // car would go on steering.
        stopInputs = true;
        Owner.Send(nameof(PlayerKinematics.OnLeftInputUp));
        Owner.Send(nameof(PlayerKinematics.OnRightInputUp));
    }

    public void OnFinished()
    {
        stopInputs = isFinished = true;
        Log.Info("PlayerInputs - OnFinished");
    }

    public void OnTimeout()
    {
        isTimeout = true;
        OnFinished();
    }

    public void ReturnFromPause()
    {
        wasPaused = true;
        pauseTimer = CurrentRun.Clock.TotalTime;
    }
}
