/*
 * Plays seeded random moves from the garage or the results, then checks that the back key still
 * leads to the start page. Each move waits until a button is in reach, acts through MakeMove, and
 * then either hurries on or waits until ShowsTheRightBars accepts the screen. GoHome runs inside
 * the same try, so its failure too is reported with the last six moves.
 */
using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Navigation;

/// <summary>A restless player who clicks whatever is in reach, often before the screen has settled.</summary>
public class WanderingJourneys
{
    const int Moves = 80;

    [Theory]
    [InlineData(3)]
    [InlineData(52)]
    public void NoRunOfClicksStrandsThePlayer(int seed) => Stage.Play(game =>
    {
        // Every choice draws from this one sequence, so adding or dropping a draw changes all the
        // later moves of a seed.
        var dice = new Random(seed);
        var trail = new List<string>();
        game.ReachGarage();
        if (seed % 2 == 0)
            game.ReachResults();
        (PlayerPersistentData.Instance.coins, PlayerPersistentData.Instance.diamonds) = (dice.Next(20_000), dice.Next(40));
        try
        {
            for (int move = 0; move < Moves; move++)
            {
                // MakeMove picks from Reachable() by index, so an empty list would throw there.
                game.WaitUntil(() => !UIManager.Instance.disableInputs && Reachable().Count > 0, seconds: 15, "something to click");
                // The page and popup are read before the move is made, so an entry shows where the
                // player stood, not where the move led.
                trail.Add($"[{game.Page} {game.Popup}] {MakeMove(game, dice)}");
                if (dice.Next(3) == 0)
                    game.Wait(0.05f);
                else
                {
                    // A video holds every input while it covers the screen, and its bars are out of reach until it ends.
                    game.WaitUntil(() => !Input.IsSuspended, seconds: 60, "the video to end");
                    game.WaitUntil(() => ShowsTheRightBars(game), seconds: 4, "the bars that belong to the screen");
                }
            }
            GoHome(game);
        }
        catch (PilotException trouble)
        {
            throw new PilotException($"{trouble.Message}\nThe last moves:\n{string.Join('\n', trail.TakeLast(6))}");
        }
        Assert.False(TimeManager.Instance.MasterSource.IsPaused);
    });

    static List<UIButton> Reachable() => World.FindAllByType<UIButton>()
        .FindAll(button => button.onReleaseEvent.Targets.Count + button.onPressedEvent.Targets.Count > 0
            && GameDriver.Obstacle(button) == null);

    /// <summary>
    /// A popup is judged instead of the page beneath it: with CurrencyPopup over the garage,
    /// btTrucks must be out of reach. Screens not listed pass.
    /// </summary>
    static bool ShowsTheRightBars(GameDriver game)
    {
        if (UIManager.Instance.disableInputs || UIEnterExitAnimations.ExitsAreRunning)
            return false;
        var (home, coins, links) = (game.CanClick("btHome"), game.CanClick("CurrencyBar/CoinsItem"), game.CanClick("ButtonsBar/btTrucks"));
        return (game.Popup == "" ? game.Page : game.Popup) switch
        {
            GaragePage => home && coins && links,
            StartPage or TrucksPage or RewardPage or InAppPage or CurrencyPopup or ScreenNames.OptionsPopup => home && !links,
            RankingsPage => home && !coins && !links,
            IngamePage => !home && !coins && !links,
            _ => true,
        };
    }

    static string MakeMove(GameDriver game, Random dice)
    {
        // AreYouSurePopup is always answered with Escape; otherwise the chance is one in two on
        // CurrencyPopup and one in eight elsewhere.
        if (game.Popup == AreYouSurePopup || dice.Next(game.Popup == CurrencyPopup ? 2 : 8) == 0)
        {
            game.Press(Key.Escape);
            return "Escape";
        }
        if (game.Page == IngamePage && game.Popup == "" && VantorGameplay.Instance.gameplaystarted && dice.Next(2) == 0)
        {
            // Using up the time ends the run early; the wait gives a popup up to eight seconds to
            // appear.
            VantorGameplay.Instance.gameplayTime = 0;
            game.TryWaitUntil(() => game.Popup != "", seconds: 8);
            return "time out";
        }

        var buttons = Reachable();
        var button = buttons[dice.Next(buttons.Count)].Owner;
        string path = button.Path;
        game.Tap(GameDriver.PointOf(button));
        return path;
    }

    static void GoHome(GameDriver game)
    {
        for (int tries = 0; tries < 40; tries++)
        {
            // The wait comes first, so that each try judges the screen a second after the last
            // press.
            game.Wait(1);
            if (game.Page == StartPage && game.Popup == "")
                return;
            if (game.Popup == ScreenNames.PausePopup)
                game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
            else
                game.Press(Key.Escape);
        }
        throw new PilotException($"The back key does not lead home from {game.Page} {game.Popup}.");
    }
}
