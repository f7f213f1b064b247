/*
 * Answers the start page's buttons, writes their labels and keeps the Facebook, wheel and video
 * buttons up to date. Handlers that lead to another screen mostly go through GoToNextPage, which
 * drops the press while transitions block buttons. The Facebook login text depends on tfLogin,
 * which WriteLabels fills in during Start; UpdateFacebookButtonText does nothing before that.
 * OnShow calls the refresh methods again each time the page is shown.
 */
namespace Vantor.Game;

public sealed partial class UIStartPage
{
    const string WheelButton = "AnchorBottomLeft/btSpinWheel";
    const string Label = "tfOptionsLabel";

    public SceneObject FreeCoinsItem = null!;
    public SceneObject FacebookItem = null!;
    public SceneObject FBFriendsButton = null!;

    UITextField? tfLogin;

    public void Signal_OnSpinWheelRelease(UIButton button) => GoToNextPage(ScreenNames.WheelPopup);

    public void Signal_OnHighscoresRelease(UIButton button) => GoToNextPage(ScreenNames.RankingsPage);

    public void Signal_OnOptionsRelease(UIButton button)
    {
        Click();
        GoToNextPage(ScreenNames.OptionsPopup);
    }

    /// <summary>
    /// Both branches lead to the same popup: a player who is not logged in goes through the login
    /// sequence first, and SuccessCallback opens the popup if that succeeds.
    /// </summary>
    public void Signal_OnInviteFBFriendsRelease(UIButton button)
    {
        if (FacebookSignIn.IsLoggedIn)
            GoToNextPage(ScreenNames.FBFriendsPopup);
        else
            uiRoot.ShowFBLoginSequence(SuccessCallback);
    }

    public void SuccessCallback(bool success)
    {
        // Calls uiRoot directly instead of this page's HideLoadingPopup, which would also begin a
        // fresh session and ask for the daily bonus.
        uiRoot.HideLoadingPopup();
        if (success)
            GoToNextPage(ScreenNames.FBFriendsPopup);
    }

    public void Signal_OnFBLoginRelease(UIButton button)
    {
        if (!FacebookSignIn.IsLoggedIn)
            FacebookSignIn.Begin(OnLoggedIn, HideLoadingPopup);

        void OnLoggedIn()
        {
            UpdateFacebookButtonText(false);
            HideLoadingPopup();
        }
    }

    public void Signal_OnFreeCoinsRelease(UIButton button)
    {
        Click();
        Log.Info("FREE COINS: Signal_OnFreeCoinsRelease");
        VantorCoinsService.Instance.OnFreeCoinsSelected();
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackWatchVideoAds(VantorCoinsService.WatchVideoPlacement.MainMenuVideoAdsPlacement);

        // A drag still under way is ended here and the row eased to its current snap index, so it
        // does not stay stopped between two cards.
        if (tierScroller.IsDragging)
        {
            tierScroller.IsDragging = false;
            tierScroller.easeToSnapX(tierScroller.snapX);
        }
    }

    public void Signal_OnHelpWebRelease(UIButton button)
    {
        Click();
        uiRoot.OpenHelpPopup();
    }

    public void Signal_OnHighScoresWebRelease(UIButton button)
    {
        Click();
        Transitions.OpenPopup(ScreenNames.HighscoresPopup);
    }

    public void RefreshSpinWheelButton()
    {
        SceneObject wheel = Owner.Child(WheelButton);
        wheel.ShowBadge(Profile.extraSpin);
        uiRoot.SetupWheelButtonBounce(wheel);
    }

    public void RefreshVideoButton() => FreeCoinsItem.Require<UIButton>().SetUsable(VantorCoinsService.Instance.IsVideoAdAvailable());

    public void UpdateFacebookButtonText(bool onlyRefreshText)
    {
        // OnShow may call this before Start has found the label; returning is harmless to the
        // result, since WriteLabels calls it again once tfLogin is set.
        if (!tfLogin.Exists() || !VantorFacebookManager.Instance.Exists())
            return;

        bool loggedIn = FacebookSignIn.IsLoggedIn;
        if (loggedIn)
        {
            PagePurchases.CountAchievement(VantorAchievements.AchievementType.FB_LOGIN);
            UIButtonsColorModified colors = tfLogin.Owner.Parent!.Require<UIButtonsColorModified>();
            colors.onHover = colors.onPressed = Color.White;
        }
        tfLogin.Write(Localized(loggedIn ? "logged" : "login"));
        // The friends button replaces the login item whether or not the player is logged in. Only
        // its badge differs: logged out, it is given 0 instead of the pending count.
        FacebookItem.SetActive(false);
        FBFriendsButton.SetActive(true);
        FBFriendsButton.ShowBadge(loggedIn ? VantorNotificationManager.Instance.PendingNotifications : 0);
    }

    void WriteLabels()
    {
        FreeCoinsItem.WriteLocalized(Label, "btFreeCoins");
        NewsItem.WriteLocalized(Label, "news");
        MoreGamesItem.WriteLocalized(Label, "moregames");
        FBFriendsButton.WriteLocalized(Label, "friends");
        Owner.Child("AnchorBottomLeft/btOptions").WriteLocalized(Label, "options");
        Owner.Child(WheelButton).WriteLocalized(Label, "spin");
        // Must come before the call below, which returns at once while tfLogin is null.
        tfLogin = FacebookItem.Child<UITextField>(Label);
        UpdateFacebookButtonText(false);
    }
}
