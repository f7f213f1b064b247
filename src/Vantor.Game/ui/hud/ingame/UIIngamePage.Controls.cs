/*
 * Turns the HUD's buttons and keys into messages to the player's car, tutorial progress and
 * changes between racing and paused. Steering goes through SendToPlayer by method name, and
 * releases also report a tap to the tutorial. Pause and Signal_OnResumeRelease mirror each other:
 * popup, game state, the visible button and, in a tutorial, the forced sound pause must be changed
 * in both.
 */
using static Vantor.Game.VantorTutorialManager;

namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    public void Signal_OnLeftPressed(UIButton button) => SendToPlayer(nameof(PlayerKinematics.OnLeftInputDown));

    public void Signal_OnRightPressed(UIButton button) => SendToPlayer(nameof(PlayerKinematics.OnRightInputDown));

    public void Signal_OnLeftReleased(UIButton button)
    {
        // The tutorial counts the tap when the button is let go, not when it is pressed.
        Tutorial.OnInputProcessed(TutorialActions.TapLeft);
        SendToPlayer(nameof(PlayerKinematics.OnLeftInputUp));
    }

    public void Signal_OnRightReleased(UIButton button)
    {
        Tutorial.OnInputProcessed(TutorialActions.TapRight);
        SendToPlayer(nameof(PlayerKinematics.OnRightInputUp));
    }

    public void Signal_OnAllScreenReleased(UIButton button) => Tutorial.OnInputProcessed(TutorialActions.TapEverywhere);

    /// <summary>While "tap anywhere" is asked for, Space and Enter are such a tap; the arrows already are, through the car.</summary>
    void ContinueByKey()
    {
        if (allScreenButton.IsActive && (Input.WasReleased(Key.Space) || Input.WasReleased(Key.Enter)))
            Tutorial.OnInputProcessed(TutorialActions.TapEverywhere);
    }

    public void Signal_OnPauseRelease(UIButton button) => StartRoutine(Pause());

    public void Signal_OnResumeRelease(UIButton button)
    {
        ActivateResumeButton(false);
        Click();
        uiManager.PopPopup();
        gameplayManager.ChangeState(VantorGameplay.GameplayStates.Racing);
        if (Tutorial.TutorialActiveAndIngame)
            VantorSoundsManager.Instance.ResumeForced();
    }

    /// <summary>
    /// Goes through the pause button's own release event, so the back action runs whatever is
    /// hooked to a tap on it.
    /// </summary>
    public void OnBackButtonAction() => pauseButton.onReleaseEvent.Invoke(pauseButton);

    /// <summary>
    /// Exactly one of the pause and resume buttons is switched on at a time.
    /// </summary>
    public void ActivateResumeButton(bool activate)
    {
        pauseButton.Owner.SetActive(!activate);
        resumeButton.Owner.SetActive(activate);
    }

    /// <summary>
    /// Sets the state directly instead of waiting for a release; buttons in states other than
    /// MouseOver and Pressed are left alone.
    /// </summary>
    public void ForceLeftRightButtonsReleaseIfPressed()
    {
        foreach (UIButton button in (UIButton[])[leftAllScreenButton, rightAllScreenButton])
        {
            if (button.State is UIButton.StateType.MouseOver or UIButton.StateType.Pressed)
                button.State = UIButton.StateType.Normal;
        }
    }

    /// <summary>
    /// Acts on the return to the application, when a finger held down earlier may have been lifted
    /// unnoticed.
    /// </summary>
    protected override void ApplicationPause(bool paused)
    {
        if (!paused)
            ForceLeftRightButtonsReleaseIfPressed();
    }

    /// <summary>
    /// Input that comes while there is no player is dropped.
    /// </summary>
    void SendToPlayer(string message)
    {
        if (player.Exists())
            player.Send(message);
    }

    IEnumerator<Wait> Pause()
    {
        Click();
        // Two requests in one frame both wait here; the first to go on pushes the popup, and the
        // second finds it in the stack and stops.
        yield return Wait.EndOfFrame;

        // The key and the button may both have asked in this frame.
        if (uiManager.IsPopupInStack(ScreenNames.PausePopup))
            yield break;

        ShowMeters();
        gameplayManager.ChangeState(VantorGameplay.GameplayStates.Paused);
        ActivateResumeButton(true);
        uiManager.PushPopup(ScreenNames.PausePopup, true);
        if (Tutorial.TutorialActiveAndIngame)
            VantorSoundsManager.Instance.PauseMusicForced();
    }
}
