/*
 * Walks the player through the lesson's popups, one entry of Steps at a time. ShowPopup puts up
 * the entry at currentTutorialStep, locks it for unskippablePopupTime and slows the game;
 * UpdateSkippableTutorialTimer runs the lock down and then shows what to tap. A matching tap
 * reaches OnInputProcessed, and GoNextStep restores the speed, closes the popup and prepares the
 * next part. Free driving has no popup: there OnInputProcessed counts taps until ShowTutorial is
 * due. Initialize has to run first, as it finds the managers and resets the counters used here.
 */
namespace Vantor.Game;

public partial class VantorTutorialManager
{
    /// <summary>Free driving ends once the player has steered this often to each side.</summary>
    const int TapsToEachSide = 4;


    static readonly (TutorialType Part, string TitleKey, string TextKey)[] Steps =
    [
        (TutorialType.AvoidFirstCar, "popup_tutorial_subtitle1", "popup_tutorial_beginningright"),
        (TutorialType.SingleSlipstream, "popup_tutorial_subtitle2", "popup_tutorial_beginningleft"),
        (TutorialType.Turbo, "popup_tutorial_subtitle3", "popup_tutorial_bolts"),
        (TutorialType.Trucks, "popup_tutorial_subtitle4", "popup_tutorial_specialvehicles"),
        (TutorialType.End, "popup_tutorial_subtitle5", "popup_tutorial_end"),
    ];

    /// <summary>Seconds for which a popup ignores taps, so that a steering tap cannot dismiss it unread.</summary>
    public float unskippablePopupTime = 1;

    /// <summary>
    /// Runs down from unskippablePopupTime while a popup is locked. Below zero means unlocked,
    /// which is also the idle state, so exactly 0 still blocks taps.
    /// </summary>
    float unskippableTimer = -1;
    SceneObject? tutPopup;
    bool tutorialOnScreen;
    int currentTutorialStep;
    int inputDxCounter;
    int inputSxCounter;
    TutorialActions currentAction = TutorialActions.None;
    TutorialActions playerAction = TutorialActions.None;

    public bool IsTutorialOnScreen => tutorialOnScreen;

    public bool CanBeSkipped => unskippableTimer < 0;

    /// <summary>
    /// PopPopup names no popup, so a tap must not reach GoNextStep while another popup lies over
    /// the lesson's.
    /// </summary>
    bool IsPopupCovered => tutorialOnScreen && uiManager.FrontPopup?.Owner != tutPopup;

    public void OnInputProcessed(TutorialActions action)
    {
        if (!tutorialActive || IsPopupCovered)
            return;

        if (currentTutorial == TutorialType.FreeDrive)
        {
            CountSteering(action);
        }
        else if (CanBeSkipped && (action == currentAction || currentAction == TutorialActions.TapEverywhere))
        {
            // Kept because DodgeFirstCar, reached through GoNextStep, picks the lane change from
            // it.
            playerAction = action;
            GoNextStep();
        }
    }

    public void ShowTutorial()
    {
        stopped = false;
        ShowPopup();
    }

    /// <summary>The car has landed from a jump, which is what the last popup waits for.</summary>
    public void EndTutorial() => ShowTutorial();

    public void ShowPopup()
    {
        if (tutorialOnScreen)
            return;

        var (part, titleKey, textKey) = Steps[currentTutorialStep];
        unskippableTimer = unskippablePopupTime;
        currentTutorial = part;
        ShowTutorialPopup(textKey, titleKey);

        if (part == TutorialType.SingleSlipstream)
        {
            // Holds only until the lock runs out, when OfferFreeSides replaces it to suit the
            // player's lane.
            currentAction = TutorialActions.TapRight;
            return;
        }

        currentAction = TutorialActions.TapEverywhere;
        ActivateIngameArrows(false);
        if (part == TutorialType.Trucks)
            spawnManager.SpawnTrafficRandomly(100, 2, TrafficSpacing);
        if (part == TutorialType.End)
            Hud.ActivateSpecialVehicleTextForTutorial(false);

        // Analytics numbers the four steps that any tap dismisses from 1 to 4.
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackTutorialStepFinished((TutorialType)Math.Max(currentTutorialStep, 1));
    }

    public void UpdateSkippableTutorialTimer()
    {
        if (CanBeSkipped || !TutorialActiveAndIngame)
            return;

        // Counted in UI time, because DelayedPause stops the master clock after 0.75 seconds while
        // the lock lasts 1 second by default: the countdown has to outlast that pause.
        unskippableTimer -= uiManager.UITimeSource.DeltaTime;
        // Only the call that takes the timer below zero gets past here, so the prompt is set up
        // once per popup.
        if (!CanBeSkipped)
            return;

        if (currentTutorial == TutorialType.SingleSlipstream)
            OfferFreeSides(Player.currentLane);
        else
            Hud.ActivateTapToContinue(true);
    }

    void ResetSteps()
    {
        unskippableTimer = -1;
        currentTutorialStep = inputDxCounter = inputSxCounter = 0;
        currentAction = TutorialActions.None;
    }

    void CountSteering(TutorialActions action)
    {
        // Anything but TapLeft counts as right. Six taps left and three right keep free driving
        // going; the fourth right one ends it.
        if (action == TutorialActions.TapLeft)
            inputSxCounter++;
        else
            inputDxCounter++;

        if (inputSxCounter >= TapsToEachSide && inputDxCounter >= TapsToEachSide)
            ShowTutorial();
    }

    /// <summary>
    /// An edge lane leaves one way out: in Lanes.First the left arrow goes off and only TapRight is
    /// accepted. In between, both arrows show and TapEverywhere lets either tap through.
    /// </summary>
    void OfferFreeSides(int lane)
    {
        Hud.ActivateArrows(lane != Lanes.First, LeftSide);
        Hud.ActivateArrows(lane != Lanes.Last, RightSide);
        currentAction = lane switch
        {
            Lanes.First => TutorialActions.TapRight,
            Lanes.Last => TutorialActions.TapLeft,
            _ => TutorialActions.TapEverywhere,
        };
    }

    void ShowTutorialPopup(string textKey, string titleKey = "popup_tutorial_title")
    {
        wasTutorialActive = tutorialActive = tutorialOnScreen = true;
        if (!tutPopup.Exists())
            tutPopup = UIRoot.Instance.Owner.Child(ScreenNames.TutorialPopup);
        // With slow motion on, the popup itself must not pause the game: StartRallenty eases the
        // clock down first, and DelayedPause stops it afterwards.
        tutPopup.Require<UIPopup>().pausesGame = !TUTORIAL_WITH_SLOWMOTION;

        uiManager.PushPopup(ScreenNames.TutorialPopup, true);
        Write(tutPopup, titleKey, textKey);
        if (TUTORIAL_WITH_SLOWMOTION)
            StartRallenty();
        uiManager.Broadcast(nameof(UIIngamePage.OnTutorialPopupShown));
    }

    /// <summary>
    /// While the switch runs, currentTutorial still names the popup just dismissed, as ShowPopup
    /// moves it on later, whereas currentTutorialStep already points to the next entry.
    /// </summary>
    void GoNextStep()
    {
        ReturnToFullSpeed();
        tutorialOnScreen = false;
        currentAction = TutorialActions.None;
        currentTutorialStep++;
        Hud.ActivateTapToContinue(false);
        uiManager.PopPopup();

        switch (currentTutorial)
        {
            case TutorialType.AvoidFirstCar:
                SetUpRoadFor(TutorialType.SingleSlipstream);
                break;
            case TutorialType.SingleSlipstream:
                // Comes before SetUpRoadFor so that PlayerLaneDelta holds the chosen side when the
                // spawn manager is sent OnTutorialChange.
                DodgeFirstCar();
                SetUpRoadFor(TutorialType.Turbo);
                break;
            case TutorialType.Turbo:
                // The controls stay frozen, so that the car cannot miss the bolts; the turbo gives them back.
                nextTutorial = TutorialType.Trucks;
                StopArrowBlink();
                break;
            case TutorialType.Trucks:
                carsList.Clear();
                nextTutorial = TutorialType.None;
                ActivateIngameArrows(true);
                break;
            case TutorialType.End:
                StartRealRun();
                break;
        }
    }

    void DodgeFirstCar()
    {
        carsList.Clear();
        playerLaneDelta = playerAction == TutorialActions.TapLeft ? LeftSide : RightSide;
        if (playerLaneDelta == LeftSide)
            Player.goOneLaneSx = true;
        else
            Player.goOneLaneDx = true;
    }

    void StartRealRun()
    {
        nextTutorial = TutorialType.None;
        ActivateIngameArrows(true);
        Hud.ActivateSpecialVehicleTextForTutorial(true);
        tutorialActive = freezeControls = false;
        // GoNextStep has just raised this to 5, one past the last entry of Steps, so without the
        // reset a later ShowPopup would index out of range.
        currentTutorialStep = 0;
        gameplayManager.StartReadyGoSequence();
    }
}
