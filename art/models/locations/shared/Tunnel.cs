namespace Vantor.Art;

/// <summary>A tunnel's inside, given by the right half of its section: (x, y) from the wall's foot to the crown at x 0.</summary>
sealed record Tunnel(params Vector2[] HalfSection)
{
    /// <summary>A vault that leaves the road all the room it needs, with half a metre over for ribs and lamps.</summary>
    public static Tunnel Vault { get; } = new(Outline.Of((12, 0), (12, 1.8), (12, 7), (11.1, 9.7), (8.4, 11.6), (4.4, 12.7), (0, 13)));

    /// <summary>The right wall and half the ceiling, with a surface for each slice and each stretch of the section.</summary>
    public Shape HalfShell(int slices, Func<int, int, Surface> surfaceOf, float from = 0, float to = Road.Length) =>
        Road.Sweep(HalfSection, slices, surfaceOf, from, to);

    /// <summary>A band right round the inside, from z 0 on, that stands proud of the shell.</summary>
    public Shape Rib(float depth, float length, Surface surface)
    {
        var inner = Outline.Inset([.. HalfSection, .. HalfSection.SkipLast(1).Reverse().ToArray().Scaled(-1, 1)],
            depth)[..HalfSection.Length];
        inner[0].Y = 0;
        Vector3[] Row(Vector2[] section, float z) => Array.ConvertAll(section, point => new Vector3(point, z));
        return Shape.Skin([Row(HalfSection, 0), Row(inner, 0), Row(inner, length)], (_, _) => surface).Mirrored();
    }

    /// <summary>The wall round the mouth at z 0, out to the right half of an outline that runs from the ground up to x 0.</summary>
    public Shape Portal(Vector2[] halfOutline, Surface surface) =>
        Shape.Plate([.. halfOutline, .. HalfSection.Reverse()], surface).Mirrored();
}
