/*
 * Answers a release of the home button by closing the popup in front or leaving the page for the
 * screen behind it. Signal_OnHomeRelease starts GoToNextPage, which has ChooseWayBack name the
 * screen to leave and the target, waits for the exit animations, and lets SwitchBack make the
 * move. The way back rests on Hub.lastPageShown, which both of those methods may reset, so the
 * choice must come before the switch. When the start page has only itself to go back to, the
 * player is asked about quitting instead.
 */
using static Vantor.Game.HubShortcuts;
using static Vantor.Game.ScreenNames;

namespace Vantor.Game;

/// <summary>Leads back from a page, or from a popup that behaves like one, to the screen before it.</summary>
public sealed class UIHomeButton : Component
{
    /// <summary>What the currency shop may have been opened over, in the order in which they are looked for.</summary>
    static readonly string[] PopupsBelowShop = [WheelPopup, SaveMePopup, OptionsPopup, DailyBonusSequencePopup, FBFriendsPopup];

    static UIManager UI => UIManager.Instance;
    static UIRoot Hub => UIRoot.Instance;
    static VantorUITransitionManager Transitions => VantorUITransitionManager.Instance;

    public void Signal_OnHomeRelease(UIButton button)
    {
        // Runs even when the release is then ignored. Blocked buttons stop the way back, except
        // with the currency shop in front.
        Hub.Require<UIExpAnimation>().DisableFloatingStuff();
        if (!Transitions.ButtonsCantWork || UI.FrontPopupName == CurrencyPopup)
            StartRoutine(GoToNextPage());
    }

    public void OnBackButtonAction()
    {
        if (UI.FrontPopup?.Get<UIFBFriendsPopup>() is { stillLoading.ActiveSelf: true })
            KvSocialApiManager.Instance.StopAnyRequest();
        var button = Owner.Require<UIButton>();
        button.onReleaseEvent.Invoke(button);
    }

    IEnumerator<Wait> GoToNextPage()
    {
        PlayClick();
        // Noted at the release and acted on last: an offer in the stack now is pushed again over
        // the screen returned to.
        bool skipOfferWasOpen = UI.IsPopupInStack(SkipMissionPopup);
        var (currentPage, nextPage) = ChooseWayBack();
        if (currentPage == StartPage && nextPage == StartPage)
        {
            Hub.ShowAreYouSurePopup(UIRoot.AreYouSureType.Exit);
            yield break;
        }

        Transitions.OnPageExiting(currentPage, nextPage);
        while (UIEnterExitAnimations.ExitsAreRunning)
            yield return Wait.NextFrame;

        var gameplay = VantorGameplay.Instance;
        // Must come before SwitchBack, which takes the shop off the stack: a run that is ready to
        // race stays so if the shop was open over it.
        if (gameplay.gameState == VantorGameplay.GameplayStates.ReadyToRace && !UI.IsPopupInStack(CurrencyPopup))
            gameplay.ChangeState(VantorGameplay.GameplayStates.Offgame);
        SwitchBack(currentPage, nextPage);
        if (currentPage == InAppPage)
            gameplay.Send(nameof(VantorGameplay.ResetEnvironment));
        if (skipOfferWasOpen)
            UI.PushPopup(SkipMissionPopup, true);
    }

    static (string Left, string Target) ChooseWayBack()
    {
        string page = UI.ActivePageName;
        string before = page == RewardPage ? RewardPage : Hub.lastPageShown;
        switch (UI.FrontPopupName)
        {
            case WheelPopup:
                // The target is already held in before, so this reset touches only the next step:
                // back from the garage then leads to the start page.
                if (before == GaragePage)
                    Hub.lastPageShown = StartPage;
                return (WheelPopup, before);

            case FBFriendsPopup when page == GaragePage:
                Hub.lastPageShown = StartPage;
                return (FBFriendsPopup, GaragePage);

            case FBFriendsPopup:
                return (FBFriendsPopup, before);

            case OptionsPopup:
                return (OptionsPopup, page);

            case CurrencyPopup:
                UICurrencyPopup.isFromNotEnoughCoins = false;
                // The first match in the array's order wins, so with the wheel and the options
                // both stacked the wheel is the target.
                return (CurrencyPopup, Array.Find(PopupsBelowShop, UI.IsPopupInStack) ?? Hub.lastPageBeforePopup);
        }

        return page switch
        {
            InAppPage or RewardPage => (page, GaragePage),
            GaragePage when before == GaragePage => (page, StartPage),
            _ => (page, before),
        };
    }

    static void SwitchBack(string left, string target)
    {
        switch (left)
        {
            case WheelPopup:
                UI.FrontPopup?.Send(nameof(UIWheelPopup.OnExitWheelPopup));
                UI.PopPopup();
                break;

            case FBFriendsPopup or OptionsPopup:
                UI.PopPopup();
                break;

            case CurrencyPopup:
                LeaveShopFor(target);
                break;

            default:
                UI.GoToPage(target);
                Transitions.OnPageChanged(target, left);
                // Keeps two pages from leading back to each other: after a return from the
                // rankings to the garage, the next step goes to the start page, and one more asks
                // about quitting.
                Hub.lastPageShown = StartPage;
                return;
        }
        Transitions.OnPageChanged(target, left);
    }

    static void LeaveShopFor(string target)
    {
        // The shop pops itself, so the pop here takes off the popup beneath it, which is then opened afresh.
        UI.FrontPopup?.Send(nameof(UICurrencyPopup.OnExitCurrencyPopup));
        UI.PopPopup();
        if (target == DailyBonusSequencePopup)
        {
            UI.RemovePopupFromStack(target);
            Transitions.OpenPopup(target);
        }
        else if (PopupsBelowShop.Contains(target))
        {
            UI.PushPopup(target, true);
        }
    }
}
