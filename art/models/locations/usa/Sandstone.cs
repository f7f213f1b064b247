namespace Vantor.Art;

/// <summary>Red rock. Its bands lie at the same heights everywhere, so separate rocks read as one worn plateau.</summary>
static class Sandstone
{
    static readonly (float Top, string Color)[] strata =
    [
        (0.9f, "#E8935A"), (1.7f, "#D9683E"), (2.6f, "#EE8A50"), (4.6f, "#CC5434"), (5.5f, "#F8C48E"),
        (8.6f, "#E4683A"), (10.2f, "#F29A58"), (13, "#C94E34"), (14, "#FAD3A2"),
        (18, "#E8743F"), (21, "#D05838"), (23, "#F4A866"), (200, "#E06C40"),
    ];

    static readonly Vector2[] cliffProfile =
        Outline.Of((1.2, -0.01), (1, 0.16), (0.97, 0.42), (0.88, 0.47), (0.87, 0.8), (0.8, 0.86), (0.78, 1), (0, 1.02));

    static readonly Vector2[] mesaProfile = Outline.Of((1.75, -0.01), (1.25, 0.2), (1, 0.42), (0.95, 0.9), (0.84, 1), (0, 1));

    static readonly Vector2[] hoodooProfile =
        Outline.Of((1.7, -0.01), (1, 0.2), (0.75, 0.45), (0.85, 0.56), (0.45, 0.76), (1.25, 0.82), (1.15, 0.93), (0, 1));

    /// <summary>A sheer block with ledges. Its foot spreads a quarter beyond its width and length.</summary>
    public static Shape Cliff(float width, float height, float length, int seed) =>
        Column(cliffProfile, width, height, length, seed, sides: 10);

    /// <summary>A table mountain on a wide skirt of scree.</summary>
    public static Shape Mesa(float width, float height, int seed) => Column(mesaProfile, width, height, width * 0.9f, seed, sides: 9);

    /// <summary>A pillar that balances a cap.</summary>
    public static Shape Hoodoo(float height, int seed) => Column(hoodooProfile, height * 0.27f, height, height * 0.27f, seed, sides: 6);

    /// <summary>A natural bridge across the road.</summary>
    public static Shape Arch()
    {
        const int Steps = 12;
        var rings = Outline.Arc(1, -4, 184, Steps).Select(along =>
        {
            float girth = float.Lerp(5.2f, 2.7f, Math.Abs(along.Y)) + 0.7f * along.X;
            float rise = MathF.CopySign(MathF.Pow(Math.Abs(along.Y), 0.8f), along.Y);
            var centre = new Vector3(along.X * 18.5f, rise * (16.5f + 1.5f * along.X), 0);
            return Array.ConvertAll(Outline.Circle(girth, 6), point => centre + new Vector3(along * point.X, point.Y * 1.2f));
        });
        return Banded(Shape.Loft([.. rings], "#FFFFFF").Roughened(0.8f, 3));
    }

    /// <summary>Cuts any rock into the strata.</summary>
    public static Shape Banded(Shape rock)
    {
        var facets = rock.Painted("#FFFFFF").Mottled(0.05f);
        return Shape.Each(strata.Length, i => facets
            .Cut(Vector3.UnitY * (i == 0 ? -1 : strata[i - 1].Top), Vector3.UnitY).Cut(Vector3.UnitY * strata[i].Top, -Vector3.UnitY)
            .Map(vertex => vertex with { Color = vertex.Color * Colors.Hex(strata[i].Color) }));
    }

    // Each corner keeps its distance all the way up, which flutes the walls.
    static Shape Column(Vector2[] profile, float width, float height, float length, int seed, int sides)
    {
        var dice = new Dice(seed);
        var plan = Array.ConvertAll(Outline.Circle(0.5f, sides), corner => corner * dice.Between(0.84f, 1.05f));
        var rings = profile.Select(level => Array.ConvertAll(plan, corner =>
        {
            var spot = corner * level.X * dice.Between(0.96f, 1.02f);
            return new Vector3(spot.X * width, level.Y * height, spot.Y * length);
        }));
        return Banded(Shape.Skin([.. rings], (_, _) => "#FFFFFF", closed: true));
    }
}
