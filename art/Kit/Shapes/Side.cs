namespace Vantor.Art;

/// <summary>A direction to look at a shape from, and which two of its coordinates an outline seen from there is given in.</summary>
public sealed record Side((Vector3 Outwards, Func<Vector3, Vector2> Flatten) Projection)
{
    /// <summary>From +z, in (x, y).</summary>
    public static Side Front { get; } = new((Vector3.UnitZ, point => new(point.X, point.Y)));

    /// <summary>From -z, in (x, y).</summary>
    public static Side Back { get; } = new((-Vector3.UnitZ, point => new(point.X, point.Y)));

    /// <summary>From +x, in (z, y).</summary>
    public static Side Right { get; } = new((Vector3.UnitX, point => new(point.Z, point.Y)));

    /// <summary>From above, in (x, z).</summary>
    public static Side Top { get; } = new((Vector3.UnitY, point => new(point.X, point.Z)));
}
