/*
 * Runs the countdown during which the player may buy a way to continue. Enable builds the items
 * once, and Signal_OnShow then starts the timer, chooses the offer from the state of the run,
 * prices it and shows the next rival. Update drains the timer on the master clock, and both expiry
 * and the skip controls go through SkipPopup, which ends in Decline. Accepting is handled by
 * UISaveMeItem, which raises counter and pops this popup. Signal_OnShow must run before the first
 * Update, since it sets the timer, the duration and the bar.
 */
using static Vantor.Game.PriceData;

namespace Vantor.Game;

/// <summary>Offers one way to keep running when the clock has run out, and ends the run when its countdown does.</summary>
public class UISaveMePopup : PopupBehaviour
{
    const string BarPath = "Time/Bar/bar_orange_bg";

    /// <summary>The share of the countdown that one press of the skip control takes off.</summary>
    const float SkipShare = 0.25f;

    const int BoltsShortOfTurbo = VantorGameplay.BoltsForTurbo - 1;

    public static readonly Vector3 BestLabelPosition = new(-4.8f, -1.5f, 0);
    public static readonly Vector3 RunLabelPosition = new(4.8f, -0.8f, 0);

    public SceneObject itemTemplate = null!;
    public SceneObject bestObj = null!;
    public SceneObject metersObj = null!;
    public Vector3 restPosition;

    /// <summary>One item for each kind of offer.</summary>
    public int buttonsNumber = 3;

    /// <summary>The continues of this run that were paid in diamonds.</summary>
    public int counter;

    public UISaveMeItem? currentItem;

    readonly List<SaveMeButtonStruct> buttons = [];
    /// <summary>
    /// Both arrays are indexed by the offer's enum value and filled in BuildItem, so a new kind of
    /// offer needs longer arrays.
    /// </summary>
    readonly int[] coinsValues = new int[3];
    readonly int[] secondsValues = new int[3];
    List<float> costs = [];
    float duration;
    float timer = -1;
    bool finalCameraActive;
    Transform timeBar = null!;
    SceneObject? bestMeters;
    SceneObject? yourMeters;

    /// <summary>The kinds of offer. Their names are the configuration's element names.</summary>
    public enum SaveMeButtonType { HelpingHand, ThirdBolt, Time }

    public float TimeRemaining => timer;

    public float TimePassed => duration - TimeRemaining;

    /// <summary>
    /// The last cost repeats once the list runs out: with costs 5, 10 and 20, a counter of 7 still
    /// gives 20. The list must have at least one entry.
    /// </summary>
    public int CurrentSaveMeCost => (int)costs[Math.Min(counter, costs.Count - 1)];

    float ShareLeft => Maths.Clamp01(timer / duration);

    protected override void Wake() => finalCameraActive = (int)Config.GetFinalCameraData()[0] == 1;

    protected override void Enable()
    {
        // Starts from the number already built, so enabling the popup again adds no duplicates.
        // Adding in enum order is what lets Signal_OnShow index the list by kind.
        for (int kind = buttons.Count; kind < buttonsNumber; kind++)
            buttons.Add(BuildItem((SaveMeButtonType)kind));
    }

    protected override void Update()
    {
        timer -= MasterClock.DeltaTime;
        ShowTimeLeft();
        // Below zero the remaining share is clamped to 0, so SkipPopup goes straight to Decline.
        if (timer < 0)
            SkipPopup();
    }

    public void Signal_OnShow(UIPopup popup)
    {
        if (finalCameraActive)
            MoveAwayFromCar();

        // Both start equal, so the bar is full when ShowTimeLeft first draws it.
        timer = duration = Config.saveMePopupDuration;
        costs = [.. Config.saveMePopupCost];
        uiRoot.UIHUDGO.SetActive(false);

        var kind = ChooseOffer();
        foreach (var (button, type) in buttons)
            button.SetActive(type == kind);
        currentItem = buttons[(int)kind].button.Require<UISaveMeItem>();
        // Each item has its own bar, so the reference must move to the chosen item before the bar
        // is drawn.
        timeBar = currentItem.Owner.Child(BarPath).Transform;
        ShowTimeLeft();

        // The first continue of a run costs coins, at the price of its kind. Later ones cost
        // diamonds, by the number already taken and whatever the kind.
        if (gameplayManager.firstTimeSaveMeShown)
        {
            counter = 0;
            currentItem.SetItemValues(coinsValues[(int)kind], kind, secondsValues[(int)kind], CurrencyType.FirstCurrency);
        }
        else
        {
            currentItem.SetItemValues(CurrentSaveMeCost, kind, secondsValues[(int)kind], CurrencyType.SecondCurrency);
        }

        ShowRival(currentItem);
    }

    public void Signal_OnHide(UIPopup popup) => DestroyAnimatedTexts();

    public void Signal_OnGoToOffgame(UIButton? button)
    {
        Click();
        SkipPopup();
    }

    public void OnBackButtonAction() => Signal_OnGoToOffgame(null);

    public void OnSpacePressed() => Signal_OnGoToOffgame(null);

    public void ResetSaveMeTimer() => timer = duration;

    /// <summary>
    /// Takes off a quarter of the whole countdown, or declines when less than a quarter is left. Of
    /// 10 seconds with 8 left, quick presses give 5.5, 3 and 0.5, and the fourth declines.
    /// </summary>
    public void SkipPopup()
    {
        if (ShareLeft < SkipShare)
        {
            Decline();
            return;
        }

        timer -= SkipShare * duration;
        ShowTimeLeft();
    }

    public void OnLaunchBestMetersFlyer()
    {
        // A label that is still alive is kept, so a repeated call does not stack a second one on
        // it.
        if (!bestMeters.Exists())
            bestMeters = LaunchLabel(bestObj, BestLabelPosition, "best_meters", Profile.GetBestMeters());
    }

    public void OnLaunchYourMetersFlyer()
    {
        if (!yourMeters.Exists())
            yourMeters = LaunchLabel(metersObj, RunLabelPosition, "your_meters", uiSharedData.interfaceDistance);
    }

    /// <summary>
    /// The labels are cloned at a position of their own, not under this popup, so hiding the popup
    /// does not remove them. Clearing the references lets the next show launch new ones, and
    /// calling this twice does no harm.
    /// </summary>
    public void DestroyAnimatedTexts()
    {
        if (bestMeters.Exists())
            bestMeters.Destroy();
        if (yourMeters.Exists())
            yourMeters.Destroy();
        bestMeters = yourMeters = null;
    }

    static SceneObject LaunchLabel(SceneObject template, Vector3 position, string captionKey, int meters)
    {
        var label = template.Clone(position, Quaternion.Identity);
        var text = label.Child("TextLabel").GetBelow<UITextField>()!;
        text.Write($"{Localized(captionKey)}  {InMeters(meters)}");
        text.Require<ClipPlayer>().Play();
        return label;
    }

    SaveMeButtonStruct BuildItem(SaveMeButtonType kind)
    {
        var item = itemTemplate.Clone(Transform).Require<UISaveMeItem>();
        // The item sends its messages through this reference, so it must be set before a button
        // can be pressed.
        item.parent = Owner;
        item.Transform.Position = uiRoot.Transform.Position;

        coinsValues[(int)kind] = VantorEconomy.Instance.GetSaveMeCost(kind);
        secondsValues[(int)kind] = (int)Config.GetSaveMeData(kind)[2];
        // A starting price in coins; Signal_OnShow sets the real terms each time the offer
        // appears.
        item.SetItemValues(coinsValues[(int)kind], kind, secondsValues[(int)kind], CurrencyType.FirstCurrency);
        item.hand.SetActive(kind == SaveMeButtonType.HelpingHand);
        item.turbo.SetActive(kind == SaveMeButtonType.ThirdBolt);
        item.crono.SetActive(kind == SaveMeButtonType.Time);
        item.tfSecs.Owner.SetActive(kind == SaveMeButtonType.Time);

        // Skip and back share one handler, so each press costs the same quarter of the countdown.
        item.skipButton.onReleaseEvent.AddTarget(Signal_OnGoToOffgame);
        item.backButton.onReleaseEvent.AddTarget(Signal_OnGoToOffgame);
        item.skipButton.Owner.SetActive(false);
        item.Owner.SetActive(false);
        return new(item.Owner, kind);
    }

    void MoveAwayFromCar()
    {
        // The factor 0.5 makes this half the screen's width in units. With a height of 640, 100
        // pixels per unit and an aspect of 1.5 it is 4.8, so the popup moves 1.2 to the right of
        // its rest position for a car on the left, and 1.2 to the left otherwise.
        float widthScreen = uiManager.baseScreenHeight * 0.5f / uiManager.pixelsPerUnit * uiManager.UICamera.Aspect;
        bool isCarOnLeft = World.RequireByTag(Tags.Player).Transform.Position.X < 0;
        Transform.LocalPosition = restPosition.WithX((isCarOnLeft ? 0.25f : -0.25f) * widthScreen);
    }

    /// <summary>
    /// The order sets the priority: being close enough to the checkpoint for a helping hand wins
    /// over being one bolt short of turbo, and extra time is what remains.
    /// </summary>
    SaveMeButtonType ChooseOffer()
    {
        if (VantorUtils.ToVantorMeters * uiSharedData.checkpointDistance < gameplayManager.helpingHandDistance)
            return SaveMeButtonType.HelpingHand;
        return gameplayManager.turboCounter == BoltsShortOfTurbo ? SaveMeButtonType.ThirdBolt : SaveMeButtonType.Time;
    }

    static void ShowRival(UISaveMeItem item)
    {
        var rivals = VantorIngameHiScoreCheck.Instance;
        // No rival is shown without a score check in play, or once nobody is left to beat.
        if (!rivals.Exists() || !rivals.IsInGameplay || rivals.HasReachedTopOfTheLeaderboard)
        {
            item.SetOpponentValues(false);
            return;
        }

        item.SetOpponentValues(
            true, rivals.NextOpponentsPicture, rivals.NextOpponentsName,
            Grouped((int)rivals.NextOpponentsScore), Grouped((int)rivals.MetersToBeatNextOpponent));
    }

    void ShowTimeLeft() => timeBar.LocalScale = new(ShareLeft, 1, 1);

    void Decline()
    {
        // The earnings are settled first, before the state changes and the reward page opens.
        RunEarnings.Settle();
        // Reports the whole duration as passed and 0 as remaining, even if the player skipped
        // early. It needs currentItem, which Signal_OnShow sets.
        Analytics?.TrackSaveMe(false, currentItem!.GetSaveMeParam(), gameplayManager.saveMeCounter, duration, 0);
        gameplayManager.Require<VantorFBFriendsSpawner>().DestroyAll();
        gameplayManager.OnChangeCarEvent(Vector3.Zero);
        gameplayManager.ChangeState(VantorGameplay.GameplayStates.Offgame);
        DestroyAnimatedTexts();
        gameplayManager.MainCamera.Send(nameof(FollowCharacter.OnFinalCameraEvent));

        uiManager.RemovePopupFromStack(ScreenNames.SaveMePopup);
        uiManager.PopPopup();
        uiRoot.IsMissionPageFromIngameFlag = false;
        uiRoot.ActivateBackground(true);
        VantorSingleRunMissions.Instance.canActivatePassedMissions = false;
        uiManager.GoToPage(ScreenNames.RewardPage);
        Transitions.OnPageChanged(ScreenNames.RewardPage, "");

        if (VantorIngameHiScoreCheck.Instance.Exists())
            VantorIngameHiScoreCheck.Instance.OnGameplayFinished();
        // Lifts the timer above zero, so that an Update in the next frame does not find it expired
        // and decline a second time.
        timer = 1;
    }

    /// <summary>An item that has been built, and the kind of offer that it makes.</summary>
    public readonly record struct SaveMeButtonStruct(SceneObject button, SaveMeButtonType type);
}
