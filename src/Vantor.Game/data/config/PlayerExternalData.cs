namespace Vantor.Game;

/// <summary>A car's entry in the configuration: its upgrade ranges, prices and locks.</summary>
public sealed class PlayerExternalData
{
    public string carName = "";
    public int minAcceleration, maxAcceleration;
    public int minMaxSpeed, maxMaxSpeed;
    public int minResistance, maxResistance;
    public int minTurboSpeed, maxTurboSpeed;
    public int buyCost, alternativeCost;
    public PriceData.CurrencyType upgradeCurrency, buyCurrency, alternativeBuyCurrency;
    public bool locked;
    public int lockedByDaily, unlockAtLevel;
}
