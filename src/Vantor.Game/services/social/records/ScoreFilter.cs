namespace KvSocialApiUtils;

/// <summary>Which players a ranking shows.</summary>
public enum ScoreFilter { Friends, Country, Global }
