using static Vantor.Game.HubShortcuts;
using static Vantor.Game.ScreenNames;
using static Vantor.Game.UIEnterExitAnimations.AnimationType;

namespace Vantor.Game;

// What comes onto the screen with each page, depending on what was left.
public sealed partial class VantorUITransitionManager
{
    const float StartPageHeadStart = 0.7f;

    /// <summary>Seconds that the logo has the screen to itself at the first entry.</summary>
    const float LogoSeconds = 1.5f;

    void Enter(string current, string previous)
    {
        // The results stop every tween when they are left in a hurry, which can strand the top bar half way in.
        if (previous == RewardPage && current is GaragePage or TrucksPage)
            Reset(TopNavBar, EnterNavBar);

        switch (current)
        {
            case StartPage: EnterStartPage(previous); break;
            case GaragePage: EnterGarage(previous); break;
            case TrucksPage: EnterTrucks(previous); break;
            case RankingsPage: EnterRankings(previous); break;
            case RewardPage: EnterResults(previous); break;
            case WheelPopup: EnterWheel(previous); break;
            case CurrencyPopup: EnterShop(previous); break;
            case OptionsPopup: EnterOptions(previous); break;
            case FBFriendsPopup: EnterFriends(previous); break;
            case InAppPage: EnterBoosterShop(previous); break;
            case RunKey: Play(UI.ActivePage, EnterPage); break;
            case DailyBonusSequencePopup: BringBarsBack(); break;
            case SaveMePopup when previous == CurrencyPopup: Hub.ShowCommonPageElements(false, false, false, false, false); break;
        }
    }

    static void ShowTopBar(bool withBottomBar = false) => Hub.ShowCommonPageElements(true, true, true, withBottomBar, false);

    static void TellPage(string message) => UI.ActivePage?.Send(message);

    void EnterStartPage(string previous)
    {
        delayFactor = -StartPageHeadStart;
        if (previous == BootKey)
            IntroduceStartPage();
        else
            ReturnToStartPage(previous);
        TellPage(RefreshSpinWheelMessage);
        delayFactor = 0;
    }

    void IntroduceStartPage()
    {
        Hub.ShowRewardBar(false, true);
        OnMoveStartPageNavBar(EnterPage);
        OnMoveStartPageNavBar(EnterNavBar);
        Play(UI.ActivePage, FadeIn);
        Hub.ShowPageBorders(false);
        Hub.ShowMainLogo(true);
        Hub.ShowTopLeftObjects(false, false);
        ShowTopBar();
        Hub.ShowUpperPageBorders(true);
        OnMoveTopNavBar(EnterNavBar, LogoSeconds);
        StartRoutine(PlayEnterPanelSoundDelayed(LogoSeconds + delayFactor));
    }

    void ReturnToStartPage(string previous)
    {
        ShowTopBar();
        Hub.ShowUpperPageBorders(true);
        Hub.ShowMainLogo(false);
        OnMoveStartPageNavBar(EnterNavBar, -LogoSeconds);

        // These two take the top bar away as they leave.
        if (previous is RankingsPage or TrucksPage)
            OnMoveTopNavBar(EnterNavBar);
        FadePageIn(atOnce: previous != CurrencyPopup);
        VantorInterstitialsManager.Instance.TriggerInterstitial(VantorInterstitialsManager.TriggerPoint.BackToMainScreen);
        TellPage(nameof(UIStartPage.RefreshVideoButton));
    }

    void EnterGarage(string previous)
    {
        if (previous is RunKey or RankingsPage)
            OnMoveTopNavBar(EnterNavBar);
        if (previous is StartPage or RunKey && !DailyBonus.ForceActiveMissionsUpdate && !DailyBonus.ShowFirstTimeMissionPopup)
            TellPage(nameof(UIGaragePage.InitializeButtonsBarStatus));
        if (previous is not (OptionsPopup or WheelPopup or FBFriendsPopup or CurrencyPopup))
            Play(UI, FadeIn);

        switch (previous)
        {
            case RewardPage or InAppPage:
                Hub.ShowTopLeftObjects(true, true);
                break;
            case OptionsPopup:
                ShowTopBar(withBottomBar: true);
                break;
            case WheelPopup or FBFriendsPopup:
                Hub.ShowPageBorders(true);
                ShowTopBar(withBottomBar: true);
                Hub.ShowOffgameBG(true);
                break;
        }
        OnMoveBottomNavBar(EnterNavBar);
        Play(UI.ActivePage, EnterPage);
    }

    void EnterTrucks(string previous)
    {
        if (previous == RankingsPage)
            OnMoveTopNavBar(EnterNavBar);
        if (previous is not (CurrencyPopup or OptionsPopup))
            Play(UI.ActivePage, FadeIn);
        if (previous is OptionsPopup or RewardPage)
            ShowTopBar(withBottomBar: previous == OptionsPopup);
        Play(UI.ActivePage, EnterPage);
    }

    void EnterRankings(string previous)
    {
        Hub.ShowCommonPageElements(false, true, false, false, false);
        OnMoveTopNavBar(EnterNavBar);
        TellPage(nameof(UIRankingsPage.ResetPageBeforeFriendsPopup));
        FadePageIn(atOnce: previous is StartPage or CurrencyPopup);
        Play(UI.ActivePage, EnterPage);
    }

    void EnterResults(string previous)
    {
        bool firstEntry = UIRewardPage.firstStep && !UIRewardPage.alreadyEntered;
        if (firstEntry)
        {
            UIRewardPage.alreadyEntered = true;
            Hub.ShowRewardBarLeftButtons(true);
        }
        if (previous is not (CurrencyPopup or WheelPopup))
            Play(UI, FadeIn);
        if (firstEntry)
        {
            Reset(UI, EnterRewardNavBar);
            Play(UI, EnterRewardNavBar);
        }

        ShowTopBar();
        if (previous == WheelPopup)
        {
            Hub.ShowUpperPageBorders(true);
            Hub.ShowOffgameBG(true);
        }
        else
        {
            OnMoveTopNavBar(EnterNavBar);
        }
        Hub.ShowBottomPageBorders(false);

        if (firstEntry)
            Play(UI.ActivePage, EnterPage);
        else
            BringResultsBack();
        TellPage(RefreshSpinWheelMessage);
    }

    void BringResultsBack()
    {
        var panels = Owner.Child("RewardPage/CenterScreenAnchor");
        panels.Child("AnimAnchor").Send(nameof(UIEnterExitAnimations.StartEnterExitAnimation), EnterPage);
        panels.Child("MissionRewardPanel").Send(nameof(UIEnterExitAnimations.StartEnterExitAnimation), EnterPage);
        Play(UI.ActivePage, NextPageStepEnter);
        Play(Owner.GetBelow<UIRewardBar>(), NextPageStepEnter);
    }

    void EnterWheel(string previous)
    {
        if (previous is not (StartPage or CurrencyPopup or RewardPage or GaragePage or TrucksPage))
            OnMoveTopNavBar(EnterNavBar);
        if (previous is RewardPage or StartPage)
            Hub.ShowTopLeftObjects(true, true);
        EnterSheet();
        if (previous == CurrencyPopup)
            UI.FrontPopup?.Broadcast(nameof(UIWheelPopup.ShowNoMoreSpinPopup), false);
    }

    void EnterShop(string previous)
    {
        if (previous is RewardPage or StartPage)
            Hub.ShowTopLeftObjects(true, true);
        if (previous is SaveMePopup or DailyBonusSequencePopup)
        {
            ShowTopBar();
            OnMoveTopNavBar(EnterNavBar);
        }
        EnterSheet();
    }

    void EnterOptions(string previous)
    {
        if (previous == StartPage)
        {
            ShowTopBar();
        }
        else if (previous is not (CurrencyPopup or GaragePage or TrucksPage))
        {
            Hub.ShowUpperPageBorders(true);
            ShowTopBar();
            OnMoveTopNavBar(EnterNavBar);
        }
        EnterSheet();
    }

    void EnterFriends(string previous)
    {
        if (previous == StartPage)
        {
            Hub.ShowTopLeftObjects(true, true);
        }
        else if (previous != GaragePage)
        {
            Hub.ShowUpperPageBorders(true);
            ShowTopBar();
            if (previous != CurrencyPopup)
                OnMoveTopNavBar(EnterNavBar);
        }
        EnterSheet();
    }

    void EnterBoosterShop(string previous)
    {
        Hub.ShowTopLeftObjects(true, true);
        if (previous == RunKey)
            OnMoveTopNavBar(EnterNavBar);
        Play(UI.ActivePage, FadeOut);
        OnMoveBottomNavBar(EnterNavBar);
        Play(UI.ActivePage, EnterPage);
    }

    // The shop takes the bars with it, and the page beneath the streak offer is not entered again to fetch them.
    void BringBarsBack()
    {
        ShowTopBar(withBottomBar: UI.ActivePageName == GaragePage);
        OnMoveTopNavBar(EnterNavBar);
    }

    static void EnterSheet()
    {
        Play(UI.FrontPopup, EnterPage);
        Play(UI.FrontPopup, FadeInPopup);
    }

    static void FadePageIn(bool atOnce)
    {
        if (atOnce)
            Reset(UI.ActivePage, FadeIn);
        else
            Play(UI.ActivePage, FadeIn);
    }
}
