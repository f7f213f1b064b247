/*
 * Plays whole sessions of the game through a driver and checks what the player holds afterwards:
 * wallet, cars, boosters and level rewards. Tests without a restart run inside Stage.Play; the
 * others launch one Device two or three times, so what a later launch sees must have been saved by
 * an earlier one. Amounts that must survive are kept in locals outside the launch callbacks.
 * BuyBooster and CollectLevel wrap the clicks that several tests share.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorBooster;
using static Vantor.Game.VantorConsumableBonusManager;
using static Vantor.Game.VantorGameplay;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Progress;

public class ProgressJourneys
{
    const int Asia = 1;
    const int Plenty = 100_000;

    /// <summary>
    /// Looked up again at each use, so an assertion after a relaunch does not read car data held
    /// from the launch before.
    /// </summary>
    static PlayerPersistentData.PlayerData FirstCar => Profile.GetPlayerData(CarId.Car_1_europe);
    static PlayerPersistentData.PlayerData SecondCar => Profile.GetPlayerData(CarId.Car_2_europe);
    static PlayerPersistentData.PlayerData LevelCar => Profile.GetPlayerData(CarId.Car_3_europe);
    /// <summary>
    /// A lazy query in the order of the boosters list, not of purchase, so comparing with it checks
    /// the order as well.
    /// </summary>
    static IEnumerable<BoosterType> Equipped => VantorBooster.Instance.boosters.Where(each => each.equipped).Select(each => each.type);

    [Fact]
    public void ANewPlayerWithoutANetworkIsGreetedAtOnceWithAFullTankAndTheFirstDay() => Stage.Play(game =>
    {
        // The limit is one second less than the network timeout, so a boot that sat out a failing
        // request would miss it.
        game.WaitForPage(StartPage, seconds: HttpConnecter.timeoutSeconds - 1);
        Assert.Equal((Config.initCoins, Config.initDiamonds, Config.fuelVisibleInBar, 0), Holdings);

        game.WaitForPopup(DailyBonusPopup);
        game.Wait(1);
        Assert.Equal(1, VantorDailyBonusManager.Instance.DaysInARow);
        string[] shown = [.. World.FindAllByType<UITextField>().Select(field => field.ShownText)];
        // Assert.All passes on an empty list, so this makes sure the underscore check has texts to
        // look at.
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.DoesNotContain('_', text));
    });

    [Fact]
    public void ClosingTheWindowInTheBoosterShopKeepsEveryPurchase()
    {
        using var device = new Device();
        int coins = Plenty, diamonds = Plenty, speed = 0;
        device.Launch(game =>
        {
            game.ReachGarage();
            game.SetWallet(coins, diamonds);
            // The new speed and the costs are worked out before the first click, while the car
            // still has its old maxSpeed.
            speed = FirstCar.maxSpeed + 1;
            coins -= VantorEconomy.Instance.GetCarUpgradeCost(FirstCar, nameof(FirstCar.maxSpeed)) + SecondCar.cost;
            coins -= (int)VantorEconomy.Instance.GetBoostPrice(BoosterType.Shield);
            diamonds -= (int)(Config.tiersBuyFor[Asia] + VantorEconomy.Instance.GetBoostPrice(BoosterType.DoubleCoins));

            game.Click("CarInfoItem2");
            game.SelectCar(location: 0, car: 1);
            game.Click("purchaseCar");
            game.SelectLocation(Asia);
            game.Click("ParkingLotLockedXP/BuyParkingLotButton");
            game.LetPopupsPass();
            game.ReachBoosterShop();
            BuyBooster(game, BoosterType.Shield);
            BuyBooster(game, BoosterType.DoubleCoins);
        });
        Assert.DoesNotContain("coins", File.ReadAllText(Path.Combine(device.Folder, Preferences.FileName)));

        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Equal((coins, diamonds), (Holdings.Coins, Holdings.Diamonds));
            Assert.Equal((speed, true, false), (FirstCar.maxSpeed, SecondCar.owned, Profile.IsParkingLotLocked(Asia)));
            Assert.Equal([BoosterType.Shield, BoosterType.DoubleCoins], Equipped);

            // Starting a run uses up the equipped boosters: their effects show here, and the next
            // launch finds none equipped although this run was cut off.
            game.StartRun();
            Assert.Equal((true, 2), (VantorGameplay.Instance.player.HasShield, (int)VantorGameplay.Instance.moneyMultiplier));
        });
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.Empty(Equipped);
        });
    }

    [Fact]
    public void TheMultiplePackFillsTheRestForItsOwnPriceAndNothingIsSoldTwice() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        game.SetWallet(Plenty, 0);
        BuyBooster(game, BoosterType.Turbo);
        int coins = Holdings.Coins;

        // Turbo is already equipped, so a second purchase is refused with a popup. It is dismissed
        // so that the empty popup name checked at the end speaks for the pack.
        Assert.False(VantorBooster.Instance.GetBoosterById(BoosterType.Turbo)!.TryBuying(1, false, false));
        Assert.Equal(SingleButtonPopup, game.Popup);
        game.DismissPopups();

        // No card of the shop sells the pack.
        Assert.True(VantorBooster.Instance.GetBoosterById(BoosterType.MultiplePack)!.TryBuying(1, false, false));
        // Slots is sorted by enum value to match the order of Equipped; equality means the slots'
        // boosters are equipped and nothing else is.
        Assert.Equal(UIInAppPage.Slots.Order(), Equipped);
        Assert.Equal((coins - (int)Config.GetBoostPrice(BoosterType.MultiplePack), ""), (Holdings.Coins, game.Popup));
    });

    [Fact]
    public void ALevelPaysItsRewardOnceAndAnotherWhenItsCarWasBoughtBeforeARestart()
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.ReachGarage();
            game.SetWallet(0, LevelCar.cost);
            game.SelectCar(location: 0, car: 2);
            game.Click("purchaseLockedCar/PurchaseButton");
            game.WaitForPopup(SingleButtonFeedbackPopup);
            game.DismissPopups();

            ConsumableBonus spins = Config.levelBonusesList.First(bonus => bonus.type == ConsumableType.FreeSpinsPack);
            // The tuple runs coins, diamonds, fuel, spins. The exact quantity with zeros elsewhere
            // also shows that the double input in CollectLevel did not pay twice.
            Assert.Equal((0, 0, 0, spins.quantity), CollectLevel(game, spins.level));
        });
        device.Launch(game =>
        {
            game.ReachGarage();
            // The car tied to this level is already owned, so the alternative reward is paid, here
            // in coins. The purchase dates from the previous launch and has to come back from the
            // save.
            ConsumableBonus alternative = Config.levelBonusesAlternativedictionary[LevelCar.unlockAtLevel];
            Assert.Equal((alternative.quantity, 0, 0, 0), CollectLevel(game, LevelCar.unlockAtLevel));

            int plainLevel = LevelCar.unlockAtLevel + 1;
            // With the listed bonuses for this level removed, the level-up pays diamonds instead.
            VantorConsumableBonusManager.Instance.GetConsumableBonusList().RemoveAll(bonus => bonus.level == plainLevel);
            int diamonds = VantorConsumableBonusManager.Instance.GetDiamondsForLevelUp(plainLevel);
            Assert.Equal((0, diamonds, 0, 0), CollectLevel(game, plainLevel));
        });
    }

    [Theory]
    [InlineData(ConsumableType.CoinsPack)]
    [InlineData(ConsumableType.FuelPack)]
    public void ClosingTheWindowOverALevelsRewardDoesNotLoseIt(ConsumableType type)
    {
        using var device = new Device();
        int expected = 0;
        device.Launch(game =>
        {
            game.ReachGarage();
            ConsumableBonus bonus = Config.levelBonusesList.First(bonus => bonus.type == type);
            // The pack adds to either coins or fuel, so one sum serves both data rows.
            expected = Holdings.Coins + Holdings.Fuel + bonus.quantity;
            game.RankUpTo(bonus.level);
            // The launch ends with the reward uncollected and its popup open; the next one must
            // already hold it when the start page appears.
            Assert.Equal(RankFeedbackPopup, game.Popup);
        });
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.Equal(expected, Holdings.Coins + Holdings.Fuel);
        });
    }

    [Theory]
    [InlineData(ConsumableType.FreeSpinsPack)]
    [InlineData(ConsumableType.CoinsPack)]
    [InlineData(ConsumableType.GemsPack)]
    public void ALevelsPackSaysHowMuchItPays(ConsumableType type) => Stage.Play(game =>
    {
        game.ReachGarage();
        ConsumableBonus bonus = Config.levelBonusesList.First(bonus => bonus.type == type);
        var paid = CollectLevel(game, bonus.level, out string shown);
        int gained = paid.Coins + paid.Diamonds + paid.Fuel + paid.Spins;
        Assert.Equal(bonus.quantity, gained);
        // The trailing space keeps a longer number from matching: for 50, a text starting with 500
        // fails.
        Assert.StartsWith($"{UIRoot.Instance.FormatTextNumber(gained)} ", shown);
    });

    /// <summary>
    /// Cards count from 1 and slots from 0, so the type at index 2 is ShopItem3. A type missing
    /// from Slots gives index -1 and so ShopItem0.
    /// </summary>
    static void BuyBooster(GameDriver game, BoosterType type) =>
        game.Click($"InAppPage/ShopItem{Array.IndexOf(UIInAppPage.Slots, type) + 1}/BuyBoosterButton");

    /// <summary>Reaches a level, collects impatiently, and returns what that added to the player's holdings.</summary>
    static (int Coins, int Diamonds, int Fuel, int Spins) CollectLevel(GameDriver game, int level) => CollectLevel(game, level, out _);

    /// <param name="shown">What the popup said the reward was.</param>
    static (int Coins, int Diamonds, int Fuel, int Spins) CollectLevel(GameDriver game, int level, out string shown)
    {
        var before = Holdings;
        game.RankUpTo(level);
        // The text is read before the click that closes the popup.
        shown = game.Find(RankFeedbackPopup).Require<UIRankFeedbackPopup>().bonusRewardText.text;
        game.Click("RankFeedbackPopup/CollectButton");
        // Escape follows the click at once, so a reward paid on both inputs would show in the
        // returned difference.
        game.Press(Key.Escape);
        game.WaitUntil(() => game.Popup != RankFeedbackPopup);
        game.LetPopupsPass();
        var after = Holdings;
        return (after.Coins - before.Coins, after.Diamonds - before.Diamonds, after.Fuel - before.Fuel, after.Spins - before.Spins);
    }
}
