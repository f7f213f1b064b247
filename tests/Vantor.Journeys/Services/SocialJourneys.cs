/*
 * Checks the social side of the game: the guest account, the rivals shown during a run, the
 * leaderboards, the friends popup and the invitations to log in. Leaderboard tests enter through
 * OpenLeaderboards, pick a circle or a period with Choose and read the result with Board or Rows.
 * The chosen location, circle and period stay in force on the page, so each must be set before a
 * board is read. To try failures, tests set forcedResponse on the service found in the scene, and
 * it stays set until changed.
 */
using KvSocialApiUtils;
using static Vantor.Journeys.OnTheRoad;

namespace Vantor.Journeys.Services;

public sealed class SocialJourneys
{
    const string LoginPopup = "FacebookLoginPopup";

    /// <summary>
    /// Looked up at each use, so that after a second launch the tests talk to the manager of the
    /// game now running.
    /// </summary>
    static KvSocialApiManager Social => KvSocialApiManager.Instance;

    [Fact]
    public void AGuestKeepsHisAccountAndNoSecretIsLogged()
    {
        using var device = new Device();
        string[] secretSettings = ["social.apiKey", "social.hmacKey", "offers.securityToken", "adjust.appToken", "appsFlyer.developerKey"];
        // All the settings get one marker word before the launch, so a single search of the log
        // finds any of them.
        foreach (string key in secretSettings)
            device.Settings[key] = "hush-hush";

        List<string> ids = [];
        string token = "";
        // The same device is launched twice: the first launch makes the guest account and the
        // second must find it again.
        for (int launch = 0; launch < 2; launch++)
        {
            device.Launch(game =>
            {
                game.ReachStartPage();
                Assert.Equal((true, LoginType.Guest), (Social.IsLoggedIn, Social.UserLoginData.Type));
                ids.Add(Social.UserLoginData.Id);
                token = Social.UserLoginData.Token;
                // Posting a score gives the log more to betray than the login alone.
                Social.PostScore("board", 10, "all");
                game.Wait(0.5f);
            });
            // The login line is expected from the first launch only; in the second it would mean
            // that a new guest had been made.
            Assert.Equal(launch == 0, device.Log.Contains("Login As Guest"));
            Assert.All([token, "hush-hush", "c8e4b6d0"], secret => Assert.DoesNotContain(secret, device.Log));
        }

        // Compares the whole list, so there must be exactly two ids and both must be the first
        // one.
        Assert.Equal([ids[0], ids[0]], ids);
    }

    [Fact]
    public void TheThreeRivalsGiveWayAsEachIsPassed() => Stage.Play(game =>
    {
        game.StartRun();
        // A full clock and an empty road let the run last through all three rivals.
        game.KeepClockFull();
        game.EmptyRoad();
        var chase = VantorIngameHiScoreCheck.Instance;
        for (int rival = 1; rival <= 3; rival++)
        {
            string name = UiKit.Localized($"fake_username_{rival}");
            game.WaitUntil(() => ShownTexts("IngamePage").Contains(name), what: name);
            Assert.False(chase.HasReachedTopOfTheLeaderboard);
            // The rivals stand at 5000, 10000 and 15000. Each name must be on screen before its
            // distance is passed and gone soon after.
            game.WaitUntil(() => Score.interfaceDistance > 5000 * rival, seconds: 240);
            game.WaitUntil(() => !ShownTexts("IngamePage").Contains(name), what: name + " to go");
        }

        Assert.True(chase.HasReachedTopOfTheLeaderboard);
    });

    [Fact]
    public void TheLeaderboardsFillForEveryChoiceAndNeverLeaveTheLoadingPopupUp() => Stage.Play(game =>
    {
        OpenLeaderboards(game);
        (string Circle, int[] Rows)[] boards = [("Country", [13, 9, 12]), ("Friends", [3, 3, 3]), ("Global", [24, 15, 20])];
        // Zip pairs the counts with the periods in this order, so Country expects 13 rows for
        // AllTime, 9 for Weekly and 12 for Monthly. The player's own row is counted too.
        foreach (var (circle, rows) in boards)
        {
            Choose(circle);
            foreach (var (period, expected) in new[] { "AllTime", "Weekly", "Monthly" }.Zip(rows))
            {
                Choose(period);
                Assert.Equal(expected, Rows(game));
            }
        }

        var service = World.FindByType<EditorKvSocialApiImplementation>()!;
        // After a refused request the board must be empty and not go on showing the rows of the
        // period before.
        service.forcedResponse = ErrorCode.BadRequest;
        Choose("Weekly");
        Assert.Equal(0, Rows(game));

        service.forcedResponse = ErrorCode.Ok;
        // Clicked directly because Choose would wait until the loading popup had gone, and here it
        // has to be seen and interrupted.
        game.Click("RankingsPage/MonthlyButton");
        Assert.Equal("LoadingPopup", game.Popup);
        game.Press(Key.Escape);
        game.Wait(2);
        Assert.Equal("", game.Popup);

        // Saves passing the game each time. The class name is needed because this local function
        // hides the static method.
        void Choose(string choice) => SocialJourneys.Choose(game, choice);
    });

    [Theory]
    [InlineData("Friends")]
    [InlineData("Country")]
    [InlineData("Global")]
    public void EveryBoardOfACircleRanksThePlayerInHisPlaceWithoutGaps(string circle) => Stage.Play(game =>
    {
        // By location on the page: above everybody, among the sample players, below them all, and never driven.
        int[] bests = [4_624, 300, 0, 95];
        OpenLeaderboards(game);
        // The best distances are stored by environment, so the location on the page has to be
        // translated into one first.
        for (int location = 0; location < bests.Length; location++)
            PlayerPersistentData.Instance.bestMeters[(int)VantorGameplay.Instance.EnvironmentFromIdx(location)] = bests[location];
        Choose(game, circle);
        for (int location = 0; location < bests.Length; location++)
        {
            game.Click($"RankingsPage/location{location + 1}");
            game.WaitForPopup("", seconds: 1.3f);
            foreach (string period in (string[])["Weekly", "Monthly", "AllTime"])
            {
                Choose(game, period);
                var rows = Board(game);
                // Describes the board with all its rows and serves as the message when one of the
                // checks below fails.
                string board = $"{circle} {period} at {location}: {string.Join(", ", rows)}";
                // Places must run 1, 2, 3 and so on from the top, with no gap and none shared,
                // even between rows of equal distance.
                Assert.True(rows.Select(row => row.Place).SequenceEqual(Enumerable.Range(1, rows.Count)), board);
                // Pairs each row with the one below it; equal distances are allowed.
                Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.First.Meters >= pair.Second.Meters), board);
                Assert.True(rows.Count(row => row.IsOwn) == 1, board);
                var own = rows.Single(row => row.IsOwn);
                Assert.Equal(bests[location], own.Meters);
                Assert.Equal(Social.UserLoginData.Name, own.Name);
                // The place can serve as a count because the places were found to run from 1: with
                // place 4, the three rows above are compared.
                Assert.True(rows.Take(own.Place - 1).All(row => row.Meters >= own.Meters), board);
            }
        }
    });

    [Fact]
    public void TheBoardsAgreeWithEachOtherAndEveryPlaceHasItsOwn() => Stage.Play(game =>
    {
        OpenLeaderboards(game);

        string[] circles = ["Friends", "Country", "Global"];
        string[] periods = ["Weekly", "Monthly", "AllTime"];
        // Collects all 36 boards first (4 locations, 3 circles, 3 periods), since the checks below
        // compare them across pages.
        Dictionary<(int Location, string Circle, string Period), HashSet<(string Name, int Meters)>> boards = [];
        foreach (string circle in circles)
        {
            Choose(game, circle);
            for (int location = 0; location < 4; location++)
            {
                game.Click($"RankingsPage/location{location + 1}");
                game.WaitForPopup("", seconds: 1.3f);
                foreach (string period in periods)
                {
                    Choose(game, period);
                    var rows = Board(game);
                    Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.First.Meters >= pair.Second.Meters), string.Join(", ", rows));
                    Assert.False(game.Find("RankingsPage/LoginPanel").IsActive, $"{circle} {period} at {location}");
                    // The player's own row is left out, so that the sets hold only the other
                    // drivers. As name and distance are kept together, a driver with another
                    // distance counts as a different entry.
                    boards[(location, circle, period)] = [.. rows.Where(row => !row.IsOwn).Select(row => (row.Name, row.Meters))];
                }
            }
        }

        for (int location = 0; location < 4; location++)
        {
            foreach (string circle in circles)
            {
                // The larger set comes first: whoever is on the weekly board is also on the
                // monthly one with the same distance, and the monthly one lies within AllTime in
                // the same way. A driver whose distance changed with the period would fail here.
                Assert.Subset(boards[(location, circle, "Monthly")], boards[(location, circle, "Weekly")]);
                Assert.Subset(boards[(location, circle, "AllTime")], boards[(location, circle, "Monthly")]);
                // Friends and Country must be contained in Global for the same period; for Global
                // itself this holds trivially.
                foreach (string period in periods)
                    Assert.Subset(boards[(location, "Global", period)], boards[(location, circle, period)]);
            }

            Assert.NotEqual(boards[(location, "Global", "AllTime")], boards[(location, "Country", "AllTime")]);
            // Compares each pair of locations once: location 3 against 0, 1 and 2, location 0
            // against none.
            for (int other = 0; other < location; other++)
            {
                var here = boards[(location, "Global", "AllTime")].OrderByDescending(row => row.Meters).ToList();
                var there = boards[(other, "Global", "AllTime")].OrderByDescending(row => row.Meters).ToList();
                // Two places may share drivers, but neither the leader nor the whole row of
                // distances.
                Assert.NotEqual(there[0].Name, here[0].Name);
                Assert.NotEqual(there.Select(row => row.Meters), here.Select(row => row.Meters));
            }
        }

        // The friends' names stay the same from place to place.
        Assert.Equal(boards[(0, "Friends", "AllTime")].Select(row => row.Name).Order(),
            boards[(3, "Friends", "AllTime")].Select(row => row.Name).Order());
    });

    [Fact]
    public void TheFriendsBoardHoldsTheFriendsOfTheFriendsListAndNobodyToInvite() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.LogIn();
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnInviteFBFriendsRelease));
        string[] invitable = ListedIn("InviteTab", "InviteSection");
        string[] friends = ListedIn("FriendsTab", "FriendsSection");
        Assert.NotEmpty(invitable);
        Assert.NotEmpty(friends);

        game.ClickBoundTo(nameof(UIHomeButton.Signal_OnHomeRelease));
        OpenLeaderboards(game);
        HashSet<string> drivers = [];
        // Global is visited to gather its drivers for the last check. Country is left out, as its
        // drivers have to be on Global too.
        foreach (string circle in (string[])["Friends", "Global"])
        {
            Choose(game, circle);
            for (int location = 0; location < 4; location++)
            {
                game.Click($"RankingsPage/location{location + 1}");
                game.WaitForPopup("", seconds: 1.3f);
                foreach (string period in (string[])["Weekly", "Monthly", "AllTime"])
                {
                    Choose(game, period);
                    var others = Board(game).Where(row => !row.IsOwn).Select(row => row.Name).ToList();
                    drivers.UnionWith(others);
                    // The board is ordered by distance and the list by name, so the names are
                    // sorted before they are compared.
                    if (circle == "Friends")
                        Assert.Equal(friends, others.Order());
                }
            }
        }

        // Somebody to invite does not drive yet: no board, nor the friends list, has anyone of the same first name.
        Assert.Empty(invitable.Select(FirstName).Intersect(drivers.Select(FirstName)));

        // Opens a tab, gives its list time to fill and returns the sorted names. Inactive rows are
        // included, so the list does not depend on which rows are active.
        string[] ListedIn(string tab, string section)
        {
            game.Click($"FBFriendsPopup/{tab}");
            game.Wait(1.5f);
            return [.. game.Find($"FBFriendsPopup/{section}/scroller").GetAllBelow<Transform>(includeInactive: true)
                .Where(part => part.Owner.Name.StartsWith("FriendRow", StringComparison.Ordinal))
                .Select(row => row.Owner.Child<UITextField>("player_name").text).Order()];
        }

        // The part before the first space, or the whole name if it has none.
        static string FirstName(string name) => name.Split(' ')[0];
    });

    [Fact]
    public void TheFriendsBoardShowsEitherFriendsOrTheInvitationToFindSome() => Stage.Play(game =>
    {
        OpenLeaderboards(game);
        Assert.True(Rows(game) > 1);
        Assert.False(game.Find("RankingsPage/LoginPanel").IsActive);

        // From here on the service answers with an error, but the rows already on screen stay
        // until another board is asked for, which choosing Monthly does.
        World.FindByType<EditorKvSocialApiImplementation>()!.forcedResponse = ErrorCode.Undefined;
        Choose(game, "Monthly");
        game.Wait(1);
        // Exactly one row may be left, the player's own, and the panel with the invitation must be
        // up beside it.
        Assert.Equal([true], Board(game).Select(row => row.IsOwn));
        Assert.True(game.Find("RankingsPage/LoginPanel").IsActive);
        Assert.Contains(UiKit.Localized("login_facebook_ranking"), ShownTexts(ScreenNames.RankingsPage));

        // The forced error is still in force, so the panel must go because of the circle and not
        // because friends were found.
        Choose(game, "Global");
        Assert.False(game.Find("RankingsPage/LoginPanel").IsActive);
    });

    [Fact]
    public void EachListOfFriendsRestsWithItsFirstRowClearOfItsHeader() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.LogIn();
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnInviteFBFriendsRelease));
        // The first tab is opened again at the end, to check its resting position after a switch
        // away and back.
        foreach (string tab in (string[])["InviteTab", "FriendsTab", "InviteTab"])
        {
            game.Click($"FBFriendsPopup/{tab}");
            game.Wait(1.5f);
            string section = tab == "InviteTab" ? "InviteSection" : "FriendsSection";
            Rect header = ScreenBoxes.Of(game.Find("FBFriendsPopup/TitleGroup"));
            // Finds the first row by its upper edge and not by its place in the hierarchy; heights
            // grow upwards, so it has the largest YMax.
            Rect first = game.Find($"FBFriendsPopup/{section}/scroller").GetAllBelow<Transform>()
                .Where(part => part.Owner.Name.StartsWith("FriendRow", StringComparison.Ordinal))
                .Select(row => ScreenBoxes.Of(row.Owner)).MaxBy(box => box.YMax);
            // Allows one unit of overlap: with a header beginning at 700, a row may reach 701.
            Assert.True(first.YMax <= header.YMin + 1, $"{tab}: the first row reaches {first.YMax}, the header begins at {header.YMin}");
        }
    });

    /// <summary>
    /// Each character stands for one return to the garage, x with an invitation and a dot without.
    /// In the second case the third, fourth and fifth returns invite, and the sixth does not
    /// because the limit of three is used up.
    /// </summary>
    [Theory]
    [InlineData(false, "......")]
    [InlineData(true, "..xxx.")]
    public void TheGarageInvitesToLogInOnlyAsConfigured(bool invites, string expected) => Stage.Play(game =>
    {
        game.ReachGarage();
        var config = VantorDataLoader.Instance;
        // The counters are changed only for the second case; the first runs with the values the
        // game has loaded.
        if (invites)
            (config.facebookInitialCounter, config.facebookDeltaCounter, config.facebookMaxTimesShown) = (1, 1, 3);

        string seen = "";
        for (int entry = 0; entry < expected.Length; entry++)
        {
            game.StartRun();
            // Filled up in each round, so that an empty tank cannot stop one of the six runs or
            // bring up a popup of its own.
            VantorFuelManager.Instance.Fuel = 3;
            game.PauseRun();
            game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
            game.WaitForPage(ScreenNames.GaragePage);
            game.Wait(1.5f);

            // After two invitations the third goes straight to the login, which says that it is coming soon.
            seen += game.Popup == LoginPopup || ShownTexts(game.Popup).Contains(UiKit.Localized("coming_soon")) ? 'x' : '.';
            if (game.Popup == LoginPopup)
            {
                game.ClickBoundTo(nameof(UIFacebookLoginPopup.Signal_OnLoginWithRewardRelease));
                game.Wait(1.5f);
                // Looks through the whole stack, because a loading popup left behind could lie
                // hidden under another one.
                Assert.False(UIManager.Instance.IsPopupInStack("LoadingPopup"));
            }

            // Clears what is still open, so that the next run can start and no popup is counted
            // twice.
            game.DismissPopups();
        }

        Assert.Equal(expected, seen);
    });

    [Fact]
    public void EveryLoginHandlerReturnsToAUsableScreen() => Stage.Play(game =>
    {
        game.ReachStartPage();
        Attempt(World.FindByType<UIStartPage>()!.Signal_OnFBLoginRelease);
        Attempt(UIRoot.Instance.ShowFBLogin);
        OpenLeaderboards(game);
        Attempt(World.FindByType<UIRankingsPage>()!.OnLoginRequested);
        game.ClickBoundTo(nameof(UIHomeButton.Signal_OnHomeRelease));
        game.WaitForPage(ScreenNames.StartPage);
        game.ReachGarage();
        Attempt(World.FindByType<UIGaragePage>()!.Signal_OnFBLoginRelease);
        // A run that starts shows that the garage still takes input after the last attempt.
        game.StartRun();

        // Some of these buttons are never shown to a guest, so their handlers are called as a button would call them.
        void Attempt(Action<UIButton> logIn)
        {
            // The home button only fills the parameter the handlers ask for. Whatever the login
            // opens must be gone within a second.
            logIn(UIRoot.Instance.HomeButton);
            game.WaitForPopup("", seconds: 1);
        }
    });

    /// <summary>
    /// Goes by way of the start page and returns when the rankings page is up and no popup is open,
    /// so a caller can read the board at once.
    /// </summary>
    static void OpenLeaderboards(GameDriver game)
    {
        game.ReachStartPage();
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnHighscoresRelease));
        game.WaitForPage(ScreenNames.RankingsPage);
        game.WaitForPopup("", seconds: 1.3f);
    }

    /// <summary>Picks a tab, unless it is the one already chosen, and waits for its board.</summary>
    static void Choose(GameDriver game, string choice)
    {
        var tab = game.Find($"RankingsPage/{choice}Button").Require<UIButton>();
        // The chosen tab is the disabled one, so there is nothing to click and no new board to
        // wait for.
        if (tab.State != UIButton.StateType.Disabled)
            game.Click(tab);
        game.WaitForPopup("", seconds: 1.3f);
        // One more frame passes after the popup has gone, before the caller reads the rows.
        game.Step();
    }

    /// <summary>The rows of the board, from the top.</summary>
    static List<(int Place, string Name, int Meters, bool IsOwn)> Board(GameDriver game) => [..
        game.Find("RankingsPage/RankingScroller").GetAllBelow<Transform>(includeInactive: true)
            .Where(part => part.Owner.Name == "player_name")
            .Select(name => name.Parent!)
            .OrderByDescending(row => row.Position.Y)
            .Select(row => (
                int.Parse(Figure(row.Owner, "position/best_meters")),
                row.Owner.Child<UITextField>("player_name").text,
                int.Parse(Figure(row.Owner, "best_meters")),
                row.Owner.Child("backgrounds/bg_you").ActiveSelf))];

    /// <summary>
    /// Takes out the thousands separators so that the text can be parsed: 4,624 becomes 4624.
    /// </summary>
    static string Figure(SceneObject row, string path) => row.Child<UITextField>(path).text.Replace(",", "");

    /// <summary>
    /// Counts the name fields as Board does, inactive ones and the player's own included, but
    /// parses no figures.
    /// </summary>
    static int Rows(GameDriver game) => game.Find("RankingsPage/RankingScroller").GetAllBelow<Transform>(includeInactive: true)
        .Count(part => part.Owner.Name == "player_name");

    /// <summary>
    /// The empty name is what game.Popup gives when no popup is open; it yields no texts, since
    /// there is no screen to look up.
    /// </summary>
    static IEnumerable<string> ShownTexts(string screen) =>
        screen == "" ? [] : World.Require(screen).GetAllBelow<UITextField>().Select(field => field.text);
}
