/*
 * Runs the garage page from entry to exit. Signal_OnEnter sets up the scene, restores the
 * selection, applies unlocks, shows the location and opens a popup if one is due; Signal_OnExit
 * saves the selection and hands back the lights and the camera. Between them, Update drives the
 * mission panel, the size of the cars and the scroller. The page's widgets are looked up once, on
 * the first entry, which is recognised by garageTitles still being null.
 */
namespace Vantor.Game;

/// <summary>The garage, where the player chooses a location and a car, buys and upgrades, and sets off on a run.</summary>
public sealed partial class UIGaragePage : ShowroomPage
{
    const float WAIT_TIME = 0.35f;

    public static readonly Vector3 GARAGE_CAM_POS = new(0.076f, 7.7f, -36.13f);
    public static readonly Quaternion GARAGE_CAM_ROT = Rotations.Euler(32.63f, 0, 0);

    /// <summary>A car that the prize wheel or the daily bonus has given since the garage was last entered.</summary>
    public static VantorGameplay.CarId lastWonCarId = VantorGameplay.CarId.None;

    public UINewMissionsPanel missionPanel = null!;

    string[]? garageTitles;
    /// <summary>
    /// All false until InitializePage puts the configured array in its place.
    /// </summary>
    bool[] comingSoonActive = new bool[maxCarSetsNumber];
    SceneObject uiButtonsBar = null!;
    UITextField tfGarageTitle = null!;
    UIButton uiPlayButton = null!;
    bool m_bOpenMission;
    float m_fWaitToOpenTimer;

    /// <summary>
    /// Needs InitializePage to have run, since the titles are null before that.
    /// </summary>
    string LocationTitle => garageTitles![currentSetIndex];

    public void Signal_OnEnter(UIPage page)
    {
        ReportWonCar();
        // A zero vector stands for no stored position, and the slider is then left where it is.
        if (backupSliderPosition != Vector3.Zero)
            Cars_EU_Scroller.Transform.LocalPosition = backupSliderPosition;
        uiRoot.ActivateBackground(true);

        bool firstEntry = garageTitles is null;
        // Has to come before ShowLocation, which writes a title from garageTitles into
        // tfGarageTitle.
        if (firstEntry)
            InitializePage();
        if (gameplayManager.checkForDailyBonusAfterPause)
            uiRoot.ShowDailyBonusPopup();

        uiRoot.ShowOffgameBG(true);
        SwitchLights(garage: true);
        // Restored before the unlock checks, because those may move the selection to something new
        // and a later restore would undo that.
        RestoreSelection();
        ParkCamera(GARAGE_CAM_POS, GARAGE_CAM_ROT);
        uiRoot.ShowPageBorders(true);
        uiRoot.ShowCommonPageElements(currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: true, arrowsVis: true);
        if (firstEntry)
            InitializeButtonsBarStatus();

        UnlockTierByXP();
        UnlockCarsByXP();
        // Waits for both unlock checks, so that the location drawn is the one they have settled
        // on. The popups follow, since their text names the current location.
        ShowLocation(currentSetIndex);
        OpenDuePopup();
        uiButtonsBar.Send(nameof(UIButtonsBar.UpdateBarStatus));
    }

    public void Signal_OnExit(UIPage page)
    {
        SwitchLights(garage: false);
        // Catches changes that have not been saved on the way, such as a location reached with the
        // arrows.
        SaveSelection();
        ReleaseCamera();
        HideSharedWidgets();
    }

    public void InitializeButtonsBarStatus()
    {
        uiButtonsBar.Send(nameof(UIButtonsBar.OnReset));
        purchaseCar.Child("PurchaseButton").Reactivate();
    }

    public bool IsComingSoonActive(int index) => comingSoonActive[index];

    public void Signal_OnTrucksPageRelease(UIButton button) => uiManager.GoToPage(ScreenNames.TrucksPage);

    /// <summary>Cars are no longer let.</summary>
    public void Signal_OnRentCarReleased(UIButton button) { }

    public void Signal_OnCheatXPRelease(UIButton button) => uiRoot.UpdateExperienceBarImmediatly(Profile.NextExperienceLevelThreshold / 3);

    public void Signal_OnFBLoginRelease(UIButton button)
    {
        // The same method serves as both callbacks, so the loading popup is hidden whichever of
        // them is called.
        if (!FacebookSignIn.IsLoggedIn)
            FacebookSignIn.Begin(HideLoadingPopup, HideLoadingPopup);
    }

    public void ShowLoadingPopup() => uiRoot.ShowLoadingPopup();

    public void HideLoadingPopup() => uiRoot.HideLoadingPopup();

    protected override void Update()
    {
        // There is no scroller until SetupParkingLot has chosen one, and the steps below all rely
        // on it.
        if (!currentScroller.Exists())
            return;
        OpenMissionPanelWhenDue();
        UpdateVehiclesPositionScale();
        UpdateCarScroller();
        carousel.Tick(MasterClock.DeltaTime);
    }

    protected override void ApplicationPause(bool paused)
    {
        // Signal_OnEnter makes this check only on entry; here it is made for a player who comes
        // back to the app with the garage already open.
        if (!paused && Owner.IsActive && gameplayManager.checkForDailyBonusAfterPause)
            uiRoot.ShowDailyBonusPopup();
    }

    /// <summary>
    /// The two lights are switched as a pair, so one is on exactly when the other is off.
    /// </summary>
    static void SwitchLights(bool garage)
    {
        uiRoot.GameLight.SetActive(!garage);
        uiRoot.GarageLight.SetActive(garage);
    }

    void InitializePage()
    {
        comingSoonActive = Config.tiersComingSoon;
        garageTitles = [.. Enumerable.Range(0, maxCarSetsNumber).Select(index => Localized(UITierItem.GetTitleCodeFromId(index)))];
        uiButtonsBar = uiRoot.Owner.Child("ButtonsBar");
        tfGarageTitle = Owner.Child<UITextField>("AnchorCenter/Locations/tfGarageTitle");
        uiPlayButton = Owner.Child<UIButton>("AnchorBottomRight/PlayButton");
        uiPlayButton.Owner.WriteLocalized("TextField", "btPlay");
        FindCarPanel();
        FindLocationPanel();
        DeactivateWebArrows();
    }

    /// <summary>Opens at most one popup, since each waits for an empty stack.</summary>
    void OpenDuePopup()
    {
        bool hasFuel = VantorFuelManager.Instance.Fuel > 0;
        // The stack is tested again before each popup, because the step before may have filled it.
        // When a location and a car are both due, the location is announced now and the car's flag
        // stays up for a later entry.
        if (!FrontPopup.Exists() && hasFuel)
            VantorFBLoginPopupManager.Instance.CheckFBPopupCanShow(true);
        // Cleared whether or not the check above was made.
        VantorFBLoginPopupManager.Instance.justEnteredInGarage = false;

        if (!FrontPopup.Exists() && ShowParkingLotPopup)
            ShowTierUnlockedPopup();
        if (!FrontPopup.Exists() && ShowUnlockedCarPopup)
            ShowCarUnlockedPopup();
        if (!FrontPopup.Exists() && hasFuel)
            CheckForAdvicePopup();
    }

    /// <summary>
    /// Hides the panel and starts the wait. Calling it again restarts the wait, so stepping quickly
    /// through locations keeps the panel closed until the player stops.
    /// </summary>
    void OpenMissionPanelSafe()
    {
        missionPanel.Owner.SetActive(false);
        m_bOpenMission = true;
        m_fWaitToOpenTimer = MasterClock.TotalTime;
    }

    void OpenMissionPanelWhenDue()
    {
        if (!m_bOpenMission || MasterClock.TotalTime - m_fWaitToOpenTimer <= WAIT_TIME)
            return;
        if (FrontPopup.Exists())
        {
            // With a popup in front the wait starts over each time it runs out, so the panel
            // appears no later than about 0.35 seconds after the popup has gone.
            OpenMissionPanelSafe();
            return;
        }

        // A location that has never been open has no goal yet.
        m_bOpenMission = false;
        missionPanel.Owner.SetActive(CurrentMission is not null);
        missionPanel.UpdatePanel(CurrentMission);
    }
}
