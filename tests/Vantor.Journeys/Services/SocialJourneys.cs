using KvSocialApiUtils;
using static Vantor.Journeys.OnTheRoad;

namespace Vantor.Journeys.Services;

public sealed class SocialJourneys
{
    const string LoginPopup = "FacebookLoginPopup";

    static KvSocialApiManager Social => KvSocialApiManager.Instance;

    [Fact]
    public void AGuestKeepsHisAccountAndNoSecretIsLogged()
    {
        using var device = new Device();
        string[] secretSettings = ["social.apiKey", "social.hmacKey", "offers.securityToken", "adjust.appToken", "appsFlyer.developerKey"];
        foreach (string key in secretSettings)
            device.Settings[key] = "hush-hush";

        List<string> ids = [];
        string token = "";
        for (int launch = 0; launch < 2; launch++)
        {
            device.Launch(game =>
            {
                game.ReachStartPage();
                Assert.Equal((true, LoginType.Guest), (Social.IsLoggedIn, Social.UserLoginData.Type));
                ids.Add(Social.UserLoginData.Id);
                token = Social.UserLoginData.Token;
                Social.PostScore("board", 10, "all");
                game.Wait(0.5f);
            });
            Assert.Equal(launch == 0, device.Log.Contains("Login As Guest"));
            Assert.All([token, "hush-hush", "c8e4b6d0"], secret => Assert.DoesNotContain(secret, device.Log));
        }

        Assert.Equal([ids[0], ids[0]], ids);
    }

    [Fact]
    public void TheThreeRivalsGiveWayAsEachIsPassed() => Stage.Play(game =>
    {
        game.StartRun();
        game.KeepClockFull();
        game.EmptyRoad();
        var chase = VantorIngameHiScoreCheck.Instance;
        for (int rival = 1; rival <= 3; rival++)
        {
            string name = UiKit.Localized($"fake_username_{rival}");
            game.WaitUntil(() => ShownTexts("IngamePage").Contains(name), what: name);
            Assert.False(chase.HasReachedTopOfTheLeaderboard);
            game.WaitUntil(() => Score.interfaceDistance > 5000 * rival, seconds: 240);
            game.WaitUntil(() => !ShownTexts("IngamePage").Contains(name), what: name + " to go");
        }

        Assert.True(chase.HasReachedTopOfTheLeaderboard);
    });

    [Fact]
    public void TheLeaderboardsFillForEveryChoiceAndNeverLeaveTheLoadingPopupUp() => Stage.Play(game =>
    {
        OpenLeaderboards(game);
        (string Circle, int[] Rows)[] boards = [("Country", [18, 21, 18]), ("Friends", [15, 16, 17]), ("Global", [18, 21, 18])];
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
        service.forcedResponse = ErrorCode.BadRequest;
        Choose("Weekly");
        Assert.Equal(0, Rows(game));

        service.forcedResponse = ErrorCode.Ok;
        game.Click("RankingsPage/MonthlyButton");
        Assert.Equal("LoadingPopup", game.Popup);
        game.Press(Key.Escape);
        game.Wait(2);
        Assert.Equal("", game.Popup);

        void Choose(string choice)
        {
            game.Click($"RankingsPage/{choice}Button");
            game.WaitForPopup("", seconds: 1.3f);
            game.Step();
        }
    });

    [Theory]
    [InlineData(false, "......")]
    [InlineData(true, "..xxx.")]
    public void TheGarageInvitesToLogInOnlyAsConfigured(bool invites, string expected) => Stage.Play(game =>
    {
        game.ReachGarage();
        var config = VantorDataLoader.Instance;
        if (invites)
            (config.facebookInitialCounter, config.facebookDeltaCounter, config.facebookMaxTimesShown) = (1, 1, 3);

        string seen = "";
        for (int entry = 0; entry < expected.Length; entry++)
        {
            game.StartRun();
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
                Assert.False(UIManager.Instance.IsPopupInStack("LoadingPopup"));
            }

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
        game.StartRun();

        // Some of these buttons are never shown to a guest, so their handlers are called as a button would call them.
        void Attempt(Action<UIButton> logIn)
        {
            logIn(UIRoot.Instance.HomeButton);
            game.WaitForPopup("", seconds: 1);
        }
    });

    static void OpenLeaderboards(GameDriver game)
    {
        game.ReachStartPage();
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnHighscoresRelease));
        game.WaitForPage(ScreenNames.RankingsPage);
        game.WaitForPopup("", seconds: 1.3f);
    }

    static int Rows(GameDriver game) => game.Find("RankingsPage/RankingScroller").GetAllBelow<Transform>(includeInactive: true)
        .Count(part => part.Owner.Name == "player_name");

    static IEnumerable<string> ShownTexts(string screen) =>
        screen == "" ? [] : World.Require(screen).GetAllBelow<UITextField>().Select(field => field.text);
}
