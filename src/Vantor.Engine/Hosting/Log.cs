namespace Vantor.Engine;

/// <summary>How grave a log line is. Any error fails a test.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>Diagnostics, which go to the host. Safe on any thread.</summary>
public static class Log
{
    internal static Action<LogLevel, string>? Sink { get; set; }

    public static void Info(string text) => Sink?.Invoke(LogLevel.Info, text);

    public static void Warning(string text) => Sink?.Invoke(LogLevel.Warning, text);

    public static void Error(string text) => Sink?.Invoke(LogLevel.Error, text);
}
