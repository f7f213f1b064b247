/*
 * Checks the social client from both ends: the requests it sends and the state it shows after an
 * answer. Scripted loads the services with a ScriptedTransport among them; a test then calls the
 * client, invokes the answer through the transport's Slots and compares Requests. Most of these
 * tests first go through LogInWithFacebook, whose requests stay in the list unless cleared. The
 * last two run without the script, against the transports named in the settings.
 */
using KvSocialApiUtils;

namespace Vantor.Game.Tests.Services;

public sealed class SocialClientTests
{
    static KvSocialApiManager Client => KvSocialApiManager.Instance;

    /// <summary>
    /// The first login sends a login, a store and a level fetch. The second sends just the fetch,
    /// as the guest is remembered, and counts as logged in even when that fetch fails.
    /// </summary>
    [Fact]
    public void AGuestIsLoggedInOnlyOnceTheLevelFetchAnswersAndIsThenRemembered() => Scripted((game, service) =>
    {
        Client.LoginAsGuest();
        service.Slots.loginSuccessCallback!(new("me", "Me", "secret", 5, LoginType.Guest));
        Assert.False(Client.IsLoggedIn);
        // Another player's record comes first, so a client that took the first record instead of
        // looking for its own id would show level 9.
        service.Slots.getDataSuccessCallback!([Record("other", 9), Record("me", 4, 250)]);
        Assert.Equal((true, 4, 250), (Client.IsLoggedIn, Client.lastStoredLevel, Client.lastStoredExperience));

        Client.LoginAsGuest();
        service.Slots.getDataFailCallback!();
        Assert.Equal((true, "me"), (Client.IsLoggedIn, Client.UserLoginData.Id));
        Assert.Equal(["login Guest ", "store level=1", "data secret me", "data secret me"], service.Requests);
    });

    /// <summary>
    /// The value is the level plus the share of it gained: level 3 with 3000 experience gives 3.25.
    /// Neither "2.5" nor "many" is a whole number, so b stays at 0.
    /// </summary>
    [Fact]
    public void TheRankBarTakesTheLastOfADoubledFriendAndSkipsValuesThatAreNoWholeNumbers() => Scripted((game, service) =>
    {
        LogInWithFacebook(service);
        List<FriendData> friends = [new("a", LoginType.Facebook, "1", "A"), new("b", LoginType.Facebook, "2", "B")];
        service.Slots.getFriendsSuccessCallback!(friends);
        service.Slots.getDataSuccessCallback!([Record("a", 7), Record("a", 3, 3000), Record("b", "2.5", "many")]);

        Assert.True(Client.friendsRequestForRankBarReady && Client.friendsPicturesForRankBarReady);
        Assert.Equal(new() { ["a"] = 3.25f, ["b"] = 0 }, Client.LastFriendsExperienceData);
        // The client holds on to the very list it was handed, so logging out empties the test's
        // own variable too.
        Client.Logout();
        Assert.Empty(friends);
    });

    /// <summary>
    /// The scores arrive lowest first and must be sorted. 12000 comes second, behind one rival, and
    /// 3000 comes last, behind all three.
    /// </summary>
    [Fact]
    public void FriendsScoresAreRankedAmongTheThreeFixedRivals() => Scripted((game, service) =>
    {
        LogInWithFacebook(service);
        Client.GetScoresForIngame("board");
        Assert.False(Client.ScoresForIngameAreReady);
        service.Slots.getScoresSuccessCallback!([Score("slow", 3000), Score("fast", 12000)]);

        Assert.True(Client.ScoresForIngameAreReady);
        Assert.Equal(
            ["1 fake_id_02", "2 fast", "3 fake_id_01", "4 fake_id_00", "5 slow"],
            Client.LastRequestedScores!.Select(entry => $"{entry.Rank} {entry.Id}"));
    });

    /// <summary>
    /// The first answer lacks "me", which sets off the second request. Of that second answer just
    /// the player's own entry is kept, so b is left out and the levels are asked for a and me.
    /// </summary>
    [Fact]
    public void ARankingWithoutThePlayerAsksForHisEntryAndIsDroppedWhenTheLevelsNeverCome() => Scripted((game, service) =>
    {
        LogInWithFacebook(service);
        service.Requests.Clear();
        Client.GetScoresForRankingPage(true, false, ScoreType.Weekly, 49, "board", "all");
        service.Slots.getScoresSuccessCallback!([Score("a", 9)]);
        service.Slots.getScoresSuccessCallback!([Score("b", 2), Score("me", 1)]);
        // This adds no line to Requests, since a fetch is already under way.
        Client.GetData(["level"], "dropped while the levels are awaited");
        // The wait for the levels ends between 19 and 21 seconds: the ranking still stands here,
        // and two seconds later it is gone and the transport has been told to stop.
        game.Wait(19);
        Assert.Equal(2, Client.LastRequestedScores!.Count);

        game.Wait(2);
        Assert.Null(Client.LastRequestedScores);
        Assert.Equal(["scores True 49", "scores False 0", "data token a,me", "stop"], service.Requests);
    });

    /// <summary>
    /// One login and five retries make the six requests. The failures after that send nothing more,
    /// though an answer that still comes is accepted: the token changes and the player's id stays.
    /// </summary>
    [Fact]
    public void AnExpiredFacebookTokenIsRetriedFiveTimesAndReplacedWhenTheServiceAnswers() => Scripted((game, service) =>
    {
        VantorFacebookManager.Instance.implementation = new LoggedInFacebook();
        LogInWithFacebook(service);
        service.Requests.Clear();
        game.Minimise(TimeSpan.FromSeconds(5));
        for (int failure = 0; failure < 8; failure++)
        {
            service.Slots.loginFailCallback!();
            // Long enough for the next retry to go out before the next failure is reported.
            game.Wait(2.1f);
        }

        Assert.Equal(Enumerable.Repeat("login Facebook fresh", 6), service.Requests);
        service.Slots.loginSuccessCallback!(new("ignored", "", "renewed", int.MaxValue, LoginType.Facebook));
        Assert.Equal(("me", "renewed"), (Client.UserLoginData.Id, Client.UserLoginData.Token));
    });

    /// <summary>
    /// 4000 and 1200 make 5200, which reaches level 2 with 200 left over. A check that lets
    /// experience only rise would hold back that 200 after the 4000, and the 300 that follows it.
    /// </summary>
    [Fact]
    public void ANewLevelSendsItsExperienceThoughItIsLowerThanTheLastSent() => Scripted((game, service) =>
    {
        LogInWithFacebook(service);
        PlayerPersistentData.Instance.UpdateExperiencePoints(4000, false);
        PlayerPersistentData.Instance.UpdateExperiencePoints(1200, false);
        PlayerPersistentData.Instance.UpdateExperiencePoints(100, false);

        Assert.Equal(["store level=2 experience=200", "store experience=300"], service.Requests[^2..]);
    });

    /// <summary>
    /// No frame passes between the requests and the assertion, so the failures must be reported
    /// inside the calls themselves. Scores have no callback here: a failure shows as ready with a
    /// null list, which keeps a waiting screen from waiting for ever.
    /// </summary>
    [Theory]
    [InlineData("device")]
    [InlineData("none")]
    public void WithoutAServiceEveryRequestFailsAtOnce(string transport) => ServiceStage.Run(game =>
    {
        List<bool> answers = [];
        Client.LoginWithFacebook("token", answers.Add);
        Client.GetFriends(answers.Add);
        Client.ReceiveAllNotifications(_ => answers.Add(true), () => answers.Add(false));
        Client.GetScoresForIngame("board");

        Assert.Equal([false, false, false], answers);
        Assert.Equal((false, true, null), (Client.IsLoggedIn, Client.ScoresForIngameAreReady, Client.LastRequestedScores));
    }, ("social.transport", transport));

    /// <summary>
    /// The answer takes a moment to come, and it is an empty list rather than null.
    /// </summary>
    [Fact]
    public void TheOfflineTransportAnswersNoIdsWithNoRecords() => ServiceStage.Run(game =>
    {
        Client.GetData(["level"], []);
        game.Wait(0.3f);
        Assert.Empty(Client.LastRetrievedDataList!);
    });

    /// <summary>
    /// The transport joins the services object before the load, so that the client finds it on
    /// starting and fills Slots before the script runs.
    /// </summary>
    static void Scripted(Action<GameDriver, ScriptedTransport> script) => Stage.Run(game =>
    {
        var transport = new ScriptedTransport();
        ServiceStage.Load(game, services => services.With(transport));
        script(game, transport);
    });

    /// <summary>
    /// Answers both steps of a login, as the client counts as logged in only after the level fetch.
    /// The empty answer leaves the player without a stored level.
    /// </summary>
    static void LogInWithFacebook(ScriptedTransport service)
    {
        Client.LoginWithFacebook("facebook");
        service.Slots.loginSuccessCallback!(new("me", "Me", "token", 0, LoginType.Facebook));
        service.Slots.getDataSuccessCallback!([]);
    }

    /// <summary>
    /// The values are objects so that a test can send text where a number belongs. An experience
    /// left out is still sent, as a null value.
    /// </summary>
    static RetrievedData Record(string id, object level, object? experience = null) =>
        new(id, [new("level", level, true), new("experience", experience, true)]);

    /// <summary>
    /// Entries differ in id and score alone, so differing ranks in a result were worked out by the
    /// client.
    /// </summary>
    static ScoreData Score(string id, long score) => new(id, id, "PT", score, 1, LoginType.Facebook, id);

    sealed class LoggedInFacebook : FacebookImplementation
    {
        public override bool IsLoggedIn => true;
        public override string Token => "fresh";
    }
}
