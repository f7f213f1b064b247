/*
 * Assembles canyon road blocks, each from a Floor, a Wall for either side and a landmark of its
 * own. Wall builds for the right, and Flipped carries the result to the left. What must stay a
 * separate node, such as a poster or moving water, is handed to Block.Of after the joined shape.
 */
using static Vantor.Art.Sandstone;
using static Vantor.Art.West;

namespace Vantor.Art;

/// <summary>The floor of a canyon between banded red walls.</summary>
static class Canyon
{
    public static Node Narrows()
    {
        // The middle stretch of the left wall has its foot at 28 instead of 15, because cliffs at
        // 15 would swallow a billboard standing at x -18.5.
        var (frame, poster) = Street.Billboard(1, new(-18.5f, 0, 58), Wood, legs: 3);
        return Block.Of(
            Floor(1) + Wall(1, 0, 100, 15) + (Wall(2, 0, 30, 15) + Wall(3, 30, 66, 28) + Wall(4, 66, 100, 15)).Flipped() + frame, poster);
    }

    /// <summary>
    /// The walls stand further back here, to leave room for the arch's flanking cliffs and the
    /// hoodoos. The shadow floats at 0.05, above the lane paint at 0.02.
    /// </summary>
    public static Node RockArch() => Block.Of(
        Floor(2) + Wall(5, 0, 100, 27) + Wall(6, 0, 100, 24).Flipped() + Arch().At(0, 0, 62)
        + Cliff(16, 21, 14, 8).At(25, 0, 65) + Cliff(14, 12, 12, 9).At(-25, 0, 64)
        + Shape.Floor(28, 5, Surface.Shadow(0.26f)).At(0, 0.05f, 69)
        + Hoodoo(11, 1).At(19, 0, 24) + Hoodoo(8, 2).At(16, 0, 34) + Hoodoo(12, 3).At(-18, 0, 30) + Saguaros(4, 13, 20, 2).Mirrored());

    public static Node Waterfall()
    {
        var foam = Surface.Glowing("#F2FDFF");
        var ripples = Surface.Tiled("ground/water", 12.5f, "#35DCEB") with { Glow = 1 };
        // A flat disc of radius 0.5, so the scale is its full size: 24 m across and 62 m long.
        var pool = Shape.Lathe([new(0.5f, 0.05f), new(0, 0.05f)], ripples, 11).Scaled(24, 1, 62).At(-25, 0, 50);
        // It is 5 m wider and 10 m longer than the pool but lies lower, so it shows only as a rim
        // of grass.
        var bank = Shape.Lathe([new(0.5f, 0.025f), new(0, 0.025f)], "#8FCB55", 11).Scaled(29, 1, 72).At(-25, 0, 50);
        Vector3[] Lip(float half, float y, float z) => [new(-half, y, z), new(half, y, z)];
        // Rows run from the foot up to the lip. The foot comes down at z 72.5, among the foam, and
        // the lip at 18.5 just tops the 18 m cliff behind it.
        var fall = Shape.Skin(
            [Lip(3.6f, 0, -13.5f), Lip(2.8f, 9, -11.6f), Lip(2.3f, 17, -9.8f), Lip(2, 18.5f, -7)],
            (_, _) => ripples.Lighter(0.55f) with { Tile = new(5, 20) }).At(-27, 0, 86);
        // The scrub stops at 12.4 because the pool begins 13 m from the centre line.
        return Block.Of(
            Floor(3, scrubReach: 12.4f) + Wall(7, 0, 100, 16) + Wall(8, 0, 72, 42).Flipped() + bank
            + Cliff(25, 18, 20, 5).At(-28, 0, 86) + Cliff(26, 25, 22, 6).At(-46, 0, 86)
            + Shape.Each(5, i => Plants.Crown(1.5f, foam, i, 5).At(-30.6f + 1.8f * i, 0.4f, 71.6f + i % 2))
            + Shape.Each(5, i =>
                Plants.Tree(i % 2 == 0 ? "#7FCB45" : "#FFCE3A", i).OverShadow(5).At(i < 2 ? -15 - 14 * i : -39, 0, 12 + 11 * i))
            + Shape.Scatter(9, new(-14, 14), new(-12, 84), 3, dice => Land.Rock(1.3f, "#D9774A", dice.Count(0, 99))),
            new Node("water", pool), new Node("waterfall", fall));
    }

    public static Node RailwayTrestle()
    {
        // The deck and the lattice under it, at 10.1, must stay above Road.Headroom.
        const float Deck = 11.2f, Crossing = 58;
        // Built round z 0 and moved to the crossing together with the train, so the two can't
        // drift apart.
        var trestle = Steelwork.Trestle(6, 3.4f, Deck, 3, 0.55f, Wood).At(14.2f, 0, 0).Repeated(3, 8, 0, 0).Mirrored()
            + Steelwork.Lattice(28, 0.8f, 18, 0.22f, Wood).At(0, 10.1f, -1.9f) + Shape.Box(90, 0.5f, 4, DarkWood).At(0, Deck, 0)
            + Shape.Floor(44, 4, Surface.Shadow(0.26f)).At(0, 0.05f, 5);
        return Block.Of(
            Floor(4) + Wall(9, 0, 100, 29) + Wall(10, 0, 100, 30).Flipped()
            + (trestle + Train().At(-7, Deck + 0.5f, -0.5f)).At(0, 0, Crossing)
            + Saguaros(5, 13, 24, 4) + Saguaros(4, 13, 24, 5).Flipped() + Hoodoo(13, 4).At(-22, 0, 22) + Hoodoo(10, 5).At(21, 0, 88));
    }

    /// <summary>
    /// The rail's outer face, at 10.86, almost touches the posts' inner face at 10.87, and both
    /// keep outside Road.WallLine.
    /// </summary>
    public static Shape Floor(int seed, float scrubReach = 18) =>
        Highway(RedEarth) + Scrub(16, scrubReach, seed)
        + (Shape.Box(0.26f, 0.95f, 0.26f, Wood).Grounded().At(11, 0, 0).Along(24)
            + Road.Bar(10.8f, 0.5f, 0.12f, 0.36f, Whitewash with { Glow = 0.4f })).Mirrored();

    /// <summary>Cliffs on the right whose feet keep beyond some x, with taller ones behind them.</summary>
    public static Shape Wall(int seed, float from, float to, float foot)
    {
        // Both rows share these dice, so one more throw in the front row would change the whole
        // back row.
        var dice = new Dice(seed);
        // Cliffs are a fifth longer than their plots, to run into their neighbours. The back row
        // is at least 22 m high against at most 19 in front, so it shows above.
        return Block.Plots(from, to, 20, dice, (length, z) =>
            {
                // Kept because the position depends on it too: 0.56 of the width puts the near
                // side a little beyond the foot. With a foot of 15 and a width of 20, the centre
                // is at 26.2 or more and the near side at 16.2.
                float width = dice.Between(15, 20);
                var cliff = Cliff(width, dice.Between(9, 19), length * 1.2f, dice.Count(0, 999));
                return cliff.At(foot + width * 0.56f + dice.Between(0, 3), 0, z);
            })
            + Block.Plots(from, to, 45, dice, (length, z) =>
                Cliff(30, dice.Between(22, 31), length * 1.2f, dice.Count(0, 999)).At(foot + 31, 0, z));
    }

    /// <summary>A steam engine that heads for -x, and its coaches.</summary>
    static Shape Train()
    {
        // Raised by its own radius to stand on y 0, and just proud of the coach's side at -1.25.
        var wheel = Shape.Plate(Outline.Circle(0.75f, 8), Cherry).At(0, 0.75f, -1.3f);
        // The boiler is made upright and turned to lie along x. The puffs of steam grow, rise and
        // fall back towards +x, against the way the engine heads.
        var engine = Shape.Cylinder(1.1f, 5.4f, "#1F7A5A", 8).Turned(0, 0, 90).At(1, 2.1f, 0)
            + Shape.Box(8, 0.6f, 2.4f, Iron).At(-0.6f, 0.5f, 0)
            + Shape.Box(2.6f, 2.9f, 2.5f, Cherry).At(2.2f, 1, 0) + Shape.Box(3.2f, 0.3f, 2.9f, Iron).At(2.2f, 3.9f, 0)
            + Facade.Patch(1.4f, 1, Mustard).At(2.2f, 2.5f, -1.25f) + Shape.Cone(0.35f, 0.9f, 1.8f, Iron, 6).At(-3.4f, 3, 0)
            + Shape.Sphere(0.6f, Mustard, 6).At(-1, 3.3f, 0) + Shape.Extrude(Outline.Of((-6, 0), (-4.5, 0), (-4.5, 1.3)), 2.4f, Cherry)
            + wheel.At(-3, 0, 0).Repeated(4, 1.75f, 0, 0)
            + Shape.Each(4, i => Plants.Crown(0.8f + 0.3f * i, Surface.Glowing("#FFFFFF"), i).At(-3 + 2.2f * i, 5.6f + 0.7f * i, 0));
        // The wheel shrinks in x and y but not z, or it would sink inside the body.
        var coach = Shape.Box(8, 2.6f, 2.5f, Mustard).At(0, 0.9f, 0) + Shape.Taper(8.6f, 2.9f, 7.4f, 1.4f, 0.6f, Cherry).At(0, 3.5f, 0)
            + Facade.Patch(1, 1.1f, Denim).At(-3, 1.9f, -1.25f).Repeated(5, 1.5f, 0, 0)
            + wheel.Scaled(0.7f, 0.7f, 1).At(2.6f, 0, 0).Mirrored();
        // Coaches are 8 m long and 8.9 apart, which leaves a gap of 0.9.
        return engine + coach.At(8.4f, 0, 0).Repeated(3, 8.9f, 0, 0);
    }
}
