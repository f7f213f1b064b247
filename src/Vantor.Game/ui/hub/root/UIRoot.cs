using static Vantor.Game.HubShortcuts;

namespace Vantor.Game;

/// <summary>The UI hub: the bars and backdrops that all screens share, and the sequences that several of them run.</summary>
public sealed partial class UIRoot : Manager<UIRoot>
{
    const int FlyerPoolSize = 5;

    public List<UIFlyer> flyers = [];
    public SceneObject? gameLight;
    public SceneObject? garageLight;

    /// <summary>Where the home button leads.</summary>
    public string lastPageShown = ScreenNames.StartPage;

    public string lastPageVisited = ScreenNames.StartPage;

    /// <summary>The page below the currency shop.</summary>
    public string lastPageBeforePopup = ScreenNames.GaragePage;

    public string lastPageBeforeFriendsPopup = "";
    public string separator = ",";

    /// <summary>The player asked to leave the results while a popup was in front.</summary>
    public bool advanceToNextPage;

    public bool canSpinWheelButtonBounce;
    public bool missionPageFromIngameFlag;

    public static UIRoot Instance => Get();

    public SceneObject GameLight => gameLight!;
    public SceneObject GarageLight => garageLight!;
    public bool CanSpinWheelButtonBounce { get => canSpinWheelButtonBounce; set => canSpinWheelButtonBounce = value; }
    public bool IsMissionPageFromIngameFlag { get => missionPageFromIngameFlag; set => missionPageFromIngameFlag = value; }
    public bool IsMissionAnimationPlaying { get; set; }

    static UIManager UI => UIManager.Instance;
    static VantorUITransitionManager Transitions => VantorUITransitionManager.Instance;
    static VantorGameplay Gameplay => VantorGameplay.Instance;
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    UIExpAnimation FlyingRewards => Owner.Require<UIExpAnimation>();

    public string FormatTextNumber(int num) => StringUtils.FormatGroupSeparator(num, separator);

    public void OnMissionPageAdvance()
    {
        UIRewardPage.alreadyEntered = false;
        FlyingRewards.DisableFloatingStuff();
        if (UI.ActivePageName == ScreenNames.RewardPage)
            UI.ActivePage!.Require<UIRewardPage>().StopAllAnimations();
        PlayClick();
        if (LevelBar.startedAnimation)
            LevelBar.StopExperienceLevelAnimation();

        if (!UI.FrontPopup.Exists())
            AdvanceToNextPage();
        else
            advanceToNextPage = true;
    }

    public void AdvanceToNextPage()
    {
        advanceToNextPage = false;
        StartRoutine(CheckForSpecialVehicleUnlockedPopup() ? GoToSpecialVehiclesPage() : GoToGarage());
    }

    public IEnumerator<Wait> SkipMissionsPage() => Transitions.Switch(ScreenNames.MissionsKey, ScreenNames.RewardPage);

    public IEnumerator<Wait> GoToGarage() => LeaveResultsFor(ScreenNames.GaragePage);

    public IEnumerator<Wait> GoToSpecialVehiclesPage()
    {
        lastPageShown = ScreenNames.GaragePage;
        return LeaveResultsFor(ScreenNames.TrucksPage);
    }

    /// <summary>
    /// Closing the game under the continue offer, or as it is coming, declines it: the run that ended is paid in the pause before
    /// the quit, and the session ends after it.
    /// </summary>
    protected override void ApplicationPause(bool paused)
    {
        if (paused && App.IsQuitting && HasARunEndedUnpaid)
            RunEarnings.Settle();
    }

    /// <summary>
    /// A game that was already paused when it was closed has no pause before its quit, and its session ended then: the run is paid
    /// now, and the fuel and the timers that a level's reward may change are written again.
    /// </summary>
    protected override void ApplicationQuit()
    {
        if (!HasARunEndedUnpaid)
            return;

        RunEarnings.Settle();
        VantorFuelManager.Instance.FuelManagerSessionEnd();
        VantorSessionsManager.Instance.SaveTimers();
    }

    bool HasARunEndedUnpaid => !RunEarnings.IsSettled && (UI.IsPopupInStack(ScreenNames.SaveMePopup)
        || (UI.ActivePageName == ScreenNames.IngamePage && Gameplay.player.Exists() && Gameplay.player.isDead));

    protected override void Wake()
    {
        base.Wake();
        Listen();
        Owner.KeepAcrossLoads();
        Transform.Parent = UI.Transform;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;

        foreach (var flyer in flyers)
            UI.RegisterFlyerTemplate(flyer, FlyerPoolSize);
        gameLight ??= World.FindByTag(Tags.GameLight);
        garageLight ??= World.FindByTag(Tags.GarageLight);

        ShowCommonPageElements(currenciesVis: false, homeVis: false, levelBarVis: false, buttonsBarVis: false, arrowsVis: false);
        ShowPagesMarks(false, 0, 0);
        ShowOffgameBG(false);
        if (VantorBackButtonManager.Instance.Exists())
            VantorBackButtonManager.Instance.uiHomeButton = Owner.Find(HomePath)?.Get<UIHomeButton>();
    }

    protected override void Start()
    {
        separator = Localized("num_separator");
        StartRoutine(TellOfStorageTrouble());
    }

    static IEnumerator<Wait> LeaveResultsFor(string page)
    {
        VantorFBLoginPopupManager.Instance.justEnteredInGarage = true;
        return Transitions.Switch(ScreenNames.RewardPage, page, extraDelay: true);
    }
}
