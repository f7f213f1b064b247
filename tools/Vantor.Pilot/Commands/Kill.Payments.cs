using static Vantor.Game.VantorBooster;
using Shop = Vantor.Game.UICurrencyPopup.ShopPopupTypes;

namespace Vantor.Pilot;

// The moments after something is paid or bought outside a run, when the screen has just shown the new amounts.
public static partial class Kill
{
    const int StagedCoins = 900_000;
    const int StagedDiamonds = 4_000;

    /// <summary>The longest that a victim lingers once the screen shows what was paid, before it tells that it is there.</summary>
    const float LongestLingerSeconds = 1.5f;

    /// <summary>
    /// How many days after the profile was made the game is launched: a day later finds the next daily bonus, two days later a
    /// broken streak.
    /// </summary>
    static int DaysLater(Moment moment) => moment switch
    {
        Moment.DailyBonus or Moment.DailyBonusThenOptions => 1,
        Moment.StreakBought => 2,
        _ => 0,
    };

    /// <summary>
    /// Pays or buys, waits for the screen to show it, and tells what the player has from then on ("won"), and, where what was paid
    /// may still be offered again after a kill, what the player had before ("owed").
    /// </summary>
    static void PayAt(GameDriver game, Moment moment, bool crash)
    {
        Earnings? owed = moment switch
        {
            Moment.DailyBonus => CollectTheDailyBonus(game),
            Moment.DailyBonusThenOptions => CollectTheDailyBonusAndSwitchTheSound(game),
            Moment.StreakBought => BuyTheStreakBack(game),
            Moment.CoinsBought => Staged(game, () => BuyCoins(game)),
            Moment.BoosterBought => Staged(game, () => BuyABooster(game)),
            Moment.SpinsBought => Staged(game, () => BuySpins(game)),
            Moment.SpecialBought or Moment.SpecialUpgraded => Staged(game, () => BuyASpecialVehicle(game, upgrade: moment == Moment.SpecialUpgraded)),
            Moment.CarBought or Moment.CarUpgraded => Staged(game, () => BuyInTheGarage(game, upgrade: moment == Moment.CarUpgraded)),
            Moment.GiftAccepted => Staged(game, () => AcceptAGift(game)),
            Moment.FuelRefilled => Staged(game, () => RefillAUnit(game)),
            Moment.FuelBought => Staged(game, () => BuyFuel(game)),
            Moment.MissionSkipped => SkipTheMission(game, crash),
            _ => throw new ArgumentOutOfRangeException(nameof(moment), moment, "That moment pays nothing outside a run."),
        };
        game.Wait(LongestLingerSeconds * Choice.NextSingle());
        Console.WriteLine($"won {Earnings.Current.Text}");
        if (owed is not null)
            Console.WriteLine($"owed {owed.Text}");
    }

    /// <summary>Gives the player the means to pay, and then pays; nothing is owed once it is paid.</summary>
    static Earnings? Staged(GameDriver game, Action pay)
    {
        game.ReachStartPage();
        FillTheWallet(game);
        pay();
        Disarm();
        return null;
    }

    /// <summary>Fills the wallet, and stores it, so that a kill takes nothing back but what is paid from it.</summary>
    static void FillTheWallet(GameDriver game)
    {
        game.SetWallet(StagedCoins, StagedDiamonds);
        PlayerPersistentData.Instance.Save(true);
    }

    /// <summary>
    /// Takes a bonus day chosen at random, so that every kind of prize comes; until it is on disk, a kill must leave it to be taken
    /// again. The calendar reads its day as it opens.
    /// </summary>
    static Earnings CollectTheDailyBonus(GameDriver game)
    {
        int day = Choice.Next(VantorDailyBonusManager.MaxDailyBonusDays) + 1;
        StoredKeys.DailyDay.Write(day);
        StoredKeys.DailyDaysInARow.Write(day);
        Earnings before = Earnings.Current;
        Arm();
        game.WaitForPopup(ScreenNames.DailyBonusPopup, seconds: 20);
        game.Wait(1);
        game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
        WaitForTheBars(game);
        Disarm();
        return before;
    }

    /// <summary>Buys a broken streak back to a day chosen at random, and takes that day's bonus in the calendar that follows.</summary>
    static Earnings BuyTheStreakBack(GameDriver game)
    {
        game.WaitForPopup(ScreenNames.DailyBonusSequencePopup, seconds: 20);
        FillTheWallet(game);
        StoredKeys.DailyBrokenAt.Write(Choice.Next(VantorDailyBonusManager.MaxDailyBonusDays) + 1);
        Earnings before = Earnings.Current;
        game.Wait(1);
        Arm();
        game.ClickBoundTo(nameof(UIDailyBonusSequencePopup.Signal_OnBuyButtonRelease));
        game.WaitForPopup(ScreenNames.DailyBonusPopup);
        game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
        WaitForTheBars(game);
        Disarm();
        return before;
    }

    /// <summary>
    /// Takes the day's bonus, and then switches the sound off and on again in the options, which the game stores at once: the
    /// bonus is no longer offered once that reaches the disk, so it has to be there too.
    /// </summary>
    static Earnings CollectTheDailyBonusAndSwitchTheSound(GameDriver game)
    {
        Earnings before = CollectTheDailyBonus(game);
        game.WaitForPopup("");
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnOptionsRelease));
        game.WaitForPopup(ScreenNames.OptionsPopup);
        game.ClickBoundTo(nameof(UIOptionsPopup.Signal_OnSoundsRelease));
        game.ClickBoundTo(nameof(UIOptionsPopup.Signal_OnSoundsRelease));
        return before;
    }

    static void BuyCoins(GameDriver game)
    {
        game.OpenShop(Shop.Money);
        float coins = PlayerPersistentData.Instance.Coins;
        string row = $"ShopItem{Choice.Next(UICurrencyPopup.freeCoinsIndex) + 1}/PurchaseButton";
        Arm();
        game.Click(row);
        game.WaitUntil(() => PlayerPersistentData.Instance.Coins > coins, what: "the coins bought");
        WaitForTheBars(game);
    }

    /// <summary>Buys fuel, or the freeze, in the fuel shop.</summary>
    static void BuyFuel(GameDriver game)
    {
        game.OpenShop(Shop.Fuel);
        int row = Choice.Next(UICurrencyPopup.RowCount);
        int diamonds = PlayerPersistentData.Instance.Diamonds;
        Arm();
        game.Click($"ShopItem{row + 1}/PurchaseButton");
        game.WaitUntil(() => PlayerPersistentData.Instance.Diamonds < diamonds, what: $"the fuel of row {row + 1} bought");
        WaitForTheBars(game);
    }

    /// <summary>
    /// Fails a run's goal often enough that the results offer to skip it for diamonds, and takes the offer. Its reward is paid once
    /// its count-up comes, or when the results are left, or at the next run's end: it is owed until then. Closing the game pays it
    /// as leaving the results does, so a close comes once they are left.
    /// </summary>
    static Earnings SkipTheMission(GameDriver game, bool crash)
    {
        game.ReachStartPage();
        FillTheWallet(game);
        game.StartRun();
        game.EmptyRoad();
        game.Wait(1);
        PlayerPersistentData.Instance.Experience = 0;
        UIRewardPage.skipMissionCounter = VantorDataLoader.Instance.GetSkipPopupData("shown_every", 0) - 1;
        VantorSingleRunMissions.DriverMission mission = VantorSingleRunMissions.Instance.CurrentTierMission!;
        game.RunOutOfTime();
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPage(ScreenNames.RewardPage);
        game.WaitForPopup(ScreenNames.SkipMissionPopup, seconds: 15);
        int diamonds = PlayerPersistentData.Instance.Diamonds;
        Arm();
        game.ClickBoundTo(nameof(UISkipMissionPopup.Signal_OnSkipButtonRelease));
        game.WaitUntil(() => mission.done && PlayerPersistentData.Instance.Diamonds < diamonds, what: "the goal skipped");
        WaitForTheBars(game);
        Disarm();
        Earnings skipped = Earnings.Current;
        if (!crash)
            game.ReachGarage();
        return skipped;
    }

    static void BuyABooster(GameDriver game)
    {
        game.ReachBoosterShop();
        game.DismissPopups();
        int slot = Choice.Next(UIInAppPage.Slots.Length);
        Booster booster = VantorBooster.Instance.GetBoosterById(UIInAppPage.Slots[slot])!;
        Arm();
        game.Click($"InAppPage/ShopItem{slot + 1}/BuyBoosterButton");
        game.WaitUntil(() => booster.equipped, what: $"the booster {booster.name}");
        WaitForTheBars(game);
    }

    static void BuySpins(GameDriver game)
    {
        PlayerPersistentData.Instance.extraSpin = 0;
        PlayerPersistentData.Instance.Save(true);
        game.OpenWheel();
        Arm();
        game.ClickBoundTo(nameof(UIWheelPopup.Signal_OnExtraSpinRelease));
        game.WaitUntil(() => PlayerPersistentData.Instance.extraSpin > 0, what: "the spins bought");
        WaitForTheBars(game);
    }

    static void BuyASpecialVehicle(GameDriver game, bool upgrade)
    {
        game.ReachGarage();
        List<UnlockingManager.SpecialCarData> vehicles = UnlockingManager.Instance.specialCarsDataList;
        UnlockingManager.SpecialCarData vehicle = vehicles.Find(offer => offer.locked) ?? throw new PilotException("No special vehicle is left to buy.");
        vehicle.canBeBought = true;
        game.Click("btTrucks");
        game.WaitForPage(ScreenNames.TrucksPage);
        game.LetPopupsPass();
        UIBuyPopup panel = game.Find(ScreenNames.TrucksPage).GetBelow<UIBuyPopup>()!;
        game.Browse(ScreenNames.TrucksPage, () => (int)panel.specialCarIndex, vehicles.IndexOf(vehicle));
        string buy = Choice.Next(2) == 0 ? "BuyNormal" : "BuyAlternative";
        if (!upgrade)
            Arm();
        game.Click(buy);
        game.WaitUntil(() => !vehicle.locked, what: $"the {vehicle.type} bought");
        if (upgrade)
        {
            game.LetPopupsPass();
            int level = vehicle.level;
            Arm();
            game.Click("UpgradeButton");
            game.WaitUntil(() => vehicle.level > level, what: $"the {vehicle.type} upgraded");
        }
        WaitForTheBars(game);
    }

    static void BuyInTheGarage(GameDriver game, bool upgrade)
    {
        game.ReachGarage();
        if (upgrade)
        {
            int bar = Choice.Next(CarStat.All.Length);
            int upgrades = Earnings.Current.Upgrades;
            Arm();
            game.Click($"CarInfoItem{bar + 1}");
            game.WaitUntil(() => Earnings.Current.Upgrades > upgrades, what: "the upgrade");
        }
        else
        {
            // The first car of the first location that the player lacks, put on sale at its list price.
            PlayerPersistentData profile = PlayerPersistentData.Instance;
            var cars = VantorGameplay.Instance.GetCarsFromIndex(0)!.Select(car => profile.GetPlayerData(car.Require<PlayerKinematics>().carId)).ToList();
            PlayerPersistentData.PlayerData car = cars.Find(car => !car.owned) ?? throw new PilotException("No car is left to buy.");
            (car.locked, car.canBeBought) = (false, false);
            game.SelectCar(0, cars.IndexOf(car));
            Arm();
            game.Click("purchaseCar");
            game.WaitUntil(() => car.owned, what: $"the {car.carId} bought");
        }
        WaitForTheBars(game);
    }

    static void AcceptAGift(GameDriver game)
    {
        game.LogIn();
        VantorNotificationManager notifications = VantorNotificationManager.Instance;
        notifications.CheckForFuelGiftNotifications();
        game.WaitUntil(() => notifications.PendingNotifications > 0, what: "a gift");
        game.OpenPopup(ScreenNames.FacebookLoggedPopup);
        game.Click("FacebookLoggedPopup/InviteButton");
        int fuel = Tank.Fuel;
        Arm();
        game.Click("FBGiftReceivedPopup/AcceptButton");
        game.WaitUntil(() => Tank.Fuel > fuel, what: "the gift's fuel");
        WaitForTheBars(game);
    }

    /// <summary>Leaves the tank short, and lets the time of one unit pass.</summary>
    static void RefillAUnit(GameDriver game)
    {
        const float secondsToTheUnit = 2;
        game.ReachGarage();
        Tank.Fuel = Tank.maxFuel - 2;
        VantorSessionsManager.Instance.SetTimer(VantorFuelManager.RefillTimerId, TimeSpan.FromSeconds(secondsToTheUnit), resetTime: true);
        int fuel = Tank.Fuel;

        // Setting the same fuel stores the timer with it.
        Tank.Fuel = fuel;
        Arm();
        game.WaitUntil(() => Tank.Fuel > fuel, what: "a unit of fuel refilled");
        WaitForTheBars(game);
    }

    /// <summary>The currency bar counts what was paid in over a moment.</summary>
    static void WaitForTheBars(GameDriver game)
    {
        const float countingSeconds = 1;
        game.Wait(countingSeconds);
    }
}
