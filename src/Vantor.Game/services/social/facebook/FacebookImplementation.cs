namespace Vantor.Game;

/// <summary>The game's connection to Facebook. As it stands there is none and nobody is logged in; a real one overrides it.</summary>
public class FacebookImplementation
{
    public virtual bool IsInitialized => false;
    public virtual bool IsLoggedIn => false;
    public virtual bool AreInvitablePicturesReady => false;
    public virtual string AppId => "";
    public virtual string UserId => "";
    public virtual string Token => "";
    public virtual string Country => "";
    public virtual string Gender => "";
    public virtual string Birthday => "";
    public virtual string UserName => "";
    public virtual string? MeAndFriendsIdxsCommaSeparated => null;
    public virtual Sprite? UserPicture => null;

    /// <summary>The friends' names by Facebook id.</summary>
    public virtual Dictionary<string, string>? FriendsDictionary => null;

    public virtual void Init() { }

    /// <summary>Must call one of the handlers: the caller keeps a loading popup up until then.</summary>
    public virtual void Login(Action? successCallback, Action? failCallback, Action? errorCallback) => failCallback?.Invoke();

    public virtual void Logout() { }

    public virtual void GetFriends() { }

    public virtual bool UserIsFriend(string userId) => false;

    /// <summary>Must call the handler, for an empty list too: the leaderboards wait for it.</summary>
    public virtual void DownloadPictures(List<string> userIds, Action picturesReadyCallback) => picturesReadyCallback();

    public virtual Sprite? GetUsersPicture(string facebookId) => null;

    public virtual void ClearPictures() { }

    /// <summary>Posts on a user's feed, or on the player's own when there is no user id.</summary>
    public virtual void Feed(string? userId, string feedMessage, Action<bool>? callback) { }

    public virtual void RequestInvitableFriends(Action<List<VantorFacebookManager.InvitableFriend>> callback) { }

    public virtual void InviteFriend(VantorFacebookManager.InvitableFriend friend, Action<bool, string, string> callback) { }
}
