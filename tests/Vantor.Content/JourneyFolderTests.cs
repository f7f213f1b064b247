using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>
/// The journeys are sorted into folders by what they try out, and each one's namespace is its folder's, so that a filter by
/// folder (<c>FullyQualifiedName~Vantor.Journeys.Popups.</c>) finds the journeys of that folder and no others.
/// </summary>
public sealed partial class JourneyFolderTests
{
    [Fact]
    public void EachJourneyIsInTheNamespaceOfItsFolder()
    {
        string journeys = Path.GetFullPath(Path.Combine(LookUp.Sources, "../tests/Vantor.Journeys"));
        List<string> files = [.. Directory.EnumerateFiles(journeys, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(journeys, file).Replace('\\', '/'))
            .Where(file => !file.StartsWith("obj/", StringComparison.Ordinal) && !file.StartsWith("bin/", StringComparison.Ordinal))];
        Assert.Contains("Popups/WheelJourneys.cs", files);

        string report = string.Join('\n', files.Select(file =>
        {
            string folder = Path.GetDirectoryName(file)!.Replace('/', '.');
            string expected = folder == "" ? "Vantor.Journeys" : $"Vantor.Journeys.{folder}";
            string[] declared = [.. Declared().Matches(File.ReadAllText(Path.Combine(journeys, file))).Select(match => match.Groups[1].Value)];
            return declared.Length > 0 && declared.All(name => name == expected) ? ""
                : $"{file} is in the namespace {(declared.Length == 0 ? "of no name" : string.Join(", ", declared))}; its folder's is {expected}.";
        }).Where(problem => problem != ""));
        Assert.True(report == "", report);
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Declared();
}
