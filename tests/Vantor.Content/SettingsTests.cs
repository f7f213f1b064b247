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

    [Fact]
    public void EveryReaderOfTheSettingsGoesThroughTheTable()
    {
        string table = Path.Combine("Vantor.Game", "data", "settings", "GameSettings.cs");
        var readers = Directory.EnumerateFiles(LookUp.Sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}Vantor.Engine{Path.DirectorySeparatorChar}", StringComparison.Ordinal) && !file.EndsWith(table, StringComparison.Ordinal))
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(found => DirectRead().IsMatch(found.line))
            .Select(found => $"{Path.GetRelativePath(LookUp.Sources, found.file)}:{found.index + 1} reads a setting past the table: {found.line.Trim()}");
        Assert.Empty(readers);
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

    [GeneratedRegex(@"\bSettings\.Get(?:String|Int|Bool|Enum)\b")]
    private static partial Regex DirectRead();
}
