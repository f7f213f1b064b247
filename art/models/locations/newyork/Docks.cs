/*
 * Builds four harbour blocks. Each starts from Quayside, adds Hinterland's distant towers, then
 * fills in yards, cranes, sheds or tanks from the helpers here and vessels from Ships. Where a
 * block makes a Dice, it hands the same one from call to call, so the order of the calls decides
 * what each one draws. The river, the rocking tugs and the poster go to Block.Of as separate
 * nodes.
 */
using static Vantor.Art.Metropolis;
using static Vantor.Art.Steelwork;

namespace Vantor.Art;

/// <summary>A road along the quay, with ships on the left and their cargo on the right.</summary>
static class Docks
{
    /// <summary>
    /// Held as a positive distance and negated where it is used, since the water lies at negative
    /// x.
    /// </summary>
    const float QuayEdge = 14;

    static readonly Surface concrete = Land.Paving("#D9CBB4", 10), timber = "#C9965A";

    public static Node ContainerYard()
    {
        var dice = new Dice(1);
        return Block.Of(
            Quayside() + Yard(5, 0, dice) + Yard(6, 52, dice) + Straddler(dice).At(0, 0, 44) + Hinterland(1)
            + Pier(dice).At(0, 0, 66) + Ships.Ferry().Afloat(-40, 36, -20),
            River(), Ships.RockingTug(-50, 88));
    }

    public static Node CraneBerth()
    {
        var dice = new Dice(2);
        return Block.Of(
            Quayside() + Ships.Freighter("#2C62B8", 5).Afloat(-27, 55) + Crane(Scarlet, dice).At(0, 0, 36)
            + Crane(Scarlet, dice).At(0, 0, 76)
            + Ships.Stacks(3, 3, 0, dice).At(18, 0, 7) + Ships.Stacks(5, 3, 1, dice).At(18, 0, 49) + Cargo(2, 84, 98) + Hinterland(2),
            River());
    }

    public static Node Warehouses()
    {
        var (frame, poster) = Street.Billboard(1, new(20, 0, 20), Soot, legs: 3);
        // The sheds are 21 wide along the road and 25 apart, which leaves 4 between them.
        return Block.Of(
            Quayside() + Shape.Each(3, i => Shed(i).OnRight(18, 36 + 25 * i)) + frame + Cargo(3, 2, 98) + Ships.Liner().Afloat(-34, 54, -8)
            + Signs.Gantry("PIER 9", "FERRY").At(0, 0, 24) + Hinterland(3),
            River(), poster);
    }

    public static Node TankFarm()
    {
        (Surface Band, float X, float Z)[] tanks =
            [(Navy, 25, 14), (Scarlet, 24, 31), (IronGreen, 25, 48), (CabYellow, 22, 84), (Navy, 42, 40)];
        var stack = Shape.Lathe(
            [.. Enumerable.Range(0, 7).Select(i => new Vector2(1.8f - 0.1f * i, 4.5f * i))], band => band % 2 == 0 ? Chalk : Scarlet, 8);
        return Block.Of(
            Quayside() + Shape.Each(tanks.Length, i => Tank(tanks[i].Band).At(tanks[i].X, 0, tanks[i].Z)) + Cargo(4, 4, 54)
            + stack.At(34, 0, 68).Repeated(2, 7, 0, 6) + PipeBridge().At(0, 0, 60) + Hinterland(4)
            + Ships.Freighter(Scarlet.Darker(0.2f), 9).Afloat(-70, 60, -40) + Ships.Tug(CabYellow).Afloat(-30, 82, -30),
            River(), Ships.RockingTug(-32, 34));
    }

    public static Shape Quayside()
    {
        var bollard = Shape.Lathe([new(0.35f, 0), new(0.28f, 0.6f), new(0.5f, 0.8f), new(0, 0.95f)], Soot, 5);
        // On the left the concrete stops at the quay's edge so that the water shows. The yellow
        // kerb is 0.5 wide and centred 0.25 inside, which makes it flush with the edge.
        return Roadway("#E0762F")
            + Road.Strip(Road.Verge, 70, concrete) + Road.Strip(70, Land.Reach, "#B5A99E") + Road.Strip(-QuayEdge, -Road.Verge, concrete)
            + Road.Bar(0.25f - QuayEdge, 0, 0.5f, 0.3f, CabYellow) + bollard.At(1.3f - QuayEdge, 0, 0).Along(8)
            + Street.Lamp("#8C96A8", Lamp, 8.4f).At(10.9f, 0, 0).Along(4).Mirrored();
    }

    static Shape Hinterland(int seed) => CityBuildings.Backdrop(seed, 78, 2);

    /// <summary>
    /// The last strip is shade on the road side of the stacks; half its length is added because a
    /// floor is placed by its centre.
    /// </summary>
    static Shape Yard(int rows, float from, Dice dice) =>
        Ships.Stacks(4, rows, 1, dice).At(16.5f, 0, from + 5) + Ships.Stacks(2, rows, 3, dice).At(33, 0, from + 5)
        + Shape.Floor(1.2f, rows * Ships.BoxLength, Surface.Shadow(0.25f)).At(14.8f, 0.04f, from + 1.5f + rows * Ships.BoxLength / 2);

    /// <summary>
    /// The cast comes before the division, so only whole sixes count: 84 to 98 gives 14 / 6 + 2 =
    /// 4. Three drums of radius 0.5 set 0.6 out stand about 1.04 apart, so they just clear each
    /// other.
    /// </summary>
    static Shape Cargo(int seed, float from, float to) =>
        Shape.Scatter((int)(to - from) / 6 + 2, new(14, from), new(16.5f, to), seed, dice => dice.Chance(0.5f)
            ? Crate(1.7f) + Crate(1.1f).Turned(0, 25, 0).At(0.1f, 1.7f, 0)
            : Drum(dice.Pick(Scarlet, Navy, IronGreen)).At(0.6f, 0, 0).Around(3));

    /// <summary>
    /// The extra points at one radius only part the colours: band 1, from 0.5 to 0.8, is the white
    /// stripe.
    /// </summary>
    static Shape Drum(Surface paint) =>
        Shape.Lathe(Outline.Of((0.5, 0), (0.5, 0.5), (0.5, 0.8), (0.5, 1.3), (0, 1.3)), band => band == 1 ? Chalk : paint, 6).Grounded();

    static Shape Crate(float size)
    {
        // The brace is 1.05 long and centred before it is turned 45 degrees, so it spans about
        // 0.74 each way, from corner to corner of the dark panel.
        var side = Facade.Patch(0.74f, 0.74f, timber.Darker(0.3f)).At(0, 0.13f, 0)
            + Facade.Patch(0.14f, 1.05f, timber, 2).At(0, -0.525f, 0).Turned(0, 0, 45).At(0, 0.5f, 0);
        return (Shape.Box(1, 1, 1, timber) + side.Scaled(1, 1, 0.3f).At(0, 0, -0.5f).Around(4)).Scaled(size);
    }

    /// <summary>
    /// The deck is 34 long and centred 17 beyond the quay's edge, so it meets the quay, with its
    /// top level with the ground.
    /// </summary>
    static Shape Pier(Dice dice) =>
        (Shape.Box(34, 0.6f, 12, timber).At(0, -0.6f, 0)
            + Shape.Box(0.7f, 4.8f, 0.7f, timber.Darker(0.4f)).At(-16, RiverLevel, -6).Repeated(8, 4.4f, 0, 0)
            + Ships.Stacks(4, 1, 0, dice).At(2, 0, 0) + Shed(1).Scaled(0.5f).At(-8, 0, -4)).At(-QuayEdge - 17, 0, 0);

    /// <summary>Four legs astride the road, tied together at the top.</summary>
    static Shape Portal(float height, Surface paint) =>
        (Shape.Box(1.1f, height, 1.1f, paint).Grounded(5).At(0, 0, -3.5f).Repeated(2, 0, 0, 7) + Shape.Box(1.5f, 1.3f, 10, Soot)
            + Strut(new(0, 1.3f, -3.5f), new(0, height - 1, 3.5f), 0.45f, paint)).At(12.6f, 0, 0).Mirrored()
        + (Shape.Box(26.6f, 1.5f, 1.2f, paint).At(0, height - 1, -3.5f) + Shape.Floor(27, 1.4f, Surface.Shadow(0.24f)).At(0, 0.05f, 3))
            .Repeated(2, 0, 0, 7);

    /// <summary>
    /// The origin is the point it hangs from: the yellow spreader rests at -drop, with the
    /// container's top against it.
    /// </summary>
    static Shape Hoisted(float drop, Dice dice) =>
        Ships.Container(dice).Turned(0, 90, 0).At(0, -drop - Ships.BoxHeight, 0) + Shape.Box(7, 0.4f, 2.6f, CabYellow).At(0, -drop, 0)
        + Strut(new(2.4f, -drop, 0), new(1, 0, 0), 0.12f, Soot).Mirrored() + Shape.Box(3.6f, 1.2f, 3, Chalk).At(0, -0.6f, 0);

    static Shape Straddler(Dice dice) =>
        Portal(15.4f, CabYellow) + Hoisted(1.8f, dice).At(-3, 14.6f, 0) + Shape.Box(3, 2.4f, 2.6f, Chalk).At(10, 12, -3.5f)
        + Facade.Window(2.5f, 1.1f, Navy).At(10, 12.8f, -4.8f);

    /// <summary>Its boom reaches out over the ship.</summary>
    static Shape Crane(Surface paint, Dice dice)
    {
        const float Boom = 17.5f;
        Vector3 peak = new(-9, 28, 0);
        // The boom is 58 long and centred on -11, so it reaches from -40 to 18 and its load at -23
        // hangs over the water. The ties to the peak are not mirrored, because the boom is
        // lopsided.
        return Portal(12.5f, paint) + Lattice(58, 2, 22, 0.36f, Chalk).At(-11, Boom, 0)
            + (Strut(new(12.6f, 12, -3.5f), new(11, Boom, 0), 0.8f, paint) + Strut(new(12.6f, 12, 3.5f), new(11, Boom, 0), 0.8f, paint)
                + Strut(new(12, 13, -3.5f), new(0, Boom, 0), 0.5f, paint)).Mirrored()
            + Strut(new(-11, Boom, 0), peak, 0.8f, paint) + Strut(new(11, Boom + 2, 0), peak, 0.6f, paint)
            + Strut(new(-36, Boom + 2, 0), peak, 0.25f, paint)
            + Shape.Box(8, 3.6f, 5, Navy).At(13, Boom + 1, 0) + Hoisted(3, dice).At(-23, Boom, 0);
    }

    static Shape Shed(int index)
    {
        // Eaves is set by hand while the roof follows the building's own height, so a change to
        // the storeys needs a new value here.
        const float Width = 21, Depth = 22, Eaves = 7.4f;
        var brick = Brick(index % 2 == 0 ? "#D9593F" : "#F0B878");
        var shed = new Building(Width, Depth, 2, brick) { Window = (_, _) => Facade.Window(2, 1.7f, "#5A86B8", Limestone).At(0, 0.8f, 0) };
        Surface door = index % 2 == 0 ? IronGreen : Navy;
        var gate = Facade.Arch(4.4f, 4.1f, Limestone) + Facade.Arch(3.6f, 3.7f, door, 2);
        // The gable's end faces are painted brick to match the walls; null leaves the other faces
        // with the roof's surface.
        return shed.Walls() + gate.At(-6.5f, 0, 0).Repeated(3, 6.5f, 0, 0)
            + gate.At(-5, 0, 0).Repeated(2, 10, 0, 0).OnRight(-Width / 2, Depth / 2).Mirrored()
            + shed.Course(Eaves - 0.3f, 0.4f, 0.3f, Limestone)
            + shed.OnTop(Shape.Gable(Width + 0.6f, 4.6f, Depth, Surface.Tiled("ground/corrugated", 5, "#6FA8B4"))
                .Painted(face => Math.Abs(face.Normal.Z) > 0.9f ? brick : null))
            + Shape.Plate(Outline.Circle(1.1f, 8), Limestone).At(0, Eaves + 1.9f, -Facade.Layer);
    }

    static Shape Tank(Surface band)
    {
        const float Radius = 6, Height = 6.5f;
        const int Steps = 18;
        // One colour for each of the six bands between the outline's seven points; another point
        // needs another entry, or the index runs past the end.
        Surface[] courses = [band.Darker(0.2f), Chalk, band, Chalk, band, Limestone];
        var shell = Shape.Lathe(
            Outline.Of((Radius, 0), (Radius, 0.8), (Radius, 3.6), (Radius, 5), (Radius, Height), (Radius - 0.8, Height + 0.6),
                (0, Height + 1.6)),
            course => courses[course], 14);
        // Each step is set 6.3 from the axis and then turned, 6 degrees less each time, so the
        // stair winds round the shell from 95 to -7 while rising about 0.36 a step.
        var stairs = Shape.Each(Steps, i =>
            Shape.Box(0.7f, 0.2f, 0.9f, Soot.Lighter(0.2f)).At(0, Height * i / Steps, -Radius - 0.3f).Turned(0, 95 - 6 * i, 0));
        return shell.Grounded(4, 0.2f) + stairs + Shape.Shadow(16, 16);
    }

    static Shape PipeBridge()
    {
        Surface[] paints = [CabYellow, Surface.Metal(), Scarlet];
        Shape Pipe(int i)
        {
            // Each pipe is 0.9 further out and 0.95 higher than the last, so they nest without
            // crossing. Taking 1 off at the corners bevels the bends.
            float x = 12 + 0.9f * i, y = 10.7f + 0.95f * i;
            return Shape.Tube([new(-x, -2, 0), new(-x, y - 1, 0), new(1 - x, y, 0), new(x - 1, y, 0), new(x, y - 1, 0), new(x, 0, 0)],
                0.75f, paints[i]);
        }

        return Shape.Each(paints.Length, Pipe) + Shape.Box(0.35f, 3.2f, 1.2f, Soot).At(-8, 10.1f, 0).Repeated(5, 4, 0, 0)
            + Shape.Floor(27, 2, Surface.Shadow(0.24f)).At(0, 0.05f, 6);
    }
}
