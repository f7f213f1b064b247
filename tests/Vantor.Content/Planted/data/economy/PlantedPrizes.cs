namespace Vantor.Content.Planted;

/// <summary>Pays a prize and leaves the save to its payer, a rule that saves its own act.</summary>
public static class PlantedPrizes
{
    public static void Pay(int coins) => PlantedPurse.Instance.coins += coins;
}
