namespace Vantor.Game;

/// <summary>The road's five lanes, numbered from the left, as everything but the player's car measures them.</summary>
public static class Lanes
{
    public const int First = 0;
    public const int Middle = VantorEnvironment.CentralLane;
    public const int Last = Count - 1;
    public const int Count = VantorEnvironment.LaneCount;

    /// <summary>Within this many metres of a lane's centre a vehicle counts as being in it.</summary>
    public const float Band = 0.5f;

    /// <summary>Metres from the centre line at which the asphalt ends.</summary>
    public const float RoadEdge = 8;

    public static float CentreX(int lane) => VantorEnvironment.LaneX(lane);

    public static bool IsOuter(int lane) => lane is First or Last;

    /// <summary>Where a vehicle goes when it glances off a truck: back where it came from, or else inwards.</summary>
    public static int AfterGlancingOff(int currentLane, int prevLane) =>
        currentLane != prevLane ? prevLane : currentLane + (currentLane < Middle ? 1 : -1);

    /// <summary>The sideways acceleration that closes a gap: strong while it is wide, gentle when it is narrow, then none.</summary>
    public static float Pull(float gap, float wideGap, float strong, float narrowGap, float gentle)
    {
        float width = MathF.Abs(gap);
        return MathF.Sign(gap) * (width > wideGap ? strong : width > narrowGap ? gentle : 0);
    }
}
