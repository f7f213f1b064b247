using static Vantor.Game.VantorConsumableBonusManager;
using static Vantor.Game.VantorDailyBonusManager;

namespace Vantor.Game;

/// <summary>Pays a prize of coins, diamonds, fuel or wheel spins, whichever reward gives it: a day of the calendar or a level's bonus.</summary>
public static class PrizePayment
{
    /// <summary>What such a prize is paid in.</summary>
    public enum Kind { Coins, Diamonds, Fuel, Spins }

    /// <summary>Which day of the calendar and which bonus of a level pay in each kind; their other prizes are paid in ways of their own.</summary>
    static readonly (Kind Kind, DailyBonus Day, ConsumableType Bonus)[] Kinds =
    [
        (Kind.Coins, DailyBonus.Coin, ConsumableType.CoinsPack),
        (Kind.Diamonds, DailyBonus.Diamond, ConsumableType.GemsPack),
        (Kind.Fuel, DailyBonus.Fuel, ConsumableType.FuelPack),
        (Kind.Spins, DailyBonus.ExtraSpin, ConsumableType.FreeSpinsPack),
    ];

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    /// <summary>The kind that a day of the calendar pays in; null for a booster, a car or a mystery.</summary>
    public static Kind? KindOf(DailyBonus day) => Kinds.Where(row => row.Day == day).Select(row => (Kind?)row.Kind).FirstOrDefault();

    /// <summary>The kind that a level's bonus pays in; null for a freeze, an unlock or none.</summary>
    public static Kind? KindOf(ConsumableType bonus) => Kinds.Where(row => row.Bonus == bonus).Select(row => (Kind?)row.Kind).FirstOrDefault();

    /// <summary>
    /// Adds a prize to what the player has, and tells of a spin won, so that the wheel's button calls for it. The payer saves in
    /// the same step: the calendar as it pays a day, a run as it is settled. The tank stores its fuel by itself.
    /// </summary>
    public static void Pay(Kind kind, int quantity)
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
                PlayerEvents.TellExtraSpinWon();
                break;
        }
    }
}
