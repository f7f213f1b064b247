namespace Vantor.Content.Planted;

/// <summary>Tables that a planted reader fills, and the getters of some of their values.</summary>
public sealed class PlantedTables
{
    public float countdown = 1;
    public int price, spins, laps;

    /// <summary>Filled by the reader, and never set: nothing reads the prizes, and the game counts the days.</summary>
    public List<int> prizes = [], days = [];

    /// <summary>Minutes, which nothing reads: the game wrote them again as numbers.</summary>
    public float refill;

    /// <summary>Nothing calls it: the game wrote the countdown again as a number.</summary>
    public float Countdown() => countdown;

    public int Laps() => laps;

    /// <summary>The configuration's own code reads the spins, and only it.</summary>
    public bool IsSound() => spins >= 0;
}
