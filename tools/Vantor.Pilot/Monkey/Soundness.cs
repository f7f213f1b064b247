using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Pilot;

/// <summary>What must hold of the game whatever the player does: some of it in every frame, some once it has been left alone.</summary>
public static class Soundness
{
    /// <summary>The pages on which a popup may stand, for those that belong to some.</summary>
    static readonly Dictionary<string, string[]> Homes = new()
    {
        [PausePopup] = [IngamePage],
        [SaveMePopup] = [IngamePage],
        [TutorialPopup] = [IngamePage],
        [InitialTutorialPopup] = [IngamePage],
        [DailyBonusPopup] = [StartPage, GaragePage],
        [DailyBonusSequencePopup] = [StartPage, GaragePage],
        [OptionsPopup] = [StartPage],
        [WheelPopup] = [StartPage, GaragePage, RewardPage],
        [BuyConfirmPopup] = [GaragePage],
        [FuelGiftPopup] = [GaragePage],
        [FuelRefillPopup] = [GaragePage],
        [ReachRankPopup] = [GaragePage],
        [TrucksAdvisePopup] = [TrucksPage],
        [BoostDescriptionPopup] = [InAppPage],
        [SkipMissionPopup] = [RewardPage],
    };

    static readonly (string Fault, Func<bool> IsSound)[] Always =
    [
        ("The wallet is negative.", () => Profile is { Coins: >= 0, Diamonds: >= 0, ExtraSpin: >= 0 } && VantorFuelManager.Instance.Fuel >= 0),
        ("A popup is open twice.", () => UI.PopupsInStack < 2 || Stack.Distinct().Count() == Stack.Count),
        ("A popup stands on a page that it does not belong to.", () => Stack.All(Belongs)),
        ("The front popup is hidden.", () => UI.FrontPopup is not { Owner.IsActive: false }),
    ];

    static readonly (string Fault, Func<bool> IsSound)[] AtRest =
    [
        ("Input stays off.", () => !UI.disableInputs && !Input.IsSuspended),
        ("A switch of screens never ends.", () => !VantorUITransitionManager.Instance.isInTransition),
        ("The clock is paused with no popup to resume it.", () => Time.Scale > 0 && !CurrentRun.Clock.IsPaused || Stack.Any(MayPause)),
        ("The run goes on under the pause popup.", () => UI.FrontPopupName != PausePopup || CurrentRun.Clock.IsPaused),
        ("The run's state does not fit the screen.", RunFitsScreen),
        ("The shared bars do not fit the screen.", BarsFitScreen),
        ("The front popup has no button within reach.", FrontPopupCanBeAnswered),
    ];

    public static string Wallet =>
        $"{Profile.Coins} coins, {Profile.Diamonds} diamonds, {Profile.ExtraSpin} spins, {VantorFuelManager.Instance.Fuel} fuel";

    public static string Situation =>
        $"(page {UI.ActivePageName}, popups [{string.Join(' ', Stack.Select(popup => popup.Owner.Name))}], "
        + $"run {Instance.gameState}, time scale {Time.Scale}, {Wallet}, bars in reach {BarsInReach}, "
        + $"home button: {GameDriver.Obstacle(UIRoot.Instance.HomeButton) ?? "in reach"})";

    static UIManager UI => UIManager.Instance;
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;
    static IReadOnlyList<UIPopup> Stack => UI.PopupsStack;

    static (bool Home, bool Wallet, bool Links) BarsInReach => (
        IsReachable(UIRoot.Instance.HomeButton),
        IsReachable(UIRoot.Instance.DiamondsPlusButton),
        IsReachable(UIRoot.Instance.UIButtonsBar.Child<UIButton>("btTrucks")));

    /// <summary>What is wrong that must not be so even for a frame, or null.</summary>
    public static string? Breach() => Array.Find(Always, rule => !rule.IsSound()).Fault;

    /// <summary>Why the game has not come to rest yet, or null if it has.</summary>
    public static string? Unrest() => Array.Find(AtRest, rule => !rule.IsSound()).Fault;

    public static List<UIButton> ReachableButtons() => World.FindAllByType<UIButton>().FindAll(IsReachable);

    static bool IsReachable(UIButton button) => GameDriver.Obstacle(button) is null;

    // The pause, the notice that holds the lesson until it is read, and the lesson's own slow motion.
    static bool MayPause(UIPopup popup) => popup.pausesGame || popup.Owner.Name == TutorialPopup;

    // Over a run, only the continue offer leads on to the menus' popups: to the shop, and to whatever that opens.
    static bool Belongs(UIPopup popup) => Homes.TryGetValue(popup.Owner.Name, out string[]? pages)
        ? pages.Contains(UI.ActivePageName)
        : UI.ActivePageName != IngamePage || UI.IsPopupInStack(SaveMePopup);

    static bool RunFitsScreen() => UI.ActivePageName switch
    {
        IngamePage when UI.IsPopupInStack(PausePopup) => Instance.gameState == GameplayStates.Paused,
        IngamePage => Instance.gameState == GameplayStates.Racing || UI.IsPopupInStack(SaveMePopup),
        InAppPage => Instance.gameState == GameplayStates.ReadyToRace,
        _ => Instance.gameState is not (GameplayStates.Racing or GameplayStates.Paused or GameplayStates.ReadyToRace),
    };

    static bool BarsFitScreen() => (UI.FrontPopup is null ? UI.ActivePageName : UI.FrontPopupName) switch
    {
        GaragePage => BarsInReach == (true, true, true),
        WheelPopup when UI.FrontPopup!.Require<UIWheelPopup>().IsSpinning => true,
        StartPage or TrucksPage or RewardPage or InAppPage or CurrencyPopup or OptionsPopup or WheelPopup => BarsInReach == (true, true, false),
        RankingsPage => BarsInReach == (true, false, false),
        IngamePage or PausePopup or SaveMePopup => BarsInReach == (false, false, false),
        _ => true,
    };

    // A lesson popup is answered on the road, and a spinning wheel takes no answer.
    static bool FrontPopupCanBeAnswered() => UI.FrontPopup is not { } popup
        || popup.Owner.Name == TutorialPopup
        || popup.Get<UIWheelPopup>() is { IsSpinning: true }
        // The currency shop is left by the home button, like a page, and its packs may all be unavailable.
        || (popup.Owner.Name == CurrencyPopup && IsReachable(UIRoot.Instance.HomeButton))
        || popup.Owner.GetAllBelow<UIButton>().Any(button => button.onReleaseEvent.Targets.Count > 0 && IsReachable(button));
}
