/*
 * Sends the bars, page or popup of the screen being left off the screen, with effects that depend
 * on where the switch is going. OnPageExiting calls Leave before the page changes, so the steps
 * still act on the old page or popup. All matching rows of the Leaving table run in order, and
 * Switch then waits until no exit animation is running before it changes the screen.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.UIEnterExitAnimations.AnimationType;

namespace Vantor.Game;

// What leaves the screen with each page, depending on what comes next.
public sealed partial class VantorUITransitionManager
{
    /// <summary>
    /// Seconds between leaving the shop for the garage and an extra fade-in. FadeDelayed runs
    /// beside the switch and reads the active page only after the wait, so the fade goes to
    /// whichever page is active by then.
    /// </summary>
    const float FadeBackIntoGarageSeconds = 0.3f;

    /// <summary>
    /// Looked up at each use, so building the static tables does not need the manager to exist yet.
    /// </summary>
    static VantorDailyBonusManager DailyBonus => VantorDailyBonusManager.Instance;

    /// <summary>Rows of (screen left, screen next) and what they do, in order.</summary>
    static readonly Table Leaving = new(
        new(StartPage, Any, StartBar(ExitNavBar)),
        new(StartPage, Except(GaragePage, RankingsPage, WheelPopup, OptionsPopup, FBFriendsPopup), Page(FadeOut)),
        new(StartPage, Only(DirectRunKey), TopBar(ExitNavBar), WholeUi(FadeOut)),

        new(GaragePage, Any, manager => manager.ClearGarage()),
        new(GaragePage, Only(StartPage, RankingsPage, RunKey, TrucksPage), WholeUi(FadeOut)),
        new(GaragePage, Only(DirectRunKey), TopBar(ExitNavBar), WholeUi(FadeOut)),
        new(GaragePage, Except(CurrencyPopup), BottomBar(ExitNavBar)),
        new(GaragePage, Any, PageBroadcast(nameof(UIGaragePage.DeactivateWebArrows)), Page(ExitPage)),

        new(TrucksPage, Any, manager => manager.Owner.Child<UITrucksPage>(TrucksPage).ClearSteppers()),
        new(TrucksPage, Only(StartPage), TopBar(ExitNavBar)),
        new(TrucksPage, Only(RankingsPage, StartPage, OptionsPopup, WheelPopup), BottomBar(ExitNavBar)),
        new(TrucksPage, Except(RankingsPage, StartPage, OptionsPopup, WheelPopup), WhileMissionsAreForced(BottomBar(ExitNavBar))),
        new(TrucksPage, Except(CurrencyPopup, OptionsPopup), Page(FadeOut)),
        new(TrucksPage, Any, PageBroadcast(nameof(UIGaragePage.DeactivateWebArrows)), Page(ExitPage)),

        new(RankingsPage, Any, TopBar(ExitNavBar), Page(ExitPage)),
        new(RankingsPage, Except(StartPage, CurrencyPopup, FBFriendsPopup), Page(FadeOut)),

        new(RewardPage, Only(TrucksPage), WholeUi(FadeOut)),
        new(RewardPage, Any, Page(ExitPage), WholeUi(ExitRewardNavBar)),

        new(InAppPage, Except(CurrencyPopup), BottomBar(ExitNavBar)),
        new(InAppPage, Only(RunKey), TopBar(ExitNavBar)),
        new(InAppPage, Only(GaragePage), manager => manager.StartRoutine(FadeDelayed(FadeBackIntoGarageSeconds))),
        new(InAppPage, Any, Page(ExitPage)),

        new(OptionsPopup, Except(StartPage, CurrencyPopup, GaragePage, TrucksPage), TopBar(ExitNavBar)),
        new(OptionsPopup, Any, Popup(ExitPage), Popup(FadeOutPopup)),

        new(WheelPopup, Except(StartPage, CurrencyPopup, RewardPage, GaragePage), TopBar(ExitNavBar)),
        new(WheelPopup, Any, Popup(ExitPage), Popup(FadeOutPopup)),

        new(FBFriendsPopup, Except(GaragePage, CurrencyPopup, StartPage), TopBar(ExitNavBar)),
        new(FBFriendsPopup, Any, Popup(ExitPage), Popup(FadeOutPopup)),

        new(CurrencyPopup, Only(SaveMePopup, DailyBonusSequencePopup), TopBar(ExitNavBar)),
        new(CurrencyPopup, Any, Popup(ExitPage), Popup(FadeOutPopup)));

    /// <summary>
    /// Here next can still be DirectRunKey: from StartPage it matches all three rows. For
    /// CurrencyPopup, OnPageExiting moves the bottom bar out itself afterwards, which is why the
    /// garage and shop rows for that bar exclude it.
    /// </summary>
    void Leave(string current, string next) => Leaving.Apply(this, current, next);

    /// <summary>
    /// Called by the garage's first row, whatever comes next, before its exit animations start.
    /// </summary>
    void ClearGarage()
    {
        var garage = Owner.Child<UIGaragePage>(GaragePage);
        garage.missionPanel.SkipNewMissionAnim();
        garage.ClearSteppers();
    }
}
