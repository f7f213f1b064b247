namespace Vantor.Engine;

/// <summary>How a push is meant: lasting one step or all at once, and against the body's mass or regardless of it.</summary>
public enum PushMode { Force, Acceleration, Impulse, VelocityChange }
