using static Vantor.Game.ScreenNames;
using static Vantor.Game.UICurrencyPopup;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys;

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

        PlayOnEmpty(game);
        game.Click("FuelRefillPopup/ShopButton");
        game.WaitForPopup(CurrencyPopup);
        Profile.diamonds = 20;
        game.Click("ShopItem6/PurchaseButton");
        game.Click("SingleButtonPopup/OkButton");
        game.WaitForPopup(CurrencyPopup);
        Assert.Equal((0, false), (Profile.diamonds, game.CanClick("ShopItem6/PurchaseButton")));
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
        Assert.Equal((Config.GetShopData(ShopPopupTypes.Money)[^2][0], Config.GetShopData(ShopPopupTypes.Fuel)[1][0]), (coins, fuel));
        Assert.Equal((before.Coins + coins, 100 - coinsPrice - fuelPrice, before.Fuel + fuel, before.Spins), Holdings);

        // Short of diamonds the shop turns to them, but cannot sell any.
        Profile.diamonds = 0;
        game.Click("ShopItem1/PurchaseButton");
        game.WaitUntil(() => game.IsShown("ShopItem1/diamondIcon"));
        game.Click("ShopItem1/PurchaseButton");
        game.Click("SingleButtonPopup/OkButton");
        game.GoHome();
        Assert.Equal((0, GaragePage), (Profile.diamonds, game.Page));
    });

    static void PlayOnEmpty(GameDriver game)
    {
        Tank.Fuel = 0;
        game.ClickBoundTo(nameof(UIGaragePage.Signal_OnPlayRelease));
    }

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
