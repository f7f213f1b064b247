/*
 * Models the old city's houses, pagoda, pavilion, gates and stone lantern, for OldCity to place.
 * Roof does the hardest work: it skins a stack of rings into a curved roof, which the houses,
 * pagoda, pavilion and great gate set on their walls or posts. Symmetrical buildings are modelled
 * as one side or corner and then mirrored or turned. Shophouse and GreatGate draw on the caller's
 * dice, so the order of calls affects what the caller draws next.
 */
using static Vantor.Art.Dusk;

namespace Vantor.Art;

/// <summary>The old city's timber buildings under their curved roofs. Each faces -z.</summary>
static class Temples
{
    public static readonly Surface Jade = Floodlit("#2E9A92", 0.4f), Slate = Floodlit("#56639E", 0.35f), Gold = Floodlit("#F2B33D", 0.6f);

    static readonly Surface timber = Floodlit("#5E2B2E", 0.3f), granite = "#C4BCC4";

    /// <summary>A ribbed roof that sags from its ridge and turns up at its corners. Its eaves lie round the origin.</summary>
    public static Shape Roof(float width, float depth, float height, Surface tiles, int ribs = 7)
    {
        (float Inwards, float Rise, float Flick)[] courses =
            [(0.25f, -0.02f, 0), (0, -0.07f, 1), (0, 0, 1), (0.42f, 0.26f, 0.12f), (1, 1, 0)];
        // Every side slopes in by the same run, half the shorter side, so the top closes to a line
        // along x when the width is at least the depth. A roof 21 by 16 has a run of 8 and a ridge
        // of 5; a square one closes to a point and keeps a ridge piece of 0.3.
        float run = Math.Min(width, depth) / 2, flick = Math.Min(1.1f, height * 0.4f), ridge = Math.Max(0.3f, width - depth);

        // One ring of points for each course, going round the -z, +x, +z and -x sides in turn. All
        // rings have the same count and order, so the skin can join them point to point.
        Vector3[] Ring((float Inwards, float Rise, float Flick) course) => [.. Enumerable.Range(0, 4 * ribs).Select(i =>
        {
            // Runs from -1 to just short of 1, since the next side's first point is the shared
            // corner. With 7 ribs the last value is about 0.71.
            float along = 2f * (i % ribs) / ribs - 1;
            var (x, z) = (i / ribs) switch { 0 => (along, -1f), 1 => (1f, along), 2 => (-along, 1f), _ => (-1f, -along) };
            // The cube keeps the lift near the corners: halfway from the middle of a side to its
            // corner it is only an eighth of the full flick.
            float y = height * course.Rise + flick * course.Flick * MathF.Pow(Math.Abs(along), 3);
            return new Vector3(x * (width / 2 - run * course.Inwards), y, z * (depth / 2 - run * course.Inwards));
        })];

        // Course 0 is the underside of the eaves and course 1 their edge. The rib count restarts
        // on each side, so with an odd number of ribs every side begins and ends on a light one.
        Surface SurfaceOf(int course, int rib) => course switch { 0 => timber, 1 => Gold, _ => tiles.Darker(rib % ribs % 2 * 0.16f) };
        var roof = Shape.Skin([.. courses.Select(Ring)], SurfaceOf, closed: true);
        return roof + Shape.Box(ridge + 0.4f, 0.5f, 0.4f, tiles.Lighter(0.25f)).At(0, height - 0.25f, 0)
            + Shape.Taper(0.4f, 0.4f, 0.1f, 0.1f, 0.9f, Gold).At(ridge / 2, height + 0.2f, 0).Mirrored();
    }

    public static Shape Shophouse(float width, int storeys, Dice dice)
    {
        // Slate is listed twice to make it likelier than Jade.
        Surface tiles = dice.Pick(Jade, Slate, Slate), posts = dice.Pick(Vermilion, timber);
        // The walls are 1.6 narrower than the width asked for and the roof 1 wider, so the eaves
        // overhang by 1.3 at each side.
        var house = new Building(width - 1.6f, 9, storeys, Floodlit(dice.Pick("#D9B59C", "#B5523F", "#8A5648"), 0.3f))
        {
            GroundFloorHeight = 3.8f,
            StoreyHeight = 3.4f,
            BayWidth = 2.9f,
            Window = (_, _) => Screen(1.9f, 1.5f).At(0, 1.3f, 0),
        };
        var flanks = house.FlankBays(_ => Screen(2, 1.9f).At(0, 0.9f, 0));
        var curtain = Floodlit(dice.Pick("#E23B3B", "#3550B5", "#F5EBDD"), 0.7f);
        // Only the second bay from the start of the count gets a curtain over its screen.
        var front = house.Bays(bay =>
            Screen(2.3f, 2.7f).At(0, 0.2f, 0) + (bay == 1 ? Facade.Patch(2.4f, 1.1f, curtain, 4).At(0, 1.9f, 0) : Shape.Empty));
        var corner = Shape.Box(0.45f, house.Height, 0.45f, posts).At(house.Width / 2, 0, 0)
            + Lantern(0.48f, Ember).At(house.Width / 2 - 0.4f, 3.5f, -1);
        // A whole second roof round the ground floor of a taller house, at the same plan size as
        // the top one. The return below drops its faces centred above 4.9, which leaves the low
        // outer slope as a skirt and takes away the part inside the upper storey.
        var skirt = storeys > 1 ? Roof(width + 1, house.Depth + 2.8f, 2.6f, tiles, 5).At(0, 3.7f, house.Depth / 2) : Shape.Empty;
        return house.Walls() + front + flanks + corner.Mirrored() + skirt.Without(face => face.Center.Y > 4.9f)
            + house.OnTop(Roof(width + 1, house.Depth + 2.8f, 3.4f, tiles)) + Spill(width, 7, Paper, 0.3f).At(0, 0, -0.5f);
    }

    public static Shape Pagoda(int tiers, float width)
    {
        const float Tier = 4.3f, Plinth = 1;
        var floors = Shape.Each(tiers, tier =>
        {
            // Each tier loses 0.11 of the bottom width: 10, 8.9, 7.8, 6.7 and 5.6 for five tiers.
            // More than ten tiers would make the side negative.
            float side = width * (1 - 0.11f * tier);
            var face = Screen(side * 0.2f, 1.8f).At(-side * 0.28f, 1.5f, -side / 2).Repeated(3, side * 0.28f, 0, 0)
                + Lantern(0.45f, Amber).At(side / 2 + 2, Tier, -side / 2 - 2);
            // The roof starts 0.5 below the top of its tier and rises 3, so the next tier's walls
            // stand up through it and hide its peak.
            return (Shape.Box(side, Tier, side, Vermilion) + face.Around(4) + Roof(side + 5, side + 5, 3, Jade, 5).At(0, Tier - 0.5f, 0))
                .At(0, Plinth + Tier * tier, 0);
        });
        // The spire starts 0.5 below the peak of the last roof, so no gap shows between them.
        return Shape.Taper(width + 5, width + 5, width + 3, width + 3, Plinth, granite) + floors
            + Shape.Cone(0.5f, 0, 5, Gold, 5).At(0, Plinth + Tier * tiers + 2, 0);
    }

    /// <summary>
    /// The posts end at 4.6, slightly above the eaves at 4.4, so their tops are hidden in the roof.
    /// </summary>
    public static Shape Pavilion() =>
        Shape.Box(7, 0.6f, 7, granite) + Shape.Box(0.45f, 4, 0.45f, Vermilion).At(2.6f, 0.6f, 2.6f).Around(4)
        + Roof(9.5f, 9.5f, 3.2f, Jade).At(0, 4.4f, 0)
        + Lantern(0.7f, Paper).At(0, 4.2f, 0);

    /// <summary>A ceremonial gate right across the road, under three roofs.</summary>
    public static Shape GreatGate(Dice dice)
    {
        const float Post = 11.4f, Lintel = 10.3f;
        var post = Shape.Cylinder(0.65f, Lintel + 2.4f, Vermilion, 8) + Shape.Taper(1.9f, 1.9f, 1.5f, 1.5f, 1.5f, granite).Grounded();
        // The right-hand wing, mirrored below. Its outer post is the main one at 0.6 of the
        // height, 12.7 * 0.6 = 7.62, which just reaches the wing's roof at 7.6.
        var wing = post.At(Post, 0, 0) + post.Scaled(0.8f, 0.6f, 0.8f).At(Post + 4.5f, 0, 0)
            + Shape.Box(5, 0.8f, 0.7f, Jade).At(Post + 2.4f, 6.4f, 0)
            + Roof(8, 4, 1.8f, Gold, 5).At(Post + 3, 7.6f, 0) + Lantern(0.8f, Ember).At(Post + 2.3f, 6.3f, 0);
        var plaque = Shape.Box(6.4f, 2.3f, 0.3f, Gold) + Facade.Patch(6, 1.9f, Floodlit("#23307A"), 4).At(0, 0.2f, 0)
            + Shape.Each(3, i => Glyph(dice, Amber).Scaled(1.35f).At(1.85f * (i - 1), 1.15f, -0.26f));
        // The beams lie at 10.3 and 12.1, and the jade panel fills the space between them exactly.
        // Changing a thickness or the step of 1.8 means changing the others too.
        return wing.Mirrored() + Shape.Box(2 * Post + 3, 0.8f, 0.9f, Vermilion).At(0, Lintel, 0).Repeated(2, 0, 1.8f, 0)
            + Shape.Box(2 * Post, 1, 0.5f, Jade).At(0, Lintel + 0.8f, 0)
            + Facade.Patch(0.9f, 0.5f, Gold, 6).At(4.4f, Lintel + 1.05f, 0).Repeated(4, 1.8f, 0, 0).Mirrored()
            + plaque.At(0, Lintel + 0.1f, -0.6f) + Roof(2 * Post + 6, 5.5f, 2.8f, Gold, 13).At(0, Lintel + 2.7f, 0);
    }

    /// <summary>A plain red gate of two posts and a bowed beam, wide enough for the road.</summary>
    public static Shape ShrineGate()
    {
        const float Post = 11.3f, Tie = 10.2f;
        // Outlines the right half of a beam, level at the middle and rising 0.8 by x 14. It has to
        // start at x 0 so that the mirrored half joins it.
        static Vector2[] Bow(float y, float thickness) =>
            Outline.Of((0, y), (8, y + 0.15), (14, y + 0.8), (14.4, y + 0.8 + thickness), (8, y + 0.15 + thickness), (0, y + thickness));
        // The dark beam starts at Tie + 2.4, where the red one of 0.7 from Tie + 1.7 ends. Both
        // use the same bow, so they touch along their whole length.
        return (Shape.Cone(0.65f, 0.5f, Tie + 2.2f, Vermilion, 8).At(Post, 0, 0) + Shape.Cylinder(0.78f, 1.3f, Ink, 8).At(Post, 0, 0)
            + Shape.Extrude(Bow(Tie + 1.7f, 0.7f), 0.9f, Vermilion) + Shape.Extrude(Bow(Tie + 2.4f, 0.4f), 1.3f, Ink)).Mirrored()
            + Shape.Box(2 * Post + 3.4f, 0.65f, 0.5f, Vermilion).At(0, Tie, 0) + Shape.Box(1, 1.3f, 0.6f, Gold).At(0, Tie + 0.5f, 0);
    }

    /// <summary>
    /// Each piece starts where the last one ends, at 1.3 and then at 1.9, so a change of height has
    /// to be carried upwards.
    /// </summary>
    public static Shape StoneLantern() =>
        Shape.Taper(0.8f, 0.8f, 0.35f, 0.35f, 1.3f, granite).Grounded() + Shape.Box(0.6f, 0.6f, 0.6f, Paper).At(0, 1.3f, 0)
        + Shape.Taper(1.3f, 1.3f, 0.1f, 0.1f, 0.55f, granite).At(0, 1.9f, 0);

    /// <summary>A lit paper screen in its lattice.</summary>
    static Shape Screen(float width, float height) =>
        Facade.Patch(width + 0.36f, height + 0.36f, timber).At(0, -0.18f, 0) + Shining(width, height, Paper, Flame)
        + Facade.Patch(0.12f, height, timber, 3) + Facade.Patch(width, 0.1f, timber, 3).At(0, height * 0.6f, 0);
}
