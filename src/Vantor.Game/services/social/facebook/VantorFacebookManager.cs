/*
 * Forwards the game's Facebook calls and questions to one replaceable implementation object and
 * keeps next to no state of its own. Properties ask that object anew at each read, and requests
 * hand it the caller's handlers unchanged, so timing and results are decided there. With the base
 * class in place nobody is logged in, and a login fails inside the call. Only the end of
 * initialization is handled here, by bringing the start page up to date.
 */
using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>The one place through which the game reaches Facebook.</summary>
public sealed class VantorFacebookManager : PersistentSingleton<VantorFacebookManager>
{
    /// <summary>A Facebook friend who does not play yet.</summary>
    public sealed class InvitableFriend(string id, string name, string pictureUrl)
    {
        public string Id => id;
        public string Name => name;
        public string PictureUrl => pictureUrl;
        /// <summary>
        /// Null until somebody assigns a picture, since the constructor takes only its address;
        /// readers must allow for null.
        /// </summary>
        public Sprite? Picture { get; set; }

        public override string ToString() =>
            $"id: {Id}\nname: {Name}\npictureUrl: {PictureUrl}\npicture: {(Picture is null ? "Not available" : "Available")}";
    }

    /// <summary>
    /// Members read this field at each call, so a replacement takes effect with the next one, but
    /// whatever login or friends the old object held do not move across.
    /// </summary>
    public FacebookImplementation implementation = new();

    public bool IsInitInProgress { get; private set; }
    public bool IsInitialized => implementation.IsInitialized;
    public bool IsLoggedIn => implementation.IsLoggedIn;
    public bool AreInvitablePicturesReady => implementation.AreInvitablePicturesReady;
    public string AppId => implementation.AppId;
    public string UserId => implementation.UserId;
    public string Token => implementation.Token;
    public string Country => implementation.Country;
    public string Gender => implementation.Gender;
    public string Birthday => implementation.Birthday;
    public string UserName => implementation.UserName;
    public string? MeAndFriendsIdxsCommaSeparated => implementation.MeAndFriendsIdxsCommaSeparated;
    public Sprite? UserPicture => implementation.UserPicture;
    public Dictionary<string, string>? FriendsDictionary => implementation.FriendsDictionary;
    /// <summary>
    /// The store name and short link come from ShareLinks, so they are available whatever the
    /// implementation's state.
    /// </summary>
    public string StoreName => ShareLinks.StoreName;
    public string BitLyLink => ShareLinks.ShortLink;

    public void InitFacebook() => implementation.Init();

    public void Login(Action? successCallback, Action? failCallback, Action? errorCallback) =>
        implementation.Login(successCallback, failCallback, errorCallback);

    public void Logout() => implementation.Logout();

    public void GetFacebookFriends() => implementation.GetFriends();

    public bool UserIsFriend(string userId) => implementation.UserIsFriend(userId);

    public void DownloadPictures(List<string> userIds, Action picturesReadyCallback) =>
        implementation.DownloadPictures(userIds, picturesReadyCallback);

    public Sprite? GetUsersPicture(string facebookId) => implementation.GetUsersPicture(facebookId);

    public void ClearPictures() => implementation.ClearPictures();

    /// <summary>
    /// The null user id is what makes the implementation post on the player's own feed;
    /// FeedToUserId fills the same argument with a friend's id.
    /// </summary>
    public void Feed(string feedMessage, Action<bool>? callback) => implementation.Feed(null, feedMessage, callback);

    public void FeedToUserId(string userId, string feedMessage, Action<bool>? callback) =>
        implementation.Feed(userId, feedMessage, callback);

    public void RequestInvitableFriends(Action<List<InvitableFriend>> callback) => implementation.RequestInvitableFriends(callback);

    /// <summary>The callback learns whether the invitation went out, and the friend's id and name.</summary>
    public void InviteFriend(InvitableFriend friend, Action<bool, string, string> callback) =>
        implementation.InviteFriend(friend, callback);

    /// <summary>
    /// Only the start page has a button text and loading popup to update here, so on another page
    /// the method ends after the log line.
    /// </summary>
    public void InitializationFinished()
    {
        IsInitInProgress = false;
        UtilsBindings.ConsoleLog("DEBUG LOG -- FacebookManager InitializationFinished -> active page: " + ActiveScreen.PageName);
        if (ActiveScreen.Page<UIStartPage>() is not { } startPage)
            return;

        startPage.UpdateFacebookButtonText(false);
        startPage.HideLoadingPopup();
    }
}
