using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor.Pilot;

/// <summary>
/// Changes the game's configuration documents as whoever publishes a new one would: an attribute of an element named by its path,
/// or a pattern. A change that finds nothing to change fails and says what it looked for, since a test whose change missed would
/// go on to try the shipped values and pass for the wrong reason.
/// </summary>
public static partial class ConfigEdit
{
    /// <summary>The configuration that the game is built with.</summary>
    public static string ShippedConfig => Embedded(VantorDataLoader.configurationFile);

    /// <summary>The translations that the game is built with.</summary>
    public static string ShippedTexts => Embedded(VantorDataLoader.localizationFile);

    /// <summary>
    /// The document with one attribute of the one element at the path changed. A step of the path names an element, and may pick
    /// one of several by an attribute's value: <c>config/save_me/Duration</c>, <c>config/cars/car[id=Car_2_europe]</c>.
    /// </summary>
    public static string WithValue(this string document, string path, string attribute, Func<string, string> change)
    {
        (int start, int end) = Element(document, path);
        MatchCollection found = Regex.Matches(document[start..end], $"\\s{Regex.Escape(attribute)}=\"([^\"]*)\"");
        if (found.Count != 1)
            throw new PilotException($"The configuration's <{path}> has {(found.Count == 0 ? "no" : $"{found.Count} times the")} attribute {attribute}: there is nothing to change.");
        Group value = found[0].Groups[1];
        return string.Concat(document.AsSpan(0, start + value.Index), change(value.Value), document.AsSpan(start + value.Index + value.Length));
    }

    public static string WithValue(this string document, string path, string attribute, IFormattable value) =>
        document.WithValue(path, attribute, _ => value.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>The document with a version above the shipped one, as a published document must have to be used.</summary>
    public static string Newer(this string document, int version = 99) =>
        document.WithValue(Root().Match(Comment().Replace(document, " ")) is { Success: true } root ? root.Groups[1].Value : "config", "version", version);

    /// <summary>
    /// The configuration, newer, with the clock that a run starts with and the continue offer's countdown set: a short run whose
    /// offer waits long, so that a test can reach the offer soon and act while it is up.
    /// </summary>
    public static string WithRunAndOffer(this string config, int runSeconds, int offerSeconds) => config.Newer()
        .WithValue("config/general/checkpoints", "time_list", list => string.Join(',', [$"{runSeconds}", .. list.Split(',')[1..]]))
        .WithValue("config/save_me/Duration", "seconds", offerSeconds);

    /// <summary>Every match of the pattern replaced; there must be one at least.</summary>
    public static string Rewriting(this string document, string pattern, string replacement, RegexOptions options = RegexOptions.None)
    {
        var regex = new Regex(pattern, options);
        return regex.IsMatch(document) ? regex.Replace(document, replacement)
            : throw new PilotException($"The configuration has nothing that matches {pattern}: there is nothing to change.");
    }

    /// <summary>Every place of the text replaced; there must be one at least.</summary>
    public static string Replacing(this string document, string text, string replacement) =>
        document.Contains(text, StringComparison.Ordinal) ? document.Replace(text, replacement, StringComparison.Ordinal)
            : throw new PilotException($"The configuration has no {text}: there is nothing to change.");

    /// <summary>Where the start tag of the one element at the path stands, from its '&lt;' to just past its '&gt;'.</summary>
    static (int Start, int End) Element(string document, string path)
    {
        // Comments may quote an element; they are blanked so that nothing in them is found.
        string plain = Comment().Replace(document, comment => new string(' ', comment.Length));
        (int from, int to) = (0, plain.Length);
        (int Start, int End) tag = (0, 0);
        foreach (string step in path.Split('/'))
        {
            Match named = Step().Match(step);
            var found = Children(plain, from, to).Where(child => child.Name == named.Groups["name"].Value && (!named.Groups["attribute"].Success
                || plain[child.Start..child.End].Contains($" {named.Groups["attribute"].Value}=\"{named.Groups["value"].Value}\"", StringComparison.Ordinal))).ToList();
            if (found.Count != 1)
                throw new PilotException($"The configuration has {(found.Count == 0 ? "no" : $"{found.Count} elements")} <{step}> on the way to <{path}>: there is nothing to change.");
            (tag, from, to) = ((found[0].Start, found[0].End), found[0].End, found[0].Close);
        }
        return tag;
    }

    /// <summary>The elements right inside a stretch of the document: each one's name, start tag and where its content ends.</summary>
    static IEnumerable<(string Name, int Start, int End, int Close)> Children(string plain, int from, int to)
    {
        int depth = 0;
        (string Name, int Start, int End)? open = null;
        foreach (Match tag in Tag().Matches(plain[from..to]))
        {
            (string name, int start, int end) = (tag.Groups["name"].Value, from + tag.Index, from + tag.Index + tag.Length);
            if (tag.Groups["end"].Success)
            {
                if (--depth == 0 && open is { } element)
                    yield return (element.Name, element.Start, element.End, start);
            }
            else if (tag.Groups["empty"].Success)
            {
                if (depth == 0)
                    yield return (name, start, end, end);
            }
            else if (depth++ == 0)
            {
                open = (name, start, end);
            }
        }
    }

    static string Embedded(string name)
    {
        using var reader = new StreamReader(typeof(VantorGame).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    [GeneratedRegex("<!--.*?-->", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"<(?<end>/)?(?<name>[\w.-]+)(?:\s[^>]*?)?(?<empty>/)?>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"^(?<name>[\w.-]+)(?:\[(?<attribute>[\w.-]+)=(?<value>[^\]]*)\])?$")]
    private static partial Regex Step();

    [GeneratedRegex(@"<([\w.-]+)[\s>]")]
    private static partial Regex Root();
}
