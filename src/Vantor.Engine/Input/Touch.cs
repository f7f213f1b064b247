namespace Vantor.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger on the screen, in pixels from the bottom left, with its movement since the last frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>
    /// The frame last played when the host told of what the finger did: the player did it while that frame was being made, so
    /// the newest picture that they could have seen is the one before it. A phase may wait some frames for its turn.
    /// </summary>
    public int ToldAfterFrame { get; init; }

    /// <summary>The host's real time when it told of it.</summary>
    public double ToldAt { get; init; }
}
