/*
 * Covers the advertising services: rewarded videos, interstitials with their daily and session
 * limits, Chartboost, Fyber and the sponsor billboards. Most tests load the services on a stage,
 * ask a manager for an advert and then play the SDK's part by sending its events. Those about days
 * use a Device, whose stored preferences outlive a launch and whose date can be moved. ReadyAdmob
 * stands in for the AdMob SDK and lets a test raise the callbacks itself.
 */
using TriggerPoint = Vantor.Game.VantorInterstitialsManager.TriggerPoint;

namespace Vantor.Game.Tests.Services;

public sealed class AdTests
{
    static VantorDaysCounterForAdvertising Today => VantorDaysCounterForAdvertising.Instance;

    [Fact]
    public void AVideoPaysItsOwnCallerOnceEvenWhileTheGameIsPaused() => ServiceStage.Run(game =>
    {
        List<string> paid = [];
        // The game's time is stopped, so the video and its reward must run on time that the pause
        // doesn't touch.
        TimeManager.Instance.MasterSource.Pause();
        VantorCoinsService.Instance.WatchVideoForCallback(_ => paid.Add("first"));
        // This request and the third one arrive while the first video is still on, so neither may
        // pay, and neither may take over the reward of the first.
        VantorCoinsService.Instance.WatchVideoForCallback(_ => paid.Add("second"));
        game.Wait(9);
        AndroidVideoAdsManager.Instance.RequestVideoAd(() => paid.Add("third"));
        Assert.Empty(paid);

        game.Wait(15);
        Assert.Equal(["first"], paid);
    });

    [Fact]
    public void ALoadedAdmobVideoGoesFirstAndIsReloadedAfterAFailureAndAClose() => Stage.Run(game =>
    {
        var sdk = new ReadyAdmob();
        // The desk SDK is removed so that ReadyAdmob is the one that serves the videos.
        ServiceStage.Load(game, services => services.With(sdk).Require<DeskAdmobSdk>().RemoveNow());
        int paid = 0;
        // The first load fails, which must start a second one; its events are the Rewarded[1] used
        // below.
        sdk.Rewarded[0].FailedToLoad!("no fill");
        VantorCoinsService.Instance.WatchVideoForCallback(_ => paid++);
        // Showing the video pays nothing yet, and the placeholder advert stays away because AdMob
        // had a video.
        Assert.Equal((1, 0, false), (sdk.Shown, paid, game.IsShown("PlaceholderAd")));

        sdk.Rewarded[1].UserEarnedReward!("coins", 1);
        sdk.Rewarded[1].Closed!();
        // Only the earned reward pays. The close starts another load, which makes three: the
        // first, the one after the failure and this one.
        Assert.Equal((1, 3), (paid, sdk.Rewarded.Count));
    });

    [Fact]
    public void CountsStoredUnderADayFarAheadStartAgainTheNextDay()
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            ServiceStage.Load(game);
            Today.AdvertisingDaysCounterSessionBegin();
            Today.OnVideoAdShown(VantorCoinsService.VideoType.FreeFuel);
            // A stored day far in the future and a negative count imitate damaged preferences;
            // both must be saved for the next launch to meet them.
            EncryptedPlayerPrefs.SetInt("elapsed_days_at_today", 1_000_000);
            EncryptedPlayerPrefs.SetInt("interstitials_shown_today", -50);
            EncryptedPlayerPrefs.Save();
        });
        device.LaunchEmpty(game =>
        {
            ServiceStage.Load(game);
            Today.AdvertisingDaysCounterSessionBegin();
            // On the same date the video count survives and the negative interstitial count reads
            // as 0.
            Assert.Equal((1, 0), (Today.FreeFuelVideosShownToday, Today.InterstitialsShownToday));
        });
        // One day on, the count must restart, even though the stored day was far later than this
        // date.
        device.Date += TimeSpan.FromDays(1);
        device.LaunchEmpty(game =>
        {
            ServiceStage.Load(game);
            Today.AdvertisingDaysCounterSessionBegin();
            Assert.Equal(0, Today.FreeFuelVideosShownToday);
        });
    }

    [Theory]
    [InlineData("sdk")]
    [InlineData("desk")]
    public void AnInterstitialShowsWhenItHasLoadedAndOnlyUpToTheSessionsLimit(string adapter) => ServiceStage.Run(game =>
    {
        var policy = VantorInterstitialsManager.Instance;
        // The condition is false only when both parts are, so Chartboost is off and no
        // interstitial may show before the configuration arrives.
        Assert.False(VantorDataLoader.Instance.enableChartboost || policy.InterstitialCanBePresented);
        policy.SetConfigParameters(true, sessionsToSkip: 0, maxPerSession: 1, maxPerDay: 2);
        // Names of trigger points match whatever their case, and an unknown one is accepted
        // without an error.
        policy.SetTriggerPointEnabled("missioncompleted", false);
        policy.SetTriggerPointEnabled("BACKTOMAINSCREEN", false);
        policy.SetTriggerPointEnabled("NoSuchPoint", true);

        for (int session = 1; session <= 2; session++)
        {
            policy.InterstitialsSessionBegin();
            policy.TriggerInterstitial(TriggerPoint.MissionCompleted);
            // The disabled point spends nothing: the count is still that of the earlier sessions
            // and an interstitial remains available.
            Assert.Equal((session - 1, true), (Today.InterstitialsShownToday, policy.InterstitialCanBePresented));

            policy.TriggerInterstitial(TriggerPoint.LevelUp);
            // The interstitial counts once it has loaded and been dismissed, which also uses up
            // the session's limit of one.
            ServiceStage.Services.Send(nameof(SdkMoPubImplementation.onInterstitialLoadedEvent));
            ServiceStage.Services.Send(nameof(SdkMoPubImplementation.onInterstitialDismissedEvent));
            Assert.Equal((session, false), (Today.InterstitialsShownToday, policy.InterstitialCanBePresented));
        }

        // A new session lifts the session limit, but the two shown already meet the daily limit of
        // two.
        policy.InterstitialsSessionBegin();
        Assert.False(policy.InterstitialCanBePresented);
    }, ("interstitials.adapter", adapter));

    [Theory]
    [InlineData(6, 0)]
    [InlineData(8, 1)]
    public void ChartboostWaitsAWeekAndThenShowsOnce(int daysAway, int shows)
    {
        using var device = new Device();
        device.Launch(game => game.ReachStartPage());
        device.Date += TimeSpan.FromDays(daysAway);
        device.Launch(game =>
        {
            game.ReachStartPage();
            var bridge = RecordingBridge.Install();
            // Configuring twice must not show twice: eight days away still gives one call to the
            // bindings, and six days gives none.
            VantorChartboostManager.Instance.SetConfigParameters(true);
            VantorChartboostManager.Instance.SetConfigParameters(true);
            // Two display messages arrive but the day's count ends at 1, also in the row where the
            // bindings are not called.
            NativeDispatcher.Instance.dispatch("cbDidDisplayInterstitial|1");
            NativeDispatcher.Instance.dispatch("cbDidDisplayInterstitial|0");
            VantorChartboostManager.Instance.ChartboostSessionBegin();

            Assert.Equal((shows, 1), (bridge.CallsTo("com.kelvo.ChartboostBindings").Count(), Today.ChartboostInterstitialsShownToday));
        });
    }

    /// <summary>
    /// A loaded video answers true, an aborted request gets no answer at all, and with no adapter
    /// the answer is false.
    /// </summary>
    [Theory]
    [InlineData("desk", false, new[] { true })]
    [InlineData("desk", true, new bool[0])]
    [InlineData("none", false, new[] { false })]
    public void AFyberVideoLaunchesWhenItLoadsUnlessARunHasBegun(string adapter, bool aborted, bool[] expected) => ServiceStage.Run(game =>
    {
        List<bool> answers = [];
        VantorFyberManager.Instance.LaunchRewardedVideo(answers.Add);
        if (aborted)
            VantorFyberManager.Instance.AbortAnyPendigVideoRequest();
        ServiceStage.Services.Send(nameof(EditorFyberImplementation.onVideoLoadedEvent));

        Assert.Equal(expected, answers);
    }, ("offers.adapter", adapter));

    [Fact]
    public void BillboardsTakeThePreparedAdvertsInTurn() => Stage.Run(game =>
    {
        var manager = SponsorPictures.Manager();
        manager.enableReloadedSDK = manager.preloadReloadedADV = true;
        // Two adverts are prepared for three boards, so the third board takes the first advert
        // again.
        manager.reloadedImages =
            [new() { description = "512x256", zoneId = 7, billboardMaxNum = 2, sourceMaterial = SponsorPictures.Material(0) }];
        MeshRenderer[] boards = [new(), new(), new()];
        game.Load([new SceneObject("Sponsors", manager), .. boards.Select(board => new SceneObject("Board", board).Tagged("Sponsor2"))]);
        // The textures must be prepared before the level starts, since that is when the boards
        // receive them.
        manager.PreloadReloadedTextures();
        manager.OnLevelStarted();

        Assert.Equal(["sponsor0", "sponsor1", "sponsor0"], boards.Select(board => board.SharedMaterial.Name));
        var tag = World.Require("ReloadedObjects/Adv2").Require<DeskAdTag>();
        // Adv2 belongs to the second board: its tag carries the configured zone and the very
        // material that board shows.
        Assert.Equal((7, boards[1].SharedMaterial), (tag.zoneId, tag.material));
    });

    /// <summary>
    /// Serves as both the SDK and the advert it loads, so Shown counts every Show whichever load it
    /// came from. Adverts count as loaded at once.
    /// </summary>
    sealed class ReadyAdmob : Component, IAdmobSdk, IAdmobAd
    {
        public List<AdmobAdEvents> Rewarded { get; } = [];
        public int Shown { get; private set; }
        public bool IsLoaded => true;
        public string TestRewardedUnitId => "";

        /// <summary>
        /// The completion goes through App.Post instead of being called here, and reports one
        /// adapter not ready beside a ready one.
        /// </summary>
        public void Initialize(Action<IReadOnlyList<(string, IAdmobSdk.AdapterState)>> completed) => App.Post(() =>
            completed([("first", IAdmobSdk.AdapterState.NotReady), ("last", IAdmobSdk.AdapterState.Ready)]));

        public IAdmobAd LoadRewardedAd(string adUnitId, AdmobAdEvents events)
        {
            // Events are kept in the order of the loads, which lets a test fail or finish a
            // particular one by index.
            Rewarded.Add(events);
            return this;
        }

        public IAdmobAd LoadInterstitialAd(string adUnitId, AdmobAdEvents events) => this;

        public void Show() => Shown++;
    }
}
