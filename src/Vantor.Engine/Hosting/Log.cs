namespace Vantor.Engine;

/// <summary>
/// How grave a log line is. Any error fails a test. A debug line is for the developer, and stays out of the player's log file.
/// </summary>
public enum LogLevel { Info, Warning, Error, Debug }

/// <summary>Diagnostics, which go to the host. Safe on any thread.</summary>
public static class Log
{
    internal static Action<LogLevel, string>? Sink { get; set; }

    public static void Info(string text) => Sink?.Invoke(LogLevel.Info, text);

    /// <summary>What a stand-in for a phone's service says as that service would, which a player's log has no use for.</summary>
    public static void Debug(string text) => Sink?.Invoke(LogLevel.Debug, text);

    public static void Warning(string text) => Sink?.Invoke(LogLevel.Warning, text);

    public static void Error(string text) => Sink?.Invoke(LogLevel.Error, text);
}
