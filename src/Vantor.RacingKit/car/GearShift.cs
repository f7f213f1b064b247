namespace Vantor.Game;

/// <summary>One gear change in two halves of the shift delay: the clutch opens and the gear goes in at the midpoint, then it closes.</summary>
sealed class GearShift
{
    const float ImmediateSeconds = 0.001f;

    float remainingSeconds;
    int gear;

    /// <summary>No change is under way, or its gear is already in.</summary>
    public bool Shifted { get; private set; } = true;

    /// <summary>Starts a change to another gear, at once or over the whole shift delay.</summary>
    public void Begin(int newGear, bool immediate, float shiftDelay)
    {
        remainingSeconds = immediate ? ImmediateSeconds : shiftDelay;
        (Shifted, gear) = (false, newGear);
    }

    public void Elapse(float dt) => remainingSeconds = MathF.Max(remainingSeconds - dt, 0);

    /// <summary>How far the change lets the clutch close: not at all in the first half, then steadily, then fully.</summary>
    public float Clutch(float shiftDelay)
    {
        float half = shiftDelay / 2;
        return remainingSeconds > half ? 0 : remainingSeconds > 0 ? 1 - remainingSeconds / half : 1;
    }

    /// <summary>True once, at the midpoint of the change, with the gear that goes in then.</summary>
    public bool TakeGear(float shiftDelay, out int newGear)
    {
        newGear = gear;
        if (Shifted || remainingSeconds > shiftDelay / 2)
            return false;
        Shifted = true;
        return true;
    }
}
