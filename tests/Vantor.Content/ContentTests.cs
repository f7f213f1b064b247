using System.Text.RegularExpressions;

namespace Vantor.Content;

public sealed partial class ContentTests
{
    [Fact]
    public void EverySceneBuildsWithNothingMissingOrMisnamed() => Stage.Play(game =>
    {
        game.WaitForPage("StartPage");
        Findings.AssertNone(VantorGame.Scenes.SelectMany(scene => SceneCheck.Run(scene.Build())));
    });

    [Fact]
    public void EveryPathThatTheCodeLooksUpIsInTheScenes() => Stage.Play(game =>
    {
        game.WaitForPage("StartPage");
        List<LookUp> lookUps = LookUp.InGame();
        Assert.Contains(lookUps, lookUp => lookUp.Path == "content/OkButton");
        Findings.AssertNone(SceneCheck.Run(VantorGame.Scenes.SelectMany(scene => scene.Build()), lookUps, LookUp.MadeInGame()).Where(problem => problem.Contains(" requires ")));
    });

    /// <summary>
    /// What the rules send and that no component of the game answers, as the design has it: each is heard by a kit or a sample
    /// scene, or by nobody yet. A line here that is no longer true fails too.
    /// </summary>
    static readonly string[] HeardByNobody =
    [
        // The racing kit's race and track data hear of the check lines and of the level being set up.
        RoadMessages.OnCheckline, RoadMessages.OnPostInit,

        // What the endless road tells of its blocks, objects and end, for any component that cares to hear.
        RoadMessages.ObjectOnMoveBefore, RoadMessages.ObjectOnMoveAfter, RoadMessages.OnEndRunning, RoadMessages.OnBlockChanged,
        RoadMessages.OnBranchChanged,

        // The checkpoints tell whatever moves through them; nothing in the game needs to hear it.
        RoadMessages.OnCheckpointExit,

        // The web page's bridge tells the scene that hosts it; only the sample's board answers.
        "LockInput", "UnlockInput", "ShowContinueButtons",

        // Heard by nobody yet: the camera's first frame, the end of a slipstream, a roadside explosion's debris, a closed
        // currency popup, and the rank advice that the garage has no popup for.
        "NoFirstFrame", "OnDraftEnd", "PlayDebris", "OnCurrencyPopupClosed", "ShowAdvicePopup",
    ];

    [Fact]
    public void EveryMessageThatTheCodeSendsHasAReceiver()
    {
        var sent = NamedCalls.Game.Calls.Where(call => call.Kind == Naming.Message).SelectMany(call => (call.Texts ?? []).Select(message => (message, call))).ToList();
        Assert.Contains(sent, send => send.message == nameof(UIRankScroller.GoToSecondStep));

        Findings.AssertNone(sent.Where(send => !Receivers.InGame[send.message].Any() && !HeardByNobody.Contains(send.message))
            .Select(send => $"{send.call.Where} sends \"{send.message}\", which no component of the game answers."));
        Findings.AssertNone(HeardByNobody.Where(message => Receivers.InGame[message].Any() || !sent.Any(send => send.message == message))
            .Select(message => $"\"{message}\" is answered now, or no longer sent: strike it from the list."));
    }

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
        List<(string Key, string File, int Line)> keys = [.. Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeysIn(file, sources))];

        Assert.Contains(keys, asked => asked.Key == "num_separator");
        Findings.AssertNone(keys.Where(asked => !table.Contains($"<{asked.Key}>")).Select(asked =>
            $"{asked.File}:{asked.Line} asks for the text \"{asked.Key}\", which Vantor.Scenes/translations.xml has no <{asked.Key}> entry for."));
    }

    static IEnumerable<(string Key, string File, int Line)> KeysIn(string file, string sources)
    {
        string code = File.ReadAllText(file);
        return KeyInCode.Matches(code).Select(match =>
            (match.Groups[1].Value, Path.GetRelativePath(sources, file), 1 + code.AsSpan(0, match.Index).Count('\n')));
    }

    [GeneratedRegex("""(?:GetLocaleString\(|\bLocalized?\(|WriteLocalized\([^,]+, |\bkey: )"(\w+)"\s*[,)]""")]
    private static partial Regex KeyInCode { get; }

    sealed class Needy : Component
    {
        public SceneObject required = null!;
    }
}
