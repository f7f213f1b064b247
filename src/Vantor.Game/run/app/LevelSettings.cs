namespace Vantor.Game;

/// <summary>Tuning values that a level may carry.</summary>
public class LevelSettings : Component
{
    public float playerSpeed = 30;
    public float playerMaxEnergy = 100;
    public float maxPlayerSpeed = 50;

    public float MaxPlayerSpeed => maxPlayerSpeed;
}
