using static Vantor.Game.VantorConsumableBonusManager;
using static Vantor.Game.VantorDailyBonusManager;
using Slice = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Game;

/// <summary>
/// Pays a prize of coins, diamonds, fuel, wheel spins or the fuel freeze, and a car that is won, whichever reward gives it: a day
/// of the calendar, a level's bonus or a slice of the wheel.
/// </summary>
public static class PrizePayment
{
    /// <summary>What such a prize is paid in.</summary>
    public enum Kind { Coins, Diamonds, Fuel, Spins, FuelFreeze }

    /// <summary>
    /// Which day of the calendar, which bonus of a level and which slice of the wheel pay in each kind, where one does; their other
    /// prizes (a booster, a car, a mystery, an unlock) are paid in ways of their own.
    /// </summary>
    static readonly (Kind Kind, DailyBonus? Day, ConsumableType Bonus, Slice Slice)[] Kinds =
    [
        (Kind.Coins, DailyBonus.Coin, ConsumableType.CoinsPack, Slice.Coin),
        (Kind.Diamonds, DailyBonus.Diamond, ConsumableType.GemsPack, Slice.Diamond),
        (Kind.Fuel, DailyBonus.Fuel, ConsumableType.FuelPack, Slice.Fuel),
        (Kind.Spins, DailyBonus.ExtraSpin, ConsumableType.FreeSpinsPack, Slice.ExtraSpin),
        (Kind.FuelFreeze, null, ConsumableType.FuelFreeze, Slice.FuelFreeze),
    ];

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    /// <summary>The kind that a day of the calendar pays in; null for a booster, a car or a mystery.</summary>
    public static Kind? KindOf(DailyBonus day) => Kinds.Where(row => row.Day == day).Select(row => (Kind?)row.Kind).FirstOrDefault();

    /// <summary>The kind that a level's bonus pays in; null for an unlock or none.</summary>
    public static Kind? KindOf(ConsumableType bonus) => Kinds.Where(row => row.Bonus == bonus).Select(row => (Kind?)row.Kind).FirstOrDefault();

    /// <summary>The kind that a slice of the wheel pays in; null for a car.</summary>
    public static Kind? KindOf(Slice slice) => Kinds.Where(row => row.Slice == slice).Select(row => (Kind?)row.Kind).FirstOrDefault();

    /// <summary>
    /// Adds a prize to what the player has; a freeze takes no quantity. Spins won away from the wheel are told of, so that the
    /// wheel's button calls for them; the wheel's own are not. The payer, always a rule, saves in the same step: the calendar as
    /// it pays a day, the wheel as it draws, a run as it is settled. The tank stores its fuel and its freeze by itself.
    /// </summary>
    public static void Pay(Kind kind, int quantity, bool atTheWheel = false)
    {
        switch (kind)
        {
            case Kind.Coins:
                Profile.Coins += quantity;
                break;
            case Kind.Diamonds:
                Profile.Diamonds += quantity;
                break;
            case Kind.Fuel:
                VantorFuelManager.Instance.Fuel += quantity;
                break;
            case Kind.Spins:
                Profile.ExtraSpin += quantity;
                if (!atTheWheel)
                    PlayerEvents.TellExtraSpinWon();
                break;
            case Kind.FuelFreeze:
                VantorFuelManager.Instance.StartFuelFreeze();
                break;
        }
    }

    /// <summary>
    /// Spends a spin of the wheel and pays the prize that it draws, the car given when the slice pays none, and stores both: a game
    /// closed or lost before the prize is collected neither loses it nor gives the spin back for another draw.
    /// </summary>
    public static void PaySpin(WheelItem prize, VantorGameplay.CarId car)
    {
        // The tank and the car store themselves; held off, they go to the disk with the spin spent, in one save.
        using Preferences.SaveHold _ = Purchase.AsOneSave();
        Profile.ExtraSpin--;
        if (KindOf(prize.item) is { } kind)
            Pay(kind, prize.quantity, atTheWheel: true);
        else if (car != VantorGameplay.CarId.None)
            GiveCar(car);
        Profile.Save(true);
    }

    /// <summary>A reward of coins or diamonds for something done outside a run (a login, an invitation, a video, a goal): added and saved at once.</summary>
    public static void Reward(PriceData.CurrencyType currency, float value) => Profile.IncrementCurrency(currency, value);

    /// <summary>Fuel given outside a run (a friend's gift, a video, the first empty tank); the tank stores it, and the profile, at once.</summary>
    public static void RewardFuel(int units) => Pay(Kind.Fuel, units);

    /// <summary>Puts a car that was won on sale, and tells the garage, which shows it at its next entry. The car stores the profile.</summary>
    public static void GiveCar(VantorGameplay.CarId car)
    {
        PlayerEvents.TellCarWon(car);
        Profile.GetPlayerData(car).UnlockCar();
    }
}
