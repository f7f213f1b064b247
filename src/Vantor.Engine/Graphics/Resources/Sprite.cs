namespace Vantor.Engine;

/// <summary>A rectangle of a texture, with the size and pivot that it has in the world.</summary>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
{
    public string Name { get; set; } = texture.Name;
    public Texture Texture { get; } = texture;

    /// <summary>In pixels, from the texture's bottom left.</summary>
    public Rect Rect { get; } = rect;

    /// <summary>From (0, 0) at the bottom left of the rectangle to (1, 1) at its top right.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>In units, around the pivot.</summary>
    public Bounds Bounds { get; } = new(
        new Vector3((new Vector2(0.5f) - pivot) * rect.Size / pixelsPerUnit, 0), new Vector3(rect.Size / pixelsPerUnit, 0));

    public Sprite WithPivot(Vector2 newPivot) => new(Texture, Rect, newPivot, PixelsPerUnit) { Name = Name };
}
