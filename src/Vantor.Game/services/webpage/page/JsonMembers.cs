using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>The page sent something that cannot be read as required. The hub drops such a notice.</summary>
public sealed class BadNoticeException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Reads the page's JSON, in which a number may come as a text and a text as a number. A null counts as absent.</summary>
public static class JsonMembers
{
    public static JsonObject ParseObject(string json) => Json.ParseOrNull(json).ToObject();

    public static JsonObject ToObject(this JsonNode? node) => node as JsonObject ?? throw new BadNoticeException("Not a JSON object.");

    /// <summary>Halves are rounded to even.</summary>
    public static T To<T>(this JsonNode? node) where T : struct, IConvertible => Guarded(() =>
    {
        string text = node is JsonValue ? TextForm(node) : throw new BadNoticeException($"Not a {typeof(T).Name}.");
        object value = decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number) ? number : text;
        return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
    });

    public static T Read<T>(this JsonObject map, string key, T absent = default) where T : struct, IConvertible =>
        map[key] is { } value ? value.To<T>() : absent;

    /// <summary>Any value, written as a text.</summary>
    public static string Text(this JsonObject map, string key, string absent = "") => map[key] is { } value ? TextForm(value) : absent;

    /// <summary>None unless the value really is a text.</summary>
    public static string? TextOnly(this JsonObject map, string key) => map[key] is { } value && IsText(value) ? TextForm(value) : null;

    public static string RequireText(this JsonObject map, string key) =>
        map.TextOnly(key) ?? throw new BadNoticeException($"No text \"{key}\".");

    /// <summary>One record for each member that is an object, under the member's key.</summary>
    public static Dictionary<string, T> Records<T>(this JsonObject map, Func<JsonObject, T> build) =>
        map.Where(member => member.Value is JsonObject).ToDictionary(member => member.Key, member => build(member.Value.ToObject()));

    public static Dictionary<string, T>? Records<T>(this JsonObject map, string key, Func<JsonObject, T> build) =>
        (map[key] as JsonObject)?.Records(build);

    static bool IsText(JsonNode node) => node.GetValueKind() == JsonValueKind.String;

    static string TextForm(JsonNode node) => Guarded(() => IsText(node) ? node.GetValue<string>() : JsonText.Write(node));

    static T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException or InvalidOperationException)
        {
            throw new BadNoticeException("A value cannot be converted.", error);
        }
    }
}
