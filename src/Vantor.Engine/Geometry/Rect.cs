/*
 * Stores one corner and the size and derives the far edges, so writing X moves the whole
 * rectangle, while writing XMin resizes it.
 */
namespace Vantor.Engine;

/// <summary>An axis-aligned rectangle. Setting an edge keeps the opposite one.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin
    {
        readonly get => X;
        // The right side is worked out before X changes: from X 2 and width 5, setting 4 leaves
        // width 3 and the far edge at 7.
        set => (X, Width) = (value, XMax - value);
    }

    public float YMin
    {
        readonly get => Y;
        set => (Y, Height) = (value, YMax - value);
    }

    public float XMax
    {
        readonly get => X + Width;
        set => Width = value - X;
    }

    public float YMax
    {
        readonly get => Y + Height;
        set => Height = value - Y;
    }

    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public readonly Vector2 Size => new(Width, Height);

    public static Rect FromEdges(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly Rect Moved(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    public readonly Rect Union(Rect other) =>
        FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));

    /// <summary>
    /// The far edges are outside, so a point on the line between two neighbours belongs to one of
    /// them.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Touching edges do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
}
