/*
 * Brings in the bars, page, popup and hub elements that belong to the screen a switch has just
 * reached. OnPageChanged calls Enter, which picks a row key and hands it to the Entering table
 * together with the screen that was left. Every row whose condition matches runs its steps in the
 * order written, so one switch can collect effects from several rows. Page steps act on the active
 * page and popup steps on the front popup at the time they run, so the new screen must already be
 * in place. Rows also pass state along through delayFactor and UIRewardPage.alreadyEntered.
 */
using static Vantor.Game.HubShortcuts;
using static Vantor.Game.ScreenNames;
using static Vantor.Game.UIEnterExitAnimations.AnimationType;

namespace Vantor.Game;

// What comes onto the screen with each page, depending on what was left.
public sealed partial class VantorUITransitionManager
{
    /// <summary>
    /// Seconds taken off the delay of each animation while the start page's rows run. The first of
    /// those rows sets delayFactor to -0.7 and the last sets it back to 0, so a row that should
    /// share the head start must stand between them. At the first entry the top bar is asked to
    /// wait 1.5 seconds, which comes to 1.5 - 0.7 = 0.8. The delayed panel sound is a plain wait
    /// that the factor does not reach by itself, so its row adds delayFactor by hand and also gets
    /// 0.8.
    /// </summary>
    const float StartPageHeadStart = 0.7f;

    /// <summary>Seconds that the logo has the screen to itself at the first entry.</summary>
    const float LogoSeconds = 1.5f;

    /// <summary>The results' rows for the first entry of a visit; later entries use the page's own name.</summary>
    const string FirstResultsEntry = RewardPage + " first entry";

    /// <summary>Rows of (screen now shown, screen left) and what they do, in order.</summary>
    static readonly Table Entering = new(
        new(StartPage, Any, _ => delayFactor = -StartPageHeadStart),
        new(StartPage, Only(BootKey),
            OnHub(hub => hub.ShowRewardBar(false, true)), StartBar(EnterPage), StartBar(EnterNavBar), Page(FadeIn),
            OnHub(hub => hub.ShowPageBorders(false)), OnHub(hub => hub.ShowMainLogo(true)), TopLeft(false, false), ShowTopBarOnly,
            OnHub(hub => hub.ShowUpperPageBorders(true)), TopBar(EnterNavBar, LogoSeconds),
            manager => manager.StartRoutine(manager.PlayEnterPanelSoundDelayed(LogoSeconds + delayFactor))),
        new(StartPage, Except(BootKey),
            ShowTopBarOnly, OnHub(hub => hub.ShowUpperPageBorders(true)), OnHub(hub => hub.ShowMainLogo(false)),
            StartBar(EnterNavBar, -LogoSeconds)),

        // These two take the top bar away as they leave.
        new(StartPage, Only(RankingsPage, TrucksPage), TopBar(EnterNavBar)),
        new(StartPage, Only(CurrencyPopup), Page(FadeIn)),
        new(StartPage, Except(BootKey, CurrencyPopup), PageReset(FadeIn)),
        new(StartPage, Except(BootKey),
            _ => VantorInterstitialsManager.Instance.TriggerInterstitial(VantorInterstitialsManager.TriggerPoint.BackToMainScreen),
            PageGets(nameof(UIStartPage.RefreshVideoButton))),
        new(StartPage, Any, PageGets(RefreshSpinWheelMessage), _ => delayFactor = 0),

        // The results stop every tween when they are left in a hurry, which can strand the top bar half way in.
        new(GaragePage, Only(RewardPage), TopBarReset(EnterNavBar)),
        new(GaragePage, Only(RunKey, RankingsPage), TopBar(EnterNavBar)),
        new(GaragePage, Only(StartPage, RunKey), UnlessMissionsAreHeld(PageGets(nameof(UIGaragePage.InitializeButtonsBarStatus)))),
        new(GaragePage, Except(OptionsPopup, WheelPopup, FBFriendsPopup, CurrencyPopup), WholeUi(FadeIn)),
        new(GaragePage, Only(RewardPage, InAppPage), TopLeft(true, true)),
        new(GaragePage, Only(OptionsPopup), ShowBothBars),
        new(GaragePage, Only(WheelPopup, FBFriendsPopup),
            OnHub(hub => hub.ShowPageBorders(true)), ShowBothBars, OnHub(hub => hub.ShowOffgameBG(true))),
        new(GaragePage, Any, BottomBar(EnterNavBar), Page(EnterPage)),

        new(TrucksPage, Only(RewardPage), TopBarReset(EnterNavBar)),
        new(TrucksPage, Only(RankingsPage), TopBar(EnterNavBar)),
        new(TrucksPage, Except(CurrencyPopup, OptionsPopup), Page(FadeIn)),
        new(TrucksPage, Only(OptionsPopup), ShowBothBars),
        new(TrucksPage, Only(RewardPage), ShowTopBarOnly),
        new(TrucksPage, Any, Page(EnterPage)),

        new(RankingsPage, Any, ShowHomeOnly, TopBar(EnterNavBar), PageGets(nameof(UIRankingsPage.ResetPageBeforeFriendsPopup))),
        new(RankingsPage, Only(StartPage, CurrencyPopup), PageReset(FadeIn)),
        new(RankingsPage, Except(StartPage, CurrencyPopup), Page(FadeIn)),
        new(RankingsPage, Any, Page(EnterPage)),

        new(FirstResultsEntry, Any, _ => UIRewardPage.alreadyEntered = true, OnHub(hub => hub.ShowRewardBarLeftButtons(true))),
        new(FirstResultsEntry, Except(CurrencyPopup, WheelPopup), WholeUi(FadeIn)),
        new(FirstResultsEntry, Any, WholeUiReset(EnterRewardNavBar), WholeUi(EnterRewardNavBar), ShowTopBarOnly),
        new(FirstResultsEntry, Only(WheelPopup), OnHub(hub => hub.ShowUpperPageBorders(true)), OnHub(hub => hub.ShowOffgameBG(true))),
        new(FirstResultsEntry, Except(WheelPopup), TopBar(EnterNavBar)),
        new(FirstResultsEntry, Any,
            OnHub(hub => hub.ShowBottomPageBorders(false)), Page(EnterPage), PageGets(RefreshSpinWheelMessage)),

        new(RewardPage, Except(CurrencyPopup, WheelPopup), WholeUi(FadeIn)),
        new(RewardPage, Any, ShowTopBarOnly),
        new(RewardPage, Only(WheelPopup), OnHub(hub => hub.ShowUpperPageBorders(true)), OnHub(hub => hub.ShowOffgameBG(true))),
        new(RewardPage, Except(WheelPopup), TopBar(EnterNavBar)),
        new(RewardPage, Any,
            OnHub(hub => hub.ShowBottomPageBorders(false)), manager => manager.BringResultsPanelsBack(), Page(NextPageStepEnter),
            manager => Play(manager.Owner.GetBelow<UIRewardBar>(), NextPageStepEnter), PageGets(RefreshSpinWheelMessage)),

        new(WheelPopup, Except(StartPage, CurrencyPopup, RewardPage, GaragePage, TrucksPage), TopBar(EnterNavBar)),
        new(WheelPopup, Only(RewardPage, StartPage), TopLeft(true, true)),
        new(WheelPopup, Any, Popup(EnterPage), Popup(FadeInPopup)),
        new(WheelPopup, Only(CurrencyPopup), _ => UI.FrontPopup?.Broadcast(nameof(UIWheelPopup.ShowNoMoreSpinPopup), false)),

        new(CurrencyPopup, Only(RewardPage, StartPage), TopLeft(true, true)),
        new(CurrencyPopup, Only(SaveMePopup, DailyBonusSequencePopup), ShowTopBarOnly, TopBar(EnterNavBar)),
        new(CurrencyPopup, Any, Popup(EnterPage), Popup(FadeInPopup)),

        new(OptionsPopup, Only(StartPage), ShowTopBarOnly),
        new(OptionsPopup, Except(StartPage, CurrencyPopup, GaragePage, TrucksPage),
            OnHub(hub => hub.ShowUpperPageBorders(true)), ShowTopBarOnly, TopBar(EnterNavBar)),
        new(OptionsPopup, Any, Popup(EnterPage), Popup(FadeInPopup)),

        new(FBFriendsPopup, Only(StartPage), TopLeft(true, true)),
        new(FBFriendsPopup, Except(StartPage, GaragePage), OnHub(hub => hub.ShowUpperPageBorders(true)), ShowTopBarOnly),
        new(FBFriendsPopup, Except(StartPage, GaragePage, CurrencyPopup), TopBar(EnterNavBar)),
        new(FBFriendsPopup, Any, Popup(EnterPage), Popup(FadeInPopup)),

        new(InAppPage, Any, TopLeft(true, true)),
        new(InAppPage, Only(RunKey), TopBar(EnterNavBar)),
        new(InAppPage, Any, Page(FadeOut), BottomBar(EnterNavBar), Page(EnterPage)),

        new(RunKey, Any, Page(EnterPage)),

        // The shop takes the bars with it, and the page beneath the streak offer is not entered again to fetch them.
        new(DailyBonusSequencePopup, Any,
            OnHub(hub => hub.ShowCommonPageElements(
                currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: UI.ActivePageName == GaragePage, arrowsVis: false)),
            TopBar(EnterNavBar)),

        new(SaveMePopup, Only(CurrencyPopup), HideCommonElements));

    /// <summary>
    /// Runs near the end of OnPageChanged, while isInTransition is still true. The screen now shown
    /// comes first, because it selects the rows, and the screen left only filters them. Going from
    /// RewardPage to GaragePage, for example, matches four rows: the top bar reset, the fade-in of
    /// the whole UI, the top left objects, and last the bottom bar with the page's own entry. A
    /// screen without rows does nothing here. Switch passes RunKey for a direct run too, so
    /// DirectRunKey needs no rows in this table.
    /// </summary>
    void Enter(string current, string previous)
    {
        // Must be worked out before the table is applied, because the first row of
        // FirstResultsEntry sets alreadyEntered. With firstStep true and alreadyEntered false the
        // first-entry rows run; coming back from the wheel popup afterwards finds alreadyEntered
        // true and uses the RewardPage rows, unless the flag has been cleared in between. The two
        // sets are alternatives, so an effect wanted at both kinds of entry has to be written in
        // both.
        bool firstResultsEntry = current == RewardPage && UIRewardPage.firstStep && !UIRewardPage.alreadyEntered;
        Entering.Apply(this, firstResultsEntry ? FirstResultsEntry : current, previous);
    }

    /// <summary>
    /// Leaving the results plays ExitPage on the whole page, but a later entry broadcasts
    /// NextPageStepEnter instead of EnterPage. These two panels are therefore sent EnterPage by
    /// themselves, just before that broadcast. The first entry does not need this, as its rows play
    /// EnterPage on the whole page.
    /// </summary>
    void BringResultsPanelsBack()
    {
        // The paths start at the manager's own object and are plain strings, so renaming or moving
        // these scene objects breaks the lookup without a compile error.
        var panels = Owner.Child("RewardPage/CenterScreenAnchor");
        panels.Child("AnimAnchor").Send(nameof(UIEnterExitAnimations.StartEnterExitAnimation), EnterPage);
        panels.Child("MissionRewardPanel").Send(nameof(UIEnterExitAnimations.StartEnterExitAnimation), EnterPage);
    }
}
