namespace Vantor.Engine;

/// <summary>A particle as it was born. Where it is later follows from its age, so nothing is computed unless it is drawn.</summary>
readonly record struct Particle(
    double Birth, float Life, Vector3 Origin, Vector3 Velocity, float Size, Color Color, float Angle, float Spin);
