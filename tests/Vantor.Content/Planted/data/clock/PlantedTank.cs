namespace Vantor.Content.Planted;

/// <summary>A tank that keeps its own fuel, and may change it as its refill runs.</summary>
public sealed class PlantedTank
{
    public static PlantedTank Instance { get; } = new();

    int fuel;

    public int Fuel { get => fuel; set => fuel = value; }

    public void Refill() => Fuel++;

    public void StartFuelFreeze() => fuel = int.MaxValue;
}
