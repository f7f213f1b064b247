/*
 * Builds ships from a few shared pieces: a Hull, Deckhouses piled on it, a Funnel and, for the tug
 * and the ferry, a Wake. Boats are made about the origin, and Afloat then turns them before moving
 * them down to RiverLevel, so a heading swings a boat on the spot. RockingTug returns a node of
 * its own instead of a shape, so that it can move. Containers come from a Dice, so the order of
 * draws decides how a stack looks.
 */
using static Vantor.Art.Metropolis;

namespace Vantor.Art;

/// <summary>What floats in the harbour, with the waterline at y 0 and the bow towards -z, and the boxes that it carries.</summary>
static class Ships
{
    /// <summary>
    /// The pitch at which Stacks sets out its boxes. Container makes the steel slightly smaller,
    /// which leaves a gap between neighbours.
    /// </summary>
    public const float BoxWidth = 2.6f, BoxHeight = 2.6f, BoxLength = 7;

    static readonly string[] liveries = ["#F0503C", "#2E8FE8", "#FFB92E", "#2FB98A", "#FF8330", "#F4F0E6", "#3559B8"];

    /// <summary>A shipping container along z.</summary>
    public static Shape Container(Dice dice)
    {
        // The colour is drawn from the same dice that Stacks uses for the height of its piles, so
        // one more draw here would change the piles that follow.
        var steel = Surface.Tiled("ground/corrugated", 2.5f, dice.Pick<string>(liveries));
        return Shape.Box(BoxWidth - 0.15f, BoxHeight - 0.06f, BoxLength - 0.3f, steel).Grounded(BoxHeight, 0.22f);
    }

    /// <summary>Piles of containers in rows towards +x and +z. Each row may be one higher than the last.</summary>
    public static Shape Stacks(int across, int along, int lowest, Dice dice) => Shape.Each(across * along, i =>
        Shape.Each(lowest + dice.Count(0, Math.Min(2, 1 + i % across)), level => Container(dice).At(0, BoxHeight * level, 0))
            .At(BoxWidth * (i % across), 0, BoxLength * (i / across)));

    /// <summary>
    /// Cargo and decks start at 6.5, the hull's height. Five boxes across, centred by -2 *
    /// BoxWidth, take 13 of the 15 beam. The rows end at z 21.5, short of the deckhouse at 24, and
    /// its top deck is the widest.
    /// </summary>
    public static Shape Freighter(Surface paint, int seed) =>
        Hull(78, 15, 6.5f, paint) + Stacks(5, 6, 1, new Dice(seed)).At(-2 * BoxWidth, 6.5f, -17)
        + Shape.Each(4, deck => Deckhouse(deck == 3 ? 15 : 12, 8).At(0, 6.5f + 2.8f * deck, 28)) + Funnel(CabYellow).At(0, 15, 33)
        + Shape.Box(0.4f, 7, 0.4f, Chalk).At(0, 7, -31);

    /// <summary>
    /// The decks shrink as they rise: 12.5, 10.9 and 9.3 wide. The portholes go to x -7, half the
    /// beam, where OnRight makes them look outwards.
    /// </summary>
    public static Shape Liner() =>
        Hull(84, 14, 7, "#1F2C4F") + Shape.Each(3, deck => Deckhouse(12.5f - 1.6f * deck, 56 - 7 * deck).At(0, 7 + 2.8f * deck, 6))
        + Funnel(Scarlet).At(0, 15, -7).Repeated(3, 0, 0, 12) + Shape.Box(0.4f, 15, 0.4f, CabYellow).At(0, 7, -29)
        + Shape.Taper(1, 3, 1.5f, 4.4f, 1, "#FF8330").At(6.4f, 10, -12).Repeated(6, 0, 0, 7).Mirrored()
        + Facade.Patch(0.7f, 0.7f, Lamp).At(-28, 4.6f, 0).Repeated(17, 2.8f, 0, 0).OnRight(-7).Mirrored();

    /// <summary>
    /// Wake must get the same length and beam as Hull, or it will not fit the boat.
    /// </summary>
    public static Shape Tug(Surface paint) =>
        Hull(14, 5.4f, 1.7f, paint) + Deckhouse(3.4f, 5.5f).At(0, 1.5f, 0) + Deckhouse(2.8f, 2.6f).Scaled(1, 0.75f, 1).At(0, 4.3f, -1.2f)
        + Funnel(CabYellow).Scaled(0.42f, 0.55f, 0.3f).At(0, 4.2f, 1.7f) + Wake(14, 5.4f);

    public static Shape Ferry() =>
        Hull(32, 9, 2.4f, "#FF8A24") + Deckhouse(7.6f, 21).At(0, 2.4f, 3) + Deckhouse(6.4f, 15).At(0, 5.2f, 3)
        + Funnel("#FF8A24").Scaled(0.6f).At(0, 8, 3) + Wake(32, 9);

    /// <summary>Puts a boat on the river.</summary>
    public static Shape Afloat(this Shape boat, float x, float z, float heading = 0) => boat.Turned(0, heading, 0).At(x, RiverLevel, z);

    /// <summary>A tug that rocks on the swell.</summary>
    public static Node RockingTug(float x, float z) => new Node("swingZ", Tug(Scarlet).Turned(0, MathF.CopySign(60, x), 0)
        .Without(face => face.Normal.Y > 0.99f && face.Center.Y < 0.2f)).At(x, RiverLevel - 0.2f, z);

    static Shape Hull(float length, float beam, float height, Surface paint)
    {
        // A deck plan of unit length and beam, with the pointed bow at y -0.5, which becomes z.
        var plan = Outline.Of(
            (0, -0.5), (0.32, -0.4), (0.5, -0.25), (0.5, 0.4), (0.3, 0.5), (-0.3, 0.5), (-0.5, 0.4), (-0.5, -0.25), (-0.32, -0.4));
        // Flare shortens the lower rings but leaves the beam alone, so the sides stay upright.
        // Ahead of -0.3 the height grows towards the bow: a 6.5 hull reaches 7.15 at the shoulders
        // and 7.8 at the tip. The lowest ring is below the waterline, so no gap shows there.
        Vector3[] Ring(float y, float flare) => Array.ConvertAll(plan, point =>
            new Vector3(point.X * beam, y * (point.Y < -0.3f ? 0.7f - point.Y : 1), point.Y * length * flare));
        Surface[] strakes = ["#D23B2E", paint, Chalk, "#C79A6A"];
        return Shape.Loft(
            [Ring(-0.6f, 0.86f), Ring(height * 0.24f, 0.9f), Ring(height * 0.86f, 0.98f), Ring(height, 1)], (ring, _) => strakes[ring]);
    }

    static Shape Deckhouse(float width, float length)
    {
        // The Building serves just to space the windows; its walls are not used. A 12 wide front
        // gives 11.4 / 1.7, cut down to 6 windows. With its roof slab a deckhouse is 2.8 high, the
        // step at which ships pile them.
        static Shape Windows(float span) => new Building(span - 0.6f, 0, 1, Chalk) { BayWidth = 1.7f }
            .Bays(_ => Facade.Patch(1.15f, 0.9f, Navy).At(0, 1.2f, 0));
        return Shape.Box(width, 2.6f, length, Chalk with { Glow = 0.3f })
            + Shape.Box(width + 0.6f, 0.2f, length + 0.6f, Limestone).At(0, 2.6f, 0)
            + Windows(width).At(0, 0, -length / 2).Around(2) + Windows(length).OnRight(-width / 2).Mirrored();
    }

    static Shape Funnel(Surface paint)
    {
        // One colour for each of the four stretches of the outline; the last is the flat lid that
        // closes the top.
        Surface[] bands = [paint, Chalk, Soot, Soot];
        return Shape.Lathe(Outline.Of((2, 0), (1.9, 4), (1.85, 4.8), (1.8, 6), (0, 6)), band => bands[band], 8).Scaled(1, 1, 1.4f);
    }

    /// <summary>
    /// The height of 0.1 matters: RockingTug removes upward faces whose centre is below 0.2, which
    /// takes off the wake so that it does not tilt with the hull.
    /// </summary>
    static Shape Wake(float length, float beam) =>
        Shape.Polygon(Surface.Glowing("#DDF4FA"), new(0, 0.1f, -0.52f), new(0.3f, 0.1f, 0.5f), new(1.1f, 0.1f, 0.9f))
            .Scaled(beam, 1, length).Mirrored();
}
