/*
 * Decides what the career's player buys between runs and makes the purchases through the game's
 * own buttons. Shop is the way in: it spins the wheel, tries for a location, then a special
 * vehicle, then cars and upgrades in the furthest open location, and ends by selecting the car for
 * the next run. The purchases funnel into Buy, which clicks, waits until the profile shows the
 * item as owned and prints the price. Milestones go into the shared figures, where the first run
 * number stays.
 */
using static Vantor.Game.PlayerPersistentData;
using static Vantor.Game.PriceData;
using static Vantor.Game.ScreenNames;

namespace Vantor.Pilot;

// What the player spends on: new places first, then special vehicles and cars, and upgrades with what is not being saved up.
public sealed partial class Career
{
    /// <summary>The player saves up for a car that is no more than this many runs' earnings away.</summary>
    const int RunsOfPatience = 4;

    /// <summary>After this many failures the player has a go at another location's mission.</summary>
    const int FailuresBeforeAChange = 2;

    const int TopSpeedBar = 1;

    /// <summary>
    /// In ascending order, so the last entry is the furthest location open.
    /// </summary>
    static int[] OpenLocations => [.. Enumerable.Range(0, LocationCount).Where(index => !Profile.IsParkingLotLocked(index))];

    static PlayerData[] CarsIn(int location) =>
        [.. Gameplay.GetCarsFromIndex(location)!.Select(car => Profile.GetPlayerData(car.Require<PlayerKinematics>().carId))];

    /// <summary>
    /// Takes the owned car with the highest index as the best, and gives -1 if none is owned.
    /// </summary>
    static int BestCarIn(int location) => Array.FindLastIndex(CarsIn(location), car => car.owned);

    /// <summary>
    /// A car has a price in each currency; this picks whichever of the two is in coins.
    /// </summary>
    static float CoinPrice(PlayerData car) => car.currency == CurrencyType.FirstCurrency ? car.cost : car.alternativeCost;

    /// <summary>Ends in the garage, at the car for the next run.</summary>
    void Shop()
    {
        SpinWheel();
        BuyLocation();
        BuySpecialVehicle();

        // Read after BuyLocation, so that a location bought just now counts.
        int[] open = OpenLocations;
        if (open.Length > 1)
            figures.SecondLocation ??= run;
        if (open.Length == LocationCount)
            figures.AllLocations ??= run;

        BuyCarsAndUpgrades(open[^1]);
        // Every two failures in a row move the choice one location back, and it wraps round. With
        // three open, 0 or 1 failures give the last, 2 or 3 the one before, 4 or 5 the first, and
        // 6 the last again.
        int next = open[^(1 + failuresInARow / FailuresBeforeAChange % open.Length)];
        game.SelectCar(next, BestCarIn(next));
        chosenCar = CarsIn(next)[BestCarIn(next)].carId;
    }

    void BuyLocation()
    {
        // Looks only at the first locked location, and leaves if there is none or the diamonds
        // fall short.
        if (Profile.GetParkingLotLocked() is not [int next, ..] || Profile.Diamonds < VantorDataLoader.Instance.tiersBuyFor[next])
            return;

        game.SelectLocation(next);
        Buy("ParkingLotLockedXP/BuyParkingLotButton", $"location {next + 1}", () => !Profile.IsParkingLotLocked(next));
    }

    void BuySpecialVehicle()
    {
        if (UnlockingManager.Instance.specialCarsDataList.Find(offer => offer is { locked: true, canBeBought: true }) is not { } vehicle
            || (Profile.Diamonds < vehicle.cost && Profile.Coins < vehicle.alternativeCost))
            return;

        game.Click("btTrucks");
        game.WaitForPage(TrucksPage);
        game.LetPopupsPass();
        UIBuyPopup panel = game.Find(TrucksPage).GetBelow<UIBuyPopup>()!;
        game.Browse(TrucksPage, () => (int)panel.specialCarIndex, UnlockingManager.Instance.specialCarsDataList.IndexOf(vehicle));
        // Pays in diamonds when there are enough, and otherwise in coins, which the check at the
        // top has made sure of.
        Buy(Profile.Diamonds >= vehicle.cost ? "BuyNormal" : "BuyAlternative", vehicle.type.ToString(), () => !vehicle.locked);
        ReturnToGarage();
    }

    void BuyCarsAndUpgrades(int location)
    {
        // The first taste of the garage is an upgrade.
        if (figures.FirstUpgrade is null)
            BuyUpgrade(location);

        PlayerData[] cars = CarsIn(location);
        // Looks only past the best owned car, so cheaper cars that were skipped are not bought
        // later. Each purchase raises BestCarIn, which brings the loop to an end.
        while (cars.Skip(BestCarIn(location) + 1).FirstOrDefault(car => !car.locked) is { } next)
        {
            if (!BuyCar(location, Array.IndexOf(cars, next)))
            {
                // With 6000 coins earned by run 5, the limit is 4 * 6000 / 6 = 4000. A car 3500
                // short is worth saving for, so upgrades are skipped too; one 5000 short is not,
                // and the coins go into upgrades. The added 1 counts the tutorial and avoids
                // dividing by zero after it.
                if (CoinPrice(next) - Profile.Coins <= RunsOfPatience * figures.CoinsEarned / (run + 1))
                    return;
                break;
            }
        }

        while (BuyUpgrade(location))
            continue;
    }

    bool BuyCar(int location, int index)
    {
        PlayerData car = CarsIn(location)[index];
        bool atListPrice = Profile.CanAfford(car.currency, car.cost);
        if (!atListPrice && !(car.canBeBought && Profile.Coins >= CoinPrice(car)))
            return false;

        game.SelectCar(location, index);
        // The button depends on the offer: one for a car not marked canBeBought, and for the
        // others the one ending in 2 for the list price or the plain one for the coin price.
        string button = !car.canBeBought ? "purchaseCar" : $"purchaseUnlockedCar/PurchaseButton{(atListPrice ? "2" : "")}";
        Buy(button, car.carId.ToString(), () => car.owned);
        figures.SecondCar ??= run;
        return true;
    }

    /// <summary>Raises the lowest stat of the best car, with top speed kept a little ahead of the rest.</summary>
    bool BuyUpgrade(int location)
    {
        int index = BestCarIn(location);
        PlayerData car = CarsIn(location)[index];
        PlayerGameData limits = Gameplay.GetCarsFromIndex(location)![index].Require<PlayerGameData>();
        // Bars at their maximum drop out, and top speed is ranked 2 below its level. With top
        // speed at 4 and the rest at 3 it ranks as 2 and is raised; at 5 it ties, and the lowest
        // index wins. The result is -1 when no bar can be raised.
        int bar = Enumerable.Range(0, CarStat.All.Length)
            .Where(bar => car.GetStatAmountByIndex(bar) < CarStat.All[bar].Range(limits).Max)
            .OrderBy(bar => car.GetStatAmountByIndex(bar) - (bar == TopSpeedBar ? 2 : 0))
            .FirstOrDefault(-1);
        if (bar < 0 || Profile.Coins < VantorEconomy.Instance.GetCarUpgradeCost(car, CarStat.All[bar].PriceKey))
            return false;

        // Fixed before the click, since the wait in Buy compares the stat with this level.
        int level = car.GetStatAmountByIndex(bar) + 1;
        game.SelectCar(location, index);
        Buy($"CarInfoItem{bar + 1}", $"{CarStat.All[bar].PriceKey} {level}", () => car.GetStatAmountByIndex(bar) == level);
        figures.FirstUpgrade ??= run;
        return true;
    }

    /// <summary>
    /// Notes the wallet before the click, so that the price printed is what was really taken, in
    /// coins if those fell and otherwise in diamonds.
    /// </summary>
    void Buy(string button, string what, Func<bool> isOwned)
    {
        (float coins, int diamonds) = (Profile.Coins, Profile.Diamonds);
        game.Click(button);
        game.WaitUntil(isOwned, what: what);
        print($"         bought {what} for {(Profile.Coins < coins ? $"{coins - Profile.Coins} coins" : $"{diamonds - Profile.Diamonds} diamonds")}");
        game.LetPopupsPass();
    }
}
