using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys;

/// <summary>A short visit from the monkey; the pilot's own command makes the long ones.</summary>
public sealed class MonkeyJourneys
{
    [Fact]
    public void TheMonkeyGetsAroundAndBreaksNothing()
    {
        Monkey.Result result = new Monkey(seed: 1).Play(events: 2000);
        Assert.True(result.Failure is null, result.Failure);
        Assert.Superset(new HashSet<string> { GaragePage, IngamePage, PausePopup, CurrencyPopup }, result.ScreensSeen.ToHashSet());
    }
}
