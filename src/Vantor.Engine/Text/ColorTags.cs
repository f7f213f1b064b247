namespace Vantor.Engine;

/// <summary>Reads the tags of rich text: &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;, and &lt;/color&gt;.</summary>
static class ColorTags
{
    const string Opening = "<color=", Closing = "</color>";

    /// <summary>Follows the tag at the start of the text and gives its length, or 0 if there is none.</summary>
    public static int Follow(ReadOnlySpan<char> text, Stack<Color> colors)
    {
        if (text.StartsWith(Closing))
        {
            colors.TryPop(out _);
            return Closing.Length;
        }

        int end = text.StartsWith(Opening) ? text.IndexOf('>') : -1;
        if (end < 0 || Parse(text[Opening.Length..end].Trim("\"'")) is not { } color)
            return 0;
        colors.Push(color);
        return end + 1;
    }

    static Color? Parse(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.Red,
        "green" => Color.Green,
        "yellow" => Color.Yellow,
        "gray" or "grey" => Color.Gray,
        ['#', ..] when Color.TryHex(value, out var color) => color,
        _ => null,
    };
}
