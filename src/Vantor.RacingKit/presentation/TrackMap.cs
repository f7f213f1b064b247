namespace Vantor.Game;

/// <summary>A picture of the track from above, and the part of the world that it shows.</summary>
public class TrackMap : Component
{
    public RectOffset padding = new();
    public Bounds bounds;
    public Texture? image;
    public int imageWidth, imageHeight;

    /// <summary>The pixel, from the top left, that shows a place; the nearest edge for a place outside.</summary>
    public (int X, int Y) PixelOf(Vector3 place)
    {
        float aspect = (float)imageHeight / imageWidth;
        Vector3 fromCentre = (place - bounds.Center) / MathF.Max(aspect * bounds.Size.X, bounds.Size.Z);
        return (
            Maths.RoundToInt(Maths.Clamp01(aspect * fromCentre.X + 0.5f) * imageWidth),
            Maths.RoundToInt((1 - Maths.Clamp01(fromCentre.Z + 0.5f)) * imageHeight));
    }
}
