namespace Vantor.Game;

/// <summary>The player's progress as a rank, and what the levels ahead will unlock.</summary>
public sealed class VantorRankManager : Manager<VantorRankManager>
{
    /// <summary>By tier: each location's picture, and that of the car that a level unlocks there.</summary>
    public Sprite[] tierSprites = [], carSprites = [];

    /// <summary>By <see cref="TruckBehaviour.TrasformType"/>.</summary>
    public Sprite[] specialVehiclesSprites = [];

    readonly List<Unlockable> unlockablesList = [];

    /// <summary>What kind of thing a level unlocks.</summary>
    public enum UnlockableType { Tier, Car, SpecialVehicle }

    public static VantorRankManager Instance => Get();

    /// <summary>The level, with the earned part of it as two decimals.</summary>
    public float CurrentRank => MathF.Round(Profile.Level + Profile.CurrentExperiencePerc, 2);

    /// <summary>What is still locked, by level. Every read adds it all again: the rank bar takes off the list what it has shown.</summary>
    public List<Unlockable> UnlockableItems
    {
        get
        {
            UpdateUnlockableItems();
            return unlockablesList;
        }
    }

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    /// <summary>The rank is worked out from the profile, so it has no entries to load or save.</summary>
    public void Load()
    {
    }

    public void Save()
    {
    }

    public void UpdateUnlockableItems()
    {
        unlockablesList.AddRange([.. LockedTiers(), .. LockedCars(), .. LockedSpecialVehicles()]);
        unlockablesList.Sort((a, b) => a.rankLevel.CompareTo(b.rankLevel));
    }

    IEnumerable<Unlockable> LockedTiers() =>
        from tier in Profile.GetParkingLotLocked()
        let level = (int)VantorDataLoader.Instance.tiersXPThreshold[tier]
        select new Unlockable(UnlockableType.Tier, level, VantorGameplay.CarId.None, tier, tierSprites[tier]);

    IEnumerable<Unlockable> LockedCars() =>
        from tier in Enumerable.Range(0, PlayerPersistentData.LocationCount)
        let car = Profile.GetUnlockCarOf(tier)
        where !car.owned
        select new Unlockable(UnlockableType.Car, car.unlockAtLevel, car.carId, 0, carSprites[tier]);

    IEnumerable<Unlockable> LockedSpecialVehicles() =>
        from vehicle in UnlockingManager.Instance.specialCarsDataList
        where vehicle.locked
        let sprite = specialVehiclesSprites[(int)UnlockingManager.Instance.FromCarIdToTrasformType(vehicle.type)]
        select new Unlockable(UnlockableType.SpecialVehicle, vehicle.unlockAtLevel, vehicle.type, 0, sprite);

    /// <summary>A location, a car or a special vehicle, with the level that unlocks it.</summary>
    public record struct Unlockable(UnlockableType category, int rankLevel, VantorGameplay.CarId carId, int tierIndex, Sprite sprite);
}
