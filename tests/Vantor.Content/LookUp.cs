using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>A path that the code finds an object by, written out in full or as a named constant, and where it stands.</summary>
sealed partial record LookUp(string Path, string Where, string[] Types)
{
    /// <summary>The folder of the sources, beside the build's output.</summary>
    public static string Sources { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "../../../../src");

    /// <summary>
    /// Every constant path that the game's code requires, with the types of the file that asks. A path put together as the game
    /// runs is not among them, nor one that the code may find missing.
    /// </summary>
    public static List<LookUp> InGame()
    {
        string[] files = [.. Directory.EnumerateFiles(Sources, "*.cs", SearchOption.AllDirectories)];
        Dictionary<string, string> texts = files.ToDictionary(file => file, File.ReadAllText);
        ILookup<string, (string File, string Value)> constants = texts
            .SelectMany(text => Constant.Matches(text.Value).Select(match => (Name: match.Groups[1].Value, text.Key, match.Groups[2].Value)))
            .ToLookup(constant => constant.Name, constant => (constant.Key, constant.Value));

        string game = System.IO.Path.Combine(Sources, "Vantor.Game");
        return [.. texts.Where(text => text.Key.StartsWith(game, StringComparison.Ordinal)).SelectMany(text => Find(text.Key, text.Value, constants))];
    }

    /// <summary>The names that the game's code gives the objects that it makes as it runs.</summary>
    public static HashSet<string> MadeInGame()
    {
        string game = System.IO.Path.Combine(Sources, "Vantor.Game");
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        var constants = files.SelectMany(text => Constant.Matches(text)).ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);
        return [.. files.SelectMany(text => Made.Matches(text)).SelectMany(match =>
            match.Groups["text"].Success ? [match.Groups["text"].Value] : constants[match.Groups["name"].Value.Split('.')[^1]].DefaultIfEmpty(match.Groups["name"].Value))];
    }

    static IEnumerable<LookUp> Find(string file, string text, ILookup<string, (string File, string Value)> constants)
    {
        foreach (Match call in Call.Matches(text))
        {
            string where = $"{System.IO.Path.GetRelativePath(Sources, file)}:{text[..call.Index].Count(c => c == '\n') + 1}";
            string[] types = [.. TypeName.Matches(text).Select(match => match.Groups[1].Value).Distinct()];
            if (call.Groups["text"].Success)
            {
                yield return new(call.Groups["text"].Value, where, types);
                continue;
            }

            // A constant of the same file comes first; a constant named elsewhere may be any of that name.
            var named = constants[call.Groups["name"].Value.Split('.')[^1]].ToList();
            var own = named.Where(constant => constant.File == file).ToList();
            foreach (var (_, value) in own.Count > 0 ? own : named)
                yield return new(value, where, types);
        }
    }

    [GeneratedRegex("""\bconst string (\w+) = "([^"]*)";""")]
    private static partial Regex Constant { get; }

    [GeneratedRegex("""(?:\.Child|\bWorld\.Require)(?:<[\w.]+>)?\(\s*(?:"(?<text>[^"]*)"|(?<name>[A-Z][\w.]*))\s*\)""")]
    private static partial Regex Call { get; }

    [GeneratedRegex("""(?:SceneObject\.Create\(|new SceneObject\(|NewCamera\(|\.Name = )\s*(?:"(?<text>\w+)"|nameof\((?<text>\w+)\)|(?<name>[A-Z][\w.]*))\s*[,);]""")]
    private static partial Regex Made { get; }

    [GeneratedRegex("""\bclass (\w+)""")]
    private static partial Regex TypeName { get; }
}
