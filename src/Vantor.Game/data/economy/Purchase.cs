using System.Globalization;
using static Vantor.Game.PriceData;

namespace Vantor.Game;

/// <summary>
/// Buys with coins or diamonds, whatever a screen sells: asks the wallet, takes the price, hands over what was bought, saves both
/// in the same step, has the bars redrawn and reports the purchase. A screen only tells the player when the wallet is short.
/// </summary>
public static class Purchase
{
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    /// <summary>The moment of a purchase at which analytics hears of it.</summary>
    public enum Reporting { Last, BeforePaying, OncePaid }

    /// <summary>
    /// What is sold and how it is told: the price, the product id that analytics hears (none for a purchase it does not hear of), and
    /// the bought-item popup, if one names it.
    /// </summary>
    public sealed record Sale(CurrencyType Currency, float Price, string? ProductId)
    {
        /// <summary>"standard", "upgrade" or "unlock", as analytics counts it.</summary>
        public string Type { get; init; } = "standard";

        /// <summary>The currency that analytics hears; locations and special vehicles are reported in diamonds whatever they cost.</summary>
        public CurrencyType? ReportedIn { get; init; }

        /// <summary>The popup that celebrates what was bought, if any.</summary>
        public PlayerEvents.Purchase? Announced { get; init; }

        /// <summary>Taken back as a reward is paid, with no buy sound: the streak bought back and coins bought with diamonds.</summary>
        public bool Quiet { get; init; }

        /// <summary>Handed over before the price is taken, as a skipped goal is, whose reward the results may pay on the spot.</summary>
        public bool HandedOverFirst { get; init; }

        /// <summary>When analytics hears of it: last, as most purchases; first, as the fuel freeze; or once paid, as a location.</summary>
        public Reporting Reported { get; init; }

        /// <summary>
        /// A continue belongs to its run: its price reaches the disk with the run's end, and a run lost in a crash gives it back.
        /// </summary>
        public bool PaidWithTheRun { get; init; }
    }

    /// <summary>Whether the wallet covers the price; a refusal is remembered for the shop that the screen opens.</summary>
    public static bool CanAfford(CurrencyType currency, float price) => Profile.CanAfford(currency, price);

    /// <summary>
    /// Buys, unless the player is short of the currency: the price is taken, <paramref name="handOver"/> makes the item the
    /// player's, and the two are saved together before the bars and analytics hear of it.
    /// </summary>
    public static bool Buy(Sale sale, Action? handOver = null)
    {
        // Nothing is asked of the wallet for a gift, so that a shop opened for a refused price still says what is missing.
        if (sale.Price > 0 && !Profile.CanAfford(sale.Currency, sale.Price))
            return false;

        if (sale.Reported == Reporting.BeforePaying)
            Report(sale);

        // Taking the price and handing over may each save; held off, they reach the disk as one save, the price with what it bought.
        using (AsOneSave())
        {
            if (sale.HandedOverFirst)
                handOver?.Invoke();
            Take(sale);
            if (sale.Reported == Reporting.OncePaid)
                Report(sale);
            if (!sale.HandedOverFirst)
                handOver?.Invoke();
            if (!sale.PaidWithTheRun)
                Profile.Save(true);
        }
        if (!sale.PaidWithTheRun)
            PlayerEvents.TellCurrenciesChanged();
        if (sale.Reported == Reporting.Last)
            Report(sale);
        return true;
    }

    /// <summary>The wheel's pack of spins, for diamonds.</summary>
    public static bool BuySpins()
    {
        int[] pack = VantorDataLoader.Instance.GetExtraSpinData();
        var (spins, cost) = (pack[0], pack[1]);
        return Buy(new(CurrencyType.SecondCurrency, cost, OmniataIds.Product_ExtraSpin), () => Profile.ExtraSpin += spins);
    }

    /// <summary>Coins for diamonds, from the shop.</summary>
    public static bool BuyCoins(int quantity, int price, string productId) =>
        Buy(new(CurrencyType.SecondCurrency, price, productId) { Quiet = true }, () => Profile.IncrementCurrency(CurrencyType.FirstCurrency, quantity));

    /// <summary>Fuel for diamonds. The price is taken first, since the tank stores the profile with the fuel at once.</summary>
    public static bool BuyFuel(int quantity, int price, string productId) =>
        Buy(new(CurrencyType.SecondCurrency, price, productId), () => VantorFuelManager.Instance.Fuel += quantity);

    /// <summary>A day of free runs, for diamonds.</summary>
    public static bool BuyFuelFreeze(int price) =>
        Buy(new(CurrencyType.SecondCurrency, price, "fuel_freeze") { Reported = Reporting.BeforePaying }, VantorFuelManager.Instance.StartFuelFreeze);

    /// <summary>Money bought in the store: it is added and saved at once, whatever the screen shows next.</summary>
    public static void Credit(CurrencyType currency, int amount) => Profile.IncrementCurrency(currency, amount);

    /// <summary>
    /// Holds the saves of an act that pays (a purchase, a prize, a reward) until it is let go, and then makes them as one: a game
    /// killed at any moment has all of the act on disk or none of it, whatever its steps save on their way.
    /// </summary>
    public static Preferences.SaveHold AsOneSave() => Preferences.HoldSaves();

    static void Take(Sale sale)
    {
        if (sale.Quiet)
        {
            Profile.IncrementCurrency(sale.Currency, -sale.Price);
            return;
        }
        PlayerEvents.Purchase told = sale.Announced ?? new(false, "", "", UIBuyFeedbackPopup.ItemBought.Other, "");
        Profile.BuyItem(sale.Currency, sale.Price, told.ShowPopup, told.Title, told.Description, told.Item, told.ItemName);
    }

    /// <summary>
    /// Tells analytics of what the player got for nothing, as a purchase of no price: a car won on the wheel or given by the daily
    /// bonus, a location or a car opened by a level. The last car of a location left to get is told so too.
    /// </summary>
    [PriceInCode("nothing is sold here: what the player got free is told to analytics as a sale at no price")]
    public static void Report(string productId, CurrencyType currency) => Report(new Sale(currency, 0, productId) { Type = "unlock" });

    static void Report(Sale sale)
    {
        if (sale.ProductId is { } product && VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackVirtualPurchase(product, sale.ReportedIn ?? sale.Currency, sale.Price.ToString(CultureInfo.InvariantCulture), sale.Type);
    }
}
