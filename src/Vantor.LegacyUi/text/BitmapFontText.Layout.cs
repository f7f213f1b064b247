/*
 * Aligns a text in its box and turns its characters into overlays. Both steps rely on an earlier
 * measurement: alignment on the text size, RenderText on the line list. RenderText fills the
 * group's overlays from the front, adds more when they run out and hides the surplus, which a
 * longer text uses again.
 */
namespace VKR.UI;

public partial class BitmapFontText
{
    const int AlignsPerRow = 3;

    List<(int NextStart, float Width)> lineEndIndices = [];

    int AlignColumn => (int)align % AlignsPerRow;

    int AlignRow => (int)align / AlignsPerRow;

    public void RefreshPositionFromAlign(Rect rect)
    {
        forcedPosition = false;
        position = new Vector2(Aligned(AlignColumn, rect.XMin, rect.XMax, textSize.X), Aligned(AlignRow, rect.YMin, rect.YMax, textSize.Y));
    }

    public void RenderText(Vector2 position, string text)
    {
        if (font is null)
            return;

        Vector2 pen = position + new Vector2(Indent(0), 0), drawnSize = default;
        int line = 0, letters = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // The last entry starts no further line, so the index stops there.
            while (multiline && line < lineEndIndices.Count - 1 && i >= lineEndIndices[line].NextStart)
                pen = new Vector2(position.X + Indent(++line), pen.Y + font.LineAdvance);

            // Characters that the font lacks take no overlay, so this counter can lag behind i.
            Overlay? spare = letters < overlays.Count ? overlays[letters] : null;
            Overlay? letter = useKerning && i < text.Length - 1
                ? font.DrawCharacterWithKerning(text[i], text[i + 1], color, ref pen, ref drawnSize, spare)
                : font.DrawCharacter(text[i], color, ref pen, ref drawnSize, spare);
            if (letter is null)
                continue;

            if (spare is null)
                AddLetter(letter);
            letter.Visibility = visible;
            letters++;
        }

        // The drawn width runs on over all lines, so a multi-line text keeps its measured size.
        if (!multiline)
            textSize = drawnSize;
        HideLettersFrom(letters);
    }

    /// <summary>Where something of this length starts: at the near edge (0), centred on whole pixels (1) or at the far edge (2).</summary>
    static float Aligned(int place, float min, float max, float length) => place switch
    {
        0 => min,
        1 => MathF.Round((min + max - length) / 2),
        _ => max - length,
    };

    /// <summary>
    /// In a text 200 wide, a centred line of 120 starts at (200 - 120) / 2 = 40.
    /// </summary>
    float Indent(int line) =>
        multiline && line < lineEndIndices.Count ? Aligned(AlignColumn, 0, textSize.X, lineEndIndices[line].Width) : 0;

    /// <summary>
    /// The font creates letters with an identity transform, so a new one gets the text's transform,
    /// depth and clip here.
    /// </summary>
    void AddLetter(Overlay letter)
    {
        (letter.Transform, letter.Depth) = (transform, depth);
        if (scissorRectName is not null)
            letter.SetScissorRect(scissorRectName, scissorRect);
        overlays.Add(letter);
    }

    void HideLettersFrom(int first)
    {
        for (int i = first; i < overlays.Count; i++)
            overlays[i].Visibility = false;
    }
}
