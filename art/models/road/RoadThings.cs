using static Vantor.Art.Trim;

namespace Vantor.Art;

/// <summary>What is put up on and over the road: gates, road works, guard rails and barriers.</summary>
sealed class RoadThings : IModelCatalogue
{
    const float Kerb = 9.5f, RailLength = 50, RailOffset = 0.7f;

    static readonly Surface ink = "#14203C", white = Lit("#FFFFFF"), orange = Lit("#FF6A1A"), yellow = Lit("#FFD21F");

    public IEnumerable<ModelRecipe> Models =>
    [
        new("road/gate", () => Gate()),
        new("road/rival_sign", RivalSign),
        new("road/works", () => Works()),
        new("road/roadblock", () => Barrier(3.2f, Lit("#2E6FE0")) + Shape.Shadow(4.2f, 1.8f)),
        new("road/rail_start", () => Rail(-4, 1) + CrashCushion().At(0, 0, -5)),
        new("road/rail_middle", () => Rail(-RailLength / 2, RailLength / 2)),
        new("road/rail_end", () => Rail(-2, 3) + Shape.Profile(Outline.Of((3, 0), (3, 1), (5, 0.15), (5, 0)), 1.6f, "#C9C5BA").Grounded(0.6f)),
        new("road/crate", () => Crate()),
    ];

    /// <summary>Reflective paint, which shows at dusk and in tunnels.</summary>
    static Surface Lit(string color) => Surface.Matte(color) with { Glow = 0.45f };

    static Shape Gate()
    {
        const float Underside = 7.4f, Board = 2, Square = 0.5f;
        var green = Surface.Glowing("#3FCF5A");
        var tower = Shape.BevelledBox(1.1f, Underside + Board, 1.1f, 0.14f, ink) + Shape.Taper(1.5f, 1.8f, 1.2f, 1.3f, 1, white).Grounded()
            + Shape.Plate(Outline.Of((0, 0.6), (0.4, 0.25), (0.4, -0.15), (0, 0.2), (-0.4, -0.15), (-0.4, 0.25)), green).At(0, 1.6f, -0.58f).Repeated(6, 0, 0.95f, 0)
            + Shape.Shadow(3, 3);
        var chequers = Shape.Each(24, i => Shape.Panel(Square, Square, i % 2 == i / 6 % 2 ? Surface.Glowing("#FFFFFF") : ink)
            .At(6.2f + i % 6 * Square, Underside + i / 6 * Square, -0.44f));
        return (tower.At(Kerb + 0.2f, 0, 0) + chequers).Mirrored()
            + Shape.Box(2 * Kerb, Board, 0.8f, Lit("#1FA844")).At(0, Underside, 0)
            + Shape.Box(2 * Kerb, 0.14f, 1, Surface.Glowing("#D6FFB0")).At(0, Underside - 0.14f, 0).Repeated(2, 0, Board + 0.14f, 0)
            + Shape.Lettering("CHECKPOINT", 1.2f, Surface.Glowing("#FFFFFF")).At(0, Underside + 0.4f, -0.46f)
            + Shape.Each(42, i => Shape.Floor(1.25f, 1.25f, i % 2 == i / 14 % 2 ? "#F2F2EE" : "#262A33").At((i % 14 - 6.5f) * 1.25f, 0.04f, (i / 14 - 1) * 1.25f));
    }

    /// <summary>An arch that holds up a rival's picture where their record ends.</summary>
    static Node RivalSign()
    {
        const float Height = 7.6f;
        var gold = Surface.Glowing("#FFC529");
        Vector3[] half = [new(Kerb, 0, 0), new(Kerb, Height - 2, 0), new(Kerb - 0.6f, Height - 0.6f, 0), new(Kerb - 2, Height, 0), new(1.2f, Height, 0)];
        var pennants = Shape.Each(6, i => Shape.Plate(Outline.Of((-0.42, 0), (0.42, 0), (0, -1)), i % 2 == 0 ? Lit("#FF4D4D") : white).At(2.2f + i, Height - 0.15f, 0));
        var frame = Shape.Extrude(Outline.Rectangle(2.8f, 2.8f, 0.3f), 0.3f, gold) + Shape.Extrude(Outline.Rectangle(2.4f, 2.4f, 0.1f), 0.36f, ink);
        return new Node("", (Shape.Tube(half, 0.36f, Lit("#2E9BFF")) + pennants).Mirrored() + Shape.Floor(17.5f, 0.8f, gold).At(0, 0.04f, 0))
            .Holding(new Node("player_sign", frame).At(0, Height, 0).Holding(new Node("fb_user").At(0, 0, -0.25f)));
    }

    static Shape Works()
    {
        var cone = Shape.Box(0.5f, 0.06f, 0.5f, Plastic)
            + Shape.Lathe(Outline.Of((0.21, 0.06), (0.15, 0.35), (0.11, 0.55), (0.05, 0.8), (0, 0.8)), part => part == 1 ? white : orange, 7);
        return Barrier(2.7f, orange) + cone.At(1.2f, 0, -0.65f).Mirrored() + cone.At(0, 0, -0.8f) + Shape.Shadow(4, 2.4f);
    }

    static Shape Barrier(float width, Surface stripe)
    {
        var board = Shape.Box(width, 0.4f, 0.06f, white) + Hazard(width, 0.4f, white, stripe).At(0, 0, -0.045f);
        var post = Shape.Box(0.1f, 1.45f, 0.1f, Steel) + Shape.Box(0.16f, 0.1f, 0.9f, Plastic) + Shape.Sphere(0.16f, Amber, 6).At(0, 1.58f, 0);
        return board.At(0, 0.42f, -0.08f).Repeated(2, 0, 0.55f, 0) + post.At(width / 2 - 0.3f, 0, 0).Mirrored();
    }

    static Shape Rail(float from, float to)
    {
        const float PostSpacing = 5;
        float length = to - from, middle = (from + to) / 2;
        var beam = Shape.Extrude(Outline.Of((0, 0.5), (0.1, 0.58), (0.03, 0.72), (0.1, 0.86), (0, 0.95)), length, Surface.Metal("#D3D9E0")).At(0, 0, middle);
        var post = Shape.Box(0.14f, 1, 0.16f, Gunmetal).At(-0.07f, 0, 0) + Shape.Panel(0.14f, 0.16f, Amber).At(-0.07f, 1, 0);
        return (beam + post.At(0, 0, from + PostSpacing / 2).Repeated((int)(length / PostSpacing), 0, 0, PostSpacing)).At(RailOffset, 0, 0).Mirrored()
            + Shape.Box(1.7f, 0.16f, length, "#C9C5BA").At(0, 0, middle) + Shape.Floor(0.16f, length, yellow).At(1.05f, 0.03f, middle).Mirrored();
    }

    static Shape CrashCushion() =>
        Shape.BevelledBox(1.7f, 1.15f, 2, 0.12f, yellow).Grounded(0.6f) + Hazard(1.45f, 0.8f, yellow, ink).At(0, 0.2f, -1.02f)
        + Shape.Box(0.1f, 1, 0.1f, Steel).At(0, 1.1f, 0) + Shape.Extrude(Outline.Circle(0.55f, 4), 0.06f, yellow).Turned(0, 0, 45).At(0, 2.3f, -0.1f)
        + Shape.Plate(Outline.Of((0.06, 0.17), (0.36, 0), (0.06, -0.17)), ink).At(0, 2.3f, -0.15f).Mirrored() + Shape.Shadow(3, 3.4f);

    static Shape Crate()
    {
        Surface batten = "#8F5E30";
        var side = Shape.Box(1.2f, 0.14f, 0.06f, batten).Repeated(2, 0, 1.06f, 0) + Shape.Box(0.14f, 1.19f, 0.07f, batten).At(0.54f, 0, 0).Mirrored()
            + Shape.Beam(new(-0.5f, 0.1f, 0.03f), new(0.5f, 1.1f, 0.03f), 0.11f, batten);
        return (Shape.Box(1.12f, 1.16f, 1.12f, "#CF9B58") + side.At(0, 0, -0.58f).Around(4)).Grounded(0.8f);
    }
}
