namespace KvSocialApiUtils;

/// <summary>The remembered arguments of a ranking request.</summary>
public sealed class ScoreRequest(
    bool showTopScores, bool showFriends, ScoreType scoresType, long spread, string leaderboard, string country = "")
{
    public readonly bool showTopScores = showTopScores;
    public readonly bool showFriends = showFriends;
    public readonly ScoreType scoresType = scoresType;

    /// <summary>How many entries around the player's own.</summary>
    public readonly long spread = spread;

    public readonly string leaderboard = leaderboard;
    public readonly string country = country;
}
