/*
 * Takes a player from a login request to a logged-in state and back. RequestLogin logs out first,
 * which clears the old player's data and points the login slots at OnLoginSuccess and OnLoginFail.
 * Success stores loginData and reads the player's level, and the answer to that read, good or bad,
 * sets IsLoggedIn.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// Logging in and out. A login is complete only when the player's stored level has been asked for and answered.
public sealed partial class KvSocialApiManager
{
    /// <summary>The player's level and experience as the service last knew them.</summary>
    public int lastStoredLevel, lastStoredExperience;

    LoginData loginData = LoginData.InvalidLogin();
    Action<bool>? additionalFacebookLoginCallback;

    public bool IsLoggedIn { get; private set; }

    public LoginData UserLoginData => loginData;

    public void LoginAsGuest()
    {
        if (LoginData.GuestLoginDataIsSaved())
            LoginWithSavedGuest();
        else
            RequestLogin(LoginType.Guest, "");
    }

    public void LoginWithSavedGuest()
    {
        Logout();
        // No login request is sent: the saved data goes straight to the success step, which still
        // reads the stored level. With nothing saved, the call amounts to a logout.
        if (LoginData.GuestLoginDataIsSaved())
            OnLoginSuccess(LoginData.LoadPlayerPrefsGuest());
    }

    public void LoginWithFacebook(string facebookToken, Action<bool>? additionalCallback = null)
    {
        additionalFacebookLoginCallback = additionalCallback;
        RequestLogin(LoginType.Facebook, facebookToken);
    }

    public void LoginWithGoogle(string googleToken) => RequestLogin(LoginType.Google, googleToken);

    public void Logout()
    {
        IsLoggedIn = false;
        lastStoredLevel = lastStoredExperience = 0;
        loginData = LoginData.InvalidLogin();
        Discard(ref friends);
        Discard(ref lastRequestedScores);
        Discard(ref lastReceivedNotifications);
        Discard(ref lastRetrievedDataList);
        LastDeletedNotification = null;
        ResetTokenExpirationToNone();
        // While this flag is set, DownloadPictures ends without calling back, so it must be down
        // again before the next player's pictures are requested.
        requestsWereAborted = false;
        // A token refresh points these slots at its own handlers; without this line the next
        // login's answer would go there.
        RouteLogin(OnLoginSuccess, OnLoginFail);
    }

    void RequestLogin(LoginType type, string networkToken)
    {
        Logout();
        implementation.Login(apiKey, type, networkToken);
    }

    void OnLoginSuccess(LoginData data)
    {
        loginData = data;
        if (data.Type == LoginType.Guest)
        {
            ResetTokenExpirationToNone();
            // This check must come before the save below, since it tells a new guest, who gets
            // level 1, from a known one. The call goes to the implementation directly because
            // IsLoggedIn is still false here, and the StoreData method of this class would drop
            // it.
            if (!LoginData.GuestLoginDataIsSaved())
                implementation.StoreData(data.Token, [new(GameData.levelPropertyName, 1, true)]);
            data.SaveGuestToPlayerPrefs();
        }
        else
        {
            SetTokenExpirationData(data.Expires);
            VantorNotificationManager.Instance.OnLoginSuccessuful();
        }

        if (VantorOmniataManager.Instance.Exists())
        {
            VantorOmniataManager.Instance.RequestTrackUser();
            VantorOmniataManager.Instance.RequestTrackKvInfo();
        }

        FetchPlayerDataAtLogin();
    }

    void OnLoginFail()
    {
        loginData = LoginData.InvalidLogin();
        IsLoggedIn = false;
        ReportFacebookLogin(false);
    }

    void FetchPlayerDataAtLogin()
    {
        // This read neither checks nor sets isWaitingForData, so another read in flight cannot
        // cause it to be dropped.
        RouteData(OnFetchPlayerDataAtLoginSuccess, OnFetchPlayerDataAtLoginFail);
        implementation.GetData(loginData.Token, [GameData.levelPropertyName], [loginData.Id]);
    }

    void OnFetchPlayerDataAtLoginSuccess(List<RetrievedData> records)
    {
        var ownFields = records.Where(record => record.UserId == loginData.Id).SelectMany(record => record.Data);
        foreach (var field in ownFields.Where(field => field.Value is not null))
        {
            // A value that is not a whole number counts as 0.
            int number = ServiceText.WholeNumber(ServiceText.Of(field.Value)) ?? 0;
            if (field.Name == GameData.levelPropertyName)
                lastStoredLevel = number;
            else if (field.Name == GameData.experiencePropertyName)
                lastStoredExperience = number;
        }

        // Must be set before the callback and the rank bar request, because GetFriends refuses to
        // run while it is false.
        IsLoggedIn = true;
        if (loginData.Type == LoginType.Facebook)
            ReportFacebookLogin(true);

        // Asked again, because whoever was told may have logged out.
        if (loginData.Type == LoginType.Facebook)
            GetFriendsLevelsForRankBar();
    }

    void OnFetchPlayerDataAtLoginFail()
    {
        lastStoredLevel = lastStoredExperience = 0;
        // The login itself went through, so the player counts as logged in with level 0, while a
        // waiting Facebook caller is told false.
        IsLoggedIn = true;
        ReportFacebookLogin(false);
    }

    void ReportFacebookLogin(bool success)
    {
        var waiting = additionalFacebookLoginCallback;
        // Cleared before the call, so the callback runs once and can itself start a login with a
        // new callback without losing it.
        additionalFacebookLoginCallback = null;
        waiting?.Invoke(success);
    }
}
