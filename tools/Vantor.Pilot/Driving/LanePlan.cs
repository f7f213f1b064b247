namespace Vantor.Pilot;

/// <summary>The next two seconds as a grid of lanes and moments, and the best way through it.</summary>
sealed class LanePlan
{
    public const float SlotSeconds = 0.04f;
    public const int Slots = 50;

    // A lane change: when the car's flank enters the new lane, when its other flank has left the old, and when it can steer again.
    const int SlotsToEnter = 2, SlotsToClear = 5, SlotsToSettle = 7;
    const float CostOfSteering = 0.3f;

    /// <summary>What is further off is less certain, and so counts for less.</summary>
    const float Certainty = 0.985f;

    readonly float[,] hazards = new float[Slots + SlotsToSettle, Lanes.Count];
    readonly float[,] prizes = new float[Slots + SlotsToSettle, Lanes.Count];
    readonly float[,] best = new float[Slots + SlotsToSettle, Lanes.Count];

    public void Clear()
    {
        Array.Clear(hazards);
        Array.Clear(prizes);
    }

    /// <summary>It costs this much for each slot between two times in which any part of the car is in the lane.</summary>
    public void AddHazard(int lane, float from, float until, float cost) => Add(hazards, lane, from, until, -cost);

    /// <summary>It pays this much for each slot between two times in which the car is squarely in the lane.</summary>
    public void AddPrize(int lane, float from, float until, float worth) => Add(prizes, lane, from, until, worth);

    /// <summary>-1, 0 or 1: how to steer now.</summary>
    public int BestMove(int lane)
    {
        for (int slot = Slots - 1; slot > 0; slot--)
        {
            for (int each = Lanes.First; each <= Lanes.Last; each++)
                best[slot, each] = Choose(slot, each).Worth;
        }
        return Choose(0, lane).Move;
    }

    static void Add(float[,] grid, int lane, float from, float until, float value)
    {
        if (until < 0 || from >= Slots * SlotSeconds)
            return;

        int last = (int)MathF.Min(until / SlotSeconds, Slots - 1);
        for (int slot = (int)MathF.Max(from / SlotSeconds, 0); slot <= last; slot++)
            grid[slot, lane] += value * MathF.Pow(Certainty, slot);
    }

    (int Move, float Worth) Choose(int slot, int lane)
    {
        (int Move, float Worth) choice = (0, hazards[slot, lane] + best[slot + 1, lane]);
        for (int move = -1; move <= 1; move += 2)
        {
            if (lane + move is >= Lanes.First and <= Lanes.Last
                && WorthOfMoving(slot, lane, lane + move) is var worth && worth > choice.Worth)
                choice = (move, worth);
        }
        return (choice.Move, choice.Worth + prizes[slot, lane]);
    }

    float WorthOfMoving(int slot, int from, int to)
    {
        // Dearer the later it comes, so that a move which must be made is not put off to the last moment.
        float worth = best[slot + SlotsToSettle, to] - CostOfSteering * (1 + (float)slot / Slots);
        for (int passed = 0; passed < SlotsToSettle; passed++)
        {
            if (passed < SlotsToClear)
                worth += hazards[slot + passed, from];
            if (passed >= SlotsToEnter)
                worth += hazards[slot + passed, to];
        }
        return worth;
    }
}
