using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Navigation;

/// <summary>What the rows of the switching tables do to the bars that stay on screen from one page to the next.</summary>
public sealed class TransitionJourneys
{
    /// <summary>The top bar: the currencies, the home button, the level bar and the links.</summary>
    static readonly string[] TopBar =
    [
        "CurrencyBar/CoinsItem", "CurrencyBar/DiamondsItem", "CurrencyBar/FuelItem", "TopLeftObjects/btHome", "TopLeftObjects/LevelBar",
        "CurrencyBar/linksBar",
    ];

    /// <summary>
    /// Hurried on from the results (as the advice to skip a mission does), the results stop every tween, which can strand the
    /// top bar short of its place; the garage, or the special vehicles that a level has just put on sale, then put the bar where
    /// it belongs at once. From there it only ever comes nearer its place, never slides out to come in again, and ends there.
    /// </summary>
    [Theory]
    [InlineData(GaragePage, 4)]
    [InlineData(GaragePage, 40)]
    [InlineData(TrucksPage, 4)]
    public void HurriedOnFromTheResultsTheTopBarGoesStraightToItsPlace(string next, int framesOnTheResults) => Stage.Play(game =>
    {
        // Past the first failed mission, whose advice would stop on the results.
        Preferences.SetInt("skp_mss_cnt_id", 1);
        game.ReachGarage();
        game.Wait(2);
        Dictionary<string, Vector3> home = TopBar.ToDictionary(path => path, path => game.Find(path).Transform.LocalPosition);
        float Away() => TopBar.Max(path => Vector3.Distance(game.Find(path).Transform.LocalPosition, home[path]));

        game.StartRun();
        game.EmptyRoad();
        game.ReachResults();
        game.Step(framesOnTheResults);
        float left = Away(), farthest = left;
        game.BeforeFrame += () => farthest = MathF.Max(farthest, Away());
        if (next == GaragePage)
        {
            UIRoot.Instance.OnMissionPageAdvance();
        }
        else
        {
            game.Find(RewardPage).Require<UIRewardPage>().StopAllAnimations();
            UIRoot.Instance.StartRoutine(UIRoot.Instance.GoToSpecialVehiclesPage());
        }
        game.WaitUntil(() => game.Page == next, seconds: 10);
        game.Wait(2);

        Assert.True(farthest <= left + 0.01f, $"The top bar, {left:0.00} from its place as the results were left, went {farthest:0.00} away on the way to {next}.");
        Assert.True(Away() < 0.01f, $"The top bar settled {Away():0.00} from its place on {next}.");
    });
}
