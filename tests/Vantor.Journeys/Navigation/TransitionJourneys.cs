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

    /// <summary>
    /// A step of a route: what the player does, the screen it leads to, the shared widgets that the screen shows, and those
    /// that it brings in again though they stood at their places.
    /// </summary>
    sealed record Move(Action<GameDriver> Act, string Screen, string Shows, string Anew = "");

    // What each screen shows of the shared bars.
    const string Top = "CoinsItem DiamondsItem FuelItem BGup btHome LevelBar";
    const string Buttons = "btRankings SpinWheelButton btFBFriends2 btTrucks btTiers GaragePage/AnchorBottomRight OffgameBG/BgDown";
    const string Start = "AnchorBottomLeft AnchorTop StartPage/BgDown StartPage/AnchorBottomRight CenterAnchor " + Top;
    const string Garage = Top + " " + Buttons;
    const string Rankings = "BGup btHome";
    const string ResultsBar = "BottomCenterAnchor BottomLeftAnchor BottomRightAnchor";
    const string Results = Top + " " + ResultsBar;

    static Move Click(string path, string screen, string shows, string anew = "") => new(game => game.Click(path), screen, shows, anew);

    static Move Bound(string handler, string screen, string shows, string anew = "") =>
        new(game => game.ClickBoundTo(handler), screen, shows, anew);

    static Move Home(string screen, string shows, string anew = "") => Click("btHome", screen, shows, anew);

    // The leaderboards bring the home button in again; back from the shop, the results bring in the top bar and their own bar
    // again, and back from the wheel only their own bar.
    static readonly Dictionary<string, Move[]> Routes = new()
    {
        // Everything comes in at start-up, the logo first and the top bar last.
        ["at start-up"] =
        [
            new(game => game.WaitForPage(StartPage, seconds: 30), StartPage, Start + " vnt_logo_main", Anew: Start + " vnt_logo_main"),
            new(game => { game.SkipTutorial(); game.ClickBoundTo(nameof(UIStartPage.PlayButtonReleased)); }, GaragePage, Garage),
        ],
        ["from the garage"] =
        [
            Click("ButtonsBar/btTrucks", TrucksPage, Top),
            Bound(nameof(UICurrencyBarItem.Signal_OnCoinsReleased), CurrencyPopup, Top), Home(TrucksPage, Top), Home(GaragePage, Garage),
            Click("ButtonsBar/btRankings", RankingsPage, Rankings, Rankings), Home(GaragePage, Garage),
            Click("ButtonsBar/SpinWheelButton", WheelPopup, Top), Bound(nameof(UICurrencyBarItem.Signal_OnCoinsReleased), CurrencyPopup, Top),
            Home(WheelPopup, Top), Home(GaragePage, Garage),
            Bound(nameof(UICurrencyBarItem.Signal_OnCoinsReleased), CurrencyPopup, Top), Home(GaragePage, Garage),
            Home(StartPage, Start),
        ],
        ["from the start page"] =
        [
            Bound(nameof(UIStartPage.Signal_OnHighscoresRelease), RankingsPage, Rankings, Rankings), Home(StartPage, Start),
            Bound(nameof(UIStartPage.Signal_OnOptionsRelease), OptionsPopup, Top), Home(StartPage, Start),
            Bound(nameof(UIStartPage.Signal_OnSpinWheelRelease), WheelPopup, Top), Home(StartPage, Start),
            Bound(nameof(UICurrencyBarItem.Signal_OnCoinsReleased), CurrencyPopup, Top), Home(StartPage, Start),
            Bound(nameof(UIStartPage.PlayButtonReleased), GaragePage, Garage),
        ],
        ["from the results"] =
        [
            new(EndTheRun, RewardPage, Top),
            Bound(nameof(UIRewardBar.Singal_SpinButton), WheelPopup, Top), Home(RewardPage, Results, anew: ResultsBar),
            Bound(nameof(UICurrencyBarItem.Signal_OnCoinsReleased), CurrencyPopup, Top), Home(RewardPage, Results, anew: Results),
            Bound(nameof(UIRewardBar.Signal_OnHallRelease), GaragePage, Garage),
        ],

        // As when a level has just put a special vehicle on sale.
        ["from the results to the special vehicles"] =
        [
            new(EndTheRun, RewardPage, Top),
            new(_ => UIRoot.Instance.StartRoutine(UIRoot.Instance.GoToSpecialVehiclesPage()), TrucksPage, Top), Home(GaragePage, Garage),
        ],
        ["from the garage to a run"] =
        [
            new(game => game.ReachBoosterShop(), InAppPage, Top), Home(GaragePage, Garage),
            new(game => game.ReachBoosterShop(), InAppPage, Top), Bound(nameof(UIInAppPage.Signal_OnPlayPressed), IngamePage, ""),
            new(QuitTheRun, GaragePage, Garage),
        ],
    };

    static void EndTheRun(GameDriver game)
    {
        game.RunOutOfTime();
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
    }

    static void QuitTheRun(GameDriver game)
    {
        game.WaitUntil(() => VantorGameplay.Instance.gameplaystarted);
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
    }

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (string route in Routes.Keys)
        {
            foreach (int hurry in (int[])[-1, 0, 1])
                cases.Add(route, hurry);
        }
        return cases;
    }

    /// <summary>
    /// Every switch that a route takes, settled or hurried on a few frames after the screen has come in: nothing that the player
    /// sees of the shared bars slides away again once the new screen is in, and once it has settled, the bars that the screen
    /// shows stand at their places, the others are gone, and the screen's own panels rest where they belong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSwitchLeavesTheBarsOfItsScreenAtRest(string route, int hurriedEvery) => Stage.Play(game =>
    {
        // Past the first failed mission, whose advice would stop on the results.
        Preferences.SetInt("skp_mss_cnt_id", 1);
        if (route == "at start-up")
            game.WaitUntil(() => game.FindOrNull(StartPage) != null && game.Page != StartPage, seconds: 30, "the screens to load");
        else
            game.ReachGarage();
        if (route == "from the start page")
        {
            game.Click("btHome");
            game.WaitForPage(StartPage);
        }
        else if (route.StartsWith("from the results", StringComparison.Ordinal))
        {
            game.StartRun();
            game.EmptyRoad();
        }
        var watch = new SwitchWatch(game, game.Page);
        var moves = Routes[route];
        try
        {
            for (int step = 0; step < moves.Length; step++)
            {
                var move = moves[step];
                watch.Expect(move.Screen, move.Anew);
                move.Act(game);
                bool hurried = hurriedEvery >= 0 && step % 2 == hurriedEvery && step < moves.Length - 1;
                if (hurried)
                {
                    game.WaitUntil(() => watch.Screen == move.Screen && !VantorUITransitionManager.Instance.isInTransition, seconds: 10, move.Screen);
                    game.Step(4);
                }
                else
                {
                    watch.Settle(move.Screen, move.Shows);
                }
            }
        }
        catch (PilotException)
        {
            // What went wrong on the way is the likelier cause of a screen that cannot be left.
            watch.Check();
            throw;
        }
        watch.Check();
    });
}
