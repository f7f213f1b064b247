namespace VKR.Math;

/// <summary>Interpolates values of T in the way that L does.</summary>
public static class VKRLerp<T, L> where L : ILerp<T>, new()
{
    static readonly L Shared = new();

    public static T Lerp(T a, T b, float t) => Shared.Lerp(a, b, t);
}

/// <summary>A way to interpolate between two values.</summary>
public interface ILerp<T>
{
    T Lerp(T a, T b, float t);
}

/// <summary>Interpolates the engine's plane vectors.</summary>
public sealed class Vector2Lerp : ILerp<Vector2>
{
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Maths.Clamp01(t));
}

/// <summary>Interpolates the engine's vectors.</summary>
public sealed class Vector3Lerp : ILerp<Vector3>
{
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vectors.Lerp(a, b, t);
}

/// <summary>Interpolates colours.</summary>
public sealed class ColorLerp : ILerp<Color>
{
    public Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}

/// <summary>Interpolates the engine's rotations.</summary>
public sealed class QuaternionSlerp : ILerp<Quaternion>
{
    public Quaternion Lerp(Quaternion a, Quaternion b, float t) => Rotations.Slerp(a, b, t);
}

/// <summary>Interpolates the framework's vectors.</summary>
public sealed class VKRVector3Lerp : ILerp<VKRVector3>
{
    public VKRVector3 Lerp(VKRVector3 a, VKRVector3 b, float t) => VKRVector3.Lerp(a, b, t);
}

/// <summary>Interpolates the framework's rotations.</summary>
public sealed class VKRQuaternionSlerp : ILerp<VKRQuaternion>
{
    public VKRQuaternion Lerp(VKRQuaternion a, VKRQuaternion b, float t) => VKRQuaternion.Slerp(a, b, t);
}
