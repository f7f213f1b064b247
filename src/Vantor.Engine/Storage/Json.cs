/*
 * Parses text into a JSON node, answering null for failed parses, null text and the literal "null"
 * alike.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>Reads JSON that comes from outside and may be anything.</summary>
public static class Json
{
    /// <summary>
    /// A repeated name, as in {"a":1,"a":2}, fails the parse instead of one value winning.
    /// </summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static JsonNode? ParseOrNull(string? text)
    {
        try
        {
            return text is null ? null : JsonNode.Parse(text, documentOptions: Strict);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}
