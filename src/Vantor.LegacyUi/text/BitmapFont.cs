using VKR.UI;

namespace Vantor.Game;

/// <summary>A font of glyph pictures on one or more pages, each of which becomes an overlay batch.</summary>
public sealed partial class BitmapFont : Component
{
    public string fontName = "", fontFace = "";
    public float fontSize, lineHeight;
    public CharacterDesc[] chars = [];
    public CharsKerning[] kernings = [];
    public Texture[] pages = [];
    public int capacityPerPage;
    public RectOffset padding;

    /// <summary>Pixels added after every glyph.</summary>
    public float extraSpacing;

    Dictionary<int, CharacterDesc> charsDict = [];

    /// <summary>The kerning pairs, by the sum of their two codes.</summary>
    Dictionary<int, List<CharsKerning>> kernHash = [];

    OverlaysBatch[] batches = [];

    /// <summary>From one line to the next, in pixels on the screen.</summary>
    public float LineAdvance => lineHeight * Scale.Y;

    static Vector2 Scale => UIManager_OLD.Instance.FitScale;

    public void Initialize()
    {
        charsDict = chars.ToDictionary(glyph => glyph.code);
        kernHash = kernings.GroupBy(pair => pair.firstChar + pair.secondChar).ToDictionary(sum => sum.Key, sum => sum.ToList());
        batches = [.. pages.Select((page, i) => UIManager_OLD.Instance.RegisterBatch($"{fontName}_{i + 1}", capacityPerPage, page))];
    }

    public OverlaysBatch GetBatch(int index) => batches[index];

    public bool HasCharacter(char c) => charsDict.ContainsKey(c);

    public Vector2 GetTextSize(string text)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
            width += AdvanceAt(text, i);
        return new Vector2(width, LineAdvance);
    }

    /// <summary>Shows a glyph on the overlay, or on a new one, and moves the pen on. None when the font lacks the character.</summary>
    public Overlay? DrawCharacter(char c, Color color, ref Vector2 position, ref Vector2 textSize, Overlay? overlay) =>
        Draw(c, 0, color, ref position, ref textSize, overlay);

    public Overlay? DrawCharacterWithKerning(char c0, char c1, Color color, ref Vector2 position, ref Vector2 textSize, Overlay? overlay) =>
        Draw(c0, Kerning(c0, c1), color, ref position, ref textSize, overlay);

    Overlay? Draw(char c, float kerning, Color color, ref Vector2 position, ref Vector2 textSize, Overlay? overlay)
    {
        if (!charsDict.TryGetValue(c, out CharacterDesc? glyph))
            return null;

        (Vector2 corner, Vector2 size) = (position + glyph.offset * Scale, glyph.rect.Size * Scale);
        var area = new Rect(corner.X, corner.Y, size.X, size.Y);
        if (overlay is null)
            overlay = new Overlay(batches[glyph.batchIndex], VKRMatrix4x4.identity, area, glyph.rect, color);
        else
            (overlay.Batch, overlay.ScreenRect, overlay.ImageRect, overlay.Color) = (batches[glyph.batchIndex], area, glyph.rect, color);

        float advance = Advance(glyph, kerning);
        position.X += advance;
        textSize = new Vector2(textSize.X + advance, LineAdvance);
        return overlay;
    }

    float AdvanceAt(string text, int i) => charsDict.TryGetValue(text[i], out CharacterDesc? glyph)
        ? Advance(glyph, i + 1 < text.Length ? Kerning(text[i], text[i + 1]) : 0)
        : 0;

    float Advance(CharacterDesc glyph, float kerning) => (kerning + glyph.offset.X + glyph.xAdvance + extraSpacing) * Scale.X;

    float Kerning(char first, char second)
    {
        if (!kernHash.TryGetValue(first + second, out List<CharsKerning>? pairs))
            return 0;

        foreach (CharsKerning pair in pairs)
        {
            if (pair.firstChar == first && pair.secondChar == second)
                return pair.amount;
        }
        return 0;
    }

    /// <summary>A glyph: its rect on a page, where it starts from the pen, and how far the pen moves on from there.</summary>
    public sealed record CharacterDesc(int code, Rect rect, Vector2 offset, int batchIndex, float xAdvance);

    /// <summary>Pixels added between two characters.</summary>
    public sealed record CharsKerning(int firstChar, int secondChar, float amount);
}
