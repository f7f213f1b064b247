namespace Vantor.Art;

/// <summary>The carriageway that every road block is built around: five lanes along z, from 0 to the block's length.</summary>
static class Road
{
    public const float Length = 100;
    public const float Width = 17.5f;
    public const float HalfWidth = Width / 2;
    public const float LaneWidth = 3.2375f;

    /// <summary>Where the kerb ends and the roadside begins.</summary>
    public const float Verge = HalfWidth + 0.7f;

    /// <summary>Walls and posts keep this far from the centre line, clear of the legs of a checkpoint gate.</summary>
    public const float WallLine = 10.7f;

    /// <summary>Nothing hangs lower over the lanes: gates, jumps and aircraft need the room.</summary>
    public const float Headroom = 10;

    const float PaintHeight = 0.02f;
    const int DashesInABlock = 8;
    const float DashLength = 4.5f;
    const int KerbStones = 32;

    // Long faces are cut up, because light is worked out at the corners.
    const int Slices = 5;

    /// <summary>The game swaps this material for the location's own. One copy of its texture spans the road.</summary>
    static readonly Surface asphalt = Surface.Tiled("road/asphalt", Width).Named("asphalt") with { Tile = new(Width, Length / 5) };

    /// <summary>Asphalt, lane dashes and edge lines.</summary>
    public static Shape Carriageway(string paint = "#F4F4EE", string edgePaint = "#F4F4EE") =>
        Strip(-HalfWidth, HalfWidth, asphalt)
        + Dashes(Reflective(paint)).At(LaneWidth / 2, 0, 0).Repeated(2, LaneWidth, 0, 0).Mirrored()
        + Strip(2.5f * LaneWidth, 2.5f * LaneWidth + 0.2f, Reflective(edgePaint), PaintHeight).Mirrored();

    /// <summary>Both kerbs, in stones of two colours by turns.</summary>
    public static Shape Kerbs(Surface first, Surface second)
    {
        Vector2[] profile = [new(HalfWidth, 0), new(HalfWidth + 0.15f, 0.16f), new(Verge, 0.16f)];
        return Sweep(profile, KerbStones, (stone, _) => stone % 2 == 0 ? first : second).Mirrored();
    }

    /// <summary>A level band along the whole block, between two values of x.</summary>
    public static Shape Strip(float fromX, float toX, Surface surface, float y = 0) =>
        Sweep([new(Math.Min(fromX, toX), y), new(Math.Max(fromX, toX), y)], Slices, (_, _) => surface);

    /// <summary>
    /// A profile of (x, y) drawn along the block in slices, with a surface for each slice and stretch. It shows the side that is
    /// on the left of someone walking the profile: ground runs left to right, a right-hand wall upwards, a ceiling right to left.
    /// </summary>
    public static Shape Sweep(Vector2[] profile, int slices, Func<int, int, Surface> surfaceOf, float from = 0, float to = Length) =>
        Shape.Skin(
            [.. Enumerable.Range(0, slices + 1).Select(
                slice => Array.ConvertAll(profile, point => new Vector3(point, float.Lerp(from, to, (float)slice / slices))))],
            surfaceOf);

    /// <summary>A rail or low wall along the whole block.</summary>
    public static Shape Bar(float x, float y, float width, float height, Surface surface) =>
        Shape.Box(width, height, Length, surface).At(x, y, Length / 2);

    /// <summary>The part of something that lies between two values of z.</summary>
    public static Shape Between(this Shape shape, float from, float to) =>
        shape.Cut(Vector3.UnitZ * from, Vector3.UnitZ).Cut(Vector3.UnitZ * to, -Vector3.UnitZ);

    /// <summary>Copies down the block, spaced so that the rhythm runs on into the next.</summary>
    public static Shape Along(this Shape shape, int count) => Along(count, _ => shape);

    public static Shape Along(int count, Func<int, Shape> make) => Shape.Each(count, i => make(i).At(0, 0, (i + 0.5f) * Length / count));

    static Surface Reflective(string paint) => Surface.Matte(paint) with { Glow = 0.5f };

    static Shape Dashes(Surface paint) => Shape.Floor(0.2f, DashLength, paint).At(0, PaintHeight, 0).Along(DashesInABlock);
}
