/*
 * Builds the checkpoint gate, a rival's arch, road works, a roadblock, a crate and the pieces of
 * the muddy central strip. Many shapes are made as a right half that Mirrored completes. Barrier
 * serves both the roadblock and the works, and MudBed gives the strip and its noses one
 * cross-section. Fronts face -z, so details lie at a slightly lower z than the surface behind
 * them.
 */
using static Vantor.Art.Trim;

namespace Vantor.Art;

/// <summary>What is put up on and over the road: gates, road works, guard rails and barriers.</summary>
sealed class RoadThings : IModelCatalogue
{
    /// <summary>
    /// The strip runs from -25 to 25 along z. A nose keeps its full width at z 0 and narrows to a
    /// tenth of it at -7.
    /// </summary>
    const float Kerb = 9.5f, RailLength = 50, MudHalfWidth = 1.45f, MudNoseLength = 7;

    static readonly Surface ink = "#14203C", white = Lit("#FFFFFF"), orange = Lit("#FF6A1A"), yellow = Lit("#FFD21F");

    public IEnumerable<ModelRecipe> Models =>
    [
        new("road/gate", () => Gate()),
        new("road/rival_sign", RivalSign),
        new("road/works", () => Works()),
        new("road/roadblock", () => Barrier(3.2f, Lit("#2E6FE0")) + Shape.Shadow(4.2f, 1.8f)),
        new("road/rail_start", () => MudNose() + Marker().At(0, 0, -MudNoseLength + 1)),
        new("road/rail_middle", () => MudStrip()),
        new("road/rail_end", () => MudNose()),
        new("road/crate", () => Crate()),
    ];

    /// <summary>Reflective paint, which shows at dusk and in tunnels.</summary>
    static Surface Lit(string color) => Surface.Matte(color) with { Glow = 0.45f };

    static Shape Gate()
    {
        const float Underside = 7.4f, Board = 2, Square = 0.5f;
        var green = Surface.Glowing("#3FCF5A");
        var tower = Shape.BevelledBox(1.1f, Underside + Board, 1.1f, 0.14f, ink) + Shape.Taper(1.5f, 1.8f, 1.2f, 1.3f, 1, white).Grounded()
            + Shape.Plate(Outline.Of((0, 0.6), (0.4, 0.25), (0.4, -0.15), (0, 0.2), (-0.4, -0.15), (-0.4, 0.25)), green).At(0, 1.6f, -0.58f)
                .Repeated(6, 0, 0.95f, 0)
            + Shape.Shadow(3, 3);
        // Six columns by four rows. Rows have an even number of squares, so the colour compares
        // the parity of column and row: square 0 glows, and square 6 above it is ink.
        var chequers = Shape.Each(24, i => Shape.Panel(Square, Square, i % 2 == i / 6 % 2 ? Surface.Glowing("#FFFFFF") : ink)
            .At(6.2f + i % 6 * Square, Underside + i / 6 * Square, -0.44f));
        return (tower.At(Kerb + 0.2f, 0, 0) + chequers).Mirrored()
            + Shape.Box(2 * Kerb, Board, 0.8f, Lit("#1FA844")).At(0, Underside, 0)
            + Shape.Box(2 * Kerb, 0.14f, 1, Surface.Glowing("#D6FFB0")).At(0, Underside - 0.14f, 0).Repeated(2, 0, Board + 0.14f, 0)
            + Shape.Lettering("CHECKPOINT", 1.2f, Surface.Glowing("#FFFFFF")).At(0, Underside + 0.4f, -0.46f)
            + Shape.Each(42, i =>
                Shape.Floor(1.25f, 1.25f, i % 2 == i / 14 % 2 ? "#F2F2EE" : "#262A33")
                    .At((i % 14 - 6.5f) * 1.25f, 0.04f, (i / 14 - 1) * 1.25f));
    }

    /// <summary>An arch that holds up a rival's picture where their record ends.</summary>
    static Node RivalSign()
    {
        const float Height = 7.6f;
        var gold = Surface.Glowing("#FFC529");
        // The tube stops 1.2 from the middle, where the frame, which reaches 1.4 to either side,
        // hides the gap.
        Vector3[] half = [new(Kerb, 0, 0), new(Kerb, Height - 2, 0), new(Kerb - 0.6f, Height - 0.6f, 0), new(Kerb - 2, Height, 0),
            new(1.2f, Height, 0)];
        var pennants = Shape.Each(6, i =>
            Shape.Plate(Outline.Of((-0.42, 0), (0.42, 0), (0, -1)), i % 2 == 0 ? Lit("#FF4D4D") : white).At(2.2f + i, Height - 0.15f, 0));
        var frame = Shape.Extrude(Outline.Rectangle(2.8f, 2.8f, 0.3f), 0.3f, gold)
            + Shape.Extrude(Outline.Rectangle(2.4f, 2.4f, 0.1f), 0.36f, ink);
        // The frame is a node of its own, so moving player_sign carries fb_user along. That child
        // has no shape and lies at -0.25, clear of the ink panel's face at -0.18.
        return new Node("",
            (Shape.Tube(half, 0.36f, Lit("#2E9BFF")) + pennants).Mirrored() + Shape.Floor(17.5f, 0.8f, gold).At(0, 0.04f, 0))
            .Holding(new Node("player_sign", frame).At(0, Height, 0).Holding(new Node("fb_user").At(0, 0, -0.25f)));
    }

    static Shape Works()
    {
        var cone = Shape.Box(0.5f, 0.06f, 0.5f, Plastic)
            + Shape.Lathe(Outline.Of((0.21, 0.06), (0.15, 0.35), (0.11, 0.55), (0.05, 0.8), (0, 0.8)), part =>
                part == 1 ? white : orange, 7);
        return Barrier(2.7f, orange) + WarningSign().At(0, BoardTop, -0.02f) + cone.At(1.2f, 0, -0.65f).Mirrored() + cone.At(0, 0, -0.8f)
            + Shape.Shadow(4, 2.4f);
    }

    /// <summary>
    /// Comes to 1.48: the lower board starts at 0.36, and each of the two boards has 0.06 above it.
    /// Barrier repeats 0.36 and 0.06 as literals, so change them together, or posts and sign no
    /// longer match the boards.
    /// </summary>
    const float BoardHeight = 0.5f, BoardTop = 0.36f + 2 * BoardHeight + 0.12f;

    /// <summary>An orange diamond on a stalk over the boards, so that the works stand out from far down the road.</summary>
    static Shape WarningSign()
    {
        // Size is half the diagonal and Lift the height of the centre, so a stalk of 0.33 ends at
        // the lower corner.
        const float Size = 0.62f, Lift = 0.95f;
        var bang = Shape.Plate(Outline.Of((-0.07, 0.3), (0.07, 0.3), (0.045, -0.08), (-0.045, -0.08)), ink)
            + Shape.Plate(Outline.Circle(0.075f, 6), ink).At(0, -0.22f, 0);
        static Vector2[] Diamond(float half) => Outline.Of((0, half), (half, 0), (0, -half), (-half, 0));
        // The layers step forward from the plate's face at 0.025 to 0.03 and 0.04, so that they do
        // not share a plane and flicker.
        var face = Shape.Plate(Diamond(Size - 0.08f), orange).At(0, 0, -0.03f) + bang.At(0, 0, -0.04f);
        return Shape.Box(0.08f, Lift - Size, 0.08f, Steel)
            + (Shape.Extrude(Diamond(Size), 0.05f, ink) + face + face.Turned(0, 180, 0)).At(0, Lift, 0);
    }

    static Shape Barrier(float width, Surface stripe)
    {
        // Striped on both faces: whichever way round it is placed, the driver sees the warning.
        var stripes = Hazard(width, BoardHeight, white, stripe).At(0, 0, -0.045f);
        var board = Shape.Box(width, BoardHeight, 0.06f, white) + stripes + stripes.Turned(0, 180, 0);
        var post = Shape.Box(0.1f, BoardTop, 0.1f, Steel) + Shape.Box(0.16f, 0.1f, 0.9f, Plastic)
            + Shape.Sphere(0.2f, Amber, 6).At(0, BoardTop + 0.14f, 0);
        // Setting the boards forward by 0.08 rests their backs, at -0.05, against the front of the
        // posts.
        return board.At(0, 0.36f, -0.08f).Repeated(2, 0, BoardHeight + 0.06f, 0) + post.At(width / 2 - 0.3f, 0, 0).Mirrored();
    }

    /// <summary>Cars drive across the central strip, so it is fenced only by low rails and springy posts.</summary>
    static Shape MudStrip() =>
        MudBed(-RailLength / 2, RailLength / 2)
        + (Shape.Cylinder(0.06f, 0.75f, orange, 5) + Shape.Cylinder(0.07f, 0.16f, white, 5).At(0, 0.48f, 0))
            .At(MudHalfWidth, 0, -RailLength / 2 + 4).Repeated(7, 0, 0, 7).Mirrored()
        + Shape.Scatter(16, new(-0.8f, 3 - RailLength / 2), new(0.8f, RailLength / 2 - 3), 3, _ =>
            Shape.Sphere(0.5f, Surface.Matte("#5E3B20") with { Gloss = 0.6f }, 6).Scaled(1, 0.12f, 1.6f).At(0, 0.06f, 0));

    /// <summary>The pointed end of the strip, towards -z. The game turns it round for the far end.</summary>
    static Shape MudNose() =>
        MudBed(0, 2) + MudBed(-MudNoseLength, 0).Warped(point => point with { X = point.X * (1 + 0.9f * point.Z / MudNoseLength) });

    /// <summary>The same all along its length, so that pieces may overlap without a flicker.</summary>
    static Shape MudBed(float from, float to)
    {
        // The bands meet edge to edge on the right half: 0 to 0.5, 0.5 to 1 and 1 to 1.45, with
        // the yellow rail straddling the last edge.
        Shape Band(float inner, float outer, float height, Surface surface) =>
            Shape.Box(new(inner, 0, from), new(outer, height, to), surface);
        return (Band(0, 0.5f, 0.07f, "#96653A") + Band(0.5f, 1, 0.04f, "#744927") + Band(1, MudHalfWidth, 0.07f, "#A47443")
            + Band(MudHalfWidth - 0.1f, MudHalfWidth + 0.1f, 0.14f, yellow)).Mirrored();
    }

    /// <summary>
    /// One arrowhead points right and its mirror image left. They lie at -0.15, ahead of the sign's
    /// face at -0.13.
    /// </summary>
    static Shape Marker() =>
        Shape.Cylinder(0.06f, 0.9f, orange, 5) + Shape.Extrude(Outline.Circle(0.5f, 4), 0.06f, yellow).Turned(0, 0, 45).At(0, 1.2f, -0.1f)
        + Shape.Plate(Outline.Of((0.06, 0.17), (0.34, 0), (0.06, -0.17)), ink).At(0, 1.2f, -0.15f).Mirrored();

    static Shape Crate()
    {
        Surface batten = "#8F5E30";
        // The uprights are 0.07 thick against 0.06 for the cross battens, so their faces do not
        // coincide where they overlap.
        var side = Shape.Box(1.2f, 0.14f, 0.06f, batten).Repeated(2, 0, 1.06f, 0)
            + Shape.Box(0.14f, 1.19f, 0.07f, batten).At(0.54f, 0, 0).Mirrored()
            + Shape.Beam(new(-0.5f, 0.1f, 0.03f), new(0.5f, 1.1f, 0.03f), 0.11f, batten);
        return (Shape.Box(1.12f, 1.16f, 1.12f, "#CF9B58") + side.At(0, 0, -0.58f).Around(4)).Grounded(0.8f);
    }
}
