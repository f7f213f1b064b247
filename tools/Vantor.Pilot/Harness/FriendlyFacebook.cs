using static Vantor.Game.VantorFacebookManager;

namespace Vantor.Pilot;

/// <summary>A Facebook at which the player is logged in, has friends to invite, and succeeds in everything.</summary>
public sealed class FriendlyFacebook : FacebookImplementation
{
    /// <summary>People who do not drive yet, so none of them shares a name with a driver on the boards or a friend.</summary>
    static readonly string[] Names =
        ["Quinn Hale", "Yusuf Brand", "Maren Stoll", "Kofi Lind", "Petra Vos", "Emil Sand", "Lotte Crane", "Rafael Dunn"];

    public List<string> Posts { get; } = [];

    public override bool IsInitialized => true;

    public override bool IsLoggedIn => true;

    public override bool AreInvitablePicturesReady => true;

    public override void Login(Action? successCallback, Action? failCallback, Action? errorCallback) => successCallback?.Invoke();

    public override void Feed(string? userId, string feedMessage, Action<bool>? callback)
    {
        Posts.Add(feedMessage);
        callback?.Invoke(true);
    }

    public override void RequestInvitableFriends(Action<List<InvitableFriend>> callback) => callback(
        [.. Names.Select((name, index) =>
            new InvitableFriend($"{index}", name, "") { Picture = VantorKvSocialApiData.Instance.defaultUserPicture })]);

    public override void InviteFriend(InvitableFriend friend, Action<bool, string, string> callback) =>
        callback(true, friend.Id, friend.Name);
}
