namespace Vantor.Engine;

/// <summary>The picture's size in pixels, which start at the bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static float Dpi { get; private set; } = 96;

    public static float Aspect => (float)Width / Height;

    internal static void Follow(IHost host) => (Width, Height, Dpi) = (Math.Max(1, host.Width), Math.Max(1, host.Height), host.Dpi);
}
