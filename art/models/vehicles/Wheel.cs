namespace Vantor.Art;

/// <summary>A wheel for the right-hand side, round its hub, with its outer face at x 0.</summary>
sealed record Wheel(float Radius, Surface Rim, int Spokes = 5)
{
    public float Width { get; init; } = 0.4f;

    /// <summary>The rim's share of the radius.</summary>
    public float RimShare { get; init; } = 0.68f;

    public Surface Sidewall { get; init; } = Trim.Rubber.Lighter(0.05f);

    /// <summary>The number of tread blocks; none for a road tyre.</summary>
    public int Lugs { get; init; }

    public Shape Detailed()
    {
        const int Sides = 14;
        float rim = Radius * RimShare, shoulder = Radius * 0.92f;
        Surface[] surfaces = [Trim.Rubber, Trim.Rubber, Trim.Rubber, Sidewall, Rim, Spokes == 0 ? Rim.Darker(0.15f) : Trim.Hollow];
        var profile = Outline.Of(
            (0, -Width), (Radius, -Width), (Radius, -0.05), (shoulder, 0), (rim, 0.005), (rim * 0.86, -0.01), (0, -0.04));
        var spoke = Shape.Polygon(Rim, new(-rim * 0.17f, 0.02f, 0), new(-rim * 0.11f, 0, rim * 0.9f), new(rim * 0.11f, 0, rim * 0.9f),
            new(rim * 0.17f, 0.02f, 0));
        float hub = rim * (Spokes == 0 ? 0.6f : 0.3f);
        var lug = Shape.Box(Radius * 0.26f, Width * 0.5f, Radius * 0.14f, Trim.Rubber.Lighter(0.06f)).At(0, -Width * 0.5f, Radius * 0.98f);
        var lugs = Lugs == 0 ? Shape.Empty
            : (lug + lug.At(0, -Width * 0.5f, 0).Turned(0, 180f / Lugs, 0)).WithoutFacing(-Vector3.UnitZ).Around(Lugs);
        return OnAxle(Shape.Lathe(profile, part => surfaces[part], Sides) + spoke.Around(Spokes) + lugs
            + Shape.Lathe(Outline.Of((hub, -0.03), (hub * 0.7, 0.03), (0, 0.04)), Rim, 7));
    }

    /// <summary>For traffic, which is never seen closely.</summary>
    public Shape Plain() => OnAxle(Shape.Lathe(
        Outline.Of((Radius, -Width), (Radius, 0), (Radius * 0.6, 0.01), (0, 0.03)), part => part < 2 ? Trim.Rubber : Rim, 9));

    /// <summary>The four nodes that the game spins, from the right-hand front and rear wheels and their hubs.</summary>
    public static IEnumerable<Node> Nodes(Shape front, Vector3 frontHub, Shape rear, Vector3 rearHub) =>
    [
        new Node("wheel_fl", front.Flipped()).At(-frontHub.X, frontHub.Y, frontHub.Z),
        new Node("wheel_fr", front) { Position = frontHub },
        new Node("wheel_rl", rear.Flipped()).At(-rearHub.X, rearHub.Y, rearHub.Z),
        new Node("wheel_rr", rear) { Position = rearHub },
    ];

    static Shape OnAxle(Shape upright) => upright.Turned(0, 0, -90);
}
