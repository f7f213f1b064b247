namespace Vantor.Art;

/// <summary>Ground, water, hills and rocks. Their textures are grey, and repeat a whole number of times in a block.</summary>
static class Land
{
    /// <summary>Ground must reach this far to each side to end in the fog on the widest screen.</summary>
    public const float Reach = 330;

    public static Surface Paving(string tint, float metres = 5) => Surface.Tiled("ground/paving", metres, tint);

    /// <summary>Sand, lawn or dust.</summary>
    public static Surface Soil(string tint, float metres = 20) => Surface.Tiled("ground/soil", metres, tint);

    public static Surface Masonry(string tint, float metres = 6.25f) => Surface.Tiled("ground/masonry", metres, tint);

    /// <summary>Drifting water along the block, shaded through colours that are given from left to right, each at its x.</summary>
    public static Node Water(float y, params (float X, string Color)[] shades)
    {
        var ripples = Surface.Tiled("ground/water", 25) with { Glow = 1 };
        var sheet = Road.Sweep([.. shades.Select(shade => new Vector2(shade.X, y))], 2, (_, _) => ripples);
        return new Node("water", sheet.Map(vertex =>
            vertex with { Color = Colors.Hex(shades.MinBy(shade => Math.Abs(shade.X - vertex.Position.X)).Color) }));
    }

    /// <summary>
    /// A hillside along the block through a profile of (x, y) from left to right. Its inner points rise and fall by a share of their
    /// height, but not at the block's ends, so any two hillsides with one profile join.
    /// </summary>
    public static Shape Hillside(Vector2[] profile, float roughness, int seed, Func<Face, Surface?> surfaceOf, int slices = 8) =>
        Road.Sweep(profile, slices, (_, _) => "#FFFFFF").Warped(point =>
        {
            bool isEdge = point.Z is < 0.1f or > Road.Length - 0.1f || point.X == profile[0].X || point.X == profile[^1].X;
            float swell = 2 * Noise.Grain((int)(point.X * 7), (int)point.Z, seed) - 1;
            return isEdge ? point : point with { Y = point.Y * (1 + roughness * swell) };
        }).Painted(surfaceOf);

    /// <summary>A lump of rock or a hill, standing on the origin.</summary>
    public static Shape Mound(float width, float height, float length, Surface surface, int seed = 0, int sides = 7) =>
        Shape.Lathe([new(0.5f, -0.1f), new(0.44f, 0.42f), new(0.26f, 0.84f), new(0, 1)], surface, sides)
            .Roughened(0.07f, seed).Scaled(width, height, length).Faceted().Mottled(0.06f, seed).Grounded(height / 2, 0.2f);

    public static Shape Rock(float size, Surface surface, int seed = 0) =>
        Mound(size * 1.3f, size * 0.75f, size * 1.1f, surface, seed, sides: 5);

    /// <summary>The crisp shadow that a wall along the road throws. Those of neighbouring walls meet without overlapping.</summary>
    public static Shape WallShadow(float x, float fromZ, float toZ, float height, Vector3 towardsSun, float strength = 0.26f)
    {
        const float Lift = 0.04f;
        var reach = -towardsSun with { Y = 0 } * (height / towardsSun.Y);
        Vector3 near = new(x, Lift, fromZ), far = new(x, Lift, toZ);
        var shadow = Shape.Polygon(Surface.Shadow(strength), near, far, far + reach, near + reach);
        return reach.X > 0 ? shadow : shadow.Inverted();
    }
}
