using System.Text.RegularExpressions;

namespace Vantor.Content;

public sealed partial class ContentTests
{
    [Fact]
    public void EverySceneBuildsWithNothingMissingOrMisnamed() => Stage.Play(game =>
    {
        game.WaitForPage("StartPage");
        AssertNone(VantorGame.Scenes.SelectMany(scene => SceneCheck.Run(scene.Build())));
    });

    [Fact]
    public void EveryPathThatTheCodeLooksUpIsInTheScenes() => Stage.Play(game =>
    {
        game.WaitForPage("StartPage");
        List<LookUp> lookUps = LookUp.InGame();
        Assert.Contains(lookUps, lookUp => lookUp.Path == "content/OkButton");
        AssertNone(SceneCheck.Run(VantorGame.Scenes.SelectMany(scene => scene.Build()), lookUps, LookUp.MadeInGame()).Where(problem => problem.Contains(" requires ")));
    });

    [Fact]
    public void TheSceneCheckFindsWhatItLooksFor() => Stage.Run(_ =>
    {
        var button = new UIButton();
        SceneObject faulty = new("faulty", button, new UITextField { text = "some_key" }, new Needy());
        button.onReleaseEvent.AddTarget(faulty, "Signal_OnTypo");
        Assert.Equal(3, SceneCheck.Run([faulty]).Count);
    });

    [Fact]
    public void EveryStringKeyInTheCodeIsInTheTable()
    {
        string sources = LookUp.Sources;
        string table = File.ReadAllText(Path.Combine(sources, "Vantor.Scenes/translations.xml"));
        List<string> keys = [.. Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyInCode.Matches(File.ReadAllText(file))).Select(match => match.Groups[1].Value).Distinct()];

        Assert.Contains("num_separator", keys);
        AssertNone(keys.Where(key => !table.Contains($"<{key}>")));
    }

    [GeneratedRegex("""(?:GetLocaleString\(|\bLocalized?\(|WriteLocalized\([^,]+, |\bkey: )"(\w+)"\s*[,)]""")]
    private static partial Regex KeyInCode { get; }

    static void AssertNone(IEnumerable<string> problems)
    {
        string report = string.Join('\n', problems);
        Assert.True(report == "", report);
    }

    sealed class Needy : Component
    {
        public SceneObject required = null!;
    }
}
