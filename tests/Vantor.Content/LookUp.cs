using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>A path that the code finds an object by, and where it stands.</summary>
sealed partial record LookUp(string Path, string Where, string[] Types)
{
    /// <summary>The folder of the sources, beside the build's output.</summary>
    public static string Sources { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "../../../../src");

    /// <summary>
    /// Every constant path that the game's compiled code requires (of <c>Child</c>, <c>World.Require</c> and the methods that
    /// pass a path on to them, such as <c>Write</c>, <c>WriteLocalized</c> and <c>ShowChild</c>), with the type that asks. A
    /// sum of constants counts, as the compiler has made it one; a path put together from what is known only as the game runs
    /// is not among them, nor one that the code may find missing (<c>Find</c>).
    /// </summary>
    public static List<LookUp> InGame() =>
    [
        .. NamedCalls.Game.Calls.Where(call => call.Kind == Naming.Path).SelectMany(call =>
            (call.Texts ?? []).Select(path => new LookUp(path, call.Where, [call.WriterName.Replace("Vantor.Game.", "").Split('.')[0]]))),
    ];

    /// <summary>The names that the game's code gives the objects that it makes as it runs.</summary>
    public static HashSet<string> MadeInGame()
    {
        string game = System.IO.Path.Combine(Sources, "Vantor.Game");
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        var constants = files.SelectMany(text => Constant.Matches(text)).ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);
        return [.. files.SelectMany(text => Made.Matches(text)).SelectMany(match =>
            match.Groups["text"].Success ? [match.Groups["text"].Value] : constants[match.Groups["name"].Value.Split('.')[^1]].DefaultIfEmpty(match.Groups["name"].Value))];
    }

    [GeneratedRegex("""\bconst string (\w+) = "([^"]*)";""")]
    private static partial Regex Constant { get; }

    [GeneratedRegex("""(?:SceneObject\.Create\(|new SceneObject\(|NewCamera\(|\.Name = )\s*(?:"(?<text>\w+)"|nameof\((?<text>\w+)\)|(?<name>[A-Z][\w.]*))\s*[,);]""")]
    private static partial Regex Made { get; }
}
