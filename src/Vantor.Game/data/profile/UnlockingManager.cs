using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game;

/// <summary>Which special vehicles the player owns, can buy and has upgraded. The profile loads and saves it.</summary>
public sealed class UnlockingManager
{
    /// <summary>The duration bought last: each vehicle's bar has so many steps.</summary>
    public const int LastDurationLevel = 10;

    /// <summary>The vehicles in the order of <see cref="TrasformType"/>, the configuration and the store.</summary>
    internal static readonly CarId[] Vehicles = [CarId.Bigfoot, CarId.Tank, CarId.Firetruck, CarId.Ufo, CarId.Plane];

    static UnlockingManager? instance;

    public List<SpecialCarData> specialCarsDataList = [];

    readonly int[] startLocked = VantorDataLoader.Instance.GetSpecialCarsLockData();
    readonly int[] specialCarsCost = VantorDataLoader.Instance.GetSpecialCarsPriceData();
    readonly int[] alternativeCosts = VantorDataLoader.Instance.GetAlternativeSpecialCarsPriceData();
    readonly int[] specialCarsXPLevels = VantorDataLoader.Instance.GetSpecialCarsXPLevelsData();
    readonly int forceSpawnMaxTimes = (int)VantorDataLoader.Instance.GetSpecialCarData("force_spawn_counter");

    /// <summary>How many more trucks are made to carry the vehicle that was bought last. Each truck lowers it, below 0 too, which is none.</summary>
    int forceSpecialVehicleCounter;
    CarId lastSpecialVechileUnlocked;

    UnlockingManager() => forceSpecialVehicleCounter = StoredKeys.ForcedSpecialSpawns.Read(most: forceSpawnMaxTimes);

    public static UnlockingManager Instance => instance ??= new();

    public int SpecialCarsNumber => Vehicles.Length;

    /// <summary>The vehicle bought last since the game started.</summary>
    public CarId LastSpecialVehicleUnlocked { get => lastSpecialVechileUnlocked; set => lastSpecialVechileUnlocked = value; }

    public TrasformType FromCarIdToTrasformType(CarId car) => (TrasformType)Array.IndexOf(Vehicles, car);

    public CarId FromTrasformTypeToCarId(TrasformType type) => type is >= 0 and < TrasformType.Count ? Vehicles[(int)type] : CarId.None;

    public void Load() => specialCarsDataList =
    [
        .. Vehicles.Select((vehicle, i) => new SpecialCarData
        {
            type = vehicle,
            startLocked = startLocked[i],
            cost = specialCarsCost[i],
            alternativeCost = alternativeCosts[i],
            unlockAtLevel = specialCarsXPLevels[i],
            locked = StoredKeys.SpecialLocked.Read($"{i}", startLocked[i] == 1),
            canBeBought = StoredKeys.SpecialCanBeBought.Read($"{i}"),
            level = StoredKeys.SpecialLevel.Read($"{i}"),
        }),
    ];

    public void Save()
    {
        foreach ((int i, SpecialCarData vehicle) in specialCarsDataList.Index())
        {
            StoredKeys.SpecialLocked.Write($"{i}", vehicle.locked);
            StoredKeys.SpecialCanBeBought.Write($"{i}", vehicle.canBeBought);
            StoredKeys.SpecialLevel.Write($"{i}", vehicle.level);
        }
    }

    public SpecialCarData? GetSpecialCarData(CarId car) => GetSpecialCarData(FromCarIdToTrasformType(car));

    public SpecialCarData? GetSpecialCarData(TrasformType type) => specialCarsDataList.ElementAtOrDefault((int)type);

    public bool IsCarLocked(CarId car) => GetSpecialCarData(car)?.locked ?? true;

    public bool IsCarLocked(TrasformType type) => GetSpecialCarData(type)?.locked ?? true;

    /// <summary>Of the vehicle that a level unlocks: 1 while it is not owned, 0 once it is, -1 when there is no such vehicle.</summary>
    public int IsCarLocked(int level) =>
        specialCarsDataList.Find(vehicle => vehicle.unlockAtLevel == level) is { } found ? (found.locked ? 1 : 0) : -1;

    /// <summary>The first vehicle that the player's level has reached and that is not owned yet.</summary>
    public TrasformType GetUnlockedVehicleByXP() =>
        (TrasformType)specialCarsDataList.FindIndex(car => car.locked && car.unlockAtLevel <= PlayerPersistentData.Instance.Level);

    /// <summary>Puts the vehicle on sale.</summary>
    public void UnlockSpecialCar(CarId car) => GetSpecialCarData(car)?.canBeBought = true;

    /// <summary>Hands over the vehicle, which the caller has paid for.</summary>
    public void BuySpecialCar(CarId car)
    {
        VantorSingleRunMissions.Instance.AddMissionSpecialVehicleConstrain(car);
        if (GetSpecialCarData(car) is not { } vehicle)
            return;

        vehicle.canBeBought = vehicle.locked = false;
        LastSpecialVehicleUnlocked = car;
        SetForcedSpawns(forceSpawnMaxTimes);
        VantorConsumableBonusManager.TellUnlockTaken(vehicle.unlockAtLevel);
    }

    public void UpgradeSpecialCarLevel(CarId car) => GetSpecialCarData(car)?.level += 1;

    /// <summary>Uses up one forced appearance of the vehicle bought last; false when there was none left.</summary>
    public bool ForceSpawnSpecialVehicleCounter()
    {
        SetForcedSpawns(forceSpecialVehicleCounter - 1);
        return forceSpecialVehicleCounter >= 0;
    }

    void SetForcedSpawns(int count)
    {
        forceSpecialVehicleCounter = count;
        StoredKeys.ForcedSpecialSpawns.Write(count);
    }

    /// <summary>One special vehicle: its lock, its prices and the level of its duration.</summary>
    public sealed class SpecialCarData
    {
        public CarId type;
        public int startLocked;

        /// <summary>The player does not own it.</summary>
        public bool locked;

        /// <summary>Its unlock level has been reached.</summary>
        public bool canBeBought;
        public int cost, alternativeCost;
        public PriceData.CurrencyType currency = PriceData.CurrencyType.SecondCurrency;
        public PriceData.CurrencyType alternativeCurrency = PriceData.CurrencyType.FirstCurrency;
        public int level;
        public int unlockAtLevel;

        public int upgradeCost => VantorEconomy.Instance.GetSpecialVehicleUpgradePrice(type, level + 1);
    }
}
