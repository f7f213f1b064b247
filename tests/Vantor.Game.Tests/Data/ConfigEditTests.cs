/*
 * Tries the helpers that tests use to alter the shipped documents. Each helper takes a text and
 * returns a changed copy, so Shipped stays the same from one call to the next. The first test
 * inspects the copies, and the second runs calls whose target is missing or ambiguous and reads
 * the PilotException's message.
 */
namespace Vantor.Game.Tests.Data;

/// <summary>The tests' changes of the configuration change what they name, and fail where there is nothing of that name to change.</summary>
public sealed class ConfigEditTests
{
    static string Shipped => ConfigEdit.ShippedConfig;

    [Fact]
    public void AValueIsChangedWhereItsPathLeadsAndNowhereElse()
    {
        string offer = Shipped.WithValue("config/save_me/Duration", "seconds", 90);
        Assert.Contains("<Duration seconds=\"90\" />", offer);
        // One character more is the step from a one-digit duration to 90, so a change elsewhere
        // that altered the length would show.
        Assert.Equal(Shipped.Length + 1, offer.Length);

        // The car's price, not its upgrades of the same id further on.
        string car = Shipped.WithValue("config/cars/car[id=Car_2_europe]", "buyCost", 777);
        Assert.Matches("<car id=\"Car_2_europe\" buyCost=\"777\"", car);
        // Split yields one piece more than there are mentions, so equal counts mean that no
        // mention of the car was lost or added.
        Assert.Equal(Shipped.Split("Car_2_europe").Length, car.Split("Car_2_europe").Length);

        Assert.StartsWith("<translations version=\"99\">", ConfigEdit.ShippedTexts.Newer().TrimStart());
        Assert.Contains("<config version=\"99\">", Shipped.Newer());
        Assert.Contains("time_list=\"8,9,8,7\"", Shipped.WithRunAndOffer(8, 90));
    }

    /// <summary>
    /// Each change is wrapped in a function so that it throws inside Assert.Throws and not while
    /// the rows are built. A bare "car" fails because several cars match, and an offer inside an
    /// XML comment does not count as an element.
    /// </summary>
    public static TheoryData<string, Func<string>> Misses => new()
    {
        { "no <Countdown> on the way to <config/save_me/Countdown>", () => Shipped.WithValue("config/save_me/Countdown", "seconds", 90) },
        { "no attribute seconds", () => Shipped.WithValue("config/general", "seconds", 90) },
        { "elements <car>", () => Shipped.WithValue("config/cars/car", "buyCost", 1) },
        { "no <car[id=Car_9_europe]>", () => Shipped.WithValue("config/cars/car[id=Car_9_europe]", "buyCost", 1) },
        { "no <offer>", () => "<config version=\"1\"><!-- <offer seconds=\"6\" /> --></config>".WithValue("config/offer", "seconds", 90) },
        { "nothing that matches", () => Shipped.Rewriting("<save_me seconds=\"\\d+\"", "") },
        { "no <Duration seconds=\"7\" />", () => Shipped.Replacing("<Duration seconds=\"7\" />", "<Duration seconds=\"90\" />") },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void AChangeThatFindsNothingToChangeFailsAndSaysWhatItLookedFor(string told, Func<string> change) =>
        Assert.Contains(told, Assert.Throws<PilotException>(change).Message);
}
