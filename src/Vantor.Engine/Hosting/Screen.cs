namespace Vantor.Engine;

/// <summary>
/// The picture's size in pixels, which start at the bottom left. The picture fills the host's drawable area unless that is of a
/// shape that the game's screens are not laid out for: then it takes the nearest shape that they are, in the middle of the area,
/// and the rest of the area is plain black bars.
/// </summary>
public static class Screen
{
    /// <summary>The size where nobody chooses one: the window's at first, the headless host's, and this one's before a host tells it.</summary>
    public const int FirstWidth = 1280, FirstHeight = 720;

    public static int Width { get; private set; } = FirstWidth;

    public static int Height { get; private set; } = FirstHeight;

    public static float Dpi { get; private set; } = 96;

    public static float Aspect => (float)Width / Height;

    /// <summary>The host's whole drawable area, bars and all.</summary>
    public static int SurfaceWidth { get; private set; } = FirstWidth;

    public static int SurfaceHeight { get; private set; } = FirstHeight;

    /// <summary>Where the picture lies in the drawable area, in the area's pixels.</summary>
    public static Rect Picture { get; private set; } = new(0, 0, FirstWidth, FirstHeight);

    /// <summary>The shapes that the game's screens are laid out for, which the game declares as it starts; any shape until then.</summary>
    public static ScreenShapes Shapes
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = ScreenShapes.Any;

    /// <summary>A point of the drawable area as a point of the picture; a point on a bar lies outside the picture.</summary>
    public static Vector2 FromSurface(Vector2 point) => point - new Vector2(Picture.X, Picture.Y);

    /// <summary>Whether a point of the picture lies on it, rather than beyond its edge.</summary>
    public static bool Shows(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X < Width && point.Y < Height;

    /// <summary>A point of the picture as a point of the drawable area.</summary>
    public static Vector2 ToSurface(Vector2 point) => point + new Vector2(Picture.X, Picture.Y);

    /// <summary>A new game starts with any shape, until it declares its own.</summary>
    internal static void Open(IHost host)
    {
        Shapes = ScreenShapes.Any;
        Follow(host);
    }

    internal static void Follow(IHost host)
    {
        (SurfaceWidth, SurfaceHeight, Dpi) = (Math.Max(1, host.Width), Math.Max(1, host.Height), host.Dpi);
        Fit();
    }

    static void Fit()
    {
        Picture = Shapes.Fit(SurfaceWidth, SurfaceHeight);
        (Width, Height) = ((int)Picture.Width, (int)Picture.Height);
    }
}
