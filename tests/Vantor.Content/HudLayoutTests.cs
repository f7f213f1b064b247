/*
 * Guards against copies of the HUD's layout by searching the program's C# sources for statements
 * that name two or more of its parts by path. The first test reads the parts and their titles from
 * the built scene, then passes each source file to Lists; the second runs Lists on a planted text
 * with known results. Lists cuts the code into statements, picks out the string literals and asks
 * TitlesOf which parts they name.
 */
using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>
/// The HUD's layout is written once, in the scene that places its parts and marks each (<see cref="UIHudPart"/>): whatever keeps
/// clear of them reads them from there. A list that names two of the parts by their paths, anywhere else, is that layout written
/// again, and falls behind the day a part moves.
/// </summary>
public sealed partial class HudLayoutTests
{
    /// <summary>
    /// The folder above the sources, because the search covers "tools" and "tests" as well as
    /// "src".
    /// </summary>
    static string Root { get; } = Path.GetFullPath(Path.Combine(LookUp.Sources, ".."));

    [Fact]
    public void NoCodeButTheHudsSceneListsTheHudsPartsByTheirPaths() => Stage.Play(game =>
    {
        game.WaitForPage("StartPage");
        // Single makes the test fail unless exactly one such page exists. Inactive objects are
        // included, here and below, so that a hidden part counts too.
        SceneObject page = VantorGame.Scenes.SelectMany(scene => scene.Build())
            .SelectMany(root => root.GetAllBelow<UIIngamePage>(includeInactive: true)).Single().Owner;
        // Cuts the page's own path and the slash after it, so that a part at "IngamePage/Time" on
        // a page at "IngamePage" becomes "Time".
        List<(string Path, string Title)> parts = [.. page.GetAllBelow<UIHudPart>(includeInactive: true)
            .Select(part => (part.Owner.Path[(page.Path.Length + 1)..], part.title))];
        // A known part proves that the list is filled and its paths are relative; with an empty
        // list the search would find nothing and pass.
        Assert.Contains(("Time", "clock"), parts);
        // Lists tells parts apart by title alone, so untitled ones would count as one and their
        // lists would go unnoticed.
        Assert.True(parts.All(part => part.Title != ""), $"A part of the HUD has no title: {string.Join(", ", parts.Where(part => part.Title == "").Select(part => part.Path))}.");

        // Slashes are made uniform first, since the filters after it look for "/". The HUD's own
        // scene may list the parts, and this file has to, for its planted text.
        IEnumerable<string> files = ((string[])["src", "tools", "tests"])
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Where(file => !file.Contains("/obj/") && !file.Contains("/bin/") && !PlacesTheHud.IsMatch(file) && !file.EndsWith($"/{nameof(HudLayoutTests)}.cs"));
        string report = string.Join('\n', files.SelectMany(file => Lists(file, File.ReadAllText(Path.Combine(Root, file)), parts)));
        Assert.True(report == "", report);
    });

    /// <summary>
    /// Of the four members planted, two are reported. Combo names two paths that share the title
    /// "combo", which counts once, and Clock matches only the clock, as "Status/MetersValue" is no
    /// listed part. Sides shows that a list broken over lines is still one statement.
    /// </summary>
    [Fact]
    public void AListOfTheHudsPartsIsFoundWithItsFileAndLineWhereverItBreaks()
    {
        (string Path, string Title)[] parts =
            [("Time", "clock"), ("Status/metersPlate", "distance"), ("Status/Multiplier", "combo"), ("Status/ComboBar", "combo"), ("Mission/MissionStatus", "mission")];
        const string Planted = """
            static class Watcher
            {
                static readonly string[] Columns = ["IngamePage/Time", "Status/metersPlate/plate"];
                static readonly string[] Combo = ["Status/Multiplier", "Status/ComboBar"];
                static string Clock => Find("Time/TimeText").Name + Find("IngamePage/Status/MetersValue").Name;
                static readonly string[] Sides = [
                    "Time",
                    "Mission"];
            }
            """;
        Assert.Equal(
        [
            "Planted.cs:3 lists the HUD's clock and distance by their paths (\"IngamePage/Time\", \"Status/metersPlate/plate\"): " + Remedy,
            "Planted.cs:7 lists the HUD's clock and mission by their paths (\"Time\", \"Mission\"): " + Remedy,
        ], Lists("Planted.cs", Planted, parts));
    }

    const string Remedy = "the HUD's scene marks its parts (UIHudPart) where it places them; read them from there.";

    /// <summary>Each statement of the code that names two parts of the HUD or more, by a path to them, into them or above them.</summary>
    static IEnumerable<string> Lists(string file, string code, IReadOnlyCollection<(string Path, string Title)> parts)
    {
        foreach (Match statement in Statement.Matches(code))
        {
            var named = Literal.Matches(statement.Value)
                .Select(literal => (literal, Titles: TitlesOf(literal.Groups[1].Value, parts).ToList())).Where(name => name.Titles.Count > 0).ToList();
            // Counts titles, not literals. A single literal above several parts can be enough:
            // among the planted parts, "Status" would give both distance and combo.
            string[] titles = [.. named.SelectMany(name => name.Titles).Distinct()];
            if (titles.Length < 2)
                continue;
            int line = 1 + code.AsSpan(0, statement.Index + named[0].literal.Index).Count('\n');
            yield return $"{file}:{line} lists the HUD's {string.Join(", ", titles[..^1])} and {titles[^1]} by their paths "
                + $"({string.Join(", ", named.Select(name => name.literal.Value))}): {Remedy}";
        }
    }

    /// <summary>
    /// A literal names a part if it is the part's path, leads into it ("Time/TimeText") or lies
    /// above it ("Mission"). The slash in the comparisons keeps "Time" from matching a sibling such
    /// as "Timer". The page's name alone, with or without a slash, names no part.
    /// </summary>
    static IEnumerable<string> TitlesOf(string literal, IEnumerable<(string Path, string Title)> parts)
    {
        string path = literal.StartsWith(ScreenNames.IngamePage + "/", StringComparison.Ordinal) ? literal[(ScreenNames.IngamePage.Length + 1)..] : literal;
        return path is "" or ScreenNames.IngamePage
            ? []
            : parts.Where(part => part.Path == path || part.Path.StartsWith(path + "/", StringComparison.Ordinal) || path.StartsWith(part.Path + "/", StringComparison.Ordinal))
                .Select(part => part.Title);
    }

    /// <summary>
    /// A run of text without semicolons or braces. Line breaks do not end it, and what stands
    /// between the braces of an initializer forms a run of its own.
    /// </summary>
    [GeneratedRegex("[^;{}]+")]
    private static partial Regex Statement { get; }

    /// <summary>
    /// The first group is the text without its quotes. An escaped quote is taken as a pair with its
    /// backslash, so it does not end the literal, and a match cannot run past the end of a line.
    /// </summary>
    [GeneratedRegex("""
        "((?:[^"\\\r\n]|\\.)*)"
        """)]
    private static partial Regex Literal { get; }

    /// <summary>The scene's files that place the HUD.</summary>
    [GeneratedRegex("^src/Vantor.Scenes/ui/hud/IngamePage[.\\w]*\\.cs$")]
    private static partial Regex PlacesTheHud { get; }
}
