using static Vantor.Game.ScreenNames;

namespace Vantor.Pilot;

/// <summary>
/// What a player meets when a price is out of reach, when the results open with advice, and while the calendar's prize is
/// on its way into the wallet.
/// </summary>
sealed class ShortfallViews : IViewCatalogue
{
    public IEnumerable<View> Views =>
    [
        new("popups/short-streak", ShortStreak),
        new("popups/short-booster", ShortBooster),
        new("popups/short-fuel", ShortFuel),
        new("popups/tough-mission", ToughMission),
        new("popups/daily-wallet", DailyWallet),
    ];

    static void ShortStreak(GameDriver game)
    {
        game.ReachStartPage();
        StoredKeys.DailyBrokenAt.Write(3);
        game.SetWallet(1_250, 1);
        game.OpenPopup(DailyBonusSequencePopup);
        game.Shoot("offer");
        game.Click("DailyBonusSequencePopup/BuyButton");
        Linger(game, "shop");
    }

    static void ShortBooster(GameDriver game)
    {
        game.ReachBoosterShop();
        game.SetWallet(1_250, 1);
        var doubleCoins = game.Find(InAppPage).GetAllBelow<UIShopItem>()
            .First(card => card.boosterRef?.type == VantorBooster.BoosterType.DoubleCoins);
        game.Click(doubleCoins.Owner.Child<UIButton>("BuyBoosterButton"));
        Linger(game, "shop");
    }

    /// <summary>A freeze that ends while the boosters are chosen leaves an empty tank, and PLAY asks for fuel.</summary>
    static void ShortFuel(GameDriver game)
    {
        game.ReachGarage();
        VantorFuelManager.Instance.Fuel = 0;
        VantorFuelManager.Instance.StartFuelFreeze();
        game.ReachBoosterShop();
        game.Minimise(VantorFuelManager.Instance.fuelFreezeTime);
        game.ClickBoundTo(nameof(UIInAppPage.Signal_OnPlayPressed));
        game.WaitForPopup(CurrencyPopup);
        Linger(game, "shop");
    }

    static void ToughMission(GameDriver game)
    {
        game.ReachResults();
        game.WaitForPopup(SkipMissionPopup);
        Linger(game, "advice");
        game.Click("SkipMissionPopup/content/step1/CancelButton");
        game.WaitUntil(() => game.CanClick("HallButton"), seconds: 15);
        Linger(game, "results");
    }

    static void DailyWallet(GameDriver game)
    {
        game.WaitForPage(StartPage, seconds: 30);
        game.WaitForPopup(DailyBonusPopup);
        Linger(game, "open");
        game.Click("DailyBonusPopup/CollectButton");
        game.Wait(0.3f);
        game.Shoot("collecting");
        game.WaitForPopup("", seconds: 4);
        Linger(game, "collected");
    }

    static void Linger(GameDriver game, string picture)
    {
        game.Wait(1);
        game.Shoot(picture);
    }
}
