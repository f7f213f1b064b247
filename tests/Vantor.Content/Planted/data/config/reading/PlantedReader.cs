/*
 * Spreads one value over the tables it is handed, and asks the attribute lookup for refill alone.
 */
namespace Vantor.Content.Planted;

/// <summary>Fills the planted tables as the configuration's reader does.</summary>
public static class PlantedReader
{
    public static void Read(PlantedTables tables, int value, Func<string, float> attribute)
    {
        tables.countdown = value;
        (tables.price, tables.spins) = (value, value);
        tables.laps = value;
        tables.prizes.Add(value);
        // Appends without clearing, so a second Read of the same tables leaves four days.
        tables.days.AddRange([value, value]);
        tables.refill = attribute("duration_minutes");
    }
}
