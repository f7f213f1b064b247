/*
 * Settles a finished run, shows its figures and hands over to the bottom bar. Enable comes first:
 * it fills tierMission and WillRankUp, which Signal_OnEnter needs for its reports and the skip
 * offer. Update then watches rankPanel.tapTimer and hides the rank panel when time is up, and
 * Signal_OnExit shows at once whatever the count-ups had not reached. A page entered again, as
 * alreadyEntered tells, gets the final figures and the bar straight away.
 */
namespace Vantor.Game;

/// <summary>The results of a run: it counts up the coins and experience that the run was paid as it ended, shows the run goal and leads on to the next run.</summary>
public sealed partial class UIRewardPage : ScreenComponent
{
    const string Meters = "CenterScreenAnchor/AnimAnchor/Meters/";
    const string Coins = "CenterScreenAnchor/AnimAnchor/Coins/";

    /// <summary>The height at which the bottom bar's wheel button rests.</summary>
    public const float WheelButtonHeight = 0.54f;

    /// <summary>This run's results have been shown before, so nothing is counted, paid or reported again.</summary>
    public static bool alreadyEntered;

    /// <summary>The count-ups and the rank bar are showing, and the bottom bar has not come yet.</summary>
    public static bool firstStep = true;

    public UINewMissionsPanel missionRewardPanel = null!;
    public UIRankScroller rankPanel = null!;
    public SceneObject SubmitScoreButton = null!;
    public SceneObject? bottomBar;
    public float overTapTime = 5;

    UITextField m_pCurrentMetersText = null!;
    UITextField m_pBestMetersText = null!;
    UITextField m_pBestMetersLabel = null!;
    VantorSingleRunMissions.DriverMission? tierMission;
    bool waitForNoPopups;
    int backupScrollerInputLayer;

    /// <summary>The experience of these results will raise the player's level.</summary>
    public bool WillRankUp { get; set; }

    /// <summary>
    /// Looked up under uiRoot on first use if it was not set, then kept.
    /// </summary>
    UIRewardBar Bar => (bottomBar ??= uiRoot.Owner.Child("RewardBottomBar")).Require<UIRewardBar>();

    static int Distance => uiSharedData.interfaceDistance;

    public void Signal_OnEnter(UIPage page)
    {
        // A duration of zero restores the size at once, since a pulse that was cut short can leave
        // the label enlarged.
        Tweens.Scale(m_pCurrentMetersText.Owner, Vector3.One, 0, new() { Ease = Ease.OutBounce });
        // Update sets the layer to -1 while the rank panel animates, so the value to return to is
        // saved here.
        backupScrollerInputLayer = rankPanel.scroller.inputLayer;
        rankPanel.InitRankScroller(isPopup: false);
        if (alreadyEntered)
        {
            rankPanel.Owner.SetActive(false);
            uiRoot.ShowRewardBar(true, true);
            return;
        }

        Bar.ActivateContinueButton(false);
        ReportRun();
        if (tierMission is not null)
        {
            missionRewardPanel.UpdateRewardPanel(tierMission, true);
            ReportMission(tierMission, OfferSkip(tierMission));
        }

        // With no popup in front, the timer is left for Update to start; with one in front it
        // starts now, and Update pushes it on for as long as the popup stays.
        waitForNoPopups = !FrontPopup.Exists();
        if (!waitForNoPopups)
            rankPanel.tapTimer = MasterClock.TotalTime;
    }

    public void Signal_OnExit(UIPage page)
    {
        // TakeWhatIsOwed empties the amounts and ClaimReward refuses a second claim, so leaving
        // after the count-ups began does not pay twice. The goal is claimed here before it is
        // evaluated below, the same order as in the panel's animation.
        ShowWhatIsOwed();
        if (tierMission is { done: true })
            VantorSingleRunMissions.Instance.EvaluateMissionPassed(tierMission);

        SceneObject wheel = Bar.RewardWheelItem;
        // The bounce is removed before the height is reset, so that it cannot move the button
        // again.
        wheel.Get<BounceBehaviour>()?.RemoveNow();
        wheel.Transform.LocalPosition = wheel.Transform.LocalPosition.WithY(WheelButtonHeight);

        // The second step may have come while the page was leaving, and must not leave the bar over the next page.
        Bar.Owner.SetActive(false);
        VantorFireworks.Instance.ClearFireworks();
        rankPanel.scroller.inputLayer = backupScrollerInputLayer;
        rankPanel.ResetRankScroller();
        uiRoot.ShowOffgameBG(false);
        HideSharedWidgets();
    }

    /// <summary>
    /// The run-goal panel calls this two seconds after it has stamped the goal as completed or
    /// failed.
    /// </summary>
    public void AnimationsEnded() => rankPanel.Send(nameof(UIRankScroller.GoToSecondStep));

    /// <summary>
    /// Only hides the panel, after a short wait; Enable shows it again.
    /// </summary>
    public IEnumerator<Wait> SetRankPanelVisibility()
    {
        yield return Wait.Seconds(0.25f);
        rankPanel.Owner.SetActive(false);
    }

    public void StopSwitchPanel()
    {
        firstStep = false;
        // A negative timer switches off both timer checks in WaitForSecondStep.
        rankPanel.tapTimer = -1;
    }

    public void ResetRewardDiamond() => missionRewardPanel.ResetRewardDiamond();

    public void RefreshSpinWheelButton()
    {
        if (Bar.Owner.IsActive)
            Bar.RefreshSpinWheelButton();
    }

    public void OnSpacePressed() => Bar.Send(SpaceKey.Message);

    /// <summary>
    /// Back does the same as releasing Play, except under a popup, where it does nothing.
    /// </summary>
    public void OnBackButtonAction()
    {
        if (FrontPopup.Exists())
            return;
        UIButton play = Bar.playButton.Require<UIButton>();
        play.onReleaseEvent.Invoke(play);
    }

    public void Signal_OnSubmitScoreRelease(UIButton button) => SubmitScoreButton.SetActive(false);

    // Rewards are paid without being asked for, and the page shows neither the platforms offer nor the weekly challenges.
    public void Signal_OnTakeRewardMetersRelease(UIButton button) { }

    public void Signal_OnTakeRewardCoinsRelease(UIButton button) { }

    public void OnPlatformsPopupClosed() { }

    public void UpdateWeeklyChallenges(int sessionMeters, int sessionCoins) { }

    protected override void Wake()
    {
        skipMissionCounter = StoredKeys.SkipMissionCount.Read();
        m_pCurrentMetersText = Owner.Child<UITextField>(Meters + "ValueTextField");
        m_pBestMetersText = Owner.Child<UITextField>(Meters + "BestValueTextField");
        m_pBestMetersLabel = Owner.Child<UITextField>(Meters + "BestLabelTextField");
        newRecord = Owner.Child(Meters + "NewRecord");
        // The resting place is read before ParkNewRecord first moves the label; read later, it
        // would be the parked place, and the label would slide to nowhere in view.
        newRecordInitX = newRecord.Transform.LocalPosition.X;
    }

    protected override void Enable()
    {
        firstStep = true;
        rankPanel.Owner.SetActive(true);
        // Enabled without being the active page, it must not settle a run or start counting.
        if (ActivePage != Owner)
            return;

        uiRoot.ShowCurrenciesItem(true);
        WriteLabels();
        // Has to precede the branch below: BeginCountUp reads the record flag and the settled
        // earnings.
        WeighUpRun();
        if (alreadyEntered)
            ShowFinalValues();
        else
            BeginCountUp();

        uiRoot.ShowOffgameBG(true);
        uiRoot.ShowPageBorders(true);
        uiRoot.ShowCommonPageElements(currenciesVis: true, homeVis: false, levelBarVis: true, buttonsBarVis: false, arrowsVis: false);
        uiRoot.ShowPagesMarks(false, 0, 0);
        VantorRateIt.Instance.OnRunFinished();
    }

    protected override void Update()
    {
        WaitForSecondStep();
        rankPanel.scroller.inputLayer = rankPanel.IsAnimationPlaying() ? -1 : backupScrollerInputLayer;
    }

    void WriteLabels()
    {
        Owner.ShowChild("CenterScreenAnchorWeb", false);
        Owner.WriteLocalized(Coins + "LabelTextField", "coins");
        m_pBestMetersLabel.Write(Localized("best_meters"));
        newRecord.FirstLabel().Write(Localized("new_record"));

        UITextField metersLabel = Owner.Child<UITextField>(Meters + "LabelTextField");
        metersLabel.lineSpacing = 0.7f;
        metersLabel.wordWrap = true;
        metersLabel.Write(Localized("your_meters"));

        shareButton.Owner.WriteLocalized("tfTextfield", "share");
        if (FBIcon.Exists())
            shareButton.Owner.PlaceLogo(FBIcon, FBIconGhost, 0.2f);
    }

    void WeighUpRun()
    {
        // The best distance must already include this run. With a best of 1200 and a previous best
        // of 900, a run of 1200 is a record and one of 800 is not; if both bests are 1200, a run
        // of 1200 is none.
        hasBeenBestScore = Profile.GetBestMeters() == Distance && Profile.GetPrevBestMeters() != Distance;
        Profile.SetBestScore(Math.Max(Profile.GetBestScore(), uiSharedData.interfaceDistanceScore));

        // Settled first, because WillRankUp below and the amounts in BeginCountUp are read from
        // RunEarnings.
        RunEarnings.Settle();
        tierMission = CurrentMission;
        if (tierMission is not null)
            tierMission.Reward.metersReward = Distance;
        WillRankUp = RunEarnings.WillRankUp;
    }

    void ShowFinalValues()
    {
        m_pCurrentMetersText.Write(Distance.ToString());
        Owner.Write(Coins + "ValueTextField", gameplayManager.coinsForSession.ToString());
    }

    /// <summary>The bottom bar comes by itself after a while; time spent under a popup does not count.</summary>
    void WaitForSecondStep()
    {
        bool covered = FrontPopup.Exists();
        // Moving the start forward by each covered frame freezes the wait: started at 100 and
        // covered for 3 seconds, it counts from 103 and, with overTapTime at 5, ends just after
        // 108.
        if (rankPanel.tapTimer > 0 && covered)
            rankPanel.tapTimer += MasterClock.DeltaTime;
        if (rankPanel.tapTimer > 0 && MasterClock.TotalTime - rankPanel.tapTimer > overTapTime)
            rankPanel.HideRank();

        if (waitForNoPopups && !covered)
        {
            waitForNoPopups = false;
            rankPanel.tapTimer = MasterClock.TotalTime;
        }
    }
}
