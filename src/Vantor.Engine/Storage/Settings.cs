using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>
/// What an operator may change: one flat object in the data folder's settings.json. Each reader names its own default, and a value
/// of the wrong kind, or one that its reader cannot use, is reported and counts as that default.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>An operator's few lines; anything near this size is not a settings file.</summary>
    const int MostBytes = 1 << 20;

    static JsonObject values = [];

    public static string GetString(string key, string fallback = "") => GetString(key, fallback, _ => true);

    /// <summary>A text that the check refuses counts as the default.</summary>
    public static string GetString(string key, string fallback, Func<string, bool> isUsable) =>
        Value(key) is { } node && node.GetValueKind() == JsonValueKind.String && node.GetValue<string>() is var text && isUsable(text)
            ? text
            : Unusable(key, fallback);

    /// <summary>A whole number, written as a number or as a text of digits, within the bounds.</summary>
    public static int GetInt(string key, int fallback = 0, int least = int.MinValue, int most = int.MaxValue)
    {
        int? read = Value(key) switch
        {
            JsonValue number when number.GetValueKind() == JsonValueKind.Number && number.TryGetValue(out int whole) => whole,
            JsonValue text when text.GetValueKind() == JsonValueKind.String
                && int.TryParse(text.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed) => parsed,
            _ => null,
        };
        return read is { } value && value >= least && value <= most ? value : Unusable(key, fallback);
    }

    public static bool GetBool(string key, bool fallback = false) => Value(key)?.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String when bool.TryParse(Value(key)!.GetValue<string>(), out bool value) => value,
        _ => Unusable(key, fallback),
    };

    public static T GetEnum<T>(string key, T fallback) where T : struct, Enum =>
        Enum.TryParse(GetString(key, fallback.ToString()), ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : Unusable(key, fallback);

    /// <summary>An absolute address on the web, the only kind that a setting may point the game to.</summary>
    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https";

    internal static void Open(string folder)
    {
        values = [];
        string path = Path.Combine(folder, FileName);
        (FileKind kind, string? text, string problem) = Files.Read(path, MostBytes);
        if (kind == FileKind.Absent)
            return;

        // Whatever else stands in its place counts as no file.
        if (kind == FileKind.NotAFile)
            Log.Warning($"{path} is not a file; the default settings are used.");
        else if (kind == FileKind.Unreadable)
            Log.Warning($"{path} cannot be read; the default settings are used: {problem}");
        else if (Json.ParseOrNull(text) is JsonObject read)
            values = read;
        else
            Log.Warning($"{path} is damaged; the default settings are used.");
    }

    /// <summary>Null when the file leaves the key out or gives it no value.</summary>
    static JsonNode? Value(string key) => values[key];

    /// <summary>The value itself is not repeated, as it may be a key.</summary>
    static T Unusable<T>(string key, T fallback)
    {
        if (Value(key) is not null)
            Log.Warning($"The setting \"{key}\" has a value that cannot be used; its default is used.");
        return fallback;
    }
}
