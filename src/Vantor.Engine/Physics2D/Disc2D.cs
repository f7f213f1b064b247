namespace Vantor.Engine;

/// <summary>A frictionless disc around its object's origin, part of the <see cref="Body2D"/> on or above it.</summary>
public sealed class Disc2D : Component
{
    /// <summary>In world units, whatever the object's scale.</summary>
    public float Radius = 0.5f;
}
