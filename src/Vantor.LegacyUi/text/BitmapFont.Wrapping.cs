namespace Vantor.Game;

public sealed partial class BitmapFont
{
    public static readonly char[] lineEndingChars = ['\n', '\t', ' ', '.', ',', ';', ':', '-'];

    /// <summary>
    /// Wraps a text. A word that is too long stays whole and widens the result. A blank after a break is drawn at the end of
    /// the line that it ends, so it is counted there and not again in the next line.
    /// </summary>
    /// <param name="lineEndIndices">For each line, where the next one starts and its own width.</param>
    public Vector2 GetMultilineTextSize(string text, float maxWidth, out List<(int NextStart, float Width)> lineEndIndices)
    {
        float[] widthBefore = new float[text.Length + 1];
        for (int i = 0; i < text.Length; i++)
            widthBefore[i + 1] = widthBefore[i] + AdvanceAt(text, i);

        List<(int, float)> lines = lineEndIndices = [];
        int start = 0;
        float widest = maxWidth;
        for (int i = 0; i < text.Length; i = Math.Max(i + 1, start))
        {
            if (WidthThrough(i) > maxWidth && LastBreakThatFits(i) is { } fitting)
                BreakAfter(fitting);
            if (i < start)
                continue;

            // A blank that runs over counts, as it does in its line's width, so that the whole is as wide as its widest line.
            bool overflows = WidthThrough(i) > maxWidth;
            if (overflows)
                widest = Math.Max(widest, WidthThrough(i));
            if (text[i] == '\n' || (overflows && i > start && i < text.Length - 1 && lineEndingChars.Contains(text[i])))
                BreakAfter(i);
        }
        lines.Add((text.Length, WidthThrough(text.Length - 1)));
        return new Vector2(widest, lines.Count * LineAdvance);

        float WidthThrough(int last) => widthBefore[last + 1] - widthBefore[start];

        int? LastBreakThatFits(int from)
        {
            for (int k = from; k > start; k--)
            {
                if (!lineEndingChars.Contains(text[k]))
                    continue;
                if (WidthThrough(k) <= maxWidth)
                    return k;
                Log.Info($"newLineEndIndex: {k}, lastLineEndIndex: {start}");
            }
            return null;
        }

        void BreakAfter(int k)
        {
            int next = k + 1 < text.Length && text[k + 1] == ' ' ? k + 2 : k + 1;
            lines.Add((next, WidthThrough(next - 1)));
            start = next;
        }
    }
}
