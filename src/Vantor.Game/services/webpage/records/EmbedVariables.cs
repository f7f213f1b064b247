using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>The short form of the embed variables. A member that is missing reads as empty, one that is no text as none.</summary>
public class Parameters(string json)
{
    public JsonObject Dictionary { get; } = JsonMembers.ParseObject(json);

    public string? SessionId => Variable("kv_sessid");

    public string? GeoCode => Variable("kv_geoCode");

    protected string? Variable(string key) => Dictionary.ContainsKey(key) ? Dictionary.TextOnly(key) : "";
}

/// <summary>The variables with which the page embedded the game.</summary>
public sealed class EmbedVariables(string json) : Parameters(json)
{
    public string? Language => Variable("kv_lang");

    public bool IsWebmasterGame => Variable("kv_webmaster") == "1";
}
