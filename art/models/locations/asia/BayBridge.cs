/*
 * Builds the five road blocks of a bridge over water, each as a node made of one joined shape, the
 * bay and sometimes a further node. Blocks run along z from 0 to Road.Length, with the road
 * surface at y 0 and the water at SeaLevel. The first and last blocks change between shore and
 * deck at Abutment; the others are deck throughout. Most parts are modelled on the +x side only
 * and then mirrored, so a part must be in its final place before Mirrored is called.
 */
using static Vantor.Art.Dusk;

namespace Vantor.Art;

/// <summary>A cable-stayed bridge high over the bay, with its stays lit.</summary>
static class BayBridge
{
    /// <summary>
    /// SeaLevel is a y, and its negative serves as the height from water to road. DeckEdge and
    /// StayLine are distances in x from the middle of the road; Abutment is a z.
    /// </summary>
    const float SeaLevel = -6, DeckEdge = 12.6f, StayLine = 11.6f, Abutment = 50;

    static readonly Surface steel = Floodlit("#E9E2FA", 0.5f), islandRock = Floodlit("#9486B0", 0.3f);

    public static Node WayOn() => Block.Of(
        Shore(0, Abutment) + Temples.Pavilion().At(28, 0, 40).Mirrored() + Deck().Between(Abutment, Road.Length) + Gateposts()
        + Junk().At(-38, SeaLevel, 92),
        Bay());

    /// <summary>
    /// The pylon stands at z 50 and its longest stays reach 47 metres each way, from z 3 to 97, so
    /// they end within the block.
    /// </summary>
    public static Node Harps() => Block.Of(
        Deck() + HarpPylon().At(0, 0, 50) + Junk().At(42, SeaLevel, 40) + Junk().At(-52, SeaLevel, 75) + Buoys(1), Bay());

    public static Node ShrineIsland()
    {
        // The frame is a shape and joins the others below, while the poster is a node and goes to
        // Block.Of separately.
        var (frame, poster) = Street.Billboard(1, new(18, 0, 30), steel, legs: 3.5f);
        // Carries the billboard, which stands beyond the deck. The slab runs from x 11.5 to 23.5,
        // so it overlaps the deck edge at 12.6, and the post's top at -0.3 ends inside the slab.
        var bracket = Shape.Box(12, 0.6f, 5, Concrete).At(17.5f, -0.6f, 30)
            + Shape.Box(1.6f, -SeaLevel, 1.6f, Concrete).At(19, SeaLevel - 0.3f, 30);
        // Only faces within about 32 degrees of level turn green. The trees are moved out 12
        // metres before they are turned, which sets them in a ring.
        var island = Land.Mound(40, 7, 36, islandRock, 3, sides: 9).Painted(face => face.Normal.Y > 0.85f ? Pine : null)
            + Temples.Pagoda(3, 7).At(0, 6, 0)
            + Shape.Each(5, i => Plants.Tree(Floodlit("#FF96C2"), i).At(12, 3.8f, 0).Turned(0, 72 * i, 0))
            + Temples.ShrineGate().Scaled(0.5f).At(10, 0, -28);
        return Block.Of(
            Deck() + NeonCity.Lamps() + island.At(-46, SeaLevel, 74) + frame + bracket + Ferry().At(50, SeaLevel, 76)
            + Buoys(2),
            Bay(), poster);
    }

    public static Node GreatPylon() => Block.Of(
        Deck() + ArrowPylon().At(0, 0, 50) + Ferry().At(-56, SeaLevel, 50) + Buoys(3),
        Bay(), new Node("swingZ", Junk()).At(40, SeaLevel, 70));

    /// <summary>
    /// The sea wall is 6 metres high from SeaLevel, so its top meets the ground at y 0 where the
    /// shore begins.
    /// </summary>
    public static Node WayOff() => Block.Of(
        Deck().Between(0, Abutment) + Shore(Abutment, Road.Length) + Gateposts() + Junk().At(36, SeaLevel, 30)
        + Shape.Panel(2 * Land.Reach, -SeaLevel, Land.Masonry("#9C90B8")).At(0, SeaLevel, Abutment)
        + Temples.Pagoda(3, 8).At(30, 0, 72) + Temples.Pavilion().At(-28, 0, 62),
        Bay());

    /// <summary>The sunset lies on the water to the left.</summary>
    static Node Bay() => Land.Water(
        SeaLevel, (-Land.Reach, "#5A4FC4"), (-90, "#8A5FD0"), (-42, "#E884B8"), (-10, "#6A55C8"), (40, "#4A4AC0"), (Land.Reach, "#3D3FA8"));

    static Shape Deck()
    {
        var railing = Street.Railing(DeckEdge - 0.2f, steel, Magenta.Lighter(0.2f), 1.2f);
        var footlights = (Street.Bollard(Ink, Amber) + Spill(3.4f, 4, Amber)).At(10.1f, 0, 0).Along(8);
        return NeonCity.Roadway() + (Road.Strip(Road.Verge, DeckEdge, Land.Paving("#9D96C8", 4)) + railing + footlights).Mirrored();
    }

    /// <summary>
    /// Between cuts only the ground and lamps. The trees are added afterwards and ignore the end
    /// value: the last stands 43 metres after the start, so a stretch much shorter than 50 would
    /// leave trees beyond it.
    /// </summary>
    static Shape Shore(float from, float to) =>
        (NeonCity.Roadway() + Ground(NeonCity.Paving, 45) + NeonCity.Lamps() + Lawns(13.6f)).Between(from, to)
        + Shape.Each(4, i => Blossom(i).At(16, 0, from + 7 + 12 * i) + Plants.Conifer(10, Pine).At(40 + i % 2 * 9, 0, from + 9 + 11 * i))
            .Mirrored();

    /// <summary>The beacons where the bridge meets the land, and the sea wall's parapet.</summary>
    static Shape Gateposts()
    {
        var beacon = Shape.Taper(2.6f, 2.6f, 1.6f, 1.6f, 8, steel).Grounded(5) + Shape.Box(1.5f, 1.8f, 1.5f, Paper).At(0, 8, 0)
            + Temples.Roof(4, 4, 1.6f, Temples.Jade, 3).At(0, 9.8f, 0);
        // Starts at x 1, just inside the beacon's foot, which reaches 1.3, so no gap shows between
        // them.
        var parapet = Shape.Box(120, 1, 0.6f, Concrete).At(61, 0, 0) + Street.Lantern(Ink, Paper, 3.4f).At(9, 0, 0).Repeated(8, 10, 0, 0);
        return (beacon + parapet).At(DeckEdge + 0.6f, 0, Abutment).Mirrored();
    }

    /// <summary>Stays from a mast to the deck before and behind it, whose colour runs from the shortest to the longest.</summary>
    static Shape Stays(Func<float, Vector3> anchorAt, Surface first, Surface last)
    {
        const int Count = 8;
        var fan = Shape.Each(Count, i =>
        {
            // Runs from 0 to 1 inclusive; the float divisor avoids integer division.
            float share = i / (Count - 1f);
            var foot = new Vector3(StayLine, 0, -float.Lerp(7, 47, share));
            return Shape.Beam(foot, anchorAt(share), 0.17f, first with { Color = Vector4.Lerp(first.Color, last.Color, share) }, 3)
                + Shape.Box(0.6f, 0.5f, 1, Concrete).At(foot);
        });
        // The z mirror makes the stays behind the mast, and Mirrored doubles both fans to 32
        // stays. Anchors must have z 0, or the two fans would not meet at the mast.
        return (fan + fan.Scaled(1, 1, -1)).Mirrored();
    }

    static Shape HarpPylon()
    {
        const float Height = 30, Leg = StayLine + 0.4f;
        // The light strip leans with the tapering leg: at y 1 the face is at z -1.38 and the strip
        // at -1.42, and near the top they are at -0.92 and -0.95.
        var leg = Shape.Taper(2.3f, 3, 1.4f, 1.8f, Height - SeaLevel, steel).At(0, SeaLevel, 0).Grounded(14, 0.3f)
            + Shape.Beam(new(0, 1, -1.42f), new(0, Height - 1, -0.95f), 0.25f, Cyan) + Shape.Sphere(0.7f, Ember, 6).At(0, Height + 0.6f, 0);
        var tie = Shape.Box(2 * Leg, 1.6f, 1.6f, steel) + Facade.Patch(2 * Leg - 3, 0.35f, Cyan).At(0, 0.6f, -0.8f);
        return leg.At(Leg, 0, 0).Mirrored() + tie.At(0, 13, 0).Repeated(2, 0, 11, 0)
            + Stays(share => new(Leg, float.Lerp(9, Height - 2, share), 0), Cyan, Violet);
    }

    static Shape ArrowPylon()
    {
        const float Apex = 48, Foot = 14.8f;
        // The red leg starts further out because it starts below the road; at y 0 it has come in
        // from 17.2 to about 15.3, close to the amber line's 14.8.
        var legs = Shape.Beam(new(Foot + 2.4f, SeaLevel, 0), new(0, Apex, 0), 2.3f, Vermilion)
            + Shape.Beam(new(Foot, 0, -1.2f), new(0, Apex, -1.2f), 0.3f, Amber);
        return legs.Mirrored() + Shape.Box(21, 1.5f, 1.6f, Vermilion).At(0, 14, 0) + Towers.Emblem(12).Scaled(1.3f).At(0, 14.8f, -1)
            + Stays(share => Vector3.Lerp(new(Foot, 0, 0), new(0, Apex, 0), float.Lerp(0.4f, 0.92f, share)), Amber, Magenta);
    }

    /// <summary>
    /// Scatter gives each buoy its own tenth of the block's length and leaves it at y 0, hence the
    /// later drop to SeaLevel.
    /// </summary>
    static Shape Buoys(int seed) => Shape.Scatter(10, new(24, 0), new(75, 100), seed, dice =>
        Shape.Taper(1.2f, 1.2f, 0.3f, 0.3f, 1.4f, Ink) + Shape.Box(0.7f, 0.7f, 0.7f, dice.Pick(Paper, Amber)).At(0, 1.4f, 0))
            .At(0, SeaLevel, 0).Mirrored();

    /// <summary>A sailing boat with battened red sails, seen from its side.</summary>
    static Shape Junk()
    {
        var sheer = Outline.Of((-5.5, -0.4), (5.5, -0.4), (7.6, 3), (4, 2.6), (3.6, 1.6), (-4.5, 1.5), (-8, 2.6));
        // Lie on the -z side only, at half the hull's depth of 3.4.
        var portholes = Facade.Patch(0.7f, 0.6f, Paper).At(-3.5f, 0.6f, -1.7f).Repeated(6, 1.6f, 0, 0);
        return Shape.Extrude(sheer, 3.4f, Floodlit("#5E2B2E")) + portholes
            + Sail(9).At(-0.6f, 1.4f, 0) + Sail(5.5f).At(-5.4f, 1.6f, 0.3f) + Sail(4.5f).At(5.4f, 2.6f, 0.3f);
    }

    static Shape Sail(float size)
    {
        // The sail's rear edge at each batten, drawn in by the square: 0.55 at the foot, 0.175 at
        // the head. Neighbouring cloths share these values, which keeps the curve unbroken.
        static double Leech(int batten) => 0.55 - 0.015 * batten * batten;
        var cloths = Shape.Each(5, i => Shape.Plate(
            Outline.Of((-0.2, 0.2 * i), (Leech(i), 0.24 * i), (Leech(i + 1), 0.24 * i + 0.22), (-0.2, 0.2 * i + 0.18)),
            Floodlit("#FF5238", 0.9f).Darker(i % 2 * 0.14f)));
        return (Shape.Box(0.03f, 1.3f, 0.03f, Ink) + cloths.At(0, 0.16f, -0.03f)).Scaled(size);
    }

    static Shape Ferry()
    {
        // The cast comes before the division, so a length of 21 gives 10 windows, from x -9 to 9.
        static Shape Saloon(float length) => Shape.Box(length, 2.2f, 5, steel)
            + Facade.Patch(1.3f, 1, Paper).At(1.5f - length / 2, 0.7f, -2.5f).Repeated((int)length / 2, 2, 0, 0);
        var hull = Shape.Extrude(Outline.Of((-12, -0.4), (12, -0.4), (13, 2.2), (-15, 2.6)), 6, Floodlit("#2C3A6B"));
        var funnel = Shape.Taper(3, 2.4f, 2.2f, 2, 2.6f, Vermilion).At(4, 8.8f, 0);
        // Lengths are 21, 16 and 11. Each deck is 2.2 high, so the third ends at y 8.8, where the
        // funnel stands.
        return hull + Shape.Each(3, deck => Saloon(21 - 5 * deck).At(deck, 2.2f + 2.2f * deck, 0)) + funnel;
    }
}
