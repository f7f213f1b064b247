/*
 * Assembles desert road blocks: each public scene starts from Flats, which lays the road, power
 * line, scrub, dunes and roadside posts, and adds landmarks of its own. The private methods build
 * single props round the origin, and the scenes place them. Parts that move and sponsors' posters
 * go to Block.Of as nodes beside the joined shape. Seeds differ from scene to scene, so that the
 * scattered things do too.
 */
using static Vantor.Art.Sandstone;
using static Vantor.Art.West;

namespace Vantor.Art;

/// <summary>Open sand, with dunes and mesas beyond the power line.</summary>
static class Desert
{
    public static Node CactusFlats()
    {
        // The frame joins the block's shape, but the poster has to stay a node, since
        // Street.Poster gives it a name of its own.
        var (frame, poster) = Street.Billboard(0, new(-19, 0, 46), Wood, legs: 3);
        return Block.Of(
            Flats(1) + Saguaros(8, 15, 36, 1) + Saguaros(7, 25, 40, 2).Flipped() + frame
            + Mesa(30, 24, 1).At(72, 0, 70) + Mesa(7, 22, 2).At(48, 0, 84) + Mesa(44, 17, 3).At(-96, 0, 50)
            + Signs.Gantry("DRY GULCH", "CANYON").At(0, 0, 84),
            poster);
    }

    /// <summary>
    /// The balloon in the node hangs 12 m below the node's origin, so that turning the node swings
    /// the basket as from a pivot near the top. At rest the basket is 4 m up. The two fixed ones in
    /// the air float above Road.Headroom.
    /// </summary>
    public static Node Balloons() => Block.Of(
        Flats(2) + Saguaros(4, 15, 24, 3) + Saguaros(4, 14, 24, 4).Flipped() + Mesa(22, 27, 4).At(-62, 0, 76)
        + Mesa(6, 23, 5).At(-44, 0, 68)
        + Balloon(Turquoise, Whitewash).At(44, 12, 86) + Balloon(Denim, Mustard).At(-3, 15, 96)
        + Balloon("#FF5C9E", Whitewash).OverShadow(9).At(-22, 0, 40)
        + Camper().Turned(0, 25, 0).At(21, 0, 36) + Mesa(50, 15, 6).At(104, 0, 40),
        new Node("swingZ", Balloon(Cherry, Mustard).At(0, -12, 0)).At(21, 16, 62));

    public static Node Ranch()
    {
        // The steers take their hides from these dice, not from those that Scatter offers.
        var dice = new Dice(3);
        var vane = Shape.Plate(Outline.Of((-0.12, 0.5), (0.12, 0.5), (0.5, 2.7), (-0.5, 2.7)), Whitewash with { Glow = 0.6f });
        // Twelve vanes at 30 degrees, every third one red. They are arranged round the origin, so
        // the wheel turns on its hub once the node is put at the top of the pump, 0.7 m in front
        // of its middle.
        var wheel = Shape.Each(12, i => (i % 3 == 0 ? vane.Painted(Cherry) : vane).Turned(0, 0, 30 * i))
            + Shape.Plate(Outline.Circle(0.6f, 6), Iron);
        // The water lies at 0.93, just over the tank's top at 0.9, and its smaller radius leaves a
        // rim of metal 0.2 m wide.
        var pump = Steelwork.Trestle(3.6f, 0.6f, 11, 3, 0.26f, Iron.Lighter(0.25f))
            + Shape.Cylinder(2.2f, 0.9f, Surface.Metal()).At(3, 0, -3)
            + Shape.Lathe([new(2, 0.93f), new(0, 0.93f)], Turquoise).At(3, 0, -3);
        return Block.Of(
            Flats(3, dunesFrom: 66) + Barn().At(-30, 0, 72) + pump.OverShadow(5).At(-17, 0, 46) + Saguaros(7, 15, 34, 6)
            + Shape.Scatter(7, new(-34, 12), new(-16, 38), 2, _ => Steer(dice)) + Mesa(26, 26, 7).At(60, 0, 60)
            + Hoodoo(12, 6).At(30, 0, 84)
            + Shape.Box(2.2f, 1.1f, 1.3f, Mustard).Grounded(1).At(-20, 0, 62).Repeated(3, 2.4f, 0, 1),
            new Node("spinZ", wheel).At(-17, 11.2f, 45.3f));
    }

    public static Node Dinosaur()
    {
        var (frame, poster) = Street.Billboard(2, new(21, 0, 22), Whitewash, legs: 3);
        // The dunes start at 56 to clear the tail, which ends near x 44. The neck brings the head
        // in to about x 10, some 15 m up.
        return Block.Of(
            Flats(4, dunesFrom: 56) + LongNeck().Turned(0, -18, 0).At(26, 0, 66) + frame + Saguaros(6, 15, 30, 7).Flipped()
            + Storefronts.PoleSign("DINO PARK", 0.8f, Cherry, 3.4f).At(18, 0, 46) + Parked(2).Turned(0, 60, 0).At(19, 0, 38)
            + Shape.Scatter(6, new(15, 50), new(28, 60), 1, Street.Person) + Hoodoo(14, 7).At(-28, 0, 60) + Hoodoo(10, 8).At(-22, 0, 72)
            + Hoodoo(17, 9).At(-36, 0, 78) + Mesa(40, 22, 8).At(-88, 0, 40) + Mesa(34, 19, 9).At(92, 0, 80),
            poster);
    }

    /// <summary>Dunes on both sides, whose feet keep beyond some x.</summary>
    public static Shape Dunes(int seed, float foot)
    {
        // Shared by both sides, so the left dunes get sizes of their own and are no copy of the
        // right ones.
        var dice = new Dice(seed);
        Shape Dune(int index)
        {
            // Kept because the centre is half a width beyond the foot. Odd dunes stand 18 m
            // further out: with a foot of 26 and a width of 30 the centres are at 41 and 59.
            // Road.Along adds the z.
            float width = dice.Between(26, 44);
            return Shape.Lathe(Outline.Of((0.5, -0.02), (0.33, 0.3), (0.15, 0.82), (0, 1)), Sand.Lighter(0.08f), 8).Roughened(0.03f, index)
                .Scaled(width, dice.Between(3, 6.5f), dice.Between(30, 44)).Smooth(25).Shaded(point => 0.93f + 0.025f * point.Y)
                .At(foot + width / 2 + index % 2 * 18, 0, 0);
        }

        return Road.Along(4, Dune) + Road.Along(4, Dune).Flipped();
    }

    /// <summary>
    /// The last Mirrored applies to the bollards alone, so the railing stays on the left. One seed
    /// serves both the scrub and the dunes.
    /// </summary>
    static Shape Flats(int seed, float dunesFrom = 26) =>
        Highway(Sand) + PowerLine(13) + Scrub(26, 32, seed) + Dunes(seed, dunesFrom) + Street.Railing(-12.4f, DarkWood, Wood, count: 16)
        + Street.Bollard(Whitewash, Cherry).At(10.7f, 0, 0).Along(8).Mirrored();

    static Shape Balloon(Surface first, Surface second)
    {
        // Rings of twelve points climb from the mouth to a closed top. The number of gores must be
        // even for the two colours to alternate all the way round.
        var envelope = Shape.Skin(
            [.. Outline.Of((0.9, 3), (3.2, 6), (4.6, 8.6), (4.4, 11), (2.7, 12.8), (0, 13.5)).Select(ring =>
                Array.ConvertAll(Outline.Circle(ring.X, 12), point => new Vector3(point.X, ring.Y, point.Y)))],
            (_, gore) => (gore % 2 == 0 ? first : second) with { Glow = 0.35f }, closed: true);
        // Struts have no end faces, so their ends must be hidden: the lower one is below the
        // basket's rim at 1.1, the upper one just inside the mouth at 3.
        return envelope + Shape.Taper(1.2f, 1.2f, 1.5f, 1.5f, 1.1f, Wood)
            + Steelwork.Strut(new(0.65f, 1, 0.65f), new(0.6f, 3.1f, 0.6f), 0.08f, Iron).Around(4);
    }

    /// <summary>
    /// The stripe and windows are boxes 0.06 wider than the body, so one box shows on both sides.
    /// The shadow is added before the parasol, and so covers the camper only.
    /// </summary>
    static Shape Camper() =>
        (Shape.BevelledBox(2.7f, 2.6f, 7, 0.7f, Surface.Metal("#EEF2F6")).At(0, 0.4f, 0)
            + Shape.Box(2.76f, 0.4f, 5.6f, Turquoise).At(0, 1.2f, 0)
            + Shape.Box(2.76f, 0.6f, 1.2f, Denim).At(0, 1.7f, -1.8f).Repeated(3, 0, 0, 1.8f) + Shape.Box(2.5f, 0.7f, 0.8f, Iron)
            + Facade.Patch(1.2f, 0.7f, Denim).At(0, 1.5f, -3.5f)).OverShadow(7) + Street.Parasol(Cherry).At(-4, 0, 0);

    static Shape Barn()
    {
        var gable = Outline.Of((-7, 0), (7, 0), (7, 5.5), (4.6, 9), (0, 10.8), (-4.6, 9), (-7, 5.5));
        // Three layers, each in front of the last. The bar is first lowered by half its length to
        // turn about its own middle, then raised to the middle of the door, and mirroring it
        // completes the cross.
        var door = Facade.Patch(5.4f, 5, Whitewash) + Facade.Patch(4.7f, 4.65f, Cherry.Darker(0.25f), 2)
            + Facade.Patch(0.3f, 6.4f, Whitewash, 3).At(0, -3.2f, 0).Turned(0, 0, 45).At(0, 2.35f, 0).Mirrored();
        var silo = Shape.Lathe([new(2.8f, 0), new(2.8f, 12), new(2, 13.8f), new(0, 14.6f)], part => part == 0 ? Whitewash : Denim)
            .Grounded(6);
        // Both slopes of the roof have normals with a Y of at least 0.5 and the walls have 0, so
        // 0.3 tells them apart. Null leaves a face its boards.
        return Shape.Extrude(gable, 18, Storefronts.Boards("#E04434"))
            .Painted(face => face.Normal.Y > 0.3f ? Whitewash.Darker(0.15f) : null).Grounded(3)
            + (door + Facade.Window(1.8f, 1.8f, Iron, Whitewash).At(0, 6.6f, 0)).At(0, 0, -9) + door.OnLeft(-7) + silo.At(-10.4f, 0, -4);
    }

    static Shape Steer(Dice dice)
    {
        Surface hide = dice.Pick("#8A4A2C", "#F6EEDD", "#4A3630");
        // One leg, repeated along z and then mirrored, makes four. They are 0.7 high, where the
        // body begins.
        return (Shape.Box(0.9f, 0.9f, 2, hide).At(0, 0.7f, 0)
            + Shape.Box(0.22f, 0.7f, 0.22f, hide).At(0.3f, 0, -0.8f).Repeated(2, 0, 0, 1.6f).Mirrored()
            + Shape.Box(0.55f, 0.55f, 0.75f, Whitewash).At(0, 1.25f, -1.25f) + Shape.Box(1.5f, 0.1f, 0.1f, Whitewash).At(0, 1.8f, -1.1f))
                .OverShadow(2.8f);
    }

    /// <summary>A roadside giant of painted concrete, which cranes its neck out over the traffic.</summary>
    static Shape LongNeck()
    {
        // The spine runs from the tail at +x to the snout at -x. Each girth is the radius of the
        // ring round that joint.
        Surface skin = Surface.Matte("#3FC48A") with { Glow = 0.25f }, belly = Surface.Matte("#D8F0A0") with { Glow = 0.4f };
        (Vector2 At, float Girth)[] spine =
        [
            (new(19, 3.4f), 0.1f), (new(13, 3.2f), 0.9f), (new(7.5f, 5), 2.1f), (new(2.5f, 6.2f), 3.5f),
            (new(-2.5f, 6.6f), 3.3f), (new(-6.4f, 8.4f), 1.8f), (new(-9, 11.8f), 1.15f), (new(-11.4f, 14.6f), 0.95f),
            (new(-13.6f, 15.6f), 1.35f), (new(-16, 15.3f), 1), (new(-16.8f, 15.1f), 0.6f),
        ];
        var rings = spine.Select((joint, i) =>
        {
            // The direction runs from the joint before to the joint after, which tilts each ring
            // midway between its two stretches. At the ends the index is clamped, so the joint
            // itself stands in for the missing neighbour.
            var along = Vector2.Normalize(spine[Math.Min(i + 1, spine.Length - 1)].At - spine[Math.Max(i - 1, 0)].At);
            // Puts the circle square to the spine. Where the spine runs level towards -x, the
            // circle's y points straight up and its x becomes z.
            return Array.ConvertAll(Outline.Circle(joint.Girth, 8), point =>
                new Vector3(joint.At + new Vector2(along.Y, -along.X) * point.Y, point.X));
        });
        // The pupil is a little in front of the white and nearer the snout.
        var eye = Shape.Plate(Outline.Circle(0.45f, 8), Surface.Glowing("#FFFFFF"))
            + Shape.Plate(Outline.Circle(0.22f, 6), Iron).At(-0.1f, 0, -0.05f);
        // Sides 4 to 6 of the eight make the belly. The plates stand on joints 1 to 5, at 0.9 of
        // the girth, so that their feet sink into the back.
        return Shape.Loft([.. rings], (_, side) => side is 5 or 4 or 6 ? belly : skin).Smooth(60) + eye.At(-14.1f, 16, -1.32f)
            + Shape.Cone(1.15f, 1.3f, 5.4f, skin, 6).Grounded(4).At(3.2f, 0, -1.9f).Repeated(2, 0, 0, 3.8f).Mirrored()
            + Shape.Each(5, i =>
                Shape.Gable(2, 1.5f, 0.4f, "#FF8A3C").At(spine[i + 1].At.X, spine[i + 1].At.Y + spine[i + 1].Girth * 0.9f, 0))
            + Shape.Shadow(22, 9);
    }
}
