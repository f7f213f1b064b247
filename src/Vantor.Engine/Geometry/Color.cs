/*
 * Holds a colour as four plain floats, reads it from hex text and blends it by arithmetic on the
 * channels. Hex is TryHex with an exception on failure, and Lerp is built from the operators below
 * it. Nothing here clamps a channel, so sums and products can leave 0 to 1.
 */
using System.Globalization;

namespace Vantor.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.9f, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(ReadOnlySpan<char> text) =>
        TryHex(text, out Color color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        // The hex style admits no sign or space, so six or eight characters must be as many
        // digits.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        // Six digits move up a byte to make room for full alpha: FF8000 becomes FF8000FF, read as
        // 1, 0.502, 0, 1.
        if (text.Length == 6)
            bits = bits << 8 | 0xFF;
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Alpha blends too; adding from times -1 stands in for a subtraction operator.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to + from * -1) * Maths.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
}
