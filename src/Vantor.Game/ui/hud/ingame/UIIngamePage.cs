namespace Vantor.Game;

/// <summary>The HUD of a run. While it is shown it also drives the score model.</summary>
public sealed partial class UIIngamePage : ScreenComponent
{
    const float FirstRefreshSeconds = 0.1f;
    const float RefreshSeconds = 0.12f;

    static readonly bool HORIZONTAL_PROGRESS_BAR = true;

    /// <summary>Where the hub's announcements appear while this page is shown.</summary>
    public Vector3 gOffset;

    public UIButton leftAllScreenButton = null!;
    public UIButton rightAllScreenButton = null!;

    UIButton pauseButton = null!;
    UIButton resumeButton = null!;
    UITextField meters = null!;
    UITextField coins = null!;
    ClipPlayer coinsAnim = null!;
    SceneObject reverseMultiplier = null!;

    SceneObject? player;
    PlayerKinematics playerKinematics = null!;
    PlayerDraft playerDraft = null!;
    float updateTimer = FirstRefreshSeconds;
    ShownValue<int> shownMeters;

    static VantorTutorialManager Tutorial => VantorTutorialManager.Instance;

    public void Signal_OnEnter(UIPage page)
    {
        if (MasterClock.IsPaused)
            MasterClock.Resume();

        FitProgressBarToScreen();
        startChangeAlphaTime = -1;
        ActivateResumeButton(false);
        entered = this;
        gameplayManager.Send(nameof(VantorGameplay.OnInitGameplayTime));
        ShowCoins();
        ActivateArrowBlink(false, 0);

        if (player.Exists() && playerKinematics.distance == 0)
        {
            uiSharedData.OnRestartRace();
            cpDistance.Write("");
            ShowCheckpointProgress(0);
        }

        SetUpPrompts();
        SetProgressBarVisibility(!Tutorial.tutorialActive);
        missionStatus.SetActive(false);
        missionStatusPassed.SetActive(false);
        UpdateMissionLateralPanel();
    }

    public void Signal_OnExit(UIPage page)
    {
        DestroyPlayerComboFlyier();
        DestroyLiveNewsFlyer();
        uiRoot.ActivateBackground(true);
        gameplayManager.Require<VantorFBFriendsSpawner>().DestroyAll();
        CalmClock();
        LevelRoot.Instance.Broadcast(nameof(PlayerKinematics.OnReset));
    }

    public void UpdateIngameCoinsText()
    {
        ShowCoins();
        coinsAnim.Play();
    }

    protected override void Wake()
    {
        foreach (UIButton button in (UIButton[])[leftAllScreenButton, rightAllScreenButton])
            button.shouldDisablePressSignal = button.shouldDisableReleaseSignal = false;

        pauseButton = Owner.Child<UIButton>("ButtonsBar/PauseButton");
        resumeButton = Owner.Child<UIButton>("ButtonsBar/ResumeButton");
        meters = Owner.Child<UITextField>("Status/MetersValue");
        coins = Owner.Child<UITextField>("Status/Coins");
        coinsAnim = Owner.Child<ClipPlayer>("Status/CoinsIcon");
        reverseMultiplier = Owner.Child("Status/ReverseMultiplier");
        reverseMultiplier.SetActive(false);

        FindClock();
        FindProgressBar();
        FindComboBar();
        FindTurboIndicators();
        FindPrompts();

        if (VantorIngameHiScoreCheck.Instance.Exists())
            VantorIngameHiScoreCheck.Instance.SetUIReferences(this, Owner.Child<UIIngameRanks>("Ranks"));
    }

    protected override void Enable()
    {
        if (ActivePage != Owner)
            return;

        FollowPlayer();
        Owner.WriteLocalized("Status/Meters", "meters_short");

        // A run that goes on after a continue comes back with the distance that it had, which the mission box still shows.
        if (playerKinematics.Exists() && playerKinematics.distance > 0)
            ShowMeters();
        else
            meters.Write("0");
        ShowCoins();
        CalmClock();
        ResetComboBar();
        ResetPrompts();
        ResetTurboIndicators();
        ResetProgressBar();
        RefreshClockAndSpeed();
    }

    protected override void Update()
    {
        UpdateFriendsHint();
        UpdateComboBar();
        FadeArrows();
        BlinkTutorialPrompts();
        ContinueByKey();
        KeepBoltsFlyerApart();
    }

    protected override void LateUpdate()
    {
        // A popup opened anywhere in the frame is in front by now.
        KeepTapLineToTheLesson();

        // The car is measured again now that the camera has followed it, whatever was asked of it earlier in the frame.
        carMeasuredFrame = -1;
        uiSharedData.UpdateSharedData();
        FollowPlayer();

        updateTimer -= MasterClock.DeltaTime;
        if (updateTimer < 0)
        {
            updateTimer = RefreshSeconds;
            RefreshTexts();
        }
        UpdateWrongWayBadge();
        KeepLiveBannerOffTheCar();
        KeepHintOffTheCar();
        SettlePops();
    }

    /// <summary>Special vehicles take the car's place, so the player is whoever holds the tag now.</summary>
    void FollowPlayer()
    {
        SceneObject? tagged = World.FindByTag(Tags.Player);
        if (!tagged.Exists() || tagged == player)
            return;
        player = tagged;
        playerKinematics = tagged.Require<PlayerKinematics>();
        playerDraft = tagged.Require<PlayerDraft>();
    }

    void RefreshTexts()
    {
        RefreshClockAndSpeed();
        if (!Tutorial.tutorialActive)
            RefreshCheckpoint();
        ShowMeters();
        RefreshMissionCount();
    }

    void ShowMeters()
    {
        int distance = uiSharedData.interfaceDistance;
        if (!shownMeters.IsShown(meters, distance))
            shownMeters.Show(meters, distance, Grouped(distance));
    }

    void ShowCoins() => coins.text = Grouped(gameplayManager.coinsForSession);

    /// <summary>
    /// A badge at the edge of the screen would stand on the car in the outer lane below it: it shows on the other side of the
    /// screen from the car, and crosses over when the car does.
    /// </summary>
    void StandAcrossFromTheCar(SceneObject badge)
    {
        // Near the middle the car is far from either edge, and the badge stays where it is.
        const float MiddleHalfWidth = 1;
        float carX = CarThisFrame() is { } car ? car.Center.X : 0;
        float x = badge.Transform.Position.X;
        if (MathF.Abs(carX) < MiddleHalfWidth || MathF.Sign(carX) != MathF.Sign(x))
            return;
        badge.Transform.Position = badge.Transform.Position with { X = -x };
        foreach (UITextField label in badge.GetAllBelow<UITextField>())
            label.ApplyParameters();
    }

    /// <summary>
    /// The badge that crosses over to the side of the friends hint takes the hint's place: the hint has been read by then, and
    /// below it the badge would reach the lanes of a narrow window.
    /// </summary>
    void StandInForTheHint(SceneObject badge)
    {
        if (!fbAdviseText.Owner.IsActive || BoxOnUiPlane(badge) is not { } shown || BoxOnUiPlane(fbAdviseText.Owner) is not { } hint || !shown.Overlaps(hint))
            return;
        EndFriendsHint();
    }

    /// <summary>A car that reaches up to the friends hint at the edge of a narrow window ends it, rather than be hidden by it.</summary>
    void KeepHintOffTheCar()
    {
        const float Berth = 3 * UICoinsFlyer.CarGap;
        if (fbAdviseText.Owner.IsActive && BoxOnUiPlane(fbAdviseText.Owner) is { } hint && CarThisFrame() is { } car
            && Rect.FromEdges(car.X - Berth, car.Y - Berth, car.XMax + Berth, car.YMax + Berth).Overlaps(hint))
            EndFriendsHint();
    }

    void EndFriendsHint()
    {
        fbAdviseText.Owner.SetActive(false);
        fbAdviseTimer = -1;
    }

    void UpdateWrongWayBadge()
    {
        if (!player.Exists() || !playerKinematics.wrongDirection)
        {
            reverseMultiplier.SetActive(false);
        }
        else if (!reverseMultiplier.IsActive && !gameplayManager.isPlayerSpecialCar)
        {
            reverseMultiplier.SetActive(true);
            reverseMultiplier.Require<ClipPlayer>().Play();
        }
        if (!reverseMultiplier.IsActive)
            return;
        StandAcrossFromTheCar(reverseMultiplier);
        StandInForTheHint(reverseMultiplier);
    }
}
