/*
 * Converts the site's JSON for a user into typed, read-only properties, and back into a dictionary
 * on request. The constructor does all the reading, so a required member that is missing or cannot
 * be converted ends it with a BadNoticeException and no object exists.
 */
using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>The user who is logged in on the site. All members but the avatar's are required.</summary>
public sealed class UserDetails
{
    public UserDetails(JsonObject map)
    {
        // Logged before the conversion, so the kind is on record even if the next line throws.
        Log.Info("-> id - Type: " + map["id"]?.GetValueKind());
        Id = map["id"].To<uint>();
        // The key's presence decides: a "sessionid" that is null throws, and "sid" is not tried.
        SessionId = map.RequireText(map.ContainsKey("sessionid") ? "sessionid" : "sid");
        (Email, Nickname, Location) = (map.RequireText("email"), map.RequireText("nickname"), map.RequireText("location"));
        (WorldRank, StarRank) = (map["worldRank"].To<float>(), map["starRank"].To<float>());
        (Challenges, Friends) = (map["challenges"].To<uint>(), map["friends"].To<uint>());
        (PlayerPageURL, PlayerAvatarURL) = (map.RequireText("playerPageURL"), map.RequireText("playerAvatarURL"));
        UserLevel = map["userLevel"].To<int>();
        // A non-null "avatarCode" wins over "avatar": 0 gives false, 2 gives true, and -1
        // overflows uint and throws. With neither, the result is false.
        Avatar = map["avatarCode"] is { } code ? code.To<uint>() != 0 : map.Read<bool>("avatar");
    }

    public uint Id { get; }
    public string SessionId { get; }
    public string Email { get; }
    public string Nickname { get; }
    public string Location { get; }
    public bool Avatar { get; }
    public float WorldRank { get; }
    public float StarRank { get; }
    public uint Challenges { get; }
    public uint Friends { get; }
    public string PlayerPageURL { get; }
    public string PlayerAvatarURL { get; }
    public int UserLevel { get; }

    /// <summary>
    /// Values are boxed in their own types, so "id" must be unboxed as uint and "worldRank" as
    /// float.
    /// </summary>
    public Dictionary<string, object> ToDictionary() => new()
    {
        ["id"] = Id,
        ["sessionid"] = SessionId,
        ["email"] = Email,
        ["nickname"] = Nickname,
        ["location"] = Location,
        ["avatar"] = Avatar,
        ["worldRank"] = WorldRank,
        ["starRank"] = StarRank,
        ["challenges"] = Challenges,
        ["friends"] = Friends,
        ["playerPageURL"] = PlayerPageURL,
        ["playerAvatarURL"] = PlayerAvatarURL,
        ["userLevel"] = UserLevel,
    };
}
