namespace Vantor.Engine;

/// <summary>Draws text in its object's x-y plane. The bounds go by advance widths and leave the outline out.</summary>
public sealed class TextRenderer : Renderer, IColored
{
    // The level of the distance field on a glyph's edge, and the lowest that still gives a clean outline.
    const float GlyphEdge = 0.5f, LowestEdge = 0.08f;

    static readonly TextLayout measuring = new();

    readonly TextLayout layout = new();
    [Cloned] Font? font;

    public string Text { get; set; } = "";
    public Font Font { get => font ??= Assets.Font(); set => font = value; }
    public int FontSize { get; set; } = 10;
    public float CharacterSize { get; set; } = 1;
    public float LineSpacing { get; set; } = 1;
    public TextAnchor Anchor { get; set; }
    public TextAlignment Alignment { get; set; }

    /// <summary>Whether colour tags are followed rather than shown.</summary>
    public bool RichText { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>It fades with the text.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's width in em, up to about 0.2.</summary>
    public float Outline { get; set; }

    /// <summary>How far a second copy of the outline hangs below the text, in em.</summary>
    public float Shadow { get; set; }

    /// <summary>The size of the letters, in the object's own units.</summary>
    public float Em => FontSize * CharacterSize / 10;

    internal override bool HasSomethingToDraw => Color.A > 0 && !string.IsNullOrEmpty(Text);

    private protected override Bounds LocalBounds
    {
        get
        {
            var size = layout.Set(SettingFor(Text)).Size;
            return new Bounds(new Vector3((TopLeft(size) + new Vector2(size.X, -size.Y) / 2) * Em, 0), new Vector3(size * Em, 0));
        }
    }

    /// <summary>The width and height that a text would have here, in the object's own units.</summary>
    public Vector2 Measure(string text) => measuring.Set(SettingFor(text)).Size * Em;

    internal override void Draw(DrawList list, int slot, Material material)
    {
        var topLeft = TopLeft(layout.Set(SettingFor(Text)).Size);
        var emToWorld = Matrix4x4.CreateScale(Em) * Transform.LocalToWorld;
        var tint = material.Color;
        list.UseStyle(material, Font.Atlas, isDistanceField: true);

        // All outlines go first, or each would cover the letter before it. Squaring keeps a fading text from turning dark.
        var outline = OutlineColor.WithAlpha(OutlineColor.A * Color.A * Color.A) * tint;
        float outlineEdge = Math.Max(LowestEdge, GlyphEdge * (1 - Outline / Font.Spread));
        if (Shadow > 0)
            DrawGlyphs(list, emToWorld, topLeft - new Vector2(0, Shadow), outline, outlineEdge, followTags: false);
        if (Outline > 0)
            DrawGlyphs(list, emToWorld, topLeft, outline, outlineEdge, followTags: false);
        DrawGlyphs(list, emToWorld, topLeft, Color * tint, GlyphEdge, followTags: true);
    }

    void DrawGlyphs(DrawList list, in Matrix4x4 emToWorld, Vector2 topLeft, Color color, float edge, bool followTags)
    {
        foreach (var (area, uv, line, tagged) in layout.Glyphs)
        {
            var placed = new Rect(topLeft.X + layout.Indent(line) + area.X, topLeft.Y + area.Y, area.Width, area.Height);
            list.AddQuad(emToWorld, placed, uv, followTags && tagged is { } own ? own.WithAlpha(own.A * color.A) : color, edge);
        }
    }

    TextSetting SettingFor(string text) => new(text, Font, LineSpacing, Alignment, RichText);

    Vector2 TopLeft(Vector2 size) => new(-size.X * ((int)Anchor % 3) / 2, size.Y * ((int)Anchor / 3) / 2);
}
