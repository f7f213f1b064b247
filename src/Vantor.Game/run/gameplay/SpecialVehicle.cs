/*
 * Holds one fixed table row for each special vehicle, tying together its transformation type, car
 * id, text key, speech, start sound and mission event. Callers get a row through one of the Find
 * methods, or null for anything that is not in the table, which is how VantorGameplay tells
 * special cars from ordinary ones and picks their names.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorGameplay;
using static Vantor.Game.VantorSingleRunMissions;
using static Vantor.Game.VantorSounds;

namespace Vantor.Game;

/// <summary>What the run controller knows about one of the five special vehicles.</summary>
public sealed record SpecialVehicle(
    TrasformType Type, CarId Car, string Key, Speech Speech, GeneralGameSounds Sound, MissionType MissionEvent)
{
    /// <summary>
    /// Rows must stand in the numeric order of TrasformType, from 0, because Find(TrasformType)
    /// uses the type as an index.
    /// </summary>
    static readonly SpecialVehicle[] All =
    [
        new(TrasformType.Bigfoot, CarId.Bigfoot, "bigfoot", Speech.Bigfoot, GeneralGameSounds.StartBigfoot, MissionType.UseBigfoot),
        new(TrasformType.Tank, CarId.Tank, "tank", Speech.Tank, GeneralGameSounds.StartTank, MissionType.UseTank),
        new(TrasformType.Firetruck, CarId.Firetruck, "firetruck", Speech.FiretruckEnter, GeneralGameSounds.StartBigfoot,
            MissionType.UseFiretruck),
        new(TrasformType.Ufo, CarId.Ufo, "ufo", Speech.UFOEnter, GeneralGameSounds.StartBigfoot, MissionType.UseUFo),
        new(TrasformType.Plane, CarId.Plane, "plane", Speech.PlaneEnter, GeneralGameSounds.StartBigfoot, MissionType.UsePlane),
    ];

    /// <summary>Its place in <see cref="VantorGameplay.carsList"/>, after the start-up car.</summary>
    public int TemplateIndex => (int)Type + 1;

    public bool AttractsBonuses => Car is CarId.Tank or CarId.Firetruck or CarId.Plane;

    public static bool Flies(CarId car) => car is CarId.Ufo or CarId.Plane;

    public static SpecialVehicle? Find(TrasformType type) => type >= 0 && (int)type < All.Length ? All[(int)type] : null;

    /// <summary>
    /// Searches row by row, since CarId also numbers the ordinary cars and so gives no index here.
    /// </summary>
    public static SpecialVehicle? Find(CarId car)
    {
        foreach (var vehicle in All)
        {
            if (vehicle.Car == car)
                return vehicle;
        }
        return null;
    }
}
