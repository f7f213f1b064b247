namespace Vantor.Art;

/// <summary>Colours, which are vectors of red, green, blue and alpha from 0 to 1.</summary>
public static class Colors
{
    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Vector4 Hex(string text)
    {
        byte[] bytes = Convert.FromHexString(text.AsSpan(1));
        return new Vector4(bytes[0], bytes[1], bytes[2], bytes.Length > 3 ? bytes[3] : 255) / 255;
    }

    public static Vector4 White(float alpha) => new(1, 1, 1, alpha);

    public static Vector4 Grey(float level, float alpha = 1) => new(level, level, level, alpha);

    /// <summary>Brighter or darker by a factor, with the same alpha.</summary>
    public static Vector4 Times(this Vector4 color, float factor) => color * Grey(factor);
}
