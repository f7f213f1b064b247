/*
 * Checks advertising, purchases and reports: rewarded videos for coins and fuel, interstitials,
 * the events of a session, and the sponsors' pictures. The tests walk through pages and popups
 * with a GameDriver and set up managers directly where a case needs certain values. Tests that
 * need several launches, another date or the finished log use a Device, which keeps the player's
 * state from one launch to the next; the others run in a single Stage.Play.
 */
using System.Text.RegularExpressions;

namespace Vantor.Journeys.Services;

public sealed class CommerceJourneys
{
    /// <summary>
    /// The tests tell whether an ad is up by this screen name.
    /// </summary>
    const string Ad = "PlaceholderAd";

    [Fact]
    public void FreeCoinsPayOnceAfterThePlaceholderWhichKeepsAllInputFromTheGame() => Stage.Play(game =>
    {
        game.ReachStartPage();
        float coins = PlayerPersistentData.Instance.coins;
        // The position is taken before the ad covers the button, so that the tap below lands
        // exactly where the button lies.
        Vector2 button = GameDriver.PointOf(World.FindByType<UIStartPage>()!.FreeCoinsItem);
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnFreeCoinsRelease));
        game.Tap(button);
        game.Press(Key.Escape);
        game.Wait(9);
        // After nine seconds the ad is still up, and neither the tap nor Escape has opened a popup
        // or changed the coins.
        Assert.Equal((true, "", coins), (game.IsShown(Ad), game.Popup, PlayerPersistentData.Instance.coins));

        game.WaitForPopup("SingleButtonPopup", seconds: 2);
        game.DismissPopups();
        // Had the tap got through, a second ad or another payment would show in these eleven
        // seconds.
        game.Wait(11);
        Assert.Equal((false, coins + 100), (game.IsShown(Ad), PlayerPersistentData.Instance.coins));
    });

    [Fact]
    public void ThreeFuelVideosAreAllUntilTheNextAdDay()
    {
        using var device = new Device();
        device.Launch(game =>
        {
            for (int video = 0; video < 3; video++)
            {
                Assert.True(OffersAVideoForAnEmptyTank(game));
                game.ClickBoundTo(nameof(UIFuelRefillPopup.Signal_OnWatchVideoRelease));
                // An empty name means that no popup is open, so this waits for the video and its
                // popups to end.
                game.WaitForPopup("", seconds: 12);
                Assert.Equal(1, VantorFuelManager.Instance.Fuel);
            }

            Assert.False(OffersAVideoForAnEmptyTank(game));
        });

        // Midnight has passed, but the ad day began at noon.
        device.Date += TimeSpan.FromHours(20);
        device.Launch(game => Assert.False(OffersAVideoForAnEmptyTank(game)));
        // It is now 25 hours after the first launch, longer than an ad day, so a noon must have
        // passed.
        device.Date += TimeSpan.FromHours(5);
        device.Launch(game => Assert.True(OffersAVideoForAnEmptyTank(game)));
    }

    [Fact]
    public void InterstitialsSpareNewPlayersRunsAndPurchasers() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var policy = VantorInterstitialsManager.Instance;
        // Counting from the present session number keeps the expected false, false, true
        // independent of sessions already counted.
        int sessionsToSkip = VantorSessionsManager.Instance.GetSessionCounter() + 3;
        policy.SetConfigParameters(true, sessionsToSkip, maxPerSession: 5, maxPerDay: 5);
        // With these two trigger points off, they cannot add to the one ad counted for today.
        policy.SetTriggerPointEnabled("MissionCompleted", false);
        policy.SetTriggerPointEnabled("LevelUp", false);
        policy.OnConfigParametersParsed();

        Assert.Equal([false, false, true], [ComingHomeShowsAnAd(), ComingHomeShowsAnAd(), ComingHomeShowsAnAd()]);
        Assert.Equal(1, VantorDaysCounterForAdvertising.Instance.InterstitialsShownToday);

        game.StartRun();
        // One ad of the five allowed has been shown, so it is the run and not the limit that must
        // hold this one back.
        policy.TriggerInterstitial(VantorInterstitialsManager.TriggerPoint.BackToMainScreen);
        Assert.False(game.IsShown(Ad));

        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(ScreenNames.GaragePage);
        VantorInAppManager.Instance.SaveUserIsPurchaser();
        Assert.False(ComingHomeShowsAnAd());

        // Goes from the garage to the start page and gives an ad one second to appear. It then
        // waits until the ad is gone, so that the next call starts with a clear screen.
        bool ComingHomeShowsAnAd()
        {
            game.ReachGarage();
            game.ClickPastPopups(nameof(UIHomeButton.Signal_OnHomeRelease));
            game.WaitForPage(ScreenNames.StartPage);
            bool shown = game.TryWaitUntil(() => game.IsShown(Ad), seconds: 1);
            game.WaitUntil(() => !game.IsShown(Ad));
            game.Step(2);
            return shown;
        }
    });

    [Fact]
    public void ASessionReportsItsEventsAndTheRunsTimeLeavesOutPauses()
    {
        using var device = new Device();
        double driven = 0;
        device.Launch(game =>
        {
            game.ReachBoosterShop();
            // Sums the master clock's steps while the in-game page is up, as a measure of the run
            // that does not depend on the reported one.
            game.BeforeFrame += () => driven += game.Page == ScreenNames.IngamePage ? TimeManager.Instance.MasterSource.DeltaTime : 0;
            game.StartRun();
            game.Wait(3);
            game.PauseRun();
            game.Wait(30);
            game.ClickBoundTo(nameof(UIPausePopup.Signal_OnResumeRelease));
            game.ReachResults();

            // The mission was missed, and backing out of the offer to skip it leads to the garage.
            game.WaitForPopup("SkipMissionPopup", seconds: 20);
            game.DismissPopups();
            game.WaitForPage(ScreenNames.GaragePage);
            game.ReachGarage();
            // Pays for the upgrade bought by the next click, from which the purchase and upgrade
            // events come.
            PlayerPersistentData.Instance.IncrementCurrency(PriceData.CurrencyType.FirstCurrency, 10_000);
            game.ClickPastPopups(nameof(UIGaragePage.Signal_OnStatButtonPressed));
            game.Wait(1);
        });

        // Takes om_load wherever it stands and otherwise the word after the TrackEvent prefix,
        // which the lookbehind leaves out of the match. The result keeps the order of the log.
        string[] events = [.. Regex.Matches(device.Log, @"om_load|(?<=TrackEvent - name: )\w+").Select(match => match.Value)];
        string[] expected =
            ["om_load", "om_user", "kv_info", "kv_run", "kv_endrun_mission", "kv_virtual_purchase", "kv_car_upgrade",
                "kv_session_finished"];
        // Intersect drops repeats and events not listed, so only the presence of the eight is
        // checked here; the next line fixes the first and the last.
        Assert.Equal(expected.Order(), events.Intersect(expected).Order());
        Assert.Equal(("om_load", "kv_session_finished"), (events[0], events[^1]));
        // The pause alone lasts 30 seconds, so counting it would break the upper limit.
        Assert.InRange(driven, 3, 25);
        // The log holds whole seconds, hence the tolerance of one: 12.6 driven agrees with a
        // logged 12 or 13.
        Assert.Equal(driven, int.Parse(Regex.Match(device.Log, @"run_time: (\d+)").Groups[1].Value), 1.0);
    }

    [Fact]
    public void BillboardsShowTheShippedFiles() => Stage.Play(game =>
    {
        game.ReachStartPage();
        foreach (var (index, sponsor) in new[] { "fizzwick", "gripmoor", "noodlenaut" }.Index())
            Assert.Equal(Assets.Texture("sponsors/" + sponsor).GetPixels(), SponsorPictures.Material(index).Texture!.GetPixels());
    });

    [Fact]
    public void AMissingSponsorFileLeavesTheHousePoster() => Stage.Play(game =>
    {
        const string Pictures = "assets/textures/sponsors";
        var folder = Directory.CreateDirectory(Path.Combine(game.Host.DataFolder, Pictures));
        foreach (string file in new[] { "fizzwick.png", "gripmoor.png" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, Pictures, file), Path.Combine(folder.FullName, file));
        // Set before the start page is reached, so that the pictures are looked for in this
        // folder, which lacks the third sponsor's file.
        CoreUtils.forcedDataPath = "file://" + game.Host.DataFolder;
        game.ReachStartPage();

        var sponsors = World.FindByType<ExternalTexturesManager>()!;
        Assert.Equal([false, false, true], sponsors.texturesList.Select(item => item.material.Texture == sponsors.defaultImages[0]));
    });

    /// <summary>
    /// Empties the tank and presses play, which must open some popup; only the refill popup counts
    /// as an offer. It is left open, and the caller's click on the video button relies on that.
    /// </summary>
    static bool OffersAVideoForAnEmptyTank(GameDriver game)
    {
        game.ReachGarage();
        PlayerPersistentData.Instance.SaveFirstTimeFuelFinished();
        VantorFuelManager.Instance.Fuel = 0;
        game.ClickPastPopups(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.WaitUntil(() => game.Popup != "");
        return game.Popup == "FuelRefillPopup";
    }
}
