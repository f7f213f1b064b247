using System.Xml.Linq;

namespace Vantor.Content;

/// <summary>What the README promises a player about the rules is what the configuration makes them.</summary>
public sealed class ReadmeTests
{
    static string Readme => File.ReadAllText(Path.Combine(LookUp.Sources, "../README.md"));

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
}
