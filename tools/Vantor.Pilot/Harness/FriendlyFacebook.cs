using static Vantor.Game.VantorFacebookManager;

namespace Vantor.Pilot;

/// <summary>A Facebook at which the player is logged in, has friends to invite, and succeeds in everything.</summary>
public sealed class FriendlyFacebook : FacebookImplementation
{
    static readonly string[] Names =
        ["Ada Quill", "Bruno Vale", "Cleo Marsh", "Dario Penn", "Elin Frost", "Femi Lark", "Greta Holm", "Hugo Reed"];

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
