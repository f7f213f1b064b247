/*
 * Turns glyph outlines into a picture whose alpha tells the distance to the nearest edge, with a
 * JSON table for placing each glyph and finding it in the picture. Bake has Shape measure every
 * character, sorts the results by height, packs them in rows called shelves, and has Draw fill
 * each rectangle by asking DepthInside about every pixel. Outlines, corners and advances are in
 * em; PixelsPerEm links them to the atlas. Rows count from the bottom, as in Picture, and so do
 * the table's atlas positions.
 */
using System.Text.Json;
using SkiaSharp;

namespace Vantor.Art;

/// <summary>A font of the game: a typeface, slanted by a slope and thickened by a share of the em.</summary>
sealed record FontFace(string Name, bool IsBold, float Slant = 0, float Thickening = 0);

/// <summary>Bakes a font into an atlas of distance fields and a table of its glyphs.</summary>
static class FontBaker
{
    /// <summary>
    /// The atlas does not grow: a glyph that passes its top throws when drawn. More characters or
    /// more pixels per em may need a larger one.
    /// </summary>
    const int PixelsPerEm = 52, AtlasWidth = 1024, AtlasHeight = 1024;
    /// <summary>
    /// Spread is both the distance at which alpha reaches 0 or 1 and the margin around each glyph:
    /// 0.22 em, or about 11.4 pixels a side.
    /// </summary>
    const float Spread = 0.22f, Ascent = 0.965f, LineHeight = 1.2f;
    const string Punctuation = "–—‘’‚“”„•…€™←→↑↓−★✓ŒœŠšŽžŸ";

    public static readonly FontFace[] Faces = [new("regular", false), new("bold", true), new("heading", true, 0.2f, 0.014f)];

    /// <summary>
    /// Space to tilde, then 0xA0 to 0xFF, which skips the control characters between, then the
    /// extra signs.
    /// </summary>
    static IEnumerable<char> Characters =>
        Enumerable.Range(' ', 95).Concat(Enumerable.Range(0xA0, 96)).Select(code => (char)code).Concat(Punctuation);

    public static (byte[] Atlas, byte[] Metrics) Bake(FontFace face)
    {
        var atlas = new Picture(AtlasWidth, AtlasHeight);
        var rows = new List<float[]>();
        int x = 0, y = 0, shelfHeight = 0;
        // With the tallest first, the glyphs on a shelf are of similar height and little room is
        // lost above them.
        foreach (var glyph in Characters.Select(character => Shape(character, face)).OrderByDescending(glyph => glyph.Height))
        {
            if (x + glyph.Width > AtlasWidth)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            Draw(glyph, face, atlas, x, y);
            // Rows carry no column names, so this order is the format: character code, advance,
            // corner and size in em, then position and size as shares of the atlas.
            rows.Add(
            [
                glyph.Character, glyph.Advance, glyph.Corner.X, glyph.Corner.Y, (float)glyph.Width / PixelsPerEm,
                (float)glyph.Height / PixelsPerEm,
                (float)x / AtlasWidth, (float)y / AtlasHeight, (float)glyph.Width / AtlasWidth, (float)glyph.Height / AtlasHeight,
            ]);
            (x, shelfHeight) = (x + glyph.Width, Math.Max(shelfHeight, glyph.Height));
        }
        return (atlas.ToPng(),
            JsonSerializer.SerializeToUtf8Bytes(new { ascent = Ascent, lineHeight = LineHeight, spread = Spread, glyphs = rows }));
    }

    static Glyph Shape(char character, FontFace face)
    {
        const float HalfCapitalHeight = 0.36f;
        SKTypeface typeface = face.IsBold ? Typeface.Bold : Typeface.Regular;
        float own = Typeface.Advance(character.ToString(), typeface);

        // Digits share one width, so that a counter does not shiver.
        float advance = (char.IsAsciiDigit(character) ? Typeface.Advance("0", typeface) - 0.02f : own) + face.Thickening;

        // Outlines eat into the gap between words.
        if (char.IsWhiteSpace(character))
            advance += 3 * face.Thickening;
        // Half the change in advance goes on each side. The slant turns about half the height of a
        // capital: at a slope of 0.2, a point at 0.72 moves right by 0.072 and one on the baseline
        // moves left as far.
        var outlines = Typeface.Outlines(character.ToString(), typeface, stepsPerCurve: 6).ConvertAll(outline => Array.ConvertAll(
            outline, point => point with { X = point.X + (advance - own) / 2 + (point.Y - HalfCapitalHeight) * face.Slant }));
        // A space still needs its advance in the table, but has no points to take a minimum of.
        if (outlines.Count == 0)
            return new Glyph(character, advance, outlines, default, 0, 0);

        var points = outlines.SelectMany(outline => outline).ToList();
        var corner = points.Aggregate(Vector2.Min) - new Vector2(Spread);
        var size = (points.Aggregate(Vector2.Max) + new Vector2(Spread) - corner) * PixelsPerEm;
        return new Glyph(character, advance, outlines, corner, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    static void Draw(Glyph glyph, FontFace face, Picture atlas, int left, int bottom)
    {
        for (int y = 0; y < glyph.Height; y++)
        {
            for (int x = 0; x < glyph.Width; x++)
            {
                // Samples are taken at pixel centres. Adding the thickening to the depth moves the
                // edge outwards by that much.
                float depth = DepthInside(glyph.Outlines, glyph.Corner + new Vector2(x + 0.5f, y + 0.5f) / PixelsPerEm) + face.Thickening;
                // Alpha is 0.5 on the edge, 0.75 at 0.11 em inside, and 0 at 0.22 em outside.
                atlas[left + x, bottom + y] = new Vector4(Vector3.One, 0.5f + 0.5f * depth / Spread);
            }
        }
    }

    /// <summary>The distance to the nearest edge: positive inside the glyph, negative outside.</summary>
    static float DepthInside(List<Vector2[]> outlines, Vector2 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        foreach (var outline in outlines)
        {
            // Starting from the last point closes the outline.
            var from = outline[^1];
            foreach (var to in outline)
            {
                Vector2 edge = to - from, offset = point - from;
                // The clamp keeps the nearest point within the edge, and the tiny minimum avoids
                // dividing by zero where two points coincide.
                float along = Math.Clamp(Vector2.Dot(offset, edge) / Math.Max(edge.LengthSquared(), 1e-12f), 0, 1);
                nearest = Math.Min(nearest, (offset - edge * along).LengthSquared());
                // Each edge crossed on the way right from the point flips the answer, so holes
                // come out as outside. A level edge fails the first test, before the division by
                // its height.
                inside ^= from.Y > point.Y != to.Y > point.Y && offset.X < edge.X * offset.Y / edge.Y;
                from = to;
            }
        }
        return MathF.Sqrt(nearest) * (inside ? 1 : -1);
    }

    sealed record Glyph(char Character, float Advance, List<Vector2[]> Outlines, Vector2 Corner, int Width, int Height);
}
