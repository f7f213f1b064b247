using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>The table of settings in the code is the only one: the readers go through it, and the README's table agrees with it.</summary>
public sealed partial class SettingsTests
{
    static string Readme => File.ReadAllText(Path.Combine(LookUp.Sources, "../README.md"));

    /// <summary>The rows of the README's table of settings: the keys of a row, what they choose and their default.</summary>
    static List<(string[] Keys, string Chooses, string Told)> ReadmeRows()
    {
        string section = Readme.Split("\n## Settings\n")[1].Split("\n## ")[0];
        var rows = section.Split('\n').SkipWhile(line => !line.StartsWith("| key |", StringComparison.Ordinal)).Skip(2)
            .TakeWhile(line => line.StartsWith('|')).ToList();
        Assert.NotEmpty(rows);
        return
        [
            .. rows.Select(row => row.Trim('|').Split(" | ").Select(cell => cell.Trim()).ToArray())
                .Select(cells => (Quoted().Matches(cells[0]).Select(match => match.Groups[1].Value).ToArray(), cells[1], cells[2])),
        ];
    }

    [Fact]
    public void TheReadmesTableOfSettingsIsTheCodes()
    {
        Dictionary<string, Setting> code = GameSettings.All.ToDictionary(setting => setting.Key);
        var rows = ReadmeRows();
        List<string> faults = [];
        foreach (var (keys, chooses, told) in rows)
        {
            foreach (string key in keys)
            {
                if (!code.TryGetValue(key, out Setting? setting))
                    faults.Add($"The README tells of {key}, which the game does not read.");
                else if (setting.Chooses != chooses)
                    faults.Add($"{key} chooses \"{setting.Chooses}\" in the code, \"{chooses}\" in the README.");
                else if (setting.Told != told)
                    faults.Add($"{key} defaults to \"{setting.Told}\" in the code, \"{told}\" in the README.");
            }
        }
        faults.AddRange(typeof(GameSettings).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType.IsAssignableTo(typeof(Setting))).Select(field => (Setting)field.GetValue(null)!)
            .Where(setting => !GameSettings.All.Contains(setting)).Select(setting => $"{setting.Key} is missing from GameSettings.All."));
        var inReadme = rows.SelectMany(row => row.Keys).ToList();
        faults.AddRange(code.Keys.Where(key => !inReadme.Contains(key)).Select(key => $"The README does not tell of {key}."));
        faults.AddRange(inReadme.GroupBy(key => key).Where(group => group.Count() > 1).Select(group => $"The README tells of {group.Key} twice."));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What the table says in words is what its values are: ranges, choices and defaults.</summary>
    [Fact]
    public void EachSettingsWordsAgreeWithItsValues()
    {
        List<string> faults = [];
        foreach (Setting setting in GameSettings.All)
        {
            switch (setting)
            {
                case NumberSetting number:
                    string range = number.Most == int.MaxValue ? $"{number.Least} or more" : $"{number.Least} to {number.Most}";
                    if (!number.Chooses.Contains(range, StringComparison.Ordinal))
                        faults.Add($"{number.Key} takes {range}, which its words do not say.");
                    if (int.TryParse(number.Told, out int told) && told != number.Default())
                        faults.Add($"{number.Key} defaults to {number.Default()}, not {told}.");
                    break;
                case ChoiceSetting choice:
                    string[] named = [.. Quoted().Matches(choice.Chooses).Select(match => match.Groups[1].Value)];
                    if (!named.Order().SequenceEqual(choice.Choices.Order()))
                        faults.Add($"{choice.Key} offers {string.Join(", ", choice.Choices)}, its words {string.Join(", ", named)}.");
                    break;
                case TextSetting text:
                    if (text.Usable?.Invoke(text.Default) == false)
                        faults.Add($"{text.Key} would refuse its own default.");
                    if (text.Told == "none" && text.Default != "")
                        faults.Add($"{text.Key} has a default, though its words say none.");
                    string[] places = [.. Quoted().Matches(text.Told).Select(match => match.Groups[1].Value)];
                    if (places.Length > 0 && !places.Any(place => text.Default.Contains(place, StringComparison.Ordinal)))
                        faults.Add($"{text.Key} defaults to {text.Default}, not to {text.Told}.");
                    break;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The table's rows, the only code that may hand a key to the engine's settings.</summary>
    static readonly Type[] Rows = [typeof(TextSetting), typeof(NumberSetting), typeof(ChoiceSetting)];

    /// <summary>The compiled code of everything that the program is built from but the engine, and of the kits.</summary>
    static readonly Lazy<NamedCalls[]> Program = new(() =>
    [
        NamedCalls.Game, .. new[] { typeof(VantorGame), typeof(Vantor.Desktop.DesktopGame), typeof(RacingManager), typeof(UIManager_OLD) }
            .Select(type => new NamedCalls(type.Assembly.Location)),
    ]);

    [Fact]
    public void EveryReaderOfTheSettingsGoesThroughTheTable() =>
        Findings.AssertNone(ReadPastTheTable(Program.Value));

    /// <summary>A key handed to the engine's settings anywhere but in a row, however the call is written.</summary>
    static IEnumerable<string> ReadPastTheTable(IEnumerable<NamedCalls> assemblies)
    {
        var keys = GameSettings.All.ToDictionary(setting => setting.Key, setting => typeof(GameSettings)
            .GetFields(BindingFlags.Public | BindingFlags.Static).Single(field => ReferenceEquals(field.GetValue(null), setting)).Name);
        return from calls in assemblies
               from call in calls.Calls
               where call.Kind == Naming.Setting && !Rows.Any(row => call.WriterName == row.FullName || call.WriterName.StartsWith(row.FullName + ".", StringComparison.Ordinal))
               select $"{call.Where} ({call.WriterName}.{call.Method}) reads {Told(call.Texts)} past the table of settings; " + ((call.Texts ?? []).Where(keys.ContainsKey).ToArray() is { Length: > 0 } rows
                   ? $"read it through {string.Join(" or ", rows.Select(key => $"GameSettings.{keys[key]}"))}."
                   : "the table lacks it: add a row for it to GameSettings (Vantor.Game/data/settings/GameSettings.cs) and to the README's table, and read it through that.");
    }

    static string Told(string[]? texts) => texts is null ? "a key made as the game runs" : string.Join(" or ", texts.Select(text => $"the key \"{text}\""));

    /// <summary>A direct read is found however the call is written: over two lines, through a constant, a helper or a choice.</summary>
    [Fact]
    public void EveryWayOfReadingASettingPastTheTableIsFound()
    {
        var planted = new NamedCalls(typeof(SettingsTests).Assembly.Location);
        var found = ReadPastTheTable([planted]).Where(finding => finding.Contains("Planted", StringComparison.Ordinal))
            .Select(finding => finding.Split("; ")[0].Split(" reads ")[1]).Order().ToList();
        Assert.Equal(
        [
            "a key made as the game runs past the table of settings",
            "the key \"publsher.site\" past the table of settings",
            "the key \"server.host\" or the key \"server.port\" past the table of settings",
            "the key \"server.port\" past the table of settings",
            "the key \"sound.volume\" past the table of settings",
        ], found);
        Assert.Contains(ReadPastTheTable([planted]), finding => finding.Contains("PlantedSettings.cs:", StringComparison.Ordinal) && finding.EndsWith("read it through GameSettings.ServerPort.", StringComparison.Ordinal));
    }

    /// <summary>
    /// A default is written once: in its row, or in the one constant that its row and the code both use. A second copy (a port,
    /// a key, an address) is one more place to change and to forget. Short texts, which any code may hold for its own reasons,
    /// and numbers worked out as the game runs are not looked for.
    /// </summary>
    [Fact]
    public void EachDefaultOfTheTableIsWrittenOnce()
    {
        const int ShortestDefault = 5;
        var defaults = GameSettings.All.SelectMany(setting => setting switch
        {
            TextSetting text when text.Default.Length >= ShortestDefault => [(setting.Key, Pattern: $"\"{Regex.Escape(text.Default)}\"")],
            NumberSetting number when number.Told.Length >= ShortestDefault && int.TryParse(number.Told, CultureInfo.InvariantCulture, out _) =>
                [(setting.Key, Pattern: $@"(?<![\w.]){number.Told}(?![\w.])")],
            _ => Array.Empty<(string Key, string Pattern)>(),
        }).ToList();
        Assert.Contains(defaults, row => row.Key == GameSettings.ServerPort.Key);
        var lines = Directory.EnumerateFiles(LookUp.Sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (Where: $"{Path.GetRelativePath(LookUp.Sources, file)}:{index + 1}", Line: line)))
            .Where(found => !found.Line.TrimStart().StartsWith("//", StringComparison.Ordinal)).ToList();
        var faults = defaults
            .Select(row => (row.Key, Places: lines.Where(found => Regex.IsMatch(found.Line, row.Pattern)).Select(found => found.Where).ToList()))
            .Where(row => row.Places.Count > 1)
            .Select(row => $"The default of {row.Key} is written {row.Places.Count} times: {string.Join(", ", row.Places)}");
        Assert.True(!faults.Any(), string.Join("\n", faults));
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
