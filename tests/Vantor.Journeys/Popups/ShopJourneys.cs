/*
 * Drives the running game through its currency shop, fuel offers and booster grid, checking both
 * what the player holds and what the screen shows. A journey sets up its state directly through
 * the profile, the tank or stored preferences, then clicks objects by path and waits for the popup
 * or page that should follow. Most run through Stage.Play; those that depend on the window's shape
 * launch a Device of a given size. The helpers at the end share the steps of playing on an empty
 * tank, buying a row and reading the diamonds note.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.UICurrencyPopup;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Popups;

public class ShopJourneys
{
    [Fact]
    public void AnEmptyTankGetsOneGiftThenLeadsToTheShopWhereAFreezeMakesRunsFree() => Stage.Play(game =>
    {
        game.ReachGarage();
        PlayOnEmpty(game);
        game.Click("FuelGiftPopup/ResumeButton");
        game.WaitForPopup("");
        Assert.Equal(Config.firstFuelGift, Tank.Fuel);

        // The same press on an empty tank now brings the refill offer, because the gift was used
        // up above. The order of the two halves therefore matters.
        PlayOnEmpty(game);
        game.Click("FuelRefillPopup/ShopButton");
        game.WaitForPopup(CurrencyPopup);
        // Exactly the price of row 6, so the purchase must leave 0 and the row must then refuse
        // another click.
        Profile.diamonds = 20;
        game.Click("ShopItem6/PurchaseButton");
        game.Click("SingleButtonPopup/OkButton");
        game.WaitForPopup(CurrencyPopup);
        Assert.Equal((0, false), (Profile.diamonds, game.CanClick("ShopItem6/PurchaseButton")));
        // Matches a countdown less than a minute below a whole number of hours, such as 23:59:58.
        // The hours are left open, and the text must be read within the first minute of the
        // freeze.
        Assert.Matches(@"^\d\d:59:\d\d$", game.Text("ShopItem6/tfTime"));

        game.GoHome();
        int fuel = Tank.Fuel;
        game.StartRun();
        Assert.Equal(fuel, Tank.Fuel);
    });

    [Fact]
    public void EachRowSellsWhatItShows() => Stage.Play(game =>
    {
        game.ReachGarage();
        Profile.diamonds = 100;
        var before = Holdings;

        game.OpenShop(ShopPopupTypes.Money);
        int coinsPrice = Buy(game, row: 2, out int coins);
        game.OpenShop(ShopPopupTypes.Fuel);
        int fuelPrice = Buy(game, row: 5, out int fuel);
        // The configured lists run opposite to the rows. With six entries, row r sits at index 6 -
        // r: row 2 reads index 4, which is [^2], and row 5 reads index 1.
        Assert.Equal((Config.GetShopData(ShopPopupTypes.Money)[^2][0], Config.GetShopData(ShopPopupTypes.Fuel)[1][0]), (coins, fuel));
        Assert.Equal((before.Coins + coins, 100 - coinsPrice - fuelPrice, before.Fuel + fuel, before.Spins), Holdings);

        // Short of diamonds the shop turns to them, but cannot sell any, and its packs say so by their look.
        Profile.diamonds = 0;
        game.Click("ShopItem1/PurchaseButton");
        // Every kind of shop uses the same row paths in the same popup, so only the diamond icon
        // tells that the rows have changed. Without this wait the checks below could read the fuel
        // rows.
        game.WaitUntil(() => game.IsShown("ShopItem1/diamondIcon"));
        Assert.All(Enumerable.Range(1, 6), row => Assert.False(game.CanClick($"ShopItem{row}/PurchaseButton")));
        game.GoHome();
        Assert.Equal((0, GaragePage), (Profile.diamonds, game.Page));
    });

    [Fact]
    public void ShortOfDiamondsTheShopSaysHowManyAreMissingAndItsCloseLeadsBackToTheOffer() => Stage.Play(game =>
    {
        game.ReachStartPage();
        EncryptedPlayerPrefs.SetInt("pdck", 3);
        // One diamond in hand makes the shortfall the cost less 1. The coins must stay untouched
        // to the end, where the wallet is compared again.
        game.SetWallet(1_250, 1);
        game.OpenPopup(DailyBonusSequencePopup);
        game.Click("DailyBonusSequencePopup/BuyButton");
        AssertNote(game, $"You need {Config.recoverStreakCost - 1} more diamonds. ");
        game.Click("CurrencyPopup/CloseButton");
        game.WaitForPopup(DailyBonusSequencePopup);
        game.Click("DailyBonusSequencePopup/OkButton");
        game.DismissPopups();

        game.ReachBoosterShop();
        // Two diamonds with one missing means a price of 3, and exercises the singular wording of
        // the note.
        game.SetWallet(1_250, 2);
        var doubler = game.Find(InAppPage).GetAllBelow<UIShopItem>().First(card => card.boosterRef?.type == VantorBooster.BoosterType.DoubleCoins);
        game.Click(doubler.Owner.Child<UIButton>("BuyBoosterButton"));
        AssertNote(game, "You need 1 more diamond. ");
        game.Click("CurrencyPopup/CloseButton");
        game.WaitUntil(() => (game.Page, game.Popup) == (InAppPage, ""));

        // Asked for from the wallet, the shop has no shortfall to tell.
        game.OpenShop(ShopPopupTypes.Diamonds);
        // An empty shortfall leaves just the general sentence, still shown. The coin shop opened
        // next hides the note altogether.
        AssertNote(game, "");
        game.OpenShop(ShopPopupTypes.Money);
        Assert.False(game.IsShown("CurrencyPopup/content/tfDiamondsNote"));
        game.Click("CurrencyPopup/CloseButton");
        game.WaitUntil(() => (game.Page, game.Popup) == (InAppPage, ""));
        Assert.Equal((1_250, 2), (Holdings.Coins, Holdings.Diamonds));
    });

    [Fact]
    public void AVideoRefillsOneUnitOrPaysForAContinue() => Stage.Play(game =>
    {
        game.ReachGarage();
        // Marks the gift as already given, so the empty tank leads straight to the refill offer
        // with its video button.
        Profile.SaveFirstTimeFuelFinished();
        PlayOnEmpty(game);
        game.Click("FuelRefillPopup/VideoButton");
        game.WaitForPopup("", seconds: 15);
        Assert.Equal(1, Tank.Fuel);

        game.StartRun();
        game.RunOutOfTime();
        // Taken after the run has started and ended, so the fuel spent on starting it does not
        // count against the continue.
        var before = Holdings;
        var offer = game.Find(SaveMePopup).Require<UISaveMePopup>().currentItem!;
        // Puts the offer in its video form by hand, so the journey does not depend on which form
        // the popup came up with.
        offer.saveMeButton.Owner.SetActive(false);
        offer.videoNode.SetActive(true);
        game.Click("SaveMePopup/VideoButton");
        game.WaitForPopup("", seconds: 15);
        Assert.Equal((before, IngamePage, false), (Holdings, game.Page, IsClockPaused));
    });

    [Fact]
    public void TheStoresProgressCannotBeDismissedUntilThereIsAResult() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var progress = game.OpenPopup(InAppFeedbackPopup).Require<UIInAppFeedbackPopup>();
        game.Press(Key.Escape);
        // Supplies the result that the popup waits for. The click that follows also proves that
        // Escape left the popup open.
        progress.ShowOkButton();
        game.Click("InAppFeedbackPopup/OkButton");
        Assert.Equal(0, PopupCount);
    });

    [Fact]
    public void OnlyAPackOnSaleCarriesARibbonOrABonus() => Stage.Play(game =>
    {
        game.ReachGarage();
        // Prices one product only, before the shop opens. It appears as row 1, while the rows
        // checked below keep the text for a missing price.
        VantorInAppManager.Instance.AddProductPrice("purchase_diamonds_5", "4.99");
        game.OpenShop(ShopPopupTypes.Diamonds);

        // The first pack is the best value; the third, popular, has no price from the store.
        Assert.Equal("4.99", game.Text("ShopItem1/tfPrice"));
        Assert.True(game.IsShown("ShopItem1/BestValue"));
        Assert.StartsWith("+", game.Text("ShopItem1/tfOldQuantity"));
        foreach (int row in (int[])[2, 3, 4, 5])
        {
            Assert.Equal(VantorInAppManager.PRICE_NOT_AVAILABLE, game.Text($"ShopItem{row}/tfPrice"));
            Assert.False(game.IsShown($"ShopItem{row}/BestValue") || game.IsShown($"ShopItem{row}/SpecialOffer"), $"row {row}");
            Assert.False(game.IsShown($"ShopItem{row}/tfOldQuantity"), $"row {row}");
        }
    });

    /// <summary>The grid of boosters keeps clear of the top bar and leaves it undimmed, so the wallet stays in view.</summary>
    [Theory]
    [InlineData(960, 640)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheBoosterGridLeavesTheWalletInView(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.ReachGarage();
            SceneObject grid = game.OpenPopup(InAppPopup);
            Rect wallet = ScreenBoxes.Of(game.Find("CoinsItem"));
            Rect panel = ScreenBoxes.Of(grid.Child("panel"));
            // Y grows upwards: Y is a box's lower edge and YMax its upper one. A panel reaching
            // 560 under a wallet that begins at 570 passes.
            Assert.True(panel.YMax <= wallet.Y, $"the grid reaches {panel.YMax}, the wallet begins at {wallet.Y}");
            Assert.True(panel.Y >= 0, $"the grid runs off the bottom, to {panel.Y}");
            var shade = grid.GetAllBelow<SpriteRenderer>().First(picture => picture.Owner.Name == "bg_black_gradient");
            var coins = game.Find("CoinsItem").GetBelow<UITextField>()!;
            Assert.True(shade.SortingLayer < coins.sortingLayerID, "the popup's shade dims the wallet");
        });
    }

    /// <summary>
    /// The grid's cards and the counts on their corners stand wholly between its title ribbon and its Play button. The layout
    /// check forgives a touch as wide as a plate's shadow, so a count tucked under the ribbon passes there and is caught here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages.LayoutJourneys.WindowShapes), MemberType = typeof(Pages.LayoutJourneys))]
    public void TheBoosterGridsCardsKeepClearOfItsTitleAndItsPlayButton(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.ReachGarage();
            SceneObject grid = game.OpenPopup(InAppPopup);
            Rect ribbon = ScreenBoxes.OfItself(grid.Child("panel/titleRibbon"));
            Rect play = ScreenBoxes.Of(grid.Child("panel/PlayButton"));
            IEnumerable<SceneObject> parts = grid.GetAllBelow<UIShopItem>()
                .SelectMany(card => (SceneObject[])[card.Owner.Child("Background_normal"), card.Owner.Child("Badge")]);
            // A card's hidden background or badge covers nothing on screen, so it is not measured.
            foreach (SceneObject part in parts.Where(part => part.IsActive))
            {
                Rect box = ScreenBoxes.OfItself(part);
                // Touching edges pass, but any overlap fails. The message rounds to whole units,
                // so an overlap of 0.3 may print two equal numbers.
                Assert.True(box.YMax <= ribbon.Y, $"{part.Path} reaches {box.YMax:0}, the title ribbon comes down to {ribbon.Y:0}");
                Assert.True(box.Y >= play.YMax, $"{part.Path} comes down to {box.Y:0}, the Play button reaches {play.YMax:0}");
            }
        });
    }

    [Fact]
    public void TheBoosterGridStartsThePreparedRun() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        // Counting distinct boosters rather than cards makes a booster shown twice lower the count
        // and fail.
        Assert.Equal(8, game.OpenPopup(InAppPopup).GetAllBelow<UIShopItem>().DistinctBy(card => card.boosterRef).Count());
        game.Click("InAppPopup/PlayButton");
        game.WaitUntil(() => VantorGameplay.Instance.gameplaystarted);
    });

    /// <summary>
    /// The shortfall is joined directly to the general sentence, so a caller's text must end in a
    /// space, or be empty when nothing is missing.
    /// </summary>
    static void AssertNote(GameDriver game, string shortfall)
    {
        game.WaitForPopup(CurrencyPopup);
        Assert.Equal(shortfall + Config.GetLocaleString("diamonds_earned"), game.Find("CurrencyPopup/content/tfDiamondsNote").Require<UITextField>().text);
        Assert.True(game.IsShown("CurrencyPopup/content/tfDiamondsNote"));
    }

    /// <summary>
    /// Needs the garage page, whose play button it presses. Which popup follows depends on whether
    /// the gift was already given, so the caller waits for it.
    /// </summary>
    static void PlayOnEmpty(GameDriver game)
    {
        Tank.Fuel = 0;
        game.ClickBoundTo(nameof(UIGaragePage.Signal_OnPlayRelease));
    }

    /// <summary>
    /// Expects the shop to be open and leaves it open for the next step. Both numbers are read
    /// before the click, so they are what the row promised. Commas are stripped because int.Parse
    /// rejects "12,000" by default; the price must be plain digits.
    /// </summary>
    static int Buy(GameDriver game, int row, out int quantity)
    {
        quantity = int.Parse(game.Text($"ShopItem{row}/tfQuantity").Replace(",", ""));
        int price = int.Parse(game.Text($"ShopItem{row}/tfPrice"));
        game.Click($"ShopItem{row}/PurchaseButton");
        game.Click("SingleButtonPopup/OkButton");
        game.WaitForPopup(CurrencyPopup);
        return price;
    }
}
