/*
 * Draws a sprite as one quad, sized by its bounds and textured by its pixel rectangle; Draw relies
 * on HasSomethingToDraw having ruled out a null sprite.
 */
namespace Vantor.Engine;

/// <summary>Draws a tinted sprite in its object's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    internal override bool HasSomethingToDraw => Sprite is not null && Color.A > 0;

    private protected override Bounds LocalBounds => Sprite?.Bounds ?? default;

    internal override void Draw(DrawList list, int slot, Material material)
    {
        var (pixels, texel, box) = (Sprite!.Rect, Sprite.Texture.TexelSize, Sprite.Bounds);
        // Pixels times texel size gives texture coordinates: in a texture 256 wide, x 64 and width
        // 32 become 0.25 and 0.125.
        var uv = new Rect(pixels.X * texel.X, pixels.Y * texel.Y, pixels.Width * texel.X, pixels.Height * texel.Y);
        list.UseStyle(material, Sprite.Texture);
        // The bounds already include the pivot, so the object's origin falls on it without a
        // further offset.
        list.AddQuad(Transform.LocalToWorld, new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y), uv, Color * material.Color);
    }
}
