using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace com.kelvo;

/// <summary>The only way to call the hosting page.</summary>
public static partial class JSCaller
{
    public const string ServiceEntry = "getGameInstance().invokeService", ConsoleLog = "console.log", Tracer = "flashtracer";

    public static IWebPage Page { get; set; } = new NoWebPage();

    public static void Call(CallArgs args) => Call(args.functionName, args.data);

    /// <summary>Without data the page gets one argument; with data, even if empty, two.</summary>
    public static void Call(string functionName, string? data = null)
    {
        consoleLog("??calling: " + functionName);
        callJs(ServiceEntry, data is null ? [functionName] : [functionName, data]);
    }

    /// <summary>For the services that share one entry on the page, and name the wanted function inside the data.</summary>
    public static void Call(string apiName, string functionName, string data)
    {
        if (Json.ParseOrNull(data) is JsonObject request && request.TryAdd("method", functionName)
            && JsonText.TryWrite(request) is { } text)
        {
            Call(apiName, text);
            return;
        }

        Call(functionName, data);
        consoleLog($"The data for {apiName} must be a JSON object without a \"method\".");
    }

    /// <summary>Values that are JSON objects are embedded; all others, numbers too, are sent as texts.</summary>
    public static string BuildJSON(params IEnumerable<(string Key, string Value)> source) => JsonText.OfMembers(
        source, value => (Json.ParseOrNull(value) is JsonObject embedded ? JsonText.TryWrite(embedded) : null) ?? JsonText.Quote(value));

    public static void consoleLog(string message) => callJs(ConsoleLog, [Masked(message)]);

    /// <summary>Writes to the page's trace service.</summary>
    public static void Trace(string message) => Call(Tracer, Masked(message));

    public static void callJs(string functionName, IReadOnlyList<string> arguments) => Page.Call(functionName, arguments);

    /// <summary>A text that is safe to log: the values of its session ids are hidden.</summary>
    public static string Masked(string text) => SessionId().Replace(text, "${key}${escape}\"***${escape}\"");

    // It goes by the text, since junk is echoed too; the quotes are escaped where JSON stands inside a JSON string.
    [GeneratedRegex("""(?<key>"(?:sessionid|sid|kv_sessid)(?<escape>\\*)"\s*:\s*)(?:\k<escape>".*?(?<!\\)\k<escape>"|[^,}]*)""")]
    private static partial Regex SessionId();
}
