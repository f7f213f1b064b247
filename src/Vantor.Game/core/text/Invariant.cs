using System.Globalization;

namespace VKR.Core;

/// <summary>Reads numbers the same way on every device. Text that is no number throws.</summary>
public static class Invariant
{
    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A comma counts as a thousands separator: "1,5" is 15.</summary>
    public static float ParseFloat(string text) =>
        float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    /// <summary>The pieces of a comma-separated list, without the empty ones.</summary>
    public static string[] SplitList(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
