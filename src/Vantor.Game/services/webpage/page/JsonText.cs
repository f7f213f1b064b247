using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>Writes JSON for the page: compact, in the order given, and with no more escaped than must be.</summary>
public static class JsonText
{
    static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode node) => node.ToJsonString(Plain);

    /// <summary>None for something that was read but cannot be written, such as half a surrogate pair.</summary>
    public static string? TryWrite(JsonNode node)
    {
        try
        {
            return Write(node);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A text as a JSON string, for requests that are put together by hand.</summary>
    public static string Quote(string text) => $"\"{string.Concat(text.Select(Escape))}\"";

    /// <summary>An object whose members are all texts, whatever they look like.</summary>
    public static string OfTexts(params IEnumerable<(string Key, string Value)> members) => OfMembers(members, Quote);

    public static string OfMembers(IEnumerable<(string Key, string Value)> members, Func<string, string> write) =>
        "{" + string.Join(',', members.Select(member => $"{Quote(member.Key)}:{write(member.Value)}")) + "}";

    static string Escape(char c) => c switch
    {
        '"' or '\\' => $"\\{c}",
        < ' ' => $"\\u{(int)c:x4}",
        _ => c.ToString(),
    };
}
