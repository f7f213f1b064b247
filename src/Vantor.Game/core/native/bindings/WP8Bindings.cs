namespace VKR.Kelvo;

/// <summary>The Windows Phone layer, which offers nothing on this platform.</summary>
public static class WP8Bindings;
