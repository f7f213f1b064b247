using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>What an operator may change: one flat object in the data folder's settings.json. Each reader names its own default.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>An operator's few lines; anything near this size is not a settings file.</summary>
    const int MostBytes = 1 << 20;

    static JsonObject values = [];

    public static string GetString(string key, string fallback = "") => values[key]?.ToString() ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : Unusable(key, fallback);

    public static bool GetBool(string key, bool fallback = false) => bool.TryParse(GetString(key), out bool value) ? value : Unusable(key, fallback);

    public static T GetEnum<T>(string key, T fallback) where T : struct, Enum =>
        Enum.TryParse(GetString(key), ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : Unusable(key, fallback);

    internal static void Open(string folder)
    {
        values = [];
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return;

        if (Json.ParseOrNull(Files.ReadOrNull(path, MostBytes)) is JsonObject read)
            values = read;
        else
            Log.Warning($"{path} is damaged; the default settings are used.");
    }

    static T Unusable<T>(string key, T fallback)
    {
        if (values.ContainsKey(key))
            Log.Warning($"The setting \"{key}\" has a value that cannot be used; it counts as {fallback}.");
        return fallback;
    }
}
