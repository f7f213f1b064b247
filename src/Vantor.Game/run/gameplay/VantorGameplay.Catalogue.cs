using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Game;

// What the cars and locations are called, and in which order the menus list them.
public partial class VantorGameplay
{
    /// <summary>The cars of one location, which follow each other in <see cref="CarId"/>.</summary>
    public const int CarsPerLocation = 5;

    static readonly Environments[] MenuOrder = [Environments.Europe, Environments.Asia, Environments.NY, Environments.USA];

    // In the order of CarId. The keys of NY's and the USA's cars are crossed, and the string table relies on that.
    static readonly string[] CarNameKeys = ["euCarName", "usaCarName", "asiaCarName", "nyCarName"];

    public bool IsSpecialCar(CarId car) => SpecialVehicle.Find(car) is not null;

    public bool IsInWrongDirection(int lane) => environmentManager.currentEnvironment switch
    {
        Environments.Asia => lane > CentralLane,
        Environments.USA => lane < CentralLane,
        _ => false,
    };

    public Environments EnvironmentFromIdx(int index) => index >= 0 && index < MenuOrder.Length ? MenuOrder[index] : Environments.Europe;

    public int EnvironmentIdx(Environments environment) => Array.IndexOf(MenuOrder, environment);

    public SceneObject[] GetCarsFromIndex(int index) => EnvironmentFromIdx(index) switch
    {
        Environments.Asia => Cars_JP,
        Environments.NY => Cars_NY,
        Environments.USA => Cars_USA,
        _ => Cars_EU,
    };

    public static string GetCarLocalizedStr(CarId car) => SpecialVehicle.Find(car) is { } vehicle ? Localized(vehicle.Key) : "";

    public static string GetCarLocalizedDescrStr(TrasformType type) =>
        SpecialVehicle.Find(type) is { } vehicle ? Localized($"special_{vehicle.Key}_short_descr") : "";

    public static string GetCarLocalizedLongDescrStr(CarId car) =>
        SpecialVehicle.Find(car) is { } vehicle ? Localized($"special_{vehicle.Key}_long_descr") : "";

    public static string GetCarName(CarId car)
    {
        if (car is < CarId.Car_1_europe or > CarId.Car_5_muscle)
            return GetCarLocalizedStr(car);
        var (location, place) = Math.DivRem(car - CarId.Car_1_europe, CarsPerLocation);
        return Localized(CarNameKeys[location] + (place + 1));
    }

    static string Localized(string key) => VantorDataLoader.Instance.GetLocaleString(key);
}
