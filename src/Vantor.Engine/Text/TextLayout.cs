namespace Vantor.Engine;

/// <summary>All that decides where a text's glyphs stand.</summary>
readonly record struct TextSetting(string Text, Font Font, float LineSpacing, TextAlignment Alignment, bool RichText);

/// <summary>A glyph in its text, with the colour of the tag around it, if any.</summary>
readonly record struct PlacedGlyph(Rect Area, Rect Uv, int Line, Color? Color);

/// <summary>A text's glyphs set in lines, in em from the top left of its box. It is set again only when something changed.</summary>
sealed class TextLayout
{
    static readonly Stack<Color> colors = [];

    readonly List<float> lineWidths = [];
    TextSetting current;

    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>By advance widths and line heights. An empty text has no size.</summary>
    public Vector2 Size { get; private set; }

    public TextLayout Set(TextSetting setting)
    {
        if (setting == current)
            return this;
        current = setting;
        Glyphs.Clear();
        lineWidths.Clear();
        colors.Clear();
        Size = Vector2.Zero;
        if (!string.IsNullOrEmpty(setting.Text))
            SetLines(setting.Text, setting.Font);
        return this;
    }

    /// <summary>How far a line is moved right by the alignment.</summary>
    public float Indent(int line) => (Size.X - lineWidths[line]) * (int)current.Alignment / 2;

    void SetLines(ReadOnlySpan<char> text, Font font)
    {
        float lineStep = font.LineHeight * current.LineSpacing, widest = 0;
        foreach (var line in text.Split('\n'))
        {
            float width = SetLine(text[line], font, baseline: -font.Ascent - lineWidths.Count * lineStep);
            lineWidths.Add(width);
            widest = Math.Max(widest, width);
        }
        Size = new Vector2(widest, font.LineHeight + (lineWidths.Count - 1) * lineStep);
    }

    float SetLine(ReadOnlySpan<char> line, Font font, float baseline)
    {
        float pen = 0;
        while (!line.IsEmpty)
        {
            int tagLength = current.RichText && line[0] == '<' ? ColorTags.Follow(line, colors) : 0;
            if (tagLength == 0)
            {
                var (advance, area, uv) = font[line[0]];
                Color? color = colors.TryPeek(out var tagged) ? tagged : null;
                if (area.Width > 0)
                    Glyphs.Add(new PlacedGlyph(
                        new Rect(pen + area.X, baseline + area.Y, area.Width, area.Height), uv, lineWidths.Count, color));
                pen += advance;
            }
            line = line[Math.Max(1, tagLength)..];
        }
        return pen;
    }
}
