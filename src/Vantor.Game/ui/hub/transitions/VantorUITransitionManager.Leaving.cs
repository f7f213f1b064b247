using static Vantor.Game.ScreenNames;
using static Vantor.Game.UIEnterExitAnimations.AnimationType;

namespace Vantor.Game;

// What leaves the screen with each page, depending on what comes next.
public sealed partial class VantorUITransitionManager
{
    const float FadeBackIntoGarageSeconds = 0.3f;

    static VantorDailyBonusManager DailyBonus => VantorDailyBonusManager.Instance;

    void Leave(string current, string next)
    {
        switch (current)
        {
            case StartPage: LeaveStartPage(next); break;
            case GaragePage: LeaveGarage(next); break;
            case TrucksPage: LeaveTrucks(next); break;
            case RankingsPage: LeaveRankings(next); break;
            case RewardPage: LeaveResults(next); break;
            case InAppPage: LeaveBoosterShop(next); break;
            case OptionsPopup: LeaveSheet(topBarStays: next is StartPage or CurrencyPopup or GaragePage or TrucksPage); break;
            case WheelPopup: LeaveSheet(topBarStays: next is StartPage or CurrencyPopup or RewardPage or GaragePage); break;
            case FBFriendsPopup: LeaveSheet(topBarStays: next is GaragePage or CurrencyPopup or StartPage); break;
            case CurrencyPopup: LeaveSheet(topBarStays: next is not (SaveMePopup or DailyBonusSequencePopup)); break;
        }
    }

    void LeaveStartPage(string next)
    {
        OnMoveStartPageNavBar(ExitNavBar);
        if (next is not (GaragePage or RankingsPage or WheelPopup or OptionsPopup or FBFriendsPopup))
            Play(UI.ActivePage, FadeOut);
        if (next == DirectRunKey)
            ClearScreenForRun();
    }

    void LeaveGarage(string next)
    {
        var garage = Owner.Child<UIGaragePage>(GaragePage);
        garage.missionPanel.SkipNewMissionAnim();
        garage.ClearSteppers();
        if (next is StartPage or RankingsPage or RunKey or TrucksPage)
            Play(UI, FadeOut);
        if (next == DirectRunKey)
            ClearScreenForRun();
        if (next != CurrencyPopup)
            OnMoveBottomNavBar(ExitNavBar);
        LeaveShowroom();
    }

    void LeaveTrucks(string next)
    {
        Owner.Child<UITrucksPage>(TrucksPage).ClearSteppers();
        if (next == StartPage)
            OnMoveTopNavBar(ExitNavBar);
        if (next is RankingsPage or StartPage or OptionsPopup or WheelPopup || DailyBonus.ForceActiveMissionsUpdate)
            OnMoveBottomNavBar(ExitNavBar);
        if (next is not (CurrencyPopup or OptionsPopup))
            Play(UI.ActivePage, FadeOut);
        LeaveShowroom();
    }

    void LeaveRankings(string next)
    {
        OnMoveTopNavBar(ExitNavBar);
        Play(UI.ActivePage, ExitPage);
        if (next is not (StartPage or CurrencyPopup or FBFriendsPopup))
            Play(UI.ActivePage, FadeOut);
    }

    static void LeaveResults(string next)
    {
        if (next == TrucksPage)
            Play(UI, FadeOut);
        Play(UI.ActivePage, ExitPage);
        Play(UI, ExitRewardNavBar);
    }

    void LeaveBoosterShop(string next)
    {
        if (next != CurrencyPopup)
            OnMoveBottomNavBar(ExitNavBar);
        if (next == RunKey)
            OnMoveTopNavBar(ExitNavBar);
        if (next == GaragePage)
            StartRoutine(FadeDelayed(FadeBackIntoGarageSeconds));
        Play(UI.ActivePage, ExitPage);
    }

    void LeaveSheet(bool topBarStays)
    {
        if (!topBarStays)
            OnMoveTopNavBar(ExitNavBar);
        Play(UI.FrontPopup, ExitPage);
        Play(UI.FrontPopup, FadeOutPopup);
    }

    void ClearScreenForRun()
    {
        OnMoveTopNavBar(ExitNavBar);
        Play(UI, FadeOut);
    }

    static void LeaveShowroom()
    {
        UI.ActivePage?.Broadcast(nameof(UIGaragePage.DeactivateWebArrows));
        Play(UI.ActivePage, ExitPage);
    }
}
