using static Vantor.Game.VantorBooster;

namespace Vantor.Game;

/// <summary>
/// Derives prices and rewards from what an average run earns. Single precision throughout: it decides where prices round.
/// </summary>
public sealed class VantorEconomy : Component
{
    static VantorEconomy? instance;

    public int avgCoinsForRun;
    public int avgXPForRun;

    public static VantorEconomy Instance => instance!;

    static VantorDataLoader Config => VantorDataLoader.Instance;

    /// <summary>The index is the number of missions passed so far.</summary>
    public MissionEconomyData GetMissionData(int index) =>
        new(avgCoinsForRun + index * Config.GetMissionsCostData(), avgXPForRun + index * Config.GetMissionsXpData());

    public float GetBoostPrice(BoosterType type) =>
        type is BoosterType.DoubleCoins or BoosterType.DoubleExp or BoosterType.SurprisePack or BoosterType.MultiplePack
            ? Config.GetBoostPrice(type)
            : Config.GetBoostPrice(type) * avgCoinsForRun;

    public int GetSaveMeCost(UISaveMePopup.SaveMeButtonType type) => (int)(Config.GetSaveMeData(type)[0] * avgCoinsForRun);

    /// <summary>The price of the upgrade that leads to this level.</summary>
    public int GetSpecialVehicleUpgradePrice(VantorGameplay.CarId car, int level)
    {
        int vehicle = (int)UnlockingManager.Instance.FromCarIdToTrasformType(car);
        float growth = vehicle < 0 ? 1 : Config.specialCarsUpgrades[vehicle];
        return RoundUp(avgCoinsForRun / 1.5f + MathF.Pow(growth, level - 1) * (2 * level * avgCoinsForRun), 100);
    }

    /// <summary>The price of the next level of "acceleration", "maxSpeed", "resistance" or "turboSpeed".</summary>
    public int GetCarUpgradeCost(PlayerPersistentData.PlayerData car, string stat)
    {
        string id = car.carId.ToString();
        VantorDataLoader.CarsUpgradesMultipliers factors = Config.GetCarUpgradeMultiplierData(id);
        (int level, float growth) = stat switch
        {
            nameof(car.acceleration) => (car.acceleration, factors.acceleration_mult),
            nameof(car.maxSpeed) => (car.maxSpeed, factors.maxSpeed_mult),
            nameof(car.resistance) => (car.resistance, factors.resistance_mult),
            nameof(car.turboSpeed) => (car.turboSpeed, factors.turbo_speed_mult),
            _ => throw new ArgumentException($"Cars have no stat \"{stat}\".", nameof(stat)),
        };

        int price = RoundUp(MathF.Pow(growth, (level + 1) / 1.5f - 1) * (LocationFactor(id) * avgCoinsForRun), 100) + avgCoinsForRun;
        float discountPercent = Config.GetCarsUpgradesDiscount(id);
        return discountPercent > 0 ? RoundUp(MathF.Ceiling(price - price * discountPercent / 100), 50) : price;
    }

    protected override void Wake()
    {
        Asserts.Assert(!instance.Exists());
        instance = this;
        Owner.KeepAcrossLoads();
        avgCoinsForRun = Config.GetAvgCoinsForRun();
        avgXPForRun = Config.GetAvgXPForRun();
    }

    static int LocationFactor(string carId) =>
        carId.Contains("oriental") ? 2 : carId.Contains("american") ? 3 : carId.Contains("muscle") ? 4 : 1;

    static int RoundUp(float value, int step) => (int)MathF.Ceiling(value / step) * step;

    /// <summary>What a mission costs to skip, and the experience that it gives.</summary>
    public readonly record struct MissionEconomyData(int cost, int rewardXP);
}
