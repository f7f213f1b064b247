using System.Text.Json;

namespace Vantor.Pilot;

/// <summary>A player's machine: a temporary data folder and a calendar, on which the game can be launched again and again.</summary>
public sealed class Device(string? folder = null) : IDisposable
{
    public string Folder { get; } = folder ?? Directory.CreateTempSubdirectory("vantor-").FullName;

    /// <summary>Moves on while the game runs. Move it between launches to stay away.</summary>
    public DateTime Date { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    public int Seed { get; set; } = 1;

    public int Width { get; set; } = Screen.FirstWidth;

    public int Height { get; set; } = Screen.FirstHeight;

    public double FramesPerSecond { get; set; } = 60;

    public string Language { get; set; } = "en";

    public bool IsNetworkReachable { get; set; }

    /// <summary>Written to the settings file at each launch, if there are any.</summary>
    public Dictionary<string, object> Settings { get; } = [];

    /// <summary>All that the last launch logged, its closing too.</summary>
    public string Log { get; private set; } = "";

    /// <summary>Starts the game afresh, plays the script, and closes the window.</summary>
    public void Launch(Action<GameDriver> script) => Isolation.Run(() => Play(VantorGame.Scenes, script));

    /// <summary>Like <see cref="Launch"/>, but with an empty world for the script to fill.</summary>
    public void LaunchEmpty(Action<GameDriver> script) => Isolation.Run(() => Play([], script));

    /// <summary>Plays in the caller's own copy of the assemblies, which is good for one launch.</summary>
    public void Play(IReadOnlyList<Scene> scenes, Action<GameDriver> script)
    {
        if (Settings.Count > 0)
            File.WriteAllText(Path.Combine(Folder, Engine.Settings.FileName), JsonSerializer.Serialize(Settings));

        var host = new HeadlessHost(Folder)
        {
            UtcNow = Date,
            Seed = Seed,
            Width = Width,
            Height = Height,
            FramesPerSecond = FramesPerSecond,
            Language = Language,
            IsNetworkReachable = IsNetworkReachable,
        };
        using var loop = new GameLoop(host, scenes);
        var game = new GameDriver(host, loop);
        try
        {
            script(game);
            game.CheckSaved();
            game.Close();
        }
        finally
        {
            (Date, Log) = (host.UtcNow, game.Log);
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
