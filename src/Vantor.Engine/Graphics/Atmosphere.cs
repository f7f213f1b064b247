namespace Vantor.Engine;

/// <summary>The fog and the sky of the world.</summary>
public static class Atmosphere
{
    public static bool Fog { get; set; }
    public static Color FogColor { get; set; } = Color.Gray;

    /// <summary>The distance at which the fog begins.</summary>
    public static float FogStart { get; set; } = 60;

    /// <summary>The distance at which nothing shows through it.</summary>
    public static float FogEnd { get; set; } = 200;

    /// <summary>Drawn by cameras that clear to the sky.</summary>
    public static Sky? Sky { get; set; }
}
