using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>Reads the records that several services get. A text that is no JSON object is a bad notice.</summary>
public static class KelvoUtils
{
    public static int ExtractCode(string json) => JsonMembers.ParseObject(json).Read<int>("code");

    public static string ExtractMessage(string json) => JsonMembers.ParseObject(json).Text("message");

    public static AwardData BuildAwardData(string json) => BuildAwardData(JsonMembers.ParseObject(json));

    public static AwardData BuildAwardData(JsonObject map) => new(map.Read<uint>("id"), map.Text("title"), map.Text("description"));
}
