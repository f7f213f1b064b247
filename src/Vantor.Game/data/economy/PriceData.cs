namespace Vantor.Game;

/// <summary>A booster's price and its currency, fixed when it is made.</summary>
public sealed class PriceData
{
    public readonly PriceDataId priceDataId;
    public readonly CurrencyType currencyType;
    public float price;

    public PriceData(PriceDataId priceDataId, CurrencyType currencyType)
    {
        (this.priceDataId, this.currencyType) = (priceDataId, currencyType);
        ComputePrice();
    }

    /// <summary>Coins, then diamonds.</summary>
    public enum CurrencyType { FirstCurrency, SecondCurrency }

    /// <summary>What is priced, in the order of <see cref="VantorBooster.BoosterType"/>.</summary>
    public enum PriceDataId
    {
        BoosterTurbo, BoosterShield, BoosterSpecialCar, BoosterDoubleCoins, BoosterDoubleExp, BoosterMoreCheckpointTime,
        BoosterSurprisePack, BoosterMultiplePack,
    }

    public float Price => price;

    public CurrencyType Currency => currencyType;

    public float ComputePrice()
    {
        if (Enum.IsDefined(priceDataId))
            price = VantorEconomy.Instance.GetBoostPrice((VantorBooster.BoosterType)priceDataId);
        return price;
    }
}
