/*
 * Builds three flying machines from lathed, lofted and extruded shapes, and computes the picture
 * for the saucer's lights. Parts that have to move by themselves, such as propeller and rotor,
 * become child nodes with their own origin, while the rest is merged into the parent. Many shapes
 * are made for one side and mirrored when they are joined, so a part already mirrored should not
 * go through that step again. Forwards is +Z, and lathed bodies are turned from upright to lie
 * along it.
 */
using static Vantor.Art.Surface;
using static Vantor.Art.Trim;

namespace Vantor.Art;

/// <summary>What flies: the saucer, the biplane and the news helicopter.</summary>
sealed class Aircraft : IModelCatalogue, ITextureCatalogue
{
    static readonly Surface red = Paint("#E8352B"), cream = Paint("#FFE9B8"), newsBlue = Paint("#1F6FE0");

    public IEnumerable<ModelRecipe> Models =>
        [new("specials/ufo", Saucer), new("specials/plane", Biplane), new("air/helicopter", Helicopter)];

    /// <summary>
    /// The picture holds two lamps side by side, each with its own colour. Doubling u and taking
    /// the remainder restarts the distance in each half, so u = 0.25 and u = 0.75 are both lamp
    /// centres.
    /// </summary>
    public IEnumerable<PictureRecipe> Textures =>
    [
        new("vehicles/saucer_lights", () => Picture.Compute(64, 32, (u, v) => Vector4.Lerp(
            Colors.Hex("#232A4A"), Colors.Hex(u < 0.5f ? "#8CFF5A" : "#FFE95A"),
            Noise.Step(0.42f, 0.3f, new Vector2(u * 2 % 1 - 0.5f, v - 0.5f).Length())))),
    ];

    /// <summary>The ring of lights is the second material, which the game scrolls.</summary>
    static Node Saucer()
    {
        const int Sides = 24;
        Surface silver = Paint("#C4CEE0"), violet = Paint("#7A4BE0"), beam = Glowing("#9CFFB0");
        // Each array needs one surface for every stretch of its outline: five points, four
        // entries.
        Surface[] below = [beam, Gunmetal, violet, silver], above = [silver, violet, silver, Gunmetal];
        // The lower shell ends at radius 2.1 and height 0.5, and the upper one starts at the same
        // radius at 0.78. The light panels fill that gap, so these numbers are tied to theirs.
        var hull = Shape.Lathe(Outline.Of((0, 0.05), (0.65, 0.05), (0.8, 0), (1.15, 0.22), (2.1, 0.5)), part => below[part], Sides)
            + Shape.Lathe(Outline.Of((2.1, 0.78), (1.7, 0.98), (1.45, 1.07), (1.02, 1.17), (0.92, 1.26)), part => above[part], Sides)
            + Shape.Lathe(Outline.Arc(0.92f, 0, 90, 5).At(0, 1.22f), Paint("#45E0D0") with { Glow = 0.35f }, 16)
            + Shape.Sphere(0.2f, Gunmetal, 8).At(1.35f, 0.22f, 0).Around(3)
            + Shape.Profile(Outline.Of((-0.9, 1.1), (-1.85, 1.6), (-1.9, 0.85)), 0.08f, violet).Turned(0, 28, 0).Mirrored()
            + Shape.Cylinder(0.025f, 0.4f, Chrome, 4).At(0, 2.1f, 0) + Shape.Sphere(0.1f, TailLamp, 6).At(0, 2.55f, 0);

        var rim = Outline.Circle(2.1f, Sides);
        var lights = Shape.Each(Sides, i =>
        {
            // The remainder closes the ring: panel 23 ends at corner 0.
            Vector2 from = rim[i], to = rim[(i + 1) % Sides];
            // Each panel covers half the picture, so panel 0 spans 0 to 0.5, panel 1 spans 0.5 to
            // 1, and the lamp colours alternate. Sides must stay even, or two equal lamps would
            // meet where the ring closes.
            return Shape.Polygon((Pictured("vehicles/saucer_lights") with { Glow = 1 }).Named("lights"),
                    new(from.X, 0.5f, from.Y), new(from.X, 0.78f, from.Y), new(to.X, 0.78f, to.Y), new(to.X, 0.5f, to.Y))
                .Map(vertex => vertex with { Uv = vertex.Uv with { X = (vertex.Uv.X + i) / 2 } });
        });
        // Giving the hull's faces one look folds them into a single material. The hull has to come
        // first in the sum for the lights to be the second.
        return new Node("pl_ufo", new Shape(hull.Faces.Select(face => face with { Look = new Look("hull") })) + lights);
    }

    static Node Biplane()
    {
        const float Axis = 1.05f;
        // Ten points make parts 0 to 8. Part 2 is the pale band, parts 5 to 7 the metal cowling,
        // and part 8 the dark front, which must be matched before the wider "> 4".
        var fuselage = Shape.Lathe(
            Outline.Of((0, -2.3), (0.14, -2.2), (0.3, -1.3), (0.35, -1), (0.5, 0.2), (0.54, 1.2), (0.58, 1.25), (0.56, 1.7),
                (0.42, 1.85), (0, 1.8)),
            part => part switch { 2 => cream, 8 => Hollow, > 4 => Chrome, _ => red }, 12).Turned(90, 0, 0).At(0, Axis, 0);
        var fin = Shape.Profile(Outline.Of((-1.4, 0.2), (-1.85, 0.95), (-2.2, 1), (-2.42, 0.7), (-2.35, 0)), 0.08f, cream).At(0, Axis, 0);
        var gear = Shape.Beam(new(0.25f, 0.7f, 1), new(0.7f, 0.28f, 0.9f), 0.08f, Gunmetal)
            + new Wheel(0.28f, cream, 0) { Width = 0.16f }.Plain().At(0.86f, 0.28f, 0.9f);
        var pilot = Shape.Torus(0.3f, 0.1f, "#5A3A22", 10, 4) + Shape.Sphere(0.21f, "#8A5A33", 8).At(0, 0.24f, 0)
            + Shape.Sphere(0.08f, Glass("#BFE6FF"), 6).At(0.08f, 0.27f, 0.17f).Mirrored()
            + Shape.Tube([new(0, 0.08f, -0.1f), new(0.1f, 0.2f, -0.5f), new(0.02f, 0.16f, -0.9f)], 0.09f, WhitePaint, 4);
        var body = fuselage + fin + Wing(1.05f, 0.6f, red).At(0, Axis + 0.05f, -1.95f) + pilot.At(0, Axis + 0.42f, -0.35f)
            + (gear + Pipe(0.055f, 0.9f, Gunmetal, 6).At(0.2f, Axis + 0.55f, 0.7f)).Mirrored();

        var struts = Shape.Beam(new(1.7f, 0.78f, 0.2f), new(1.7f, 2, 0.45f), 0.06f, cream).Repeated(2, 0, 0, 0.5f)
            + Shape.Beam(new(0.3f, 1.4f, 0.7f), new(0.55f, 2, 0.7f), 0.05f, cream);
        // The blade is moved out by a little more than its half length of 0.5, so its root lies at
        // the hub and the half turn below gives the opposite blade.
        var blade = Shape.Sphere(1, "#A8703A", 6).Scaled(0.11f, 0.5f, 0.035f).At(0, 0.52f, 0);
        var propeller = blade + blade.Turned(0, 0, 180) + Shape.Cone(0.17f, 0.02f, 0.3f, red, 8).Turned(90, 0, 0).At(0, 0, -0.06f);
        return new Node("pl_biplane", body).Holding(
            new Node("wings", Wing(2.5f, 1.1f, red).At(0, 2.02f, 0.7f) + Wing(2.2f, 1, red).At(0, 0.76f, 0.45f) + struts.Mirrored()),
            new Node("baron_propellers", propeller).At(0, Axis, 1.92f));
    }

    /// <summary>Round-tipped, with a pale band near each tip.</summary>
    static Shape Wing(float halfSpan, float chord, Surface paint)
    {
        var section = Outline.Of((0.5, 0), (0.38, 0.07), (0.1, 0.09), (-0.5, 0), (0.3, -0.04));
        (float Along, float Size)[] ribs = [(0, 1), (0.58f, 1), (0.74f, 1), (0.86f, 0.96f), (0.96f, 0.72f), (1, 0.35f)];
        // Chord and thickness shrink together by the rib's size, so a chord of 1.1 ends as 0.385
        // at the tip. Every ring keeps the section's five points, which lets the loft join them.
        var rings = ribs.Select(rib =>
            Array.ConvertAll(section, point => new Vector3(rib.Along * halfSpan, point.Y * rib.Size, point.X * chord * rib.Size)));
        // Strip 1 lies between the second and third ribs, from 0.58 to 0.74 of the half span.
        return Shape.Loft([.. rings], (rib, _) => rib == 1 ? cream : paint).Smooth(50).Mirrored();
    }

    static Node Helicopter()
    {
        const float RotorRadius = 3.6f;
        var pod = Shape.Lathe(Outline.Of((0, -1.9), (0.45, -1.6), (0.88, -0.7), (1, 0.2), (0.9, 1), (0.58, 1.65), (0, 1.95)), WhitePaint,
            12).Turned(90, 0, 0);
        var glass = Glass("#2A5A8C");
        var flank = pod.Decal(Side.Right, Outline.Of((0.65, 0.05), (2, -0.1), (2, 0.9), (0.65, 0.82)), glass)
            + pod.Decal(Side.Right, Outline.Rectangle(0.95f, 0.55f, 0.12f).At(0.02f, 0.36f), glass)
            + pod.Decal(Side.Right, Outline.Of((-2, -0.1), (2, -0.55), (2, -1), (-2, -1)), newsBlue)
            + Shape.Tube([new(0.85f, -1.35f, -1.1f), new(0.85f, -1.35f, 1.1f), new(0.85f, -1.15f, 1.5f)], 0.1f, Gunmetal, 5)
            + Shape.Beam(new(0.5f, -0.7f, -0.5f), new(0.85f, -1.35f, -0.5f), 0.08f, Gunmetal).Repeated(2, 0, 0, 1.2f);
        // Turning by -87 rather than -90 degrees lets the boom rise slightly towards the back. The
        // tail rotor is lowered by half its height before it is tilted, so it turns about its
        // middle.
        var tail = Shape.Cone(0.4f, 0.13f, 3.2f, newsBlue, 8).Turned(-87, 0, 0).At(0, 0.15f, -1.3f)
            + Shape.Profile(Outline.Of((-3.9, 0.3), (-4.6, 1.35), (-4.9, 1.35), (-4.55, 0.3), (-4.7, -0.25), (-4.5, -0.25)), 0.09f, red)
            + Shape.Box(1.5f, 0.06f, 0.4f, red).At(0, 0.26f, -3.6f) + Shape.Sphere(0.1f, TailLamp, 6).At(0, 1.42f, -4.75f)
            + Shape.Box(0.03f, 1.2f, 0.12f, Plastic).At(0, -0.6f, 0).Turned(35, 0, 0).At(0.16f, 0.45f, -4.4f);
        var top = Shape.BevelledBox(0.85f, 0.5f, 1.7f, 0.18f, red).At(0, 0.72f, -0.45f)
            + Shape.Cone(0.1f, 0.16f, 0.4f, Gunmetal, 6).At(0, 1.2f, 0);
        // Texture positions come from x and y, so they must be set before the disc is turned flat.
        // Dividing by the diameter and adding a half maps -3.6 to 0 and 3.6 to 1.
        var disc = Shape.Plate(
            Outline.Circle(RotorRadius, 16), new Surface(Vector4.One) { Look = new("rotor", "vehicles/rotor", Blend.Alpha, true, true) })
            .Map(vertex => vertex with { Uv = vertex.Position.AsVector2() / (2 * RotorRadius) + new Vector2(0.5f) });
        return new Node("", pod + flank.Mirrored() + tail + top + Spotlamp(0.26f).Turned(30, 0, 0).At(0, -0.92f, 1.3f))
            .Holding(new Node("rotor", disc.Turned(90, 0, 0)).At(0, 1.55f, 0));
    }
}
