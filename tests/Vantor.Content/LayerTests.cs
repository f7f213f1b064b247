using System.Reflection;
using System.Reflection.Metadata.Ecma335;
using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>
/// The rules never reach up into the screens: core, data, road, run and actors tell of what happened, and the UI shows it.
/// A screen's own enumerations and records that the rules keep (the kinds of shop, of continue button, of prize, the rank slots)
/// are the exceptions.
/// </summary>
public sealed partial class LayerTests
{
    static readonly string[] Lower = ["core", "data", "road", "run", "actors"];

    /// <summary>The types that the screens declare and that the rules may name all the same: records and kinds that both share.</summary>
    static readonly HashSet<string> Shared =
    [
        "UICurrencyPopup.ShopPopupTypes",
        "UICurrencyPopup.ShopOffers",
        "UISaveMePopup.SaveMeButtonType",
        "UIWheelItem.WheelItem",
        "UIBuyFeedbackPopup.ItemBought",
        "UIIngameRanks.Position",
    ];

    /// <summary>A booster's record keeps the shop slot that shows it, which the shop page sets; nothing else of the rules holds a screen.</summary>
    static readonly (string Type, string Where) HeldByField = ("VantorBooster.Booster", "field shopItemComp");

    const string HeldByFieldSource = "public UIShopItem? shopItemComp;";

    /// <summary>
    /// What the run and the actors still name of the screens, type by type. The list may only shrink: a type that names a screen
    /// and is not here fails, and so does a line here that is no longer true.
    /// </summary>
    static readonly string[] StillReachingUp =
    [
        // The frame-rate label that the scene gives the application core, and that it writes.
        "VantorCore → UITextField",

        // The HUD hands itself and its rank slots to the rival check, which moves the slots as the scores fall.
        "VantorIngameHiScoreCheck → UIIngamePage",
        "VantorIngameHiScoreCheck → UIIngameRanks",

        // The score model finds the HUD by its name and tells it of a new combo by a message.
        "UISharedData → \"IngamePage\"",
        "UISharedData → UIIngamePage.OnScoreMultiplierChange",
    ];

    static string GameSources => Path.Combine(LookUp.Sources, "Vantor.Game");

    static Layers Game { get; } = new(typeof(UIRoot).Assembly.Location, GameSources);

    static bool IsLower(string folder) => Lower.Contains(folder.Split('/')[0]);

    static bool IsScreen(string folder) => folder == "ui" || folder.StartsWith("ui/", StringComparison.Ordinal);

    static string Short(string name) => name.Replace("Vantor.Game.", "");

    /// <summary>The type that wrote the code: a lambda's or an iterator's class counts as the one that declares it.</summary>
    static string Writer(string name) => Short(name).Split(".<")[0];

    /// <summary>Every type of the rules that names a screen in its compiled code, as "type → screen type (where)".</summary>
    static List<Reference> WrongWay(Layers layers) =>
    [
        .. layers.References().Where(reference => IsLower(reference.FromFolder) && IsScreen(reference.ToFolder)
            && !Shared.Contains(Short(reference.To))
            && (Short(reference.From), reference.Where.Split(" of ")[0]) != HeldByField),
    ];

    [Fact]
    public void TheRulesNeverNameTheScreens()
    {
        // A type whose place is unknown would pass unchecked.
        Findings.AssertNone(Game.Folders.Where(type => type.Value == "" && !Game.Name(type.Key).Contains('<') && !Game.Name(type.Key).StartsWith("System.", StringComparison.Ordinal))
            .Select(type => $"{Game.Name(type.Key)} has no folder that the check can find, so nothing checks what it names."));
        Assert.Contains(Game.Folders, type => Game.Name(type.Key) == "Vantor.Game.PlayerPersistentData" && type.Value == "data/profile");
        Assert.Contains(ScreenNames.RewardPage, ScreenObjects);

        AssertOnlyThoseListed(Compiled());
    }

    [Fact]
    public void TheRulesNeverNameAScreenInTheirSources()
    {
        // Constants and nameof leave nothing in the compiled code, so the sources are read as well.
        AssertOnlyThoseListed(InSources());
    }

    [Fact]
    public void TheListOfWhatStillReachesUpIsTrue()
    {
        var found = Compiled().Concat(InSources()).Select(finding => finding.Key).ToHashSet();
        string stale = string.Join('\n', StillReachingUp.Where(pair => !found.Contains(pair)));
        Assert.True(stale == "", $"No longer true, to be struck from the list:\n{stale}");
    }

    /// <summary>Fails on every finding that is not listed; the list excuses the run and the actors only.</summary>
    static void AssertOnlyThoseListed(IEnumerable<(string Key, string Folder, string Where)> findings)
    {
        string report = string.Join('\n', findings
            .Where(finding => !(StillReachingUp.Contains(finding.Key) && finding.Folder.Split('/')[0] is "run" or "actors"))
            .Select(finding => $"{finding.Key}: {finding.Where}").Distinct());
        Assert.True(report == "", report);
    }

    /// <summary>Every type of the rules that names a screen in its compiled code, as "type → screen type", and where.</summary>
    static IEnumerable<(string Key, string Folder, string Where)> Compiled() =>
        WrongWay(Game).Select(reference => ($"{Writer(reference.From)} → {Short(reference.To)}", reference.FromFolder, reference.ToString()))
            .Concat(MessagesUp(Game, NamedCalls.Game, Receivers.InGame))
            .Concat(FoundByName(Game, NamedCalls.Game, ScreenObjects))
            .Concat(TypesByName(Game, NamedCalls.Game))
            .Concat(ThroughTheirFaces(Game, typeof(UIRoot).Assembly, Beside));

    /// <summary>What stands beside the game and may implement its interfaces: its scenes, the program, the kits and the samples.</summary>
    static Assembly[] Beside =>
    [
        typeof(VantorGame).Assembly, typeof(Vantor.Desktop.DesktopGame).Assembly, typeof(RacingManager).Assembly, typeof(UIManager_OLD).Assembly,
        typeof(Vantor.Samples.OverlayScene).Assembly,
    ];

    /// <summary>
    /// The faces of the screens: every interface or abstract class of the game declared outside the screens that only screens
    /// take on, in the game and in all that stands beside it, with those screens. A kind that a rule or a kit takes on as well is
    /// shared, and no face.
    /// </summary>
    static Dictionary<string, (Type Face, string[] Screens)> ScreensFaces(Layers layers, Assembly assembly, IEnumerable<Assembly> beside)
    {
        string FolderOf(Type type) => type.Assembly == assembly
            ? layers.Folders[MetadataTokens.TypeDefinitionHandle(type.MetadataToken)] : type.Assembly.GetName().Name!;
        Type[] concrete = [.. beside.Prepend(assembly).SelectMany(each => each.GetTypes()).Where(type => !type.IsAbstract && !type.IsInterface)];
        return assembly.GetTypes()
            .Where(face => (face.IsInterface || (face.IsAbstract && !face.IsSealed)) && !IsScreen(FolderOf(face)))
            .Select(face => (Face: face, Takers: concrete.Where(type => TakesOn(type, face)).ToArray()))
            .Where(face => face.Takers.Length > 0 && face.Takers.All(type => IsScreen(FolderOf(type))))
            .ToDictionary(face => face.Face.FullName!.Replace('+', '.'), face => (face.Face, face.Takers.Select(type => Short(type.FullName!.Replace('+', '.'))).Order().ToArray()));
    }

    /// <summary>Whether a type derives from a class or implements an interface, a generic one in any of its forms.</summary>
    static bool TakesOn(Type type, Type face)
    {
        bool Is(Type each) => each == face || (each.IsGenericType && each.GetGenericTypeDefinition() == face);
        for (Type? each = type; each is not null; each = each.BaseType)
            if (Is(each))
                return true;
        return type.GetInterfaces().Any(Is);
    }

    /// <summary>
    /// Every rule that names a face of the screens, as "type → face, taken on only by screen X": a screen that the rules find by
    /// such a kind (<c>World.FindByType</c>) and call through it is reached as surely as one found by its own type. A generic kind
    /// of the rules whose items must take the face on (a pool of them) is handed its screens by whoever makes it, and reaches none.
    /// </summary>
    static IEnumerable<(string Key, string Folder, string Where)> ThroughTheirFaces(Layers layers, Assembly assembly, IEnumerable<Assembly> beside)
    {
        var faces = ScreensFaces(layers, assembly, beside);
        var types = assembly.GetTypes().ToDictionary(type => type.FullName!.Replace('+', '.'));
        return from reference in layers.References(sameFolderToo: true)
               where IsLower(reference.FromFolder) && faces.ContainsKey(reference.To) && !Writer(reference.From).StartsWith(Short(reference.To), StringComparison.Ordinal)
                   && !IsGivenItsItems(types.GetValueOrDefault(reference.From), faces[reference.To].Face)
               let screens = string.Join(", ", faces[reference.To].Screens)
               select ($"{Writer(reference.From)} → {Short(reference.To)}, taken on only by screen {screens}", reference.FromFolder,
                   $"{reference.FromFolder}/{Short(reference.From)} reaches the screen {screens} through {Short(reference.To)} ({reference.ToFolder}), "
                          + $"which no type but a screen takes on, in {reference.Where}; tell the screen by an event of its layer instead");
    }

    /// <summary>Whether a type, or one that it is nested in, takes a type argument that must take the face on.</summary>
    static bool IsGivenItsItems(Type? type, Type face)
    {
        for (; type is not null; type = type.DeclaringType)
        {
            if (type.IsGenericTypeDefinition && type.GetGenericArguments().SelectMany(argument => argument.GetGenericParameterConstraints())
                .Any(constraint => constraint == face || (constraint.IsGenericType && constraint.GetGenericTypeDefinition() == face)))
                return true;
        }
        return false;
    }

    /// <summary>The names of the objects of the pages and the popups; the switching table's keys name no object.</summary>
    static HashSet<string> ScreenObjects { get; } =
    [
        .. typeof(ScreenNames).GetFields().Where(field => field.IsLiteral && !field.Name.EndsWith("Key", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!),
    ];

    /// <summary>
    /// Every path that a rule looks up (<c>Find</c>, <c>Child</c>, <c>World.Require</c> and what passes a path on to them) with a
    /// screen's name in it, as "type → \"screen\"": a screen found by its name is reached as surely as one named by its type.
    /// </summary>
    static IEnumerable<(string Key, string Folder, string Where)> FoundByName(Layers layers, NamedCalls calls, IReadOnlySet<string> screens) =>
        from call in calls.Calls
        where call.Kind is Naming.Path or Naming.Search && IsLower(layers.Folders[call.Writer])
        from path in call.Texts ?? []
        from name in path.Split('/')
        where screens.Contains(name)
        select ($"{Writer(call.WriterName)} → \"{name}\"", layers.Folders[call.Writer],
            $"{layers.Folders[call.Writer]}/{Short(call.WriterName)} looks up \"{path}\", a screen, in {call.Where}");

    /// <summary>
    /// Every type of the screens that a rule looks up by its name (<c>Type.GetType</c>, <c>Assembly.GetType</c>), to reach it by
    /// reflection, as "type → screen type": a name in a string reaches up as surely as the type itself.
    /// </summary>
    static IEnumerable<(string Key, string Folder, string Where)> TypesByName(Layers layers, NamedCalls calls)
    {
        var screens = layers.Folders.Where(type => IsScreen(type.Value)).Select(type => layers.Name(type.Key))
            .ToLookup(name => name.Split('.')[^1], name => name);
        return from call in calls.Calls
               where call.Kind == Naming.Type && IsLower(layers.Folders[call.Writer])
               from text in call.Texts ?? []
               let asked = text.Split(',')[0].Trim().Replace('+', '.')
               from screen in screens[asked.Split('.')[^1]]
               where asked == screen || !asked.Contains('.')
               select ($"{Writer(call.WriterName)} → {Short(screen)}", layers.Folders[call.Writer],
                   $"{layers.Folders[call.Writer]}/{Short(call.WriterName)} looks up the type \"{text}\", a screen, by its name in {call.Where}");
    }

    /// <summary>
    /// Every message sent by name from the rules that only screens answer, as "type → screen type.message": a name reaches up as
    /// surely as a call does, though the compiled code holds only a string.
    /// </summary>
    static IEnumerable<(string Key, string Folder, string Where)> MessagesUp(Layers layers, NamedCalls calls, ILookup<string, Type> receivers)
    {
        string FolderOf(Type type) => type.Assembly.Location == calls.Assembly
            ? layers.Folders[MetadataTokens.TypeDefinitionHandle(type.MetadataToken)] : type.Assembly.GetName().Name!;

        foreach (NamedCall call in calls.Calls.Where(call => call.Kind == Naming.Message && IsLower(layers.Folders[call.Writer])))
        {
            foreach (string message in call.Texts ?? [])
            {
                Type[] answering = [.. receivers[message]];
                if (answering.Length > 0 && answering.All(type => IsScreen(FolderOf(type))))
                    foreach (Type screen in answering)
                        yield return ($"{Writer(call.WriterName)} → {Short(screen.FullName!.Replace('+', '.'))}.{message}", layers.Folders[call.Writer],
                            $"{layers.Folders[call.Writer]}/{Short(call.WriterName)} sends \"{message}\", which only {Short(screen.FullName!)} answers, in {call.Where}");
            }
        }
    }

    /// <summary>Every file of the rules that names a screen, as "the file's first type → screen type", and the file.</summary>
    static IEnumerable<(string Key, string Folder, string Where)> InSources()
    {
        HashSet<string> screens = [.. Game.Folders.Where(type => IsScreen(type.Value)).Select(type => Short(Game.Name(type.Key)).Split('.')[0].Split('`')[0])];
        Assert.Contains("ScreenNames", screens);
        foreach (string file in Directory.EnumerateFiles(GameSources, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(GameSources, file).Replace('\\', '/');
            if (!IsLower(relative))
                continue;
            string code = Shared.Append(HeldByFieldSource).Aggregate(Uncommented(File.ReadAllText(file)), (text, shared) => text.Replace(shared, ""));
            string type = Declared().Match(code) is { Success: true } match ? match.Groups[1].Value : relative;
            foreach (string name in Identifier().Matches(code).Select(name => name.Value).Where(screens.Contains).Distinct())
                yield return ($"{type} → {name}", relative, relative);
        }
    }

    /// <summary>The kits stand beside the game: nothing that the program is built from reaches them, however indirectly.</summary>
    [Fact]
    public void TheProgramIsBuiltWithoutTheKits()
    {
        var reached = new HashSet<string>();
        var waiting = new Queue<Assembly>([typeof(Vantor.Desktop.DesktopGame).Assembly]);
        while (waiting.TryDequeue(out Assembly? assembly))
        {
            foreach (AssemblyName name in assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Vantor", StringComparison.Ordinal)))
            {
                if (reached.Add(name.Name!))
                    waiting.Enqueue(Assembly.Load(name));
            }
        }
        Assert.Contains(typeof(LevelRoot).Assembly.GetName().Name!, reached);
        Assert.DoesNotContain(typeof(RacingManager).Assembly.GetName().Name!, reached);
        Assert.DoesNotContain(typeof(UIManager_OLD).Assembly.GetName().Name!, reached);
    }

    [Fact]
    public void EveryWayOfNamingAScreenIsFound()
    {
        var planted = new Layers(typeof(LayerTests).Assembly.Location, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"));
        var found = planted.References().Where(reference => IsLower(reference.FromFolder) && IsScreen(reference.ToFolder))
            .Select(reference => $"{reference.From.Replace("Vantor.Content.Planted.", "")} → {reference.To.Replace("Vantor.Content.Planted.", "")}")
            .Distinct().Order().ToList();

        // A call, a field's type, a generic argument; a lambda and an iterator charged to the class that wrote them.
        Assert.Equal(
        [
            "PlantedKinds → PlantedScreen.Kind",
            "PlantedRules → PlantedPopup",
            "PlantedRules → PlantedScreen",
            "PlantedRules → PlantedScreen.Kind",
            "PlantedRules.<>c → PlantedScreen",
            "PlantedRules.<Counted>d__4 → PlantedScreen",
        ], found);
    }

    [Fact]
    public void EveryWayOfSendingAScreenAMessageIsFound()
    {
        string assembly = typeof(LayerTests).Assembly.Location;
        var planted = new Layers(assembly, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"));
        var found = MessagesUp(planted, new NamedCalls(assembly), Receivers.Of(typeof(LayerTests).Assembly))
            .Concat(FoundByName(planted, new NamedCalls(assembly), new HashSet<string> { "PlantedPage" }))
            .Select(finding => $"{finding.Key.Replace("Vantor.Content.Planted.", "")} in {finding.Where.Split(" in ")[^1].Split('/')[^1].Split(':')[0]}").Distinct().Order().ToList();

        // A literal, a sum of constants, a choice between two, a parameter passed on to the engine's call, one that a lambda
        // captures, a name kept in a local, one kept in a field set once and one taken from a list of them; and a screen looked
        // up by its name, by a part of a path kept in a field, and through a table.
        Assert.Equal(
        [
            "PlantedSender → \"PlantedPage\" in PlantedRules.cs",
            "PlantedSender → PlantedPanel.Hide in PlantedRules.cs",
            "PlantedSender → PlantedPanel.ShowBest in PlantedRules.cs",
            "PlantedSender → PlantedPanel.ShowCoins in PlantedRules.cs",
            "PlantedSender → PlantedPanel.ShowFuel in PlantedRules.cs",
            "PlantedSender → PlantedPanel.ShowLap in PlantedRules.cs",
            "PlantedSender → PlantedPanel.ShowRank in PlantedRules.cs",
            "PlantedSender → PlantedPanel.ShowScore in PlantedRules.cs",
            "PlantedSender → PlantedPanel.ShowTime in PlantedRules.cs",
        ], found);
        Assert.Equal(2, MessagesUp(planted, new NamedCalls(assembly), Receivers.Of(typeof(LayerTests).Assembly)).Count(finding => finding.Key.EndsWith(".ShowScore", StringComparison.Ordinal)));
        Assert.Equal(4, FoundByName(planted, new NamedCalls(assembly), new HashSet<string> { "PlantedPage" }).Count());
    }

    [Fact]
    public void AScreenReachedThroughAKindThatOnlyScreensTakeOnIsFound()
    {
        Assembly content = typeof(LayerTests).Assembly;
        var planted = new Layers(content.Location, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"));
        var found = ThroughTheirFaces(planted, content, []).ToList();

        // An interface found by its type and called, and an abstract class held in a field and called; the interface that a rule
        // takes on beside a screen is shared.
        Assert.Equal(
        [
            "Vantor.Content.Planted.PlantedFinder → Vantor.Content.Planted.IPlantedDisplay, taken on only by screen Vantor.Content.Planted.PlantedBoard",
            "Vantor.Content.Planted.PlantedFinder → Vantor.Content.Planted.PlantedDisplayBase, taken on only by screen Vantor.Content.Planted.PlantedBoard",
        ], found.Select(finding => finding.Key).Distinct().Order());
        Assert.All(found, finding => Assert.Matches(@" (at|of) data/PlantedRules\.cs(:\d+)?; ", finding.Where));
        Assert.Contains(found, finding => finding.Where.Contains(" at data/PlantedRules.cs:", StringComparison.Ordinal));
    }

    [Fact]
    public void AScreenLookedUpByTheNameOfItsTypeIsFound()
    {
        string assembly = typeof(LayerTests).Assembly.Location;
        var planted = new Layers(assembly, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"));
        Assert.Equal(["PlantedSender → PlantedScreen"],
            TypesByName(planted, new NamedCalls(assembly)).Select(finding => finding.Key.Replace("Vantor.Content.Planted.", "")).Distinct());
    }

    /// <summary>The code without its comments and the contents of its strings.</summary>
    static string Uncommented(string code) => Noise().Replace(code, match => match.Value.StartsWith('"') ? "\"\"" : " ");

    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|@?"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)'""", RegexOptions.Singleline)]
    private static partial Regex Noise();

    [GeneratedRegex(@"\b(?:class|struct|record|interface|enum)\s+(\w+)")]
    private static partial Regex Declared();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex Identifier();
}
