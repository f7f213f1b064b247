using static Vantor.Game.PlayerPersistentData;

namespace Vantor.Game;

/// <summary>One of a car's four upgradable stats: how it is priced, named and reported, and where its level is kept.</summary>
public sealed record CarStat(
    string PriceKey,
    string DescriptionKey,
    string AnalyticsSuffix,
    Func<PlayerGameData, (int Min, int Max)> Range,
    Action<PlayerData, int> SetLevel)
{
    /// <summary>In the order of the garage's bars. The blanks in the suffixes are part of the ids that analytics knows.</summary>
    public static readonly CarStat[] All =
    [
        new("acceleration", "acceleration", "_acceleration_ ",
            car => (car.minAcceleration, car.maxAcceleration), (car, level) => car.acceleration = level),
        new("maxSpeed", "max_speed", "_maxSpeed_ ",
            car => (car.minMaxSpeed, car.maxMaxSpeed), (car, level) => car.maxSpeed = level),
        new("resistance", "resistance", "_resistance_ ",
            car => (car.minResistance, car.maxResistance), (car, level) => car.resistance = level),
        new("turboSpeed", "turbo_speed", "_turboSpeed_",
            car => (car.minTurboSpeed, car.maxTurboSpeed), (car, level) => car.turboSpeed = level),
    ];
}
