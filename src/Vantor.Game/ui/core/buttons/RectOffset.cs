namespace Vantor.Game;

/// <summary>A margin on each side of a rectangle, in base pixels.</summary>
public record struct RectOffset(int Left, int Right, int Top, int Bottom);
