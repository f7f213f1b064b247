/*
 * Assembles four seaside blocks from shared parts. Each public method lays down Avenue, walls one
 * or both sides with Frontage, then sets estates or a landmark behind. The z values given to
 * Frontage must match those given to Estate or Drive on the same side, or a drive runs into the
 * wall. Still parts are summed into one shape, while the sea, the billboard's poster and the
 * mill's sails go to Block.Of separately.
 */
using static Vantor.Art.Coast;

namespace Vantor.Art;

/// <summary>An avenue of cypresses and hedges, with white villas behind iron gates.</summary>
static class Uptown
{
    const float Fence = 13.6f, Shore = 44, VillaLine = 23;
    const float GateWidth = 7;

    static readonly Surface hedge = "#3C9B45", blossom = "#E84FA0", gravel = Land.Paving("#FBEBCB", 4), dome = "#2F7FE0";

    public static Node Villas() => Block.Of(
        Avenue(1) + Frontage(25, 75) + Frontage(50).Flipped()
        + Estate(1).OnRight(Fence, 25) + Estate(2).OnRight(Fence, 75) + Estate(3).OnLeft(Fence, 50) + Grove(1, -38, -18, 4, 28)
        + Grove(2, -38, -18, 76, 98),
        Sea(Shore));

    public static Node Pergola()
    {
        var (frame, poster) = Street.Billboard(0, new(-20, 0, 96), White, legs: 5);
        return Block.Of(
            Avenue(2) + Frontage(75) + Frontage(25).Flipped() + Estate(4).OnLeft(Fence, 25) + Estate(5).OnRight(Fence, 75)
            + TennisCourt().At(24, 0, 26)
            + Shape.Each(3, i => FloweringArch(i).At(0, 0, 37.5f + 12.5f * i)) + frame + Grove(3, -40, -30, 55, 98) + Boats((-60, 70)),
            Sea(Shore), poster);
    }

    public static Node LavenderMill()
    {
        // The tower and its sails are both placed from this point, so they move together; the
        // sails' own origin is 11.5 up and 3.8 in front of it.
        var mill = new Vector3(25, 0, 78);
        return Block.Of(
            Avenue(3) + Street.Railing(Fence, White, White) + Frontage(75).Flipped() + Estate(6).OnLeft(Fence, 75) + Lavender(66)
            + Lavender(52).Flipped()
            + Manors.Mill().At(mill) + Grove(4, 32, 46, 68, 98) + Manors.Balloon().At(-24, 15, 92),
            Sea(Shore), new Node("spinZ", Manors.Sails()) { Position = mill + new Vector3(0, 11.5f, -3.8f) });
    }

    public static Node Palace() => Block.Of(
        Avenue(4) + Frontage(50) + Frontage(25, 75).Flipped() + Manors.Palace(dome).Turned(0, 35, 0).At(32, 0, 72)
        + Parterre().At(25, 0, 28)
        + Drive(20).OnRight(Fence, 50) + Estate(7).OnLeft(Fence, 25) + Estate(8).OnLeft(Fence, 75),
        Sea(Shore));

    static Shape Avenue(int seed)
    {
        var lawn = Land.Soil("#8BD05A");
        var cypress = Plants.Cypress(8, DarkLeaves);
        var shadow = Shape.Shadow(2.4f, 9, 0.3f).At(0, 0, 3.4f).Turned(0, 42, 0);
        // The cypresses are repeated 24.2 across, from -12.1 to 12.1, and not mirrored, so that
        // the shadows on both sides fall the same way.
        return Roadway(Blue) + Road.Strip(Road.Verge, 11.2f, gravel).Mirrored() + Road.Strip(11.2f, HillFoot, lawn)
            + Road.Strip(-Shore, -11.2f, lawn)
            + Quay(Shore) + Hills(30 + seed) + (cypress + shadow).At(-12.1f, 0, 0).Repeated(2, 24.2f, 0, 0).Along(6)
            + Road.Along(6, i => Plants.Shrub(0.8f, hedge, i % 2 == 0 ? blossom : Bright(1), i).At(12.1f, 0, -7.5f).Mirrored());
    }

    /// <summary>A low wall and a hedge down the right of the block, with a gate at each of some places.</summary>
    static Shape Frontage(params float[] gates)
    {
        // Pairs of start and end for each run of wall: gates at 25 and 75 give 0 to 21.5, 28.5 to
        // 71.5 and 78.5 to the end. Gates must ascend, more than 7 apart and clear of the block's
        // ends, or a run gets no length or a negative one. With no gates the wall is unbroken.
        float[] ends = [0, .. gates.SelectMany(z => new[] { z - GateWidth / 2, z + GateWidth / 2 }), Road.Length];
        var runs = ends.Chunk(2).Select(run =>
            (Shape.Box(0.4f, 0.9f, run[1] - run[0], White).Grounded(0.9f, 0.2f)
                + Plants.Hedge(1.3f, 1.9f, run[1] - run[0], hedge).At(0.9f, 0, 0))
            .At(Fence, 0, (run[0] + run[1]) / 2));
        return Shape.Group(runs) + Shape.Group(gates.Select(z => Gate().OnRight(Fence, z)));
    }

    static Shape Gate()
    {
        // An odd count puts a bar on the centre line. They run from -2.75 to 2.75 and rise from
        // 2.6 high at the sides to 3.6 in the middle.
        const int Bars = 11;
        var pillar = Shape.Box(1, 3.2f, 1, White).Grounded() + Shape.Taper(1.4f, 1.4f, 0.3f, 0.3f, 0.5f, Terracotta).At(0, 3.2f, 0)
            + Shape.Sphere(0.36f, White, 5).At(0, 3.95f, 0);
        return pillar.At(GateWidth / 2, 0, 0).Mirrored() + Shape.Panel(GateWidth, 0.16f, Iron).At(0, 0.4f, 0).Repeated(2, 0, 1.8f, 0)
            + Shape.Each(Bars, bar => Shape.Panel(0.16f, 2.6f + float.SinPi(bar / (Bars - 1f)), Iron).At((bar - Bars / 2) * 0.55f, 0, 0));
    }

    /// <summary>
    /// Runs from 2.4 in front of the gate to the given length behind it: 20 gives a strip 22.4
    /// long, centred on 8.8. With the fence at 13.6, it starts at 11.2, where the gravel walk ends.
    /// </summary>
    static Shape Drive(float length) => Shape.Floor(GateWidth - 1.5f, length + 2.4f, gravel).At(0, 0.02f, length / 2 - 1.2f);

    /// <summary>A villa with its drive, pool and trees, behind a gate at the origin.</summary>
    static Shape Estate(int seed)
    {
        const float SetBack = VillaLine - Fence;
        var dice = new Dice(seed);
        var pool = Shape.Box(11, 0.2f, 6, White) + Shape.Floor(9.6f, 4.6f, Surface.Glowing("#3FD2EE")).At(0, 0.23f, 0)
            + Street.Parasol(Bright(seed)).At(4, 0, 4.2f);
        return Drive(SetBack) + Manors.Villa(dice).At(0, 0, SetBack) + pool.At(seed % 2 == 0 ? 12 : -12, 0, 5.6f)
            + Plants.Palm(8, Leaves, seed).At(-17, 0, 12) + Plants.Tree(seed % 3 == 0 ? blossom : Leaves, seed).At(18, 0, 12)
            + Shape.Shadow(6, 6).At(18, 0, 12);
    }

    static Shape Grove(int seed, float left, float right, float from, float to) => Shape.Scatter(
        4, new(left, from), new(right, to), seed, dice => Plants.Tree(dice.Pick(Leaves, "#8CBF4A"), dice.Count(0, 9)) + Shape.Shadow(6, 6));

    static Shape FloweringArch(int seed)
    {
        Vector3[] curve = Array.ConvertAll(Tunnel.Vault.HalfSection, point => new Vector3(point.X * 0.93f, point.Y, 0));
        // Nine clumps sit on the curve's points from index 2 on, and halfway between them: clump 1
        // lies between points 2 and 3. The curve needs at least seven points; Math.Min covers the
        // last clump when there are just seven.
        var flowers = Shape.Each(9, i =>
            Plants.Crown(1.05f, i % 3 == 1 ? hedge : blossom.Lighter(i % 2 * 0.25f), seed + i, 5).Scaled(1.35f, 1, 1)
            .At(Vector3.Lerp(curve[2 + i / 2], curve[Math.Min(3 + i / 2, curve.Length - 1)], i % 2 * 0.5f) + new Vector3(0.3f, 0.3f, 0)));
        return (Shape.Tube(curve, 0.5f, White, 4) + flowers).Mirrored() + Shape.Shadow(26, 3, 0.25f).At(3, 0, 8);
    }

    /// <summary>Lumpy rows on the right, with the lawn showing between them.</summary>
    static Shape Lavender(float to) => Shape.Each(8, row =>
    {
        Vector2[] section = Outline.Of((-0.8, 0), (-0.75, 0.35), (-0.3, 0.75), (0.6, 0.6)).At(15.8f + 3.6f * row, 0);
        // Flattening the points before z 5 makes each row rise from the ground at its near end.
        return Road.Sweep(section, 14, (_, band) => band == 0 ? DarkLeaves : "#AE8CF0", from: 4, to)
            .Warped(point => point.Z < 5 ? point with { Y = 0 } : point).Roughened(0.13f, row).Mottled(0.05f, row);
    });

    /// <summary>
    /// The white lines are gaps: four clay panels lie 0.03 above a white sheet and leave strips 0.2
    /// wide between and around them.
    /// </summary>
    static Shape TennisCourt() =>
        Shape.Floor(15, 30, "#DE7A4A").At(0, 0.02f, 0) + Shape.Floor(11, 24, White).At(0, 0.05f, 0)
        + Shape.Floor(5.2f, 11.7f, "#DE7A4A").At(2.7f, 0.08f, -5.95f).Repeated(2, 0, 0, 11.9f).Mirrored() + Shape.Box(12, 1, 0.08f, Iron)
        + Shape.Box(12, 0.14f, 0.12f, White).At(0, 1, 0) + Shape.Scatter(2, new(-4, -12), new(4, 12), 2, Street.Person);

    /// <summary>
    /// Integer division gives three rows of two beds, at z -11, 0 and 11; the blossom stands 0.15
    /// above its hedge.
    /// </summary>
    static Shape Parterre() => Shape.Floor(17, 34, gravel).At(0, 0.02f, 0) + Shape.Each(6, i =>
        (Plants.Hedge(6, 0.7f, 8.5f, hedge) + Shape.Box(4.4f, 0.85f, 7, i % 3 == 0 ? Bright(1) : blossom)
            + Plants.Cypress(3.5f, DarkLeaves))
        .At(i % 2 * 8.4f - 4.2f, 0, i / 2 * 11 - 11));
}
