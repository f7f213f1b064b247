namespace Vantor.Content.Planted;

/// <summary>The one place that sells: it takes the price, hands over what was bought and saves, all in one step.</summary>
public static class PlantedTill
{
    public static bool Buy(int price, int spins)
    {
        PlantedPurse purse = PlantedPurse.Instance;
        if (purse.coins < price)
            return false;
        purse.BuyItem(price);
        purse.ExtraSpin += spins;
        PlantedTank.Instance.Fuel += 0;
        StoredKeys.ExtraSpin.Write(purse.extraSpin);
        purse.Save();
        return true;
    }
}
