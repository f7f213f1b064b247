/*
 * Turns the car elements of the configuration into table rows: prices and ranges per car, upgrade
 * multipliers, driving physics and special vehicles. The methods share the tables of the reader
 * and only add to them or set them, so they expect tables that do not hold the same cars yet. An
 * exception thrown here ends the whole reading; for a cached archive the loader catches it and
 * turns to the built-in documents.
 */
namespace Vantor.Game;

public sealed partial class ConfigReader
{
    /// <summary>
    /// Used when the General element of the special cars gives no force_spawn_counter.
    /// </summary>
    const float DefaultForcedSpawns = 3;

    void ReadCar(XMLNode car)
    {
        // The archive comes from outside, so anything else in the list is damage in it rather than a fault of ours.
        if (car.tagName != "car")
            throw new FormatException($"<cars> holds a <{car.tagName}>.");
        // Read ahead of the row because it also decides the lock: a cost of 5000 starts the car
        // locked, a cost of 0 leaves it open.
        int cost = car.RequiredInt("buyCost");
        tables.carsData.Add(car.Name<VantorGameplay.CarId>("id"), new PlayerExternalData
        {
            minAcceleration = car.RequiredInt("min_acceleration"),
            maxAcceleration = car.RequiredInt("max_acceleration"),
            minMaxSpeed = car.RequiredInt("min_speed"),
            maxMaxSpeed = car.RequiredInt("max_speed"),
            minResistance = car.RequiredInt("min_resistance"),
            maxResistance = car.RequiredInt("max_resistance"),
            minTurboSpeed = car.RequiredInt("min_turbospeed"),
            maxTurboSpeed = car.RequiredInt("max_turbospeed"),
            buyCost = cost,
            locked = cost > 0,
            buyCurrency = car.Currency("currencyBuyType"),
            upgradeCurrency = PriceData.CurrencyType.FirstCurrency,
            lockedByDaily = car.Int("lockedByDaily"),
            unlockAtLevel = car.Int("unlock_xp_level", -1),
            alternativeCost = car.Int("alternativeCost", -1),
            alternativeBuyCurrency = car.Currency("alternativeCurrencyType", "coins"),
        });
    }

    void ReadCarUpgrades(XMLNode car)
    {
        // Kept as text, while ReadCar turns its id into a CarId, so an id that names no car is not
        // noticed here.
        string id = car.Text("id");
        // The four arguments are all floats matched by position, so a swapped pair would still
        // compile.
        tables.carsUpgradesMultipliers.Add(
            id, new(car.Decimal("acceleration"), car.Decimal("max_speed"), car.Decimal("resistance"), car.Decimal("turbo_speed")));
        // A car without the attribute gets no entry at all, so a lookup must allow for a miss.
        if (car.HasAttribute("discount"))
            tables.carsUpgradesDiscount.Add(id, car.Decimal("discount"));
    }

    /// <summary>
    /// The tag picks the table and is also the key in it: an opponent has single numbers, and any
    /// other tag is taken as a player kind with lists of numbers.
    /// </summary>
    void ReadCarPhysics(XMLNode kind)
    {
        float sideAcceleration = kind.Decimal("side_acceleration");
        if (kind.tagName == "opponent")
        {
            tables.opponentPhysicParameters.Add(kind.tagName, new(
                kind.Decimal("acceleration"), kind.Decimal("max_speed"), kind.Decimal("max_speed_wrong_direction"), sideAcceleration));
            return;
        }

        tables.playerPhysicParameters.Add(kind.tagName, new(
            kind.DecimalList("acceleration"), kind.DecimalList("max_speed"),
            kind.DecimalList("resistance"), kind.DecimalList("turbo_speed"),
            sideAcceleration, kind.Decimal("limitMaxSpeed")));
        // One value serves all player kinds. A kind without the attribute keeps the current value,
        // and a later kind that has it overwrites an earlier one.
        tables.speedReductionPerHit = kind.GetAttributeAsFloat("speedReductionPerHit", tables.speedReductionPerHit);
    }

    void ReadSpecialCar(XMLNode vehicle)
    {
        if (vehicle.tagName == "General")
        {
            tables.specialCarsData = vehicle.DecimalMap("duration", "delta_time", "boost_duration");
            // Must follow the line above, which replaces the whole dictionary and would drop this
            // entry.
            tables.specialCarsData["force_spawn_counter"] = vehicle.GetAttributeAsFloat("force_spawn_counter", DefaultForcedSpawns);
            return;
        }

        // The five lists below run in parallel: each vehicle adds one item to each, and its place
        // in the document is its only identity here. Skipping an Add for one vehicle would shift
        // the later ones. A level of 5 stores lock 1, a level of 0 stores lock 0.
        int level = vehicle.RequiredInt("unlock_xp_level");
        tables.specialCarsLocks.Add(level > 0 ? 1 : 0);
        tables.specialCarsXPLevels.Add(level);
        tables.specialCarsPrices.Add(vehicle.RequiredInt("price"));
        tables.alternativeSpecialCarsPrices.Add(vehicle.Int("alternativeCost", -1));
        tables.specialCarsUpgrades.Add(vehicle.Decimal("multiplier"));
    }
}
