using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>
/// The journeys and the game's tests are sorted into folders by what they try out, and each one's namespace is its folder's, so
/// that a filter by folder (<c>FullyQualifiedName~Vantor.Journeys.Popups.</c>, <c>FullyQualifiedName~Vantor.Game.Tests.Data.</c>)
/// finds the tests of that folder and no others.
/// </summary>
public sealed partial class JourneyFolderTests
{
    [Theory]
    [InlineData("Vantor.Journeys", "Popups/WheelJourneys.cs")]
    [InlineData("Vantor.Game.Tests", "Data/ConfigTests.cs")]
    public void EachTestIsInTheNamespaceOfItsFolder(string project, string known)
    {
        string tests = Path.GetFullPath(Path.Combine(LookUp.Sources, "../tests", project));
        List<string> files = [.. Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(tests, file).Replace('\\', '/'))
            .Where(file => !file.StartsWith("obj/", StringComparison.Ordinal) && !file.StartsWith("bin/", StringComparison.Ordinal))];
        Assert.Contains(known, files);

        Findings.AssertNone(files.Select(file =>
        {
            string folder = Path.GetDirectoryName(file)!.Replace('/', '.');
            string expected = folder == "" ? project : $"{project}.{folder}";
            string[] declared = [.. Declared().Matches(File.ReadAllText(Path.Combine(tests, file))).Select(match => match.Groups[1].Value)];
            return declared.Length > 0 && declared.All(name => name == expected) ? ""
                : $"{project}/{file} is in the namespace {(declared.Length == 0 ? "of no name" : string.Join(", ", declared))}; its folder's is {expected}.";
        }).Where(problem => problem != ""));

        // A shard picks a class by ".File." in its full name, which a folder of that name would match too.
        HashSet<string> folders = [.. files.SelectMany(file => Path.GetDirectoryName(file)!.Split('/')).Where(folder => folder != "")];
        Findings.AssertNone(files.Where(file => folders.Contains(Path.GetFileName(file).Split('.')[0]))
            .Select(file => $"{project}/{file} is named after a folder, so that a shard that picks its class would take that folder's tests too."));
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Declared();
}
