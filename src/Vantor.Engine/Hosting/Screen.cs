namespace Vantor.Engine;

/// <summary>The picture's size in pixels, which start at the bottom left.</summary>
public static class Screen
{
    /// <summary>The size where nobody chooses one: the window's at first, the headless host's, and this one's before a host tells it.</summary>
    public const int FirstWidth = 1280, FirstHeight = 720;

    public static int Width { get; private set; } = FirstWidth;

    public static int Height { get; private set; } = FirstHeight;

    public static float Dpi { get; private set; } = 96;

    public static float Aspect => (float)Width / Height;

    internal static void Follow(IHost host) => (Width, Height, Dpi) = (Math.Max(1, host.Width), Math.Max(1, host.Height), host.Dpi);
}
