namespace Vantor.Game;

/// <summary>A prize that a slice of the wheel can show.</summary>
/// <remarks>
/// A class, not a record: two slices may hold equal prizes and must still be told apart, or the draw could only ever aim at the
/// first of them.
/// </remarks>
public sealed class WheelItem(UIWheelItem.WheelItem item, int quantity, WheelItem.Level level)
{
    /// <summary>How good a prize is. The configuration uses these names.</summary>
    public enum Level { cheap, medium, rich }

    public UIWheelItem.WheelItem item { get; } = item;

    public int quantity { get; } = quantity;

    public Level level { get; } = level;

    public override string ToString() => $"{quantity} {item} ({level})";
}
