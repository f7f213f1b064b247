namespace Vantor.Content.Planted;

/// <summary>A wallet as the profile keeps it: coins, diamonds and spins, with a debit that leaves the save to its caller and a reward that saves.</summary>
public sealed class PlantedPurse
{
    public static PlantedPurse Instance { get; } = new();

    public float coins;
    public int diamonds;
    public int extraSpin;

    public int Saves { get; private set; }

    public float Coins { get => coins; set => coins = value; }

    public int Diamonds { get => diamonds; set => diamonds = value; }

    public int ExtraSpin { get => extraSpin; set => extraSpin = value; }

    public void BuyItem(float cost) => coins -= cost;

    public void IncrementCurrency(float value)
    {
        coins += value;
        Save();
    }

    public void Save() => Saves++;
}
