/*
 * Offers login or an invitation in place of a friends' list that holds nobody else.
 * OnRankingsAvailable leads to SetupLoginPanel, which points the one button at OnLoginRequested or
 * OnInviteRequested; a successful login requests the scores again, and the invite route remembers
 * the previous page until ResetPageBeforeFriendsPopup restores it.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

public sealed partial class UIRankingsPage
{
    public SceneObject loginPanel = null!;
    public SceneObject loginButton = null!;
    public SceneObject FBIcon = null!;
    public SceneObject FBIconGhost = null!;
    public SceneObject scrollerMask = null!;

    /// <summary>On the friends' board, asks a lonely player to log in or to invite someone.</summary>
    public void SetupLoginPanel(int friendsShownCount)
    {
        // Read before SetActive changes it, so the entrance animation plays only when the panel
        // newly appears.
        bool wasShown = loginPanel.IsActive;
        bool loggedIn = FacebookSignIn.IsLoggedIn;
        // The count includes the player's own row: 1 still means alone, 2 means one friend.
        bool hasFriends = VantorFacebookManager.Instance.FriendsDictionary is { Count: > 0 } || friendsShownCount > 1;
        loginPanel.SetActive(currentScoreFilter == ScoreFilter.Friends && !(loggedIn && hasFriends));
        if (!loginPanel.ActiveSelf)
            return;

        FBIcon.SetActive(!loggedIn);
        FBIconGhost.SetActive(false);
        loginPanel.WriteLocalized("LabelTextField", loggedIn ? "invite_facebook_ranking" : "login_facebook_ranking");
        loginPanel.WriteLocalized("btAccept/tfTextfield", loggedIn ? "invite_button" : "login");
        Signal released = loginPanel.Child<UIButton>("btAccept").onReleaseEvent;
        // Without this, each refresh would add a target, and the login handler would linger beside
        // the invite one.
        released.RemoveAllTargets();
        released.AddTarget(Owner, loggedIn ? nameof(OnInviteRequested) : nameof(OnLoginRequested));

        if (!wasShown)
            loginPanel.Send(nameof(UIEnterExitAnimations.StartEnterExitAnimation), UIEnterExitAnimations.AnimationType.EnterPage);
    }

    public void OnLoginRequested(UIButton button)
    {
        Click();
        FacebookSignIn.Begin(succeeded: null, failed: uiRoot.HideLoadingPopup, serviceAnswered: loggedIn =>
        {
            // Hidden before RequestScores, which clears the old list only when no loading popup is
            // in the stack.
            uiRoot.HideLoadingPopup();
            if (loggedIn)
                RequestScores();
        });
    }

    public void OnInviteRequested(UIButton button)
    {
        Click();
        scrollerMask.SetActive(false);
        if (Transitions.ButtonsCantWork)
            return;

        SwitchScreen(ScreenNames.RankingsPage, ScreenNames.FBFriendsPopup, () =>
        {
            uiRoot.lastPageBeforeFriendsPopup = uiRoot.lastPageShown;
            uiRoot.lastPageShown = ScreenNames.RankingsPage;
        });
    }

    public void ResetPageBeforeFriendsPopup()
    {
        if (uiRoot.lastPageBeforeFriendsPopup != "")
        {
            uiRoot.lastPageShown = uiRoot.lastPageBeforeFriendsPopup;
            uiRoot.lastPageBeforeFriendsPopup = "";
        }
        scrollerMask.SetActive(true);
    }

    /// <summary>
    /// Wake hooks this to the button label's resizing; a button 200 wide at x 0 gets its logo at
    /// -80.
    /// </summary>
    public void OnResizeDone(UITextField textField) => loginButton.PlaceLogo(FBIcon, FBIconGhost, 0.4f);
}
