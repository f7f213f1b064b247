/*
 * Builds a typed board entry from a JSON object while it is constructed: the initializers pass
 * their keys through Expected, which logs a missing one, and JsonMembers then converts the value
 * or falls back.
 */
using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>One entry of the site's highscore board. Every member may be missing.</summary>
public sealed class Highscore(JsonObject map)
{
    public string Location { get; } = map.Text(Expected(map, "location"));
    public string PlayerAvatarURL { get; } = map.Text(Expected(map, "player_avatar_url"));
    public string PlayerPageURL { get; } = map.Text(Expected(map, "player_page_url"));
    public uint Position { get; } = map.Read<uint>(Expected(map, "position"));
    public float Rank { get; set; } = map.Read<float>(Expected(map, "rank"));
    /// <summary>
    /// A missing or null flag reads as true; a missing number reads as zero.
    /// </summary>
    public bool Registered { get; } = map.Read(Expected(map, "registered"), absent: true);
    public int Score { get; } = map.Read<int>(Expected(map, "score"));
    public uint UserId { get; } = map.Read<uint>(Expected(map, "user_id"));
    public string Username { get; } = map.Text(Expected(map, "username"));
    public Texture? Avatar { get; set; }

    /// <summary>
    /// Hands the key back so the check fits inside an initializer. A key present with null is not
    /// logged, yet still reads as absent.
    /// </summary>
    static string Expected(JsonObject map, string key)
    {
        if (!map.ContainsKey(key))
            Log.Info($"-> HighscoreEntry - no '{key}' ! :(");
        return key;
    }
}
