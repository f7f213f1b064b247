/*
 * Joins lathed profiles, boxes and flat polygons into one Shape per plant, which the caller then
 * moves into place. Tree sets three Crowns on a trunk, Palm turns copies of Frond round the top of
 * its own, and Bush borrows Land.Mound. Nothing is kept between calls, so variety comes from the
 * arguments, above all the seed where there is one.
 */
namespace Vantor.Art;

/// <summary>Trees and shrubs, standing on the origin. They come without shadows, which only those near the road need.</summary>
static class Plants
{
    static readonly Surface bark = "#7A5538";

    /// <summary>A ball of leaves round the origin, lighter on top.</summary>
    public static Shape Crown(float radius, Surface leaves, int seed = 0, int sides = 6) =>
        Shape.Lathe(Outline.Arc(radius, -90, 90, 4), leaves, sides).Roughened(radius * 0.13f, seed).Mottled(0.05f, seed)
            .Shaded(point => 0.98f + 0.2f * point.Y / radius);

    /// <summary>A broad tree about 7 m tall.</summary>
    public static Shape Tree(Surface leaves, int seed = 0) =>
        Shape.Taper(0.55f, 0.55f, 0.3f, 0.3f, 3.8f, bark).Grounded()
        + Crown(2.1f, leaves, seed).At(0, 5.2f, 0)
        + Crown(1.45f, leaves.Lighter(0.12f), seed + 1, 5).At(-1.2f, 4.1f, -0.9f)
        + Crown(1.35f, leaves.Darker(0.08f), seed + 2, 5).At(1.3f, 4.3f, -0.4f);

    /// <summary>A tree of few faces, for the distance.</summary>
    public static Shape FarTree(Surface leaves, int seed = 0) =>
        Shape.Lathe([new(1.5f, 0), new(2.7f, 2.2f), new(1.9f, 4.6f), new(0, 5.6f)], leaves, 5).Roughened(0.35f, seed).Grounded(5, 0.3f);

    /// <summary>
    /// Only the heights of the profile follow the height given, not its radii, so a taller cypress
    /// is a slimmer one. At 10 m it is widest, 1.05 m from the axis, at 2.2 m up.
    /// </summary>
    public static Shape Cypress(float height, Surface leaves) =>
        Shape.Lathe([new(0.35f, 0), new(1.05f, height * 0.22f), new(0.8f, height * 0.6f), new(0, height)], leaves, 6)
            .Faceted().Mottled(0.07f).Grounded(height * 0.7f, 0.3f);

    /// <summary>
    /// Three cones, each 0.42 of the height and set 0.21 above the last, so they overlap by half.
    /// At 10 m they start at 1.6, 3.7 and 5.8 m, and the last ends at exactly 10. The trunk stops
    /// at 2 m, inside the lowest cone.
    /// </summary>
    public static Shape Conifer(float height, Surface leaves) =>
        Shape.Box(0.4f, height * 0.2f, 0.4f, bark) + Shape.Each(3, tier =>
            Shape.Lathe([new(height * (0.28f - 0.07f * tier), 0), new(0, height * 0.42f)], leaves.Lighter(0.05f * tier), 6)
                .Faceted().At(0, height * (0.16f + 0.21f * tier), 0));

    /// <summary>It leans a little towards +x.</summary>
    public static Shape Palm(float height, Surface leaves, int seed = 0)
    {
        // Rings counts stretches of trunk, so the profile has six points. Keep Fronds even, or two
        // neighbours would share a shade and tilt where the circle closes.
        const int Rings = 5, Fronds = 8;
        const float Lean = 0.9f;
        // The bend grows with the square of the height: nothing at the foot, 0.225 m half-way and
        // the full Lean at the top, where the crown is put.
        var trunk = Shape.Lathe(
                [.. Enumerable.Range(0, Rings + 1).Select(ring => new Vector2(0.36f - 0.035f * ring, height * ring / Rings))],
                ring => ring % 2 == 0 ? "#B98B5A" : "#9C7046", 5)
            .Map(vertex => vertex with { Position = vertex.Position + Vector3.UnitX * Lean * MathF.Pow(vertex.Position.Y / height, 2) });
        var dice = new Dice(seed);
        // Fronds are 45 degrees apart, and a throw of up to 12 either way still leaves neighbours
        // 21 apart.
        var crown = Shape.Each(Fronds, i =>
            Frond(i % 2 == 0 ? leaves : leaves.Darker(0.16f)).Turned(i % 2 == 0 ? -22 : 6, 360f * i / Fronds + dice.Between(-12, 12), 0));
        return trunk + crown.At(Lean, height, 0);
    }

    public static Shape Bush(float size, Surface leaves, int seed = 0) =>
        Land.Mound(size * 1.4f, size, size * 1.4f, leaves, seed, sides: 5);

    /// <summary>A round shrub dotted with flowers.</summary>
    public static Shape Shrub(float radius, Surface leaves, Surface flowers, int seed = 0)
    {
        const int Blooms = 15;
        const float GoldenAngle = 137.5f;
        // Set just outside the radius before it is turned, so each turn carries the bloom over the
        // ball instead of spinning it on the spot.
        var bloom = Shape.Plate(Outline.Circle(radius * 0.17f, 4), flowers with { Glow = 0.5f }).At(0, 0, -radius * 1.01f);
        // The arc starts 30 degrees below the middle, which is half a radius down, so raising it
        // by radius / 2 puts the foot on the ground. The blooms need the same lift.
        return Shape.Lathe(Outline.Arc(radius, -30, 90, 3), leaves, 6).At(0, radius / 2, 0).Grounded(radius * 1.2f)
            + Shape.Each(Blooms, i => bloom.Turned(5 * i, GoldenAngle * (i + seed), 30 * i)).At(0, radius / 2, 0);
    }

    /// <summary>Clipped, and running along z.</summary>
    public static Shape Hedge(float width, float height, float length, Surface leaves) =>
        Shape.Extrude(Outline.Rectangle(width, height, 0.25f), length, leaves).At(0, height / 2, 0).Grounded(height, 0.35f);

    /// <summary>
    /// The root is at the origin, so Palm can turn a frond about its joint with the trunk.
    /// </summary>
    static Shape Frond(Surface leaves)
    {
        Vector3 root = Vector3.Zero, spine = new(0, 0.85f, 1.7f), edge = new(0.7f, 0.45f, 1.8f), tip = new(0, -0.55f, 3.6f);
        var half = Shape.Polygon(leaves with { Glow = 0.35f }, root, spine, edge)
            + Shape.Polygon(leaves with { Glow = 0.35f }, spine, tip, edge);
        return half.Mirrored().TwoSided();
    }
}
