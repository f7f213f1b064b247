namespace Vantor.Content.Planted;

/// <summary>Pays a prize and leaves the save to its payer, a rule that saves its own act; or rewards, which saves.</summary>
public static class PlantedPrizes
{
    public static void Pay(int coins) => PlantedPurse.Instance.coins += coins;

    public static void Reward(int coins) => PlantedPurse.Instance.IncrementCurrency(coins);
}
