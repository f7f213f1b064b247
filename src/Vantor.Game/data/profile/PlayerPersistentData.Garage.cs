using static Vantor.Game.VantorGameplay;

namespace Vantor.Game;

public sealed partial class PlayerPersistentData
{
    const int GarageCategories = 5;

    /// <summary>Where, among a location's cars, the one stands that a level or the daily bonus unlocks.</summary>
    const int UnlockCarPosition = 2;

    static readonly CarId[] GarageCars = [.. Enum.GetValues<CarId>().Where(car => car is >= CarId.Car_1_europe and <= CarId.Car_5_muscle)];

    readonly Dictionary<CarId, PlayerData> playerDataList = [];

    public Dictionary<CarId, PlayerData> CarList => playerDataList;

    public int SelectedGarageCategory { get; set; }

    /// <summary>The car selected in each category.</summary>
    public int[] SelectedGarageCars { get; set; } = new int[GarageCategories];

    public int SelectedSpecialCar { get; set; }

    public PlayerData GetPlayerData(CarId car) => CarList[car];

    /// <summary>The car of a location that a level or the daily bonus unlocks.</summary>
    public PlayerData GetUnlockCarOf(int tier) =>
        CarList[Gameplay.GetCarsFromIndex(tier)![UnlockCarPosition].Require<PlayerKinematics>().carId];

    /// <summary>Of the car that a level unlocks: 1 while it cannot be bought, 0 once it can, -1 when there is no such car.</summary>
    public int IsCarLocked(int unlockLevel) => CarUnlockedAt(unlockLevel) is { } car ? (car.canBeBought ? 0 : 1) : -1;

    public CarId GetCarLockedId(int unlockLevel) => CarUnlockedAt(unlockLevel)?.carId ?? CarId.None;

    public PlayerData? CarUnlockedAt(int level) => GarageCars.Select(GetPlayerData).FirstOrDefault(car => car.unlockAtLevel == level);

    public void LoadSpecialCarSelection() =>
        SelectedSpecialCar = StoredChoice(StoredKeys.SelectedSpecialCar, null, SelectedSpecialCar, UnlockingManager.Vehicles.Length);

    public void SaveSpecialCarSelection(int selection)
    {
        SelectedSpecialCar = selection;
        StoredKeys.SelectedSpecialCar.Write(selection);
        EncryptedPlayerPrefs.Save();
    }

    public void LoadGarageSelection()
    {
        SelectedGarageCategory = StoredChoice(StoredKeys.SelectedCategory, null, SelectedGarageCategory, LocationCount);
        for (int i = 0; i < GarageCategories; i++)
            SelectedGarageCars[i] = StoredChoice(StoredKeys.SelectedCar, $"{i}", SelectedGarageCars[i], GarageCars.Length / LocationCount);
    }

    /// <summary>A choice among so many, which a damaged or altered file may hold beyond them; then the nearest of them.</summary>
    static int StoredChoice(NumberKey key, string? part, int current, int count) => key.Read(part, current, most: count - 1);

    public void SaveGarageSelection(int category, int[] cars)
    {
        SelectedGarageCategory = category;
        StoredKeys.SelectedCategory.Write(category);
        for (int i = 0; i < int.Min(cars.Length, GarageCategories); i++)
        {
            SelectedGarageCars[i] = cars[i];
            StoredKeys.SelectedCar.Write($"{i}", cars[i]);
        }
        EncryptedPlayerPrefs.Save();
    }
}
