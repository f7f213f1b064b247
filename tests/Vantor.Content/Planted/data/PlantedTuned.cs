namespace Vantor.Content.Planted;

/// <summary>
/// A rule that goes by the planted tables: by the price and the number of days directly, the laps through their getter, and a
/// countdown of its own.
/// </summary>
public sealed class PlantedTuned(PlantedTables tables)
{
    public float Countdown => 6f;

    public int Cost => tables.price * tables.Laps();

    public int Days => tables.days.Count;
}
