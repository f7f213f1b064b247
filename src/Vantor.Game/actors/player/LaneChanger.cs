namespace Vantor.Game;

/// <summary>Steers the player's car lane by lane: which lane it heads for, and which lane changes it has finished.</summary>
sealed class LaneChanger
{
    /// <summary>What <see cref="Steer"/> returns when no lane change came to an end.</summary>
    public const int NoChangeEnded = -1;

    /// <summary>The lane that the change under way began in, or -1.</summary>
    int changingFrom = -1;

    /// <summary>The lane that the car steers for.</summary>
    public int Current { get; set; } = Lanes.Middle;

    /// <summary>The lane that the car was in when it last set off for another.</summary>
    public int Previous { get; set; } = Lanes.Middle;

    /// <summary>Within the band of <see cref="Current"/>'s centre, as the last step measured it.</summary>
    public bool OnLane { get; set; } = true;

    public bool HoldingLeft { get; set; }
    public bool HoldingRight { get; set; }

    /// <summary>Requests for one lane to the left or right, which outrank the held inputs and last for one step.</summary>
    public bool OneLeft { get; set; }
    public bool OneRight { get; set; }

    public void Release() => HoldingLeft = HoldingRight = false;

    /// <summary>Keeps the car on one lane whatever the player does.</summary>
    public void HoldOn(int lane)
    {
        Current = lane;
        Release();
    }

    /// <summary>-1 for left, 1 for right, 0 for neither or both; the one-step requests are used up.</summary>
    public int TakeDirection()
    {
        (bool left, bool right) = OneLeft || OneRight ? (OneLeft, OneRight) : (HoldingLeft, HoldingRight);
        OneLeft = OneRight = false;
        return (right ? 1 : 0) - (left ? 1 : 0);
    }

    /// <summary>
    /// Takes one step towards the lanes: <paramref name="gap"/> is how far the car is across from the centre of
    /// <see cref="Current"/>. Returns how many lanes a change that has just ended moved the car (0 when it turned
    /// back), or <see cref="NoChangeEnded"/>.
    /// </summary>
    public int Steer(int direction, float gap)
    {
        OnLane = MathF.Abs(gap) < Lanes.Band;
        int requested = Math.Clamp(Current + direction, Lanes.First, Lanes.Last);
        int ended = NoteChange(requested);
        SwitchLane(requested);
        return ended;
    }

    /// <summary>Bounced off a truck's side: back to the lane it came from, or else inwards.</summary>
    public void GlanceOff()
    {
        Release();
        Current = Lanes.AfterGlancingOff(Current, Previous);
    }

    // A change ends when the request falls back to the lane steered for: the input let go, or pushing against the road's edge.
    int NoteChange(int requested)
    {
        if (changingFrom < 0 && requested != Current)
        {
            changingFrom = Current;
        }
        else if (changingFrom >= 0 && requested == Current)
        {
            int lanes = Math.Abs(changingFrom - Current);
            changingFrom = -1;
            return lanes;
        }
        return NoChangeEnded;
    }

    /// <summary>Between two lanes the only move on offer is to turn back.</summary>
    void SwitchLane(int requested)
    {
        if (OnLane)
            Previous = Current;
        if (OnLane || requested == Previous)
            Current = requested;
    }
}
