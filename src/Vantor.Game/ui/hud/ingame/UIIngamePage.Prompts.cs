/*
 * Runs the prompts laid over a run: steering arrows, the blinking tutorial title, the line asking
 * for a tap, the special vehicle's text and the friends hint. FindPrompts looks up the objects
 * that most of the other methods use unchecked, so it has to run before them; ResetPrompts and
 * SetUpPrompts then set the starting state. FadeArrows, BlinkTutorialPrompts and UpdateFriendsHint
 * each move on by the time passed and need calling repeatedly. The fade and the hint follow
 * MasterClock, the blinking the UI's own time.
 */
namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    public const string HintEnterClip = "FbAdviseTextAnimEnter";
    public const string HintExitClip = "FbAdviseTextAnimExit";

    const float ArrowThrobPerSecond = 0.35f;
    const float TitleBlinkSeconds = 0.3f;

    public SceneObject TutorialHorizontal = null!;
    public SceneObject? TutorialVertical;
    public UITextField fbAdviseText = null!;
    public UITextField? fbAdviseText2;
    public float startButtonsAlpha = 1;
    public float finishButtonAlpha = 0.1f;
    public float alphaChangingPeriod = 5;

    SteeringArrow arrowLeft = null!;
    SteeringArrow arrowRight = null!;
    SceneObject tutorialBlinkingGO = null!;
    bool tutorialTitleLit;
    SceneObject tapToContinueGO = null!;
    bool tapToContinueWanted;
    SceneObject allScreenButton = null!;
    UITextField specialCarText = null!;
    UITextField specialCarTextKeys = null!;

    float currentButtonsAlpha = 1;
    /// <summary>
    /// Negative until FadeArrows first runs with play started; after that, the MasterClock time the
    /// fade is measured from.
    /// </summary>
    float startChangeAlphaTime = -1;
    /// <summary>
    /// Seconds left until the title next flips; starting below zero makes the first tick of a
    /// lesson light it at once.
    /// </summary>
    float tutorialBLinkingTimer = -1;
    float fbAdviseDuration = 5;
    /// <summary>
    /// MasterClock time at which the hint was shown; negative means no hint is up, and
    /// UpdateFriendsHint then does nothing.
    /// </summary>
    float fbAdviseTimer = -1;
    bool fbAdviseIsEntering;

    /// <param name="side">Negative for the left arrow, positive for the right one, 0 for the full-screen button.</param>
    public void ActivateArrows(bool value, int side) =>
        (side < 0 ? arrowLeft.Button : side > 0 ? arrowRight.Button : allScreenButton).SetActive(value);

    public void ActivateTapToContinue(bool value)
    {
        // The full-screen button follows the request directly, even while the line itself is held
        // back by another popup.
        ActivateArrows(value, 0);
        tapToContinueWanted = value;
        // Has to follow the assignment above, since it works out from tapToContinueWanted whether
        // the line shows.
        KeepTapLineToTheLesson();
    }

    /// <summary>
    /// The line that asks for a tap speaks for the lesson's box, and a tap continues the lesson only while that box is in front: under
    /// the pause or any other popup the line is put away, and it comes back with the box.
    /// </summary>
    void KeepTapLineToTheLesson()
    {
        bool shown = tapToContinueWanted && uiManager.FrontPopupName == ScreenNames.TutorialPopup;
        if (tapToContinueGO.ActiveSelf != shown)
            tapToContinueGO.SetActive(shown);
    }

    public void DectivateTapToContinue() => ActivateTapToContinue(false);

    /// <summary>Starts one arrow throbbing, or stops both.</summary>
    public void ActivateArrowBlink(bool value, int side)
    {
        // Turning one arrow on leaves the other as it was, so two calls set both throbbing; side 0
        // counts as right. Turning off ignores the side.
        if (!value || side < 0)
            arrowLeft.SetBlinking(value);
        if (!value || side >= 0)
            arrowRight.SetBlinking(value);
    }

    public void ActivateSpecialPowerText(bool active, TruckBehaviour.TrasformType type)
    {
        specialCarText.Owner.SetActive(false);
        specialCarTextKeys.Owner.SetActive(false);
        if (!active)
            return;

        string? key = type switch
        {
            TruckBehaviour.TrasformType.Bigfoot => "destroy_them_all",
            TruckBehaviour.TrasformType.Tank => "tap_to_shoot",
            TruckBehaviour.TrasformType.Firetruck => "tap_to_cannon",
            TruckBehaviour.TrasformType.Ufo => "ufo_active",
            TruckBehaviour.TrasformType.Plane => "plane_active",
            _ => null,
        };
        // A type without a line of its own gets an empty text, which DrawnOnScreen leaves out, so
        // the banner then takes no room from the pops.
        specialCarText.text = specialCarTextKeys.text = key is null ? "" : Localized(key);
        specialCarText.Owner.SetActive(true);
    }

    public void ActivateSpecialVehicleTextForTutorial(bool active)
    {
        // Only shows or hides the label; the wording is whatever ActivateSpecialPowerText last
        // wrote. Without a special vehicle the call changes nothing, hiding included.
        if (gameplayManager.isPlayerSpecialCar)
            specialCarText.Owner.SetActive(active);
    }

    public void ShowFBAdvise(bool logged)
    {
        // A configured duration of zero or less turns the hint off altogether.
        if (fbAdviseDuration <= 0)
            return;

        fbAdviseText.Owner.SetActive(true);
        fbAdviseText.Write(Localized(logged ? "no_friends_ingame" : "not_logged_in_ingame"));
        fbAdviseText2?.Write(fbAdviseText.text);
        PlayHintClip(entering: true);
        // Counted from the start of the entry clip, so that clip's length is part of
        // fbAdviseDuration.
        fbAdviseTimer = MasterClock.TotalTime;
    }

    void FindPrompts()
    {
        tutorialBlinkingGO = KeepOneOf(TutorialHorizontal, TutorialVertical);
        tutorialBlinkingGO.FirstLabel().text = Localized("popup_tutorial_title");
        tutorialBlinkingGO.SetActive(false);

        tapToContinueGO = Owner.Child("TapToContinueText");
        tapToContinueGO.FirstLabel().text = Localized("popup_tutorial_tap");
        tapToContinueGO.ShowChild("bg", false);
        allScreenButton = Owner.Child("AllScreenButton");
        // Uses both tapToContinueGO and allScreenButton, so it has to come after the two lookups.
        ActivateTapToContinue(false);

        arrowLeft = new(Owner.Child("ArrowLeftButton"), "left", mirror: 1);
        arrowRight = new(Owner.Child("ArrowRightButton"), "right", mirror: -1);
        Owner.ShowChild("ArrowLeftButtonWeb", false);
        Owner.ShowChild("ArrowRightButtonWeb", false);

        specialCarText = Owner.Child<UITextField>("SpecialCarText");
        specialCarTextKeys = Owner.Child<UITextField>("SpecialCarTextWeb");
    }

    void ResetPrompts()
    {
        fbAdviseDuration = Config.fbAdviseDurationIngame;
        fbAdviseText.Owner.SetActive(false);
        fbAdviseTimer = -1;
        ActivateSpecialPowerText(false, TruckBehaviour.TrasformType.None);
        SetArrowsAlpha(startButtonsAlpha);
    }

    void SetUpPrompts()
    {
        bool inTutorial = Tutorial.tutorialActive;
        ActivateArrows(!inTutorial, -1);
        ActivateArrows(!inTutorial, 1);
        if (!inTutorial)
            return;
        // Both arrows are set throbbing although they have just been hidden; the throb itself is
        // advanced by BlinkTutorialPrompts.
        ActivateArrowBlink(true, -1);
        ActivateArrowBlink(true, 1);
        ActivateTapToContinue(false);
    }

    void FadeArrows()
    {
        if (!gameplayManager.gameplaystarted)
            return;
        if (startChangeAlphaTime < 0)
            startChangeAlphaTime = MasterClock.TotalTime;
        // The fade ends itself: SetArrowsAlpha records each alpha, and once that is down to
        // finishButtonAlpha nothing more is written.
        if (currentButtonsAlpha <= finishButtonAlpha)
            return;

        float elapsed = MasterClock.TotalTime - startChangeAlphaTime;
        // The arguments are time, start, change and period. With the defaults the change is 0.1 -
        // 1 = -0.9 over 5 seconds, so a linear ease gives 0.55 after 2.5 seconds.
        SetArrowsAlpha(VKREasing.EaseNone(elapsed, startButtonsAlpha, finishButtonAlpha - startButtonsAlpha, alphaChangingPeriod));
    }

    void SetArrowsAlpha(float alpha)
    {
        currentButtonsAlpha = alpha;
        arrowLeft.SetAlpha(alpha);
        arrowRight.SetAlpha(alpha);
    }

    /// <summary>Lessons stop the master clock, so these run on the UI's own.</summary>
    void BlinkTutorialPrompts()
    {
        if (!Tutorial.tutorialActive)
        {
            tutorialTitleLit = false;
            tutorialBlinkingGO.SetActive(false);
            return;
        }

        // Under the pause, zero seconds hold the throb and the title's timer where they are, while
        // the visibility check at the end still runs.
        float seconds = uiManager.IsPopupInStack(ScreenNames.PausePopup) ? 0 : uiManager.UITimeSource.DeltaTime;
        if (Tutorial.CanBeSkipped)
        {
            arrowLeft.Blink(seconds * ArrowThrobPerSecond);
            arrowRight.Blink(seconds * ArrowThrobPerSecond);
        }

        // The title flips about every 0.3 seconds, so on and off together take 0.6. The timer
        // restarts in full without carrying the overshoot, so a long frame still flips it only
        // once.
        tutorialBLinkingTimer -= seconds;
        if (tutorialBLinkingTimer < 0)
        {
            tutorialBLinkingTimer = TitleBlinkSeconds;
            tutorialTitleLit = !tutorialTitleLit;
        }

        // A lesson's panel stands where the title does and carries a title of its own; in some windows this one would peep out
        // around it, so it goes on blinking unseen until the panel has gone.
        bool shown = tutorialTitleLit && !uiManager.IsPopupInStack(ScreenNames.TutorialPopup);
        if (tutorialBlinkingGO.ActiveSelf != shown)
            tutorialBlinkingGO.SetActive(shown);
    }

    void UpdateFriendsHint()
    {
        // The hint leaves in two stages. Once its duration is over, the first call finds it still
        // marked as entering and starts the exit clip, which clears the mark; later calls wait for
        // that clip to end, then hide the label and set the timer back to -1.
        if (fbAdviseTimer < 0 || MasterClock.TotalTime - fbAdviseTimer < fbAdviseDuration)
            return;

        if (fbAdviseIsEntering)
        {
            PlayHintClip(entering: false);
        }
        else if (!fbAdviseText.Require<ClipPlayer>().IsPlaying)
        {
            fbAdviseText.Owner.SetActive(false);
            fbAdviseTimer = -1;
        }
    }

    void PlayHintClip(bool entering)
    {
        // Set together with the clip, because UpdateFriendsHint relies on it to tell which of the
        // two is playing.
        fbAdviseIsEntering = entering;
        ClipPlayer clips = fbAdviseText.Require<ClipPlayer>();
        clips.Stop();
        clips.Play(entering ? HintEnterClip : HintExitClip);
    }
}
