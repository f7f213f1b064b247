namespace Vantor.Content.Planted;

/// <summary>A screen that pays past the till in every way that compiled code can, and one purchase made through it.</summary>
public sealed class PlantedShopScreen
{
    static PlantedPurse Purse => PlantedPurse.Instance;

    public void CoinsAdded() => Purse.Coins += 250;

    public void DiamondsTaken() => Purse.Diamonds -= 5;

    public void SpinAdded() => Purse.ExtraSpin++;

    public void FuelAdded() => PlantedTank.Instance.Fuel += 10;

    public void FreezeStarted() => PlantedTank.Instance.StartFuelFreeze();

    public void ThroughALocal()
    {
        PlantedPurse purse = Purse;
        purse.Coins = purse.Coins * 2;
    }

    public void ThroughARef()
    {
        ref int diamonds = ref Purse.diamonds;
        diamonds += 1;
    }

    public void FieldWritten() => Purse.extraSpin = 3;

    public void RewardPaid() => Purse.IncrementCurrency(100);

    public void PriceTaken() => Purse.BuyItem(100);

    public Action InALambda() => () => Purse.coins += 1;

    public IEnumerable<int> InAnIterator()
    {
        yield return Purse.diamonds;
        Purse.diamonds = 0;
    }

    public Action<float> AsADelegate() => Purse.IncrementCurrency;

    public void RowWritten() => StoredKeys.ExtraSpin.Write(7);

    public void PrizeUnsaved() => PlantedPrizes.Pay(250);

    // Neither buying through the till nor reading the wallet is a write.
    public bool Bought() => PlantedTill.Buy(100, 3) && Purse.coins > 0 && PlantedTank.Instance.Fuel >= 0;
}
