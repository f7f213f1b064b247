namespace KvSocialApiUtils;

/// <summary>The network through which a player is known to the social service.</summary>
public enum LoginType { Facebook, Google, Guest }
