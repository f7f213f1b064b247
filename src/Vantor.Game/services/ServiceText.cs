using System.Globalization;

namespace Vantor.Game;

/// <summary>Texts as the services write and read them: numbers in the invariant culture, words from the string table.</summary>
static class ServiceText
{
    public static string Of(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static int? WholeNumber(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null;

    public static string Localised(string key) => VantorDataLoader.Instance.GetLocaleString(key);

    /// <summary>Whether the string table has a text for the key, asked without the error that a missing key's lookup logs.</summary>
    public static bool HasText(string key) => VantorDataLoader.Instance.HasLocaleString(key);
}
