namespace Vantor.Art;

/// <summary>The carriageway that every road block is built around: five lanes along z, from 0 to the block's length.</summary>
static class Road
{
    public const float Length = 100;
    public const float Width = 17.5f;
    public const float HalfWidth = Width / 2;
    public const float LaneWidth = 3.2375f;

    const float PaintHeight = 0.02f;
    const int DashesInABlock = 8;
    const float DashLength = 4.5f;

    // Long faces are cut up, because light and fog are worked out at the corners.
    const int Slices = 10;

    /// <summary>The game swaps this material for the location's own. One copy of its texture spans the road.</summary>
    static readonly Surface Asphalt = Surface.Tiled("road/asphalt", Width).Named("asphalt") with { Tile = new(Width, Length / 5) };

    /// <summary>Asphalt, lane dashes and edge lines.</summary>
    public static Shape Carriageway(string paint = "#F4F4EE", string edgePaint = "#F4F4EE") =>
        Strip(-HalfWidth, HalfWidth, Asphalt)
        + Dashes(paint).At(LaneWidth / 2, 0, 0).Repeated(2, LaneWidth, 0, 0).Mirrored()
        + Strip(2.5f * LaneWidth, 2.5f * LaneWidth + 0.2f, edgePaint, PaintHeight).Mirrored();

    /// <summary>A level band along the whole block, between two values of x.</summary>
    public static Shape Strip(float fromX, float toX, Surface surface, float y = 0) =>
        Shape.Floor(toX - fromX, Length / Slices, surface).At((fromX + toX) / 2, y, Length / Slices / 2).Repeated(Slices, 0, 0, Length / Slices);

    /// <summary>An ambient's blocks as bare road on flat ground.</summary>
    public static IEnumerable<ModelRecipe> PlainBlocks(string ambient, string ground, bool withEnds = false) =>
        from block in withEnds ? ["1", "2", "3", "in", "out"] : new[] { "1", "2", "3" }
        select new ModelRecipe($"blocks/{ambient}_{block}", () => Carriageway() + Strip(HalfWidth, 260, ground).Mirrored());

    static Shape Dashes(Surface paint) =>
        Shape.Floor(0.18f, DashLength, paint).At(0, PaintHeight, DashLength / 2).Repeated(DashesInABlock, 0, 0, Length / DashesInABlock);
}
