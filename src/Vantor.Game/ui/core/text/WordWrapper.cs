using System.Text;

namespace Vantor.Game;

/// <summary>Breaks a text into lines of a given width, measuring each character once.</summary>
public sealed class WordWrapper(Func<string, float> measure)
{
    const string lineEndingChars = "\n\t .,;:-";

    // A lone space has nothing to measure, so it is taken from between two letters.
    readonly Dictionary<char, float> charSize = new() { [' '] = measure("a a") - 2 * measure("a") };
    readonly StringBuilder textBuilder = new();

    /// <summary>Empty lines are dropped, and a word wider than the width stays whole on a line of its own.</summary>
    public string FitToWidth(string text, float wantedWidth)
    {
        textBuilder.Clear();
        foreach (var line in text.AsSpan().Split('\n'))
            WrapLine(wantedWidth, text.AsSpan(line));
        return textBuilder.ToString(0, Math.Max(textBuilder.Length - 1, 0));
    }

    void WrapLine(float wantedWidth, ReadOnlySpan<char> line)
    {
        if (line.IsEmpty)
            return;
        float lineWidth = 0;
        while (!line.IsEmpty)
        {
            int end = line.IndexOfAny(lineEndingChars);
            var word = end < 0 ? line : line[..(end + 1)];
            lineWidth = Append(word, lineWidth, wantedWidth);
            line = line[word.Length..];
        }
        textBuilder.Append('\n');
    }

    /// <summary>Adds a word with the break character that closes it, and gives the line's new width.</summary>
    float Append(ReadOnlySpan<char> word, float lineWidth, float wantedWidth)
    {
        var visible = word[^1] == ' ' ? word[..^1] : word;
        if (lineWidth + WidthOf(visible) <= wantedWidth)
        {
            var kept = lineWidth + WidthOf(word) <= wantedWidth ? word : visible;
            textBuilder.Append(kept);

            // A dropped space still fills the line, or a narrow word could follow with nothing between.
            return lineWidth + WidthOf(word);
        }

        if (textBuilder.Length > 0 && textBuilder[^1] != '\n')
            textBuilder.Append('\n');
        textBuilder.Append(word[0] == ' ' ? word[1..] : word);
        return WidthOf(word);
    }

    float WidthOf(ReadOnlySpan<char> characters)
    {
        float total = 0;
        foreach (char character in characters)
        {
            if (!charSize.TryGetValue(character, out float width) || width <= 0)
                charSize[character] = width = measure(character.ToString());
            total += width;
        }
        return total;
    }
}
