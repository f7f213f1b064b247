using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vantor.Content;

/// <summary>What the README promises a player about the rules is what the configuration makes them.</summary>
public sealed class ReadmeTests
{
    static string Root => Path.Combine(LookUp.Sources, "..");

    static string Readme => File.ReadAllText(Path.Combine(Root, "README.md"));

    /// <summary>The page that tells each case of saving, and how the game ends.</summary>
    static string Saving => File.ReadAllText(Path.Combine(Root, "docs/saving.md"));

    [Fact]
    public void TheContinueOfferIsToldWithItsOwnCountdownSecondsAndPrices()
    {
        XElement offer = XDocument.Load(Path.Combine(LookUp.Sources, "Vantor.Scenes/config.xml")).Root!.Element("save_me")!;
        string countdown = offer.Element("Duration")!.Attribute("seconds")!.Value;
        string seconds = offer.Element("Time")!.Attribute("seconds")!.Value;
        string[] prices = offer.Element("Cost")!.Attribute("diamonds")!.Value.Split(',');
        string said = string.Join(' ', Readme.Split("\n## How to play\n")[1].Split("\n## ")[0].Split((char[])['\n', ' '],
            StringSplitOptions.RemoveEmptyEntries));

        Assert.Contains($"counts down for {countdown} seconds", said);
        Assert.Contains($"{seconds} more seconds", said);
        Assert.Contains($"diamonds, {string.Join(", ", prices[..^1])} and then {prices[^1]} every time", said);
    }

    /// <summary>A page that the README or a page of docs/ links to is there, the one on saving included.</summary>
    [Fact]
    public void EveryLinkOfTheReadmeAndTheDocsLeadsToAFileThatIsThere()
    {
        string[] pages = ["README.md", .. Directory.GetFiles(Path.Combine(Root, "docs"), "*.md").Select(page => Path.GetRelativePath(Root, page))];
        var links = pages.SelectMany(page => Regex.Matches(File.ReadAllText(Path.Combine(Root, page)), @"\]\(([^)#:]+)\)")
            .Select(link => (Page: page, Target: link.Groups[1].Value))).ToList();

        Assert.Contains(links, link => link is { Page: "README.md", Target: "docs/saving.md" });
        Assert.All(links, link => Assert.True(Path.Exists(Path.Combine(Root, Path.GetDirectoryName(link.Page)!, link.Target)),
            $"{link.Page} links to {link.Target}, which is not there."));
    }

    /// <summary>Each signal that the game takes to save and end is one that the page on saving names.</summary>
    [Fact]
    public void ThePageOnSavingNamesEverySignalThatEndsTheGame()
    {
        string code = File.ReadAllText(Path.Combine(LookUp.Sources, "Vantor.Desktop/Hosting/EndingSignals.cs"));
        string[] taken = [.. Regex.Matches(code, @"""[^""\n]*\((SIG[A-Z0-9]+)[,)]").Select(match => match.Groups[1].Value).Distinct()];

        Assert.True(taken.Length > 10, $"Only {taken.Length} signals were found in the code.");
        Assert.All(taken, signal => Assert.Matches($@"\b{signal}\b", Saving));
    }
}
