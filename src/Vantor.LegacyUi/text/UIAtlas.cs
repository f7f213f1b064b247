namespace Vantor.Game;

/// <summary>Names rectangles on one texture. Its batch is registered under the name of its object.</summary>
public sealed class UIAtlas : Component
{
    public Texture atlas = null!;
    public int capacity;
    public CutData[] cuts = [];

    /// <summary>A named rectangle, in pixels from the texture's top left.</summary>
    public sealed record CutData(string name, Rect rect);
}
