using System.Text.Json;

namespace Vantor.Engine;

/// <summary>One character's picture: how far it moves the pen and where it lies around the pen, in em, and where in the atlas.</summary>
public readonly record struct Glyph(float Advance, Rect Area, Rect Uv);

/// <summary>A typeface as a distance field, which stays sharp at any size and gives outlines for free.</summary>
public sealed class Font
{
    const char Fallback = '?';

    readonly Dictionary<char, Glyph> glyphs = [];

    internal Font(string name, Texture atlas, JsonElement metrics)
    {
        (Name, Atlas) = (name, atlas);
        atlas.IsAlphaOnly = true;
        Ascent = metrics.GetProperty("ascent").GetSingle();
        LineHeight = metrics.GetProperty("lineHeight").GetSingle();
        Spread = metrics.GetProperty("spread").GetSingle();
        foreach (var row in metrics.GetProperty("glyphs").EnumerateArray())
            glyphs[(char)row[0].GetInt32()] = new Glyph(row[1].GetSingle(), ReadRect(row, 2), ReadRect(row, 6));
    }

    public string Name { get; }
    public Texture Atlas { get; }

    /// <summary>From the top of a line down to its baseline, in em.</summary>
    public float Ascent { get; }

    public float LineHeight { get; }

    /// <summary>How far the field reaches beyond a glyph's edge, in em. No outline can be wider.</summary>
    public float Spread { get; }

    /// <summary>A character that the font lacks shows as a question mark; a control character as nothing.</summary>
    public Glyph this[char character] =>
        glyphs.TryGetValue(character, out var glyph) ? glyph : char.IsControl(character) ? default : glyphs[Fallback];

    public bool Has(char character) => glyphs.ContainsKey(character);

    static Rect ReadRect(JsonElement row, int first) =>
        new(row[first].GetSingle(), row[first + 1].GetSingle(), row[first + 2].GetSingle(), row[first + 3].GetSingle());
}
