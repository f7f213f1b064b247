/*
 * Builds the six bridge blocks, from the quay where the deck begins to the street where it ends.
 * Each block method adds up shapes such as Deck, Lanterns, Suspension or Truss and hands them to
 * Block.Of, which drops the faces hidden from the road and throws if something opaque reaches into
 * the space over the lanes. The river, the poster and the rocking tugs go in as separate parts,
 * which are not thinned out but are checked all the same. The deck lies at y 0, and what stands in
 * the water starts at RiverLevel, -4.
 */
using static Vantor.Art.Metropolis;
using static Vantor.Art.Steelwork;

namespace Vantor.Art;

/// <summary>A suspension bridge with stone towers. Its cables come down to the deck at the ends of a block, so any spans join.</summary>
static class RiverBridge
{
    /// <summary>
    /// CableLine has to stay between the foot of the tower's arch at 11 and DeckEdge at 13, so that
    /// the cable meets stone and not the opening.
    /// </summary>
    const float DeckEdge = 13, CableLine = 12, Middle = Road.Length / 2;

    static readonly Surface granite = Land.Masonry("#F2C894"), cable = Chalk with { Glow = 0.4f }, redLead = "#D8503A";
    /// <summary>
    /// This is the right half of the opening, from its foot to the crown on the centre line at
    /// 20.5. Tower therefore mirrors the HalfShell, but adds Portal and Rib as they come.
    /// </summary>
    static readonly Tunnel archway = new(Outline.Of((11, 0), (11, 9), (10.2, 12.4), (8, 15.6), (4.6, 18.4), (0, 20.5)));

    /// <summary>
    /// Quay and deck are both cut at Middle, so they meet there without overlapping, and the pylons
    /// flank the seam. The lanterns are cut too, which keeps them off the quay.
    /// </summary>
    public static Node WayOn() => Block.Of(
        Docks.Quayside().Between(0, Middle) + Deck().Between(Middle, Road.Length) + Pylons() + Lanterns().Between(Middle, Road.Length)
        + Ships.Stacks(4, 5, 1, new Dice(8)).At(17, 0, 8) + Signs.Gantry("BRIDGE", "UPTOWN").At(0, 0, 20)
        + Ships.Ferry().Afloat(-46, 70, -50),
        River());

    public static Node Tugs() => Block.Of(
        Deck() + Suspension() + Ships.Tug(IronGreen).Afloat(38, 30, 60) + Ships.Ferry().Afloat(-52, 78, -55) + Buoys(1),
        River(), Ships.RockingTug(-34, 28));

    public static Node TrussSpan()
    {
        // At 19.5 the billboard is beyond the deck edge and over water, so the footing rises 4
        // from RiverLevel to carry its legs at y 0.
        var (frame, poster) = Street.Billboard(2, new(19.5f, 0, 8), Chalk, legs: 2.5f);
        var footing = Shape.Box(13, -RiverLevel, 5, granite).At(19.5f, RiverLevel, 8);
        return Block.Of(
            Deck() + Truss() + frame + footing + Ships.Freighter(IronGreen, 3).Afloat(-66, 55, -25) + Buoys(2),
            River(), poster, Ships.RockingTug(40, 60));
    }

    /// <summary>
    /// The flagpoles start from z -12 and the lanterns from z 0, both with Along(4), so they do not
    /// stand side by side. The island has a radius of 17 about x -38, which puts its near shore at
    /// -21, clear of the deck.
    /// </summary>
    public static Node StatueIsland() => Block.Of(
        Deck() + Lanterns() + Flagpole(9).At(DeckEdge - 0.7f, 0, -12).Along(4).Mirrored() + Island().At(-38, RiverLevel, 72)
        + Ships.Ferry().Afloat(44, 56, 50) + Buoys(3),
        River());

    public static Node LinerPassing() => Block.Of(
        Deck() + Suspension() + Ships.Liner().Afloat(48, 62, 28) + Ships.Tug(Navy).Afloat(-40, 70, -70) + Buoys(4), River());

    public static Node WayOff()
    {
        // Fills the step between the river at -4 and the street at 0, which would otherwise stand
        // open at Middle.
        var seaWall = Shape.Panel(2 * Land.Reach, -RiverLevel, granite.Darker(0.2f)).At(0, RiverLevel, Middle);
        // The two rows of walk-ups leave -16 to 16 free for the road, and are made separately so
        // that the sides need not match. The offices further out are mirrored.
        var front = CityBuildings.Across(CityBuildings.WalkUp, 1, 16, 60) + CityBuildings.Across(CityBuildings.WalkUp, 4, -60, -16)
            + CityBuildings.Across(CityBuildings.Office, 2, 60, 124).Mirrored();
        return Block.Of(
            Deck().Between(0, Middle) + Avenue.Pavements(5).Between(Middle, Road.Length) + seaWall + Pylons()
            + Lanterns().Between(0, Middle)
            + front.At(0, 0, 66) + CityBuildings.Across(CityBuildings.Office, 5, 16, 58).At(0, 0, 82).Mirrored()
            + Shape.Each(6, i => Maple(i).At(22 + 10 * i, 0, 57)).Mirrored() + Ships.Tug(Scarlet).Afloat(36, 32, 70),
            River());
    }

    static Shape Deck()
    {
        // Mirror only the walkway: Roadway is added whole.
        var walkway = Road.Strip(Road.Verge, DeckEdge, Land.Paving("#E0BC90", 2.5f)) + Street.Railing(DeckEdge - 0.2f, redLead, redLead);
        return Roadway(redLead) + walkway.Mirrored();
    }

    static Shape Lanterns() => Street.Lantern(Soot, Lamp).At(10.8f, 0, 0).Along(4).Mirrored();

    /// <summary>The stone posts where the bridge meets the land.</summary>
    static Shape Pylons() =>
        (Shape.Taper(4, 4, 3, 3, 12, granite).At(0, RiverLevel, 0) + Shape.Box(3.8f, 0.6f, 3.8f, Limestone).At(0, 8, 0)
            + Shape.Box(1.8f, 1.8f, 1.8f, Lamp).At(0, 8.6f, 0) + Shape.Taper(3, 3, 0, 0, 2.2f, Copper).At(0, 10.4f, 0))
        .At(DeckEdge + 1, 0, Middle).Mirrored();

    static Shape Suspension()
    {
        const int Hangers = 12;
        const float Saddle = 24, Anchor = 1.2f;
        // Point 0 is the anchor at the block's end and point 12 the saddle at z 0. The power makes
        // the cable sag: halfway, at i 6, 0.5 to the 1.7 is about 0.31, so y is 1.2 + 0.31 * 22.8,
        // or about 8.2, where a straight line would give 12.6.
        Vector3 OnCable(int i) =>
            new(CableLine, float.Lerp(Anchor, Saddle, MathF.Pow((float)i / Hangers, 1.7f)), Middle * i / Hangers - Middle);
        // One quarter of the cables. The hangers drop from points 1 to 11, as point 12 is inside
        // the tower; the four stays run from the deck below points 2, 4, 6 and 8 up to the saddle.
        // The anchor stone is moved in by half its depth so that it ends flush with the block.
        var half = Shape.Tube([.. Enumerable.Range(0, Hangers + 1).Select(OnCable)], 0.5f, cable, 4)
            + Shape.Each(Hangers - 1, i => Strut(OnCable(i + 1) with { Y = 0 }, OnCable(i + 1), 0.08f, cable))
            + Shape.Each(4, i => Strut(OnCable(2 + 2 * i) with { Y = 0 }, OnCable(Hangers), 0.07f, cable))
            + Shape.Box(1.2f, 1.8f, 1.6f, granite).At(CableLine, 0, 0.8f - Middle);
        // Tower is built from z 0 to 5, so -2.5 centres it under the saddle before everything
        // moves to Middle.
        return ((half + half.Scaled(1, 1, -1)).Mirrored() + Tower().At(0, 0, -2.5f)).At(0, 0, Middle) + Lanterns();
    }

    static Shape Tower()
    {
        const float Top = 25, Edge = 16.5f, Depth = 5;
        // The foot is 13 high from -4, so the upper shaft and its sloping ledge both start at 9.
        // The dark arches are set at half the depth of the stage they lie on, 3.3 above and 4
        // below; change a depth and they sink in or float.
        var buttress = Shape.Box(4.4f, 13, Depth + 3, granite).At(0, RiverLevel, 0).Grounded(8, 0.25f)
            + Shape.Box(3.4f, Top - 9, Depth + 1.6f, granite).At(0, 9, 0)
            + Shape.Taper(4.9f, Depth + 3.5f, 3.4f, Depth + 1.6f, 1.2f, Limestone).At(0, 9, 0) + Flagpole(6).At(0, Top + 1, 0)
            + Facade.Arch(1.2f, 4, Soot).At(0, 12.5f, -Depth / 2 - 0.8f) + Facade.Arch(1.8f, 3.4f, Soot).At(0, 0, -Depth / 2 - 1.5f);
        return archway.Portal(Outline.Of((Edge, 0), (Edge, Top), (0, Top)), granite) + archway.Rib(0.5f, 0.8f, Limestone).At(0, 0, -0.4f)
            + archway.HalfShell(1, (_, _) => granite.Darker(0.15f), 0, Depth).Mirrored() + buttress.At(14.6f, 0, Depth / 2).Mirrored()
            + Shape.Box(2 * Edge + 1.6f, 1.2f, Depth + 2.6f, Limestone).At(0, Top, Depth / 2)
            + Facade.Arch(1.2f, 2.6f, Soot.Lighter(0.15f)).At(-10, 21.6f, 0).Repeated(9, 2.5f, 0, 0)
            + Shape.Floor(2 * DeckEdge, 5, Surface.Shadow(0.24f)).At(0, 0.05f, 9);
    }

    /// <summary>A cage of red girders, right over the road.</summary>
    static Shape Truss()
    {
        // Height also sets the clearance: the lattice hangs 1.9 below it, and Block.Of throws if
        // it comes down into the headroom over the lanes.
        const float Height = 12.2f, Bay = 17, First = 16;
        var portal = Lattice(2 * CableLine, 1.7f, 12, 0.25f, redLead).At(0, Height - 1.9f, 0)
            + Shape.Box(0.7f, Height, 0.7f, redLead).Grounded(5).At(CableLine, 0, 0).Mirrored()
            + Shape.Floor(2 * DeckEdge, 0.9f, Surface.Shadow(0.22f)).At(0, 0.05f, 6);
        // The six diagonals zigzag between deck and top beam. The first climbs from z 2 to 16, the
        // next falls to 33, and the last comes down at 98. The 3 taken off at both ends pulls
        // those feet in; without it the first would start at z -1, outside the block.
        var side = Shape.Box(0.7f, 0.7f, 4 * Bay, redLead).At(0, Height - 0.4f, First + 2 * Bay)
            + Shape.Each(6, i => Strut(new(0, i % 2 * Height, First + Bay * (i - 1) + (i == 0 ? 3 : 0)),
                new(0, (i + 1) % 2 * Height, First + Bay * i - (i == 5 ? 3 : 0)), 0.5f, redLead));
        return portal.At(0, 0, First).Repeated(5, 0, 0, Bay) + side.At(CableLine, 0, 0).Mirrored();
    }

    /// <summary>A copper lady who holds up a star to the ships.</summary>
    static Shape Island()
    {
        var copper = Copper with { Glow = 0.3f };
        // The lady is built on y 0 with her neck ending at 11, where the head overlaps it. Only
        // the robe is flattened by the 0.8 in z.
        var lady = Shape.Lathe(Outline.Of((2.5, 0), (1.9, 4), (1.35, 7), (1.8, 9.2), (1.5, 10), (0.5, 10.5), (0.5, 11)), copper, 9)
                .Faceted().Mottled(0.09f).Scaled(1, 1, 0.8f)
            + Shape.Sphere(1.05f, copper, 8).At(0, 11.7f, 0)
            + Shape.Plate(Outline.Star(2.2f, 1, 9), copper.Darker(0.12f)).At(0, 12.1f, 0.3f)
            + Shape.Tube([new(1.3f, 9.4f, 0), new(2.7f, 11.6f, 0), new(3, 14.6f, 0)], 0.85f, copper, 5)
            + Shape.Tube([new(-1.5f, 9.5f, 0), new(-2.6f, 7.4f, -0.4f), new(-0.9f, 6.8f, -1.4f)], 0.85f, copper, 5)
            + Shape.Extrude(Outline.Star(1.7f, 0.8f), 0.5f, Surface.Glowing("#FFD23C")).At(3, 15.7f, 0);
        // Each tier starts where the one below ends: 2.4, 5, 11, then 11.8 for the lady. Part 2 of
        // the lathe, from radius 15 to the middle, is the grass. The trees are moved out 11.5
        // before they are turned, so they circle the centre in steps of 51 degrees.
        return Shape.Lathe([new(17, 0), new(16, 2.4f), new(15, 2.4f), new(0, 2.6f)], part => part == 2 ? "#86C24E" : granite, 9).Faceted()
            + Shape.Taper(12, 12, 11, 11, 2.6f, granite).At(0, 2.4f, 0) + Shape.Taper(7, 7, 5.4f, 5.4f, 6, granite).At(0, 5, 0)
            + Shape.Box(6.6f, 0.8f, 6.6f, Limestone).At(0, 11, 0) + lady.At(0, 11.8f, 0)
            + Shape.Each(7, i =>
                Plants.FarTree(i % 2 == 0 ? "#FF9A2E" : "#6FB544", i).Scaled(0.75f).At(11.5f, 2.4f, 0).Turned(0, 51 * i, 0));
    }

    /// <summary>
    /// The area starts at x 26 to keep the buoys away from the deck. Mirroring repeats the same
    /// pattern on the left, and the seed varies it between blocks.
    /// </summary>
    static Shape Buoys(int seed) => Shape.Scatter(5, new(26, 0), new(60, 100), seed, dice =>
        Shape.Taper(1.5f, 1.5f, 0.4f, 0.4f, 2, dice.Pick(Scarlet, CabYellow)) + Shape.Box(0.6f, 0.6f, 0.6f, Chalk).At(0, 2, 0))
        .At(0, RiverLevel, 0).Mirrored();
}
