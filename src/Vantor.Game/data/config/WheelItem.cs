namespace Vantor.Game;

/// <summary>A prize that a slice of the wheel can show.</summary>
public sealed record WheelItem(UIWheelItem.WheelItem item, int quantity, WheelItem.Level level)
{
    /// <summary>How good a prize is. The configuration uses these names.</summary>
    public enum Level { cheap, medium, rich }
}
