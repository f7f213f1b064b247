namespace Vantor.Content.Planted;

/// <summary>Fills the planted tables as the configuration's reader does.</summary>
public static class PlantedReader
{
    public static void Read(PlantedTables tables, int value)
    {
        tables.countdown = value;
        (tables.price, tables.spins) = (value, value);
        tables.laps = value;
    }
}
