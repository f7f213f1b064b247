namespace Vantor.Engine;

/// <summary>The narrowest and the widest shape, as width over height, that a game's screens are laid out for.</summary>
public readonly record struct ScreenShapes(float Narrowest, float Widest)
{
    /// <summary>Every shape: the picture always fills the drawable area.</summary>
    public static readonly ScreenShapes Any = new(0, float.PositiveInfinity);

    /// <summary>
    /// The part of a drawable area that the picture takes: all of it when its shape is one of these, or else the largest area of
    /// the nearest of them that fits in it, in its middle. Whole pixels, from the bottom left.
    /// </summary>
    public Rect Fit(int width, int height)
    {
        if ((double)width < (double)height * Narrowest)
            return Centred(width, Math.Clamp((int)Math.Round(width / (double)Narrowest), 1, height), width, height);
        if ((double)width > (double)height * Widest)
            return Centred(Math.Clamp((int)Math.Round(height * (double)Widest), 1, width), height, width, height);
        return new(0, 0, width, height);
    }

    static Rect Centred(int pictureWidth, int pictureHeight, int width, int height) =>
        new((width - pictureWidth) / 2, (height - pictureHeight) / 2, pictureWidth, pictureHeight);
}
