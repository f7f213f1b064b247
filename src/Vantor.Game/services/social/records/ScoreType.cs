namespace KvSocialApiUtils;

/// <summary>The period that a leaderboard covers.</summary>
public enum ScoreType { Latest, Weekly, Monthly }
