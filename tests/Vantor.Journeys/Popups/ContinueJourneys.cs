/*
 * Checks the offer to continue a run once its time is up: its price, its kind, its countdown and
 * the ways to take or decline it. RunOut ends the time and returns the item on offer, and Accept
 * takes it and checks that the run goes on, so a test alternates the two after StartRun and
 * EmptyRoad. The last test feeds the game a configuration of its own, to show that the clock and
 * the countdown follow it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Vantor.Game.PriceData;
using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Popups;

public class ContinueJourneys
{
    [Fact]
    public void TheFirstContinueCostsCoinsTheNextOnesDiamondsAndAnExpiredOfferEndsTheRun() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        (Profile.coins, Profile.diamonds) = (50_000, 10);

        var first = RunOut(game);
        Assert.Equal((CurrencyType.FirstCurrency, true), (first.currentCurrency, first.price > 0));
        Accept(game);
        Assert.Equal((50_000 - first.price, 10), (Holdings.Coins, Holdings.Diamonds));

        // The second and third offers cost 1 and 2 diamonds, so the 10 at the start become 10 - 1
        // - 2 = 7.
        foreach (int price in (int[])[1, 2])
        {
            var next = RunOut(game);
            Assert.Equal((CurrencyType.SecondCurrency, price), (next.currentCurrency, next.price));
            Accept(game);
        }

        Assert.Equal(7, Profile.diamonds);

        // Past the advice that the results page gives after a first failed mission.
        UIRewardPage.skipMissionCounter = 0;
        RunOut(game);
        // Stops just short of the end: the offer must still stand 0.2 seconds before its time and
        // be gone within the half second after that.
        game.Wait(Config.saveMePopupDuration - 0.2f);
        Assert.Equal(SaveMePopup, game.Popup);
        game.WaitForPage(RewardPage, seconds: 0.5f);
        Assert.Equal((0, false), (PopupCount, IsClockPaused));
    });

    [Fact]
    public void APlayerWhoCannotPayVisitsTheShopAndFindsTheOfferWaiting() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        (Profile.coins, Profile.diamonds) = (0, 100);
        RunOut(game);
        game.Wait(2);
        game.Click("SaveMeButton");
        game.WaitForPopup(CurrencyPopup);

        // Stays in the shop for the offer's whole duration. The bar must still be almost full
        // afterwards, so the time spent there may not count.
        game.Wait(Config.saveMePopupDuration);
        game.Click("ShopItem3/PurchaseButton");
        game.Click("SingleButtonPopup/OkButton");
        game.Click("btHome");
        game.WaitForPopup(SaveMePopup);
        Assert.Equal(1, PopupCount);
        Assert.True(game.Find("SaveMePopup/bar_orange_bg").Transform.LocalScale.X > 0.95f);
        Assert.False(game.IsShown("CurrencyBar"));

        Accept(game);
    });

    [Fact]
    public void TheOfferFitsTheMomentAndFourSkipsDeclineIt() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        // State is staged so that the offer must be ThirdBolt, and taking it must start the turbo.
        // The same is done below for HelpingHand.
        VantorGameplay.Instance.turboCounter = 2;
        Profile.coins = 50_000;
        Assert.Equal(UISaveMePopup.SaveMeButtonType.ThirdBolt, RunOut(game).buttonType);
        Accept(game);
        Assert.True(VantorGameplay.Instance.IsTurboActive);

        VantorGameplay.Instance.helpingHandDistance = float.MaxValue;
        Assert.Equal(UISaveMePopup.SaveMeButtonType.HelpingHand, RunOut(game).buttonType);

        // Losing the focus must not put the pause popup over the offer.
        game.SetFocus(false);
        game.SetFocus(true);
        // The offer is checked before each press, so it has to outlast three of them and go with
        // the fourth.
        for (int presses = 0; presses < 4; presses++)
        {
            Assert.Equal(SaveMePopup, game.Popup);
            game.Press(Key.Escape);
        }

        Assert.Equal(RewardPage, game.Page);
    });

    /// <summary>
    /// A published configuration's clock and countdown are the game's: the desktop checks, which act while the offer waits, are
    /// given this one, and a number written in the code in place of the configuration's would leave them racing a shorter offer.
    /// </summary>
    [Fact]
    public void ARunAndItsOfferLastAsLongAsAPublishedConfigurationSays()
    {
        const int RunSeconds = 8, OfferSeconds = 90;
        using var device = new Device();
        File.WriteAllBytes(Path.Combine(device.Folder, VantorDataLoader.configurationZipFile),
            ConfigPacker.Zip(ConfigEdit.ShippedConfig.WithRunAndOffer(RunSeconds, OfferSeconds), ConfigEdit.ShippedTexts.Newer()));
        device.Launch(game =>
        {
            game.StartRun();
            game.EmptyRoad();
            // The clock has been running since the start, so up to one second may be gone already.
            Assert.InRange(VantorGameplay.Instance.gameplayTime, RunSeconds - 1, RunSeconds);

            RunOut(game);
            var offer = game.Find(SaveMePopup).Require<UISaveMePopup>();
            Assert.Equal(OfferSeconds, offer.TimeRemaining, 0.1f);
            float shipped = float.Parse(ShippedCountdown.Match(ConfigEdit.ShippedConfig).Groups[1].Value, CultureInfo.InvariantCulture);
            // Waits a second longer than the shipped countdown. If that were 5 seconds, the offer
            // would have to be still up with 90 - 6 = 84 left.
            game.Wait(shipped + 1);
            Assert.Equal(SaveMePopup, game.Popup);
            Assert.Equal(OfferSeconds - shipped - 1, offer.TimeRemaining, 0.2f);
            Assert.Equal(offer.TimeRemaining / OfferSeconds, game.Find("SaveMePopup/bar_orange_bg").Transform.LocalScale.X, 0.02f);
        });
    }

    /// <summary>
    /// Captures the number in the seconds attribute, with or without a decimal point.
    /// </summary>
    static Regex ShippedCountdown => new("""<Duration seconds="([\d.]+)" />""");

    static UISaveMeItem RunOut(GameDriver game)
    {
        game.RunOutOfTime();
        return game.Find(SaveMePopup).Require<UISaveMePopup>().currentItem!;
    }

    static void Accept(GameDriver game)
    {
        game.Click("SaveMeButton");
        Assert.Equal((0, false), (PopupCount, IsClockPaused));
        game.Wait(2);
        Assert.True(game.IsShown(IngamePage));
        // Measured after two seconds of driving, so the time granted must have been a little more
        // than what is read here.
        Assert.InRange(VantorGameplay.Instance.gameplayTime, 8, 11);
        Assert.True(VantorGameplay.Instance.player.Speed > 5);
    }
}
