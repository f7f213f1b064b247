/*
 * Runs the Android and iOS adapters of the game's services against a fake native side.
 * RecordingBridge, installed before the action under test, notes the Java calls as text and can
 * supply their answers. Messages from the device are imitated by sending them by name to the
 * services object or through a dispatcher. The tests then compare the recorded calls, the stored
 * preferences and the log.
 */
using AchievementType = Vantor.Game.VantorAchievements.AchievementType;

namespace Vantor.Game.Tests.Services;

public sealed class DeviceAdapterTests
{
    static SceneObject Services => ServiceStage.Services;

    /// <summary>
    /// The last number counts dropped messages. An empty user answer isn't one of them, while in
    /// the third row both the array and the cut-off token are dropped. A sign-in succeeds only in
    /// the first row, yet every row must report an outcome.
    /// </summary>
    [Theory]
    [InlineData("""{"email":"a@b.example","pictureUrl":"n/a"}""", """{"accessToken":"s3cret","isValid":"True"}""", true, 0)]
    [InlineData("", """{"accessToken":"s3cret","isValid":"False"}""", false, 0)]
    [InlineData("[1]", """{"accessToken":"s3cret","isValid":""", false, 2)]
    [InlineData("""{"email":{},"email":7}""", """{"accessToken":[],"isValid":null}""", false, 1)]
    public void AGoogleSignInEndsWhateverTheAnswersAre(string user, string token, bool succeeds, int dropped) => ServiceStage.Run(game =>
    {
        var bridge = RecordingBridge.Install();
        bool? outcome = null;
        GooglePlusManager.Instance.Login(success => outcome = success);
        // The three answers come in the order of the calls asserted below: login, then user data,
        // then token.
        Services.Send(nameof(JavaNativeGooglePlusImplementation.OnGooglePlusLoginCompleted), "True");
        Services.Send(nameof(JavaNativeGooglePlusImplementation.OnGooglePlusUserDataAvailable), user);
        Services.Send(nameof(JavaNativeGooglePlusImplementation.OnGooglePlusAccessTokenAvailable), token);

        Assert.Equal((succeeds, succeeds ? 1 : 0), (outcome, game.Logged("Login With Google")));
        // The token's text must not reach the log, not even through the report of a malformed
        // message.
        Assert.Equal((dropped, 0), (game.Logged("Dropped a malformed"), game.Logged("s3cret")));
        // Without a usable email the token is still requested, with n/a in its place.
        Assert.Equal(
            ["OnGooglePlusLoginButtonPressed()", "RequestUserData()", $"GetGooglePlusAccessToken({(succeeds ? "a@b.example" : "n/a")})"],
            bridge.CallsTo("com.kelvo.vantor.GooglePlusBindings"));
    }, ("googlePlus.adapter", "android"));

    [Fact]
    public void GooglesPictureCacheForgetsTheLeastRecentOfAHundredAndOne() => ServiceStage.Run(game =>
    {
        // Friends' pictures are requested only after a complete sign-in, here with the least the
        // answers need.
        GooglePlusManager.Instance.Login(null);
        Services.Send(nameof(JavaNativeGooglePlusImplementation.OnGooglePlusLoginCompleted), "True");
        Services.Send(nameof(JavaNativeGooglePlusImplementation.OnGooglePlusUserDataAvailable), "");
        Services.Send(nameof(JavaNativeGooglePlusImplementation.OnGooglePlusAccessTokenAvailable), """{"isValid":"True"}""");
        // The first batch fills the cache with 0 to 99. The second uses 0 again before adding 100,
        // so 1 is now the least recently used and is the one dropped.
        foreach (int[] ids in new int[][] { [.. Enumerable.Range(0, 100)], [0, 100] })
        {
            bool done = false;
            GooglePlusManager.Instance.RequestOtherUsersPicure([.. ids.Select(id => $"{id}")], success => done = success);
            string entries = string.Join(',', ids.Select(id => $$"""{"userId":"{{id}}","pictureUrl":"nowhere"}"""));
            Services.Send(
                nameof(JavaNativeGooglePlusImplementation.OnGooglePlusUsersPicturesAvailable), $$"""{"picureUrlsById":[{{entries}}]}""");
            // Each batch must be finished before the next begins, or the order of use would not be
            // settled.
            game.WaitUntil(() => done);
        }

        var cache = GooglePlusManager.Instance.OtherUsersPicturesByUserId;
        Assert.Equal((100, true, false), (cache.Count, cache.ContainsKey("0"), cache.ContainsKey("1")));
    }, ("googlePlus.adapter", "android"));

    [Fact]
    public void AndroidAcknowledgesProgressSomeTimeAfterItsSignInAndSignsOutOnResume() => ServiceStage.Run(game =>
    {
        game.Load(new SceneObject("Goals", new VantorAchievements()));
        string id = VantorSocial.Instance.GetAchievementID(AchievementType.COINS_MEDIUM);
        VantorAchievements.Instance.AchievementEvent(AchievementType.COINS_MEDIUM, 1895);
        Services.Send(nameof(AndroidSocialImplementation.authenticationSucceededEvent), "");
        // A hundred steps after the sign-in nothing is acknowledged yet; by 130 the progress has
        // been stored as sent.
        game.Step(100);
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt("ach_progr_sent_" + id, 0));
        game.Step(30);
        Assert.Equal((18, 37), (id.Length, EncryptedPlayerPrefs.GetInt("ach_progr_sent_" + id, 0)));

        // Coming back from the background ends the session, so the adapter must no longer report a
        // login.
        game.Minimise(TimeSpan.FromSeconds(1));
        Assert.False(Services.Require<AndroidSocialImplementation>().IsLoggedIn);
    }, ("achievements.adapter", "android"));

    [Fact]
    public void NotificationsDueAtNightComeHalfAnHourApartInTheMorning() => ServiceStage.Run(game =>
    {
        var bridge = RecordingBridge.Install();
        var notifications = Services.Require<VantorLocalNotifications>();
        // It is 21:00 local time. 59 minutes gives 21:59 and stays; 130 gives 23:10 and moves to
        // 07:00, 600 minutes away; 360 gives 03:00 and moves to 07:30. The last, already due at
        // 07:00, is not moved although that time is taken.
        game.Host.UtcNow = new DateTime(2026, 6, 10, 21, 0, 0, DateTimeKind.Local).ToUniversalTime();
        foreach (int minutes in new[] { 59, 130, 360, 600 })
            notifications.ScheduleNotificationWithSafeTimeSpan("Hi", minutes * 60);
        Assert.Equal(
            new[] { 59, 600, 630, 600 }.Select(minutes => $"scheduleLocalNotification(Vantor, Hi, {minutes * 60})"),
            bridge.CallsTo("com.kelvo.LNBindings"));

        notifications.Init();
        notifications.ScheduleLocalNotifications();
        // The four calls made above are skipped. What remains starts with the cancelling of old
        // notifications, followed by seven new ones.
        string[] pass = [.. bridge.CallsTo("com.kelvo.LNBindings").Skip(4)];
        Assert.Equal(("cancelAllLocalNotifications()", 1 + 7), (pass[0], pass.Length));
        // A text still containing this prefix would be a localisation key that was never
        // translated.
        Assert.DoesNotContain(pass, call => call.Contains("notifications_"));
    });

    [Theory]
    [InlineData("Rate", 5, 1)]
    [InlineData("Later", 1, 0)]
    public void TheRatingPromptOpensTheStoreOnlyWhenAsked(string answer, int shown, int links) => ServiceStage.Run(game =>
    {
        // Single throws unless exactly one button carries the answer, so a missing or doubled
        // button fails the test.
        game.Host.AnswerAlert = buttons => buttons.Single(button => button == answer);
        VantorRateIt.Instance.shouldShowPopup = true;
        VantorRateIt.Instance.ShowPopup();
        game.Step(3);

        // Rating raises the stored counter straight to 5 and opens one link; Later counts one
        // showing and opens none.
        Assert.Equal((shown, links), (EncryptedPlayerPrefs.GetInt("rip_shownCounter_" + App.Version, 0), game.Host.OpenedLinks.Count));
    });

    [Fact]
    public void SharesNewsAndFlurryEventsReachTheirJavaClasses() => ServiceStage.Run(game =>
    {
        var bridge = RecordingBridge.Install();
        // The answers must be in place before the new-messages signal below, which makes the game
        // read both counts.
        bridge.Answers["getUnreadMessages"] = 2;
        bridge.Answers["getTotalMessages"] = 5;
        VantorFeeds.Instance.ShareFacebookFeed("Far!");
        VantorFeeds.Instance.ShareTwitterFeed("Far!");
        ObjCDispatcher.Instance.dispatch("KVUtilsNewMessages");
        Services.Add<VantorLogger>().LogPageTimed("garage");

        // Only the last Bundle entry is compared; it carries the configured short link as both
        // text and target.
        Assert.Equal(
            """putString(properties, {"On the store":{"text":"https://get.example","href":"https://get.example"}})""",
            bridge.CallsTo("android.os.Bundle").Last());
        Assert.Equal(["sendTweetWithUrl(Far!, https://get.example)"], bridge.CallsTo("com.kelvo.TWBindings"));
        Assert.Equal((2, 5), (VantorNewsIntegration.Instance.UnreadNews, VantorNewsIntegration.Instance.TotalNews));
        Assert.Equal(["put(id, garage)"], bridge.CallsTo("java.util.HashMap"));
        // The bridge records an object argument by its class name, so the map's content is checked
        // separately above.
        Assert.Equal(["logEvent(pageTimed, java.util.HashMap, True)"], bridge.CallsTo("com.flurry.android.FlurryAgent"));
    }, ("share.shortLink", "https://get.example"));
}
