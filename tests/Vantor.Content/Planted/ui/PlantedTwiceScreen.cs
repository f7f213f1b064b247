namespace Vantor.Content.Planted;

/// <summary>A screen whose handlers pay beside a sale in every way that one method's code can, and some that pay once.</summary>
public sealed class PlantedTwiceScreen
{
    public void CreditedAfterFuel()
    {
        if (PlantedTill.BuyFuel(5, 10))
            PlantedTill.Credit(100);
    }

    public void RewardedBeforeSale()
    {
        PlantedPrizes.Reward(50);
        PlantedTill.Buy(20, 1);
    }

    public void InTheHandOver() => PlantedTill.Buy(20, 0, () => PlantedPrizes.Reward(20));

    public Action InALambda() => () =>
    {
        if (PlantedTill.Buy(20, 1))
            PlantedTill.Credit(5);
    };

    public IEnumerable<bool> InAnIterator()
    {
        yield return PlantedTill.BuyFuel(5, 1);
        PlantedPrizes.Reward(1);
    }

    public void InALocalFunction()
    {
        PlantedTill.Buy(20, 1);
        Pay();

        static void Pay() => PlantedTill.Credit(5);
    }

    public void InAHelper()
    {
        if (PlantedTill.Buy(20, 1))
            Bonus();
    }

    [PaysBesideASale("a planted reason that no longer holds")]
    public void ReasonOutOfDate() => PlantedTill.Buy(20, 1);

    void Bonus() => PlantedPrizes.Reward(5);

    // A sale alone, a reward alone, and both where the reason is given.
    public bool Sold() => PlantedTill.BuyFuel(5, 10);

    public void Rewarded() => PlantedPrizes.Reward(10);

    [PaysBesideASale("the planted store's gift comes with its pack")]
    public void Reasoned()
    {
        PlantedTill.Buy(20, 1);
        PlantedTill.Credit(5);
    }
}
