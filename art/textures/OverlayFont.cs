using SkiaSharp;

namespace Vantor.Art;

/// <summary>The overlay sample's bitmap font: capitals, digits and signs on one page, small letters on another, and their table.</summary>
sealed class OverlayFont : ITextureCatalogue, ITableCatalogue
{
    const int PixelsPerEm = 22, Ascent = 22, LineHeight = 28, Margin = 2;
    const int PageSide = 256, Cell = 32, CellsPerRow = PageSide / Cell, CellsPerPage = CellsPerRow * CellsPerRow, Pages = 2;
    const char First = ' ', Last = '~';

    static readonly (string Pair, int Pixels)[] Kerning =
        [("AV", -2), ("VA", -2), ("Va", -1), ("TO", -1), ("To", -2), ("Ye", -2), ("Wr", -1)];

    public IEnumerable<PictureRecipe> Textures =>
        Enumerable.Range(0, Pages).Select(page => new PictureRecipe($"overlay/font_{page + 1}", () => Paint(page)));

    public IEnumerable<TableRecipe> Tables =>
    [
        new("overlay/font", () => new
        {
            Size = PixelsPerEm,
            LineHeight,
            Pages,
            Glyphs = Glyphs(),
            Kerning = Kerning.Select(entry => new { First = (int)entry.Pair[0], Second = (int)entry.Pair[1], entry.Pixels }),
        }),
    ];

    static SKFont Font() => new(Typeface.Bold, PixelsPerEm) { Hinting = SKFontHinting.None };

    static Glyph[] Glyphs()
    {
        using SKFont font = Font();
        return [.. Enumerable.Range(0, Last - First + 1).Select(index =>
        {
            float advance = font.MeasureText($"{(char)(First + index)}", out SKRect ink);
            var box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), Margin, Margin);
            int cell = index % CellsPerPage;
            return new Glyph(
                First + index, index / CellsPerPage, cell % CellsPerRow * Cell, cell / CellsPerRow * Cell, box.Width, box.Height,
                box.Left, Ascent + box.Top, MathF.Round(advance) - box.Left);
        })];
    }

    static Picture Paint(int page)
    {
        var ink = Picture.Draw(PageSide, PageSide, canvas =>
        {
            using SKFont font = Font();
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            foreach (Glyph glyph in Glyphs().Where(glyph => glyph.Page == page))
            {
                using SKPath outline = font.GetTextPath(
                    $"{(char)glyph.Code}", new SKPoint(glyph.X - glyph.Left, glyph.Y - glyph.Top + Ascent));
                canvas.DrawPath(outline, white);
            }
        });

        // White even where it is clear, or filtering would darken the letters' edges.
        return Picture.Compute(PageSide, PageSide, (u, v) => new Vector4(Vector3.One, ink.Sample(new(u, v)).W));
    }

    /// <summary>Its rect on its page; where that starts from the pen at the line's top; and how far the pen goes on from there.</summary>
    sealed record Glyph(int Code, int Page, int X, int Y, int Width, int Height, int Left, int Top, float Advance);
}
