/*
 * Lays out the pause dialog on each show and carries out the player's choice. Whether the tutorial
 * is active decides which of the two layouts appears and how high the buttons sit. Resume pops the
 * dialog and returns the gameplay to racing, while restart and quit first end the run through
 * EndRun and then leave the rest to uiRoot.
 */
namespace Vantor.Game;

/// <summary>The pause dialog: resume, restart or quit, below the location's mission unless the run is a lesson.</summary>
public class UIPausePopup : PopupBehaviour
{
    const float ButtonsBelowMissionY = -0.9386783f;

    public Transform closeButton = null!;
    public Transform replayButton = null!;
    public Transform resumeButton = null!;
    public Transform helpButton = null!;
    public SceneObject layout1 = null!;

    /// <summary>The layout for the lesson.</summary>
    public SceneObject layout2 = null!;

    static VantorTutorialManager Tutorial => VantorTutorialManager.Instance;

    protected override void Wake() => ClearShade("bg_black_gradient");

    public void OnShow(UIPopup popup)
    {
        foreach (var text in Owner.GetAllBelow<AdaptText>())
            text.Adapt();

        bool isLesson = Tutorial.TutorialActive;
        layout1.SetActive(!isLesson);
        layout2.SetActive(isLesson);
        // A lesson has no mission panel above the buttons, so they sit at height 0; only Y
        // changes, and each button keeps its X.
        foreach (var button in (Transform[])[closeButton, replayButton, resumeButton, helpButton])
            button.LocalPosition = button.LocalPosition.WithY(isLesson ? 0 : ButtonsBelowMissionY);
        // Hidden in both layouts, after its position has been set with the others.
        helpButton.Owner.SetActive(false);
    }

    public void Signal_OnResumeRelease(UIButton button)
    {
        uiManager.ActivePage?.Send(nameof(UIIngamePage.ActivateResumeButton), false);
        ClickAndPop();
        gameplayManager.ChangeState(VantorGameplay.GameplayStates.Racing);
        // A narrower test than the one for the layout: the forced sound resume is for a tutorial
        // that is also in play.
        if (Tutorial.TutorialActiveAndIngame)
            VantorSoundsManager.Instance.ResumeForced();
    }

    public void Signal_OnRestartRelease(UIButton button)
    {
        EndRun();
        // Makes the next continue offer count as the first of its run, which UISaveMePopup prices
        // in coins and which resets its diamond price steps.
        gameplayManager.firstTimeSaveMeShown = true;
        uiRoot.RestartFromGame();
    }

    public void Signal_OnQuitRelease(UIButton button)
    {
        EndRun();
        Click();
        VantorFBLoginPopupManager.Instance.justEnteredInGarage = true;
        uiRoot.QuitFromGame();
    }

    public void Signal_OnHelpRelease(UIButton button)
    {
        Click();
        uiRoot.OpenHelpPopup();
    }

    public void OnBackButtonAction() => Release("ResumeButton");

    /// <summary>
    /// Shared by restart and quit, and called before uiRoot takes over, so that the missions hear
    /// of the end of the session first.
    /// </summary>
    static void EndRun()
    {
        VantorSingleRunMissions.Instance.Send(nameof(VantorSingleRunMissions.OnEndSession));
        Tutorial.StopRallenty();
    }
}
