using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>An answer of a service that serves many methods under one notice id.</summary>
readonly record struct MethodAnswer(string Method, string Payload)
{
    const string NoMethod = "default";

    /// <summary>None unless the text is a JSON object. The payload is its "data", or the whole text when it has none.</summary>
    public static MethodAnswer? Read(string json, string errorForNullData)
    {
        if (Json.ParseOrNull(json) is not JsonObject answer)
            return null;

        bool hasData = answer.ContainsKey("method") && answer.ContainsKey("data");
        string payload = !hasData ? json : answer["data"] is { } data ? Written(data) : Failure(errorForNullData);
        return new MethodAnswer(answer.Text("method", NoMethod), payload);
    }

    public void ReportUnknown() => JSCaller.consoleLog("##: " + Payload);

    static string Written(JsonNode data)
    {
        if (JsonText.TryWrite(data) is { } text)
            return text;

        JSCaller.consoleLog("The data of an answer cannot be written as JSON.");
        return Failure("response data corrupted");
    }

    static string Failure(string error) => JsonText.OfTexts(("error", error));
}
