namespace Vantor.Desktop.Tests;

/// <summary>The game's log file, read while the game writes it.</summary>
static class GameLog
{
    public const string Pressed = "Pressed ", HeldBack = "Held back a press on ";

    /// <summary>Its whole lines so far, each without its time; the last piece may be a line still being written, and is left out.</summary>
    public static string[] Lines(string log)
    {
        if (!File.Exists(log))
            return [];
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        string[] all = reader.ReadToEnd().Split('\n');
        return [.. all[..^1].Select(line => line.Length > 13 ? line[13..].TrimEnd('\r') : line)];
    }

    /// <summary>The last lines from <paramref name="from"/> on, for a failure to show.</summary>
    public static string Since(string log, int from, int most = 20) => string.Join('\n', Lines(log).Skip(from).TakeLast(most));
}
