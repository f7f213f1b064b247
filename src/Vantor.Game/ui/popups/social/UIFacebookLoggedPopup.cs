/*
 * Decides when a logged-in player is due a reminder to invite friends, shows it and leads on to
 * the friends popup. CanBeShown measures the days from the stored time of the last showing to the
 * current session, and Signal_OnShow renews that time, which restarts the count. Skip and back
 * only close the popup, while Invite runs GoToFriends as a routine spread over frames.
 */
namespace Vantor.Game;

/// <summary>Reminds a player who is logged in to invite friends.</summary>
public class UIFacebookLoggedPopup : PopupBehaviour
{
    public UITextField title = null!;
    public UITextField description = null!;
    public UITextField gettext = null!;
    public UITextField quantity = null!;
    public UITextField skipButtonText = null!;
    public UITextField inviteButtonText = null!;
    public SceneObject? FBIcon;

    UIButton loginButton => inviteButtonText.Owner.Parent!.Require<UIButton>();

    /// <summary>Whether the reminder is due: some days after the last, some minutes into the session, and with enough friends.</summary>
    public static bool CanBeShown(bool force)
    {
        var (sessions, facebook) = (VantorSessionsManager.Instance, VantorFacebookManager.Instance);
        var lastDayShown = StoredKeys.LoggedPopupShown.Read();
        sessions.GetSessionTimeSpan(out var sessionLength);
        // Only whole days count and the test below is strict: with 3 configured, a gap of 3 days
        // 23 hours gives 3 and is not due, while 4 days is.
        int days = (sessions.GetCurrentSessionBegin() - lastDayShown).Days;
        int friends = facebook.FriendsDictionary?.Count ?? 0;

        bool isDue = facebook.IsLoggedIn
            && Config.GetFacebookLoggedPopupData("days") < days
            && Config.GetFacebookLoggedPopupData("minutes") < sessionLength.TotalMinutes
            && Config.GetFacebookLoggedPopupData("friends") < friends;
        Log.Info($"Invite reminder: {isDue} (logged in: {facebook.IsLoggedIn}, {days} days, {sessionLength} played, {friends} friends)");
        return force || isDue;
    }

    protected override void Enable()
    {
        title.Localize("invitefriends_reminder_title");
        description.Localize("invitefriends_reminder_payoff");
        gettext.Localize("facebook_login_popup_get");
        quantity.Write($"{Config.diamondsReward}");
        skipButtonText.Localize("skip");
        inviteButtonText.Localize("invite_button");
    }

    public void Signal_OnShow(UIPopup popup)
    {
        // Stores the session's beginning, not the present moment, so CanBeShown finds a gap of
        // zero days for the rest of this session.
        StoredKeys.LoggedPopupShown.Write(VantorSessionsManager.Instance.GetCurrentSessionBegin());
        FacebookSharing.PlaceLogos(loginButton, FBIcon);
    }

    public void Signal_OnSkipRelease(UIButton button) => ClickAndClose();

    public void OnBackButtonAction() => ClickAndClose();

    public void Signal_OnInviteRelease(UIButton button)
    {
        Click();
        StartRoutine(GoToFriends());
    }

    static IEnumerator<Wait> GoToFriends()
    {
        string page = uiManager.ActivePageName;
        Transitions.OnPageExiting(page, ScreenNames.FBFriendsPopup);
        while (UIEnterExitAnimations.ExitsAreRunning)
            yield return Wait.NextFrame;

        // The popups change places only once the exits have finished. The push must precede the
        // message below, which goes to whichever popup is in front.
        uiManager.PopPopup();
        uiManager.PushPopup(ScreenNames.FBFriendsPopup, true);
        Transitions.OnPageChanged(ScreenNames.FBFriendsPopup, page);
        uiManager.FrontPopup!.Send(nameof(UIFBFriendsPopup.GoToTab), UIFBFriendsPopup.FBPopupTab.Invite);
    }
}
