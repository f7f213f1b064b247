/*
 * Builds the five blocks of a covered gallery beside the sea. WayIn and WayOut each join a stretch
 * of OpenRoad to a Covered one at Mouth, and the three between are covered from end to end and
 * differ in what stands in the water and hangs inside. Covered repeats OneBay, which puts together
 * the bore's shell, an arch in the seaward wall, a patch of sunlight, a rib, lamps and a niche.
 * The arch and the sunlight both take their outline from Opening, so they change together.
 */
using static Vantor.Art.Coast;

namespace Vantor.Art;

/// <summary>A stone gallery through a headland, whose arches on the left are open to the sea.</summary>
static class Gallery
{
    /// <summary>
    /// Covered stretches should be whole multiples of Bay, as Mouth is: 50 / 12.5 = 4.
    /// </summary>
    const float Bay = 12.5f, Wall = 12, Thickness = 0.9f;
    /// <summary>
    /// The opening is 10.2 wide in a bay of 12.5 and peaks at 4.6 + 5.1 = 9.7, just under the
    /// wall's top at 10.2. A larger radius soon breaks through.
    /// </summary>
    const float Sill = 1, Spring = 4.6f, ArchRadius = 5.1f;
    const float Mouth = 50;

    // The seaward wall goes straight up, to hold tall arches.
    static readonly Tunnel bore = new(Outline.Of((Wall, 0), (Wall, 1.6), (Wall, 10.2), (9, 12), (4.6, 13), (0, 13.3)));
    static readonly Surface ashlar = Land.Masonry("#F2D7A8"), cliff = "#B5A396", lamp = Surface.Glowing("#FFE2A0");

    public static Node WayIn() =>
        Block.Of(OpenRoad(0, Mouth, 21) + Headland().At(0, 0, Mouth) + Covered(Mouth, Road.Length) + Boats((-40, 60)), Sea(Wall));

    public static Node Regatta() => Block.Of(
        Covered(0, Road.Length) + Boats((-26, 22), (-38, 48), (-25, 70), (-55, 80), (-70, 35)) + Banner(Blue).Along(4).At(0, 0, Bay / 2),
        Sea(Wall), RockingBoat(-32, 92));

    public static Node SeaStacks()
    {
        // Used for both the iron backing and the poster, so that they stay aligned. z = 44.2 is
        // the middle of the fourth bay's niche (3 * 12.5 + 6.75), which they cover.
        static Shape OnWall(Shape shape) => shape.At(0, 2, -0.25f).OnRight(Wall, 44.2f);
        // The remainders scatter the stacks without dice: for i = 0 to 4 the heights are 8, 13,
        // 18, 8, 13 and x is -26, -48, -37, -26, -48. Faces that point mostly upwards turn green.
        var stacks = Shape.Each(5, i => Land.Mound(8 + i % 2 * 4, 8 + i * 7 % 3 * 5, 9, cliff, i)
            .Painted(face => face.Normal.Y > 0.6f ? Leaves : null).At(-26 - i * 5 % 3 * 11, SeaLevel, 12 + 19 * i));
        return Block.Of(
            Covered(0, Road.Length) + stacks + OnWall(Shape.Box(9.6f, 5.1f, 0.3f, Iron).At(0, -0.3f, 0.2f)),
            Sea(Wall), Street.Poster(1, 9, OnWall));
    }

    public static Node Fort()
    {
        // A ten-sided tower with its parapet, merlons, windows and flag, built round its own axis
        // because Around turns copies about the origin. It is moved out to sea only afterwards.
        var keep = Shape.Lathe([new(5.4f, 0), new(4.6f, 9), new(5.4f, 10), new(5.4f, 11), new(0, 11)], Stone, 10)
            + Shape.Box(0.8f, 1.1f, 1.6f, Stone).At(4.8f, 11, 0).Around(10) + Facade.Arch(1, 2, Pane).At(0, 5, -4.8f).Around(5)
            + Shape.Box(0.2f, 6, 0.2f, White).At(0, 11, 0) + Shape.Panel(3, 1.8f, Red).At(1.5f, 15, 0);
        return Block.Of(
            Covered(0, Road.Length) + (Land.Mound(24, 4, 24, cliff, 3, sides: 9) + keep.At(0, 2, 0)).At(-38, SeaLevel, 66)
            + Boats((-28, 24))
            + Banner(Red).Along(4).At(0, 0, Bay / 2),
            Sea(Wall));
    }

    public static Node WayOut() => Block.Of(Covered(0, Mouth) + OpenRoad(Mouth, Road.Length, 22) + Boats((-35, 40), (-50, 85)), Sea(Wall));

    /// <summary>
    /// The paving runs on beneath the thickness of the walls, so no gap shows at their foot.
    /// </summary>
    static Shape Floor() => Roadway("#E8A23C") + Road.Strip(Road.Verge, Wall + Thickness, Land.Paving("#E6CDB0", 4)).Mirrored();

    /// <summary>
    /// The ground pieces span a whole block and are cut to the stretch by Between. Trees and rocks
    /// are added after the cut, which keeps them whole, and are placed from the stretch's own ends.
    /// The last cypress stands at from + 38, so the stretch must be longer than that.
    /// </summary>
    static Shape OpenRoad(float from, float to, int seed) =>
        (Floor() + Road.Strip(Wall + Thickness, HillFoot, Land.Soil("#8BD05A")) + Quay(Wall + Thickness) + Hills(seed, houses: 0))
            .Between(from, to)
        + Shape.Each(4, i => Plants.Cypress(9, DarkLeaves).Shading(3, 1.5f).At(14.5f, 0, from + 5 + 11 * i))
        + Shape.Scatter(6, new(19, from + 5), new(40, to - 8), seed, dice => Plants.Tree(Leaves, dice.Count(0, 9)))
        + Shape.Scatter(6, new(-19, from + 3), new(-15, to - 3), seed, dice => Land.Rock(3, cliff, dice.Count(0, 99))).At(0, SeaLevel, 0);

    /// <summary>
    /// The cast drops a part bay, which would leave floor without a gallery over it.
    /// </summary>
    static Shape Covered(float from, float to) =>
        Floor().Between(from, to).Shaded(_ => 0.7f) + OneBay().At(0, 0, from).Repeated((int)((to - from) / Bay), 0, 0, Bay);

    static Shape OneBay()
    {
        // The sun cannot reach in here, so the stone keeps the shade that it is given.
        var shaded = ashlar with { Glow = 1 };
        // One shade for each of the five courses between bore's six points, from the foot of the
        // wall to the crown. A point added to bore needs a shade here, or the index runs out of
        // range.
        Surface[] courses = [shaded.Darker(0.38f), shaded.Darker(0.17f), shaded.Darker(0.36f), shaded.Darker(0.44f), shaded.Darker(0.48f)];
        var half = bore.HalfShell(1, (_, course) => courses[course], 0, Bay);
        var sconce = Shape.Taper(0.4f, 0.4f, 0.7f, 0.7f, 0.9f, lamp) + Shape.Taper(0.9f, 0.9f, 0, 0, 0.5f, Iron).At(0, 0.9f, 0);
        var niche = Facade.Arch(4.2f, 5.4f, shaded.Darker(0.05f)) + Facade.Arch(3.4f, 5, shaded.Darker(0.45f), 2);
        // The left half loses its two upright courses, whose centres lie below 10.2, because Arch
        // fills that place. The vault above stays.
        return half + half.Flipped().Without(face => face.Center.Y < 10.2f) + Arch(shaded.Darker(0.3f)) + Sunlight()
            + bore.Rib(0.55f, 1.1f, Stone with { Glow = 0.5f }).Shaded(point => 1 - point.Y * 0.035f)
            + sconce.At(Wall - 0.9f, 5.6f, -0.2f).Mirrored()
            + (niche + Plants.Shrub(0.9f, DarkLeaves, Bright(3)).At(0, 0, -0.5f)).OnRight(Wall, Bay / 2 + 0.5f);
    }

    /// <summary>
    /// Runs from the right foot over the top to the left foot. Arch relies on that direction.
    /// </summary>
    static Vector2[] Opening => [new(ArchRadius, Sill), .. Outline.Arc(ArchRadius, 0, 180, 8).At(0, Spring), new(-ArchRadius, Sill)];

    static Shape Arch(Surface stone)
    {
        // Must equal the height at which bore's upright wall ends and below which OneBay removes
        // faces.
        const float Top = 10.2f;
        // A single outline: up the left side, across the top and down the right, then back along
        // the opening from its right foot. Reversed, the opening would make the outline cross
        // itself.
        var wall = Shape.Plate([new(-Bay / 2, Sill), new(-Bay / 2, Top), new(Bay / 2, Top), new(Bay / 2, Sill), .. Opening], stone);
        Vector3[] Edge(float z) => Array.ConvertAll(Opening, point => new Vector3(point, z));
        // Joins the opening's front edge to its back edge, which gives the wall its visible
        // thickness.
        var reveal = Shape.Skin([Edge(0), Edge(Thickness)], (_, _) => Stone with { Glow = 0.7f });
        return (wall + reveal + Shape.Box(Bay, Sill, Thickness, Stone).At(0, 0, Thickness / 2)).OnLeft(Wall, Bay / 2 + 0.5f);
    }

    /// <summary>
    /// The arch's shape, thrown on the road by the sun: faint layers one inside the next, so that the patch is brightest in its
    /// middle and fades out at its edges.
    /// </summary>
    static Shape Sunlight()
    {
        const int Layers = 8;
        var middle = new Vector2(0, Spring);
        // Each point is grown about the arch's middle and then laid on the floor. Height turns
        // into distance from the wall and into a slant along z: the crown at y = 9.7 lands at x =
        // -1.8, z = 10.1, and a foot at y = 1 lands at x = -10.95.
        Vector3[] Patch(float grow) => [.. Opening.Select(opening => middle + (opening - middle) * grow)
            .Select(point => new Vector3(point.Y * 1.05f - Wall, 0, Bay / 2 + point.X * 0.85f + point.Y * 0.4f))];
        // Sizes shrink from 1.2 to 0.78. Each layer lies 0.005 above the last, as layers in one
        // plane would flicker.
        return Shape.Each(Layers, i => Shape.Polygon(Surface.Light("#FFEDCC0C"), Patch(1.2f - 0.06f * i)).At(0, 0.05f + 0.005f * i, 0));
    }

    /// <summary>
    /// The star sits 0.06 nearer -z than the cloth, in front of it.
    /// </summary>
    static Shape Banner(Surface cloth) =>
        (Shape.Plate(Outline.Of((-0.8, 0), (0.8, 0), (0.8, -3.6), (0, -3), (-0.8, -3.6)), cloth with { Glow = 0.6f })
            + Shape.Box(2.2f, 0.16f, 0.16f, Iron) + Shape.Plate(Outline.Star(0.55f, 0.24f), lamp).At(0, -1.3f, -0.06f))
                .At(Wall - 1, 9.6f, 0);

    /// <summary>The portal, and the cliff that hides where the gallery's outside would be.</summary>
    static Shape Headland()
    {
        (float X, float Z, float Width, float Height)[] crags = [(28, 9, 26, 27), (46, 2, 36, 36), (74, 4, 50, 46), (112, 8, 60, 52),
            (-17.5f, 2, 9, 17)];
        // Crags are 0.7 as deep as they are wide. The first is 18.2 deep round z = 9, so it begins
        // at about the portal's face. The extra mound sits above the bore, not in the roadway.
        var rock = Shape.Each(crags.Length, i =>
            Land.Mound(crags[i].Width, crags[i].Height, crags[i].Width * 0.7f, cliff, i, sides: 9).At(crags[i].X, -1.5f, crags[i].Z))
            + Land.Mound(50, 15, 24, cliff, 7, sides: 9).At(9, 15.6f, 15);
        return bore.Portal(Outline.Of((16, 0), (16, 16), (0, 16)), ashlar).At(0, 0, -0.1f) + Shape.Box(33, 0.8f, 1.6f, White).At(0, 16, 0)
            + Shape.Box(1.6f, 1.2f, 1, Stone).At(-15, 16.8f, 0).Repeated(11, 3, 0, 0)
            + Shape.Taper(3, 2.4f, 2, 1.2f, 16, Stone).Grounded(6).At(14.2f, 0, -0.6f).Mirrored()
            + Shape.Taper(1.6f, 1, 2.4f, 1, 2.6f, White).At(0, 12.6f, -0.3f) + rock.Painted(face => face.Normal.Y > 0.55f ? Leaves : null);
    }
}
