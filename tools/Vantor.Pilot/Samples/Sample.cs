namespace Vantor.Pilot;

/// <summary>A scene that shows a library which the game's run does not use, and a script that tries it out.</summary>
/// <param name="Script">Gets the scene freshly loaded, and may add figures to the report.</param>
public sealed record Sample(string Name, Func<IEnumerable<SceneObject>> Scene, Action<GameDriver, Dictionary<string, object>> Script)
{
    public static IReadOnlyList<Sample> All { get; } =
    [
        new("race", RaceScene.Build, RacingSamples.Race),
        new("lanes", LaneScene.Build, RacingSamples.Lanes),

        // Overlay UI and web-page bridge
        new("overlay", OverlayScene.Build, OverlayScripts.Tour),
        new("webpage", WebPageScene.Build, WebPageScripts.Tour),
    ];

    public static Sample Named(string name) => All.Single(sample => sample.Name == name);

    /// <summary>Loads the scene into an empty world, plays the script and returns the report's figures.</summary>
    public Dictionary<string, object> Play(GameDriver game)
    {
        Dictionary<string, object> figures = new() { ["errors"] = 0 };
        try
        {
            game.Load(Scene());
            Script(game, figures);
        }
        catch (PilotException failure)
        {
            Console.Error.WriteLine(failure.Message);
            figures["errors"] = 1;
        }

        return figures;
    }
}
