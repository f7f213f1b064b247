namespace Vantor.Game;

/// <summary>The upgrade levels that a car model starts with and can reach.</summary>
public sealed class PlayerGameData : Component
{
    public string carName = "";
    public int minAcceleration, maxAcceleration;
    public int minMaxSpeed, maxMaxSpeed;
    public int minResistance, maxResistance;
    public int minTurboSpeed, maxTurboSpeed;
}
