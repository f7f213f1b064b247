namespace Vantor.Content.Planted;

/// <summary>The one place that sells: it takes the price, hands over what was bought and saves, all in one step.</summary>
public static class PlantedTill
{
    public static bool Buy(int price, int spins, Action? handOver = null)
    {
        PlantedPurse purse = PlantedPurse.Instance;
        if (purse.coins < price)
            return false;
        purse.BuyItem(price);
        purse.ExtraSpin += spins;
        PlantedTank.Instance.Fuel += 0;
        handOver?.Invoke();
        StoredKeys.ExtraSpin.Write(purse.extraSpin);
        purse.Save();
        return true;
    }

    public static bool BuyFuel(int price, int fuel) => Buy(price, 0, () => PlantedTank.Instance.Fuel += fuel);

    /// <summary>Money bought in the store, added and saved at once.</summary>
    public static void Credit(int coins) => PlantedPurse.Instance.IncrementCurrency(coins);
}
