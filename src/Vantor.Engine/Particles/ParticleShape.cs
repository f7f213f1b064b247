namespace Vantor.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShape
{
    /// <summary>Within the radius of the emitter's forward axis, leaving along it within the spread.</summary>
    Cone,

    /// <summary>Within the radius, leaving outwards in every direction.</summary>
    Sphere,

    /// <summary>Within the box, leaving along the forward axis within the spread.</summary>
    Box,

    /// <summary>On a circle round the forward axis, leaving at the spread's angle from it: 0 along it, 90 straight outwards.</summary>
    Ring,
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, like a ripple on the road.</summary>
    Up,

    /// <summary>In the emitter's own x-y plane.</summary>
    Emitter,
}
