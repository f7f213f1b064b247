/*
 * Builds, compares and takes apart rotations, with degrees outside and radians within. LookAlong
 * falls back on FromTo when up gives no sideways axis, and FromTo falls back on AroundAxis for
 * opposite directions. Euler, AroundAxis and the main path of LookAlong end in Positive, which
 * settles the quaternion's sign.
 */
namespace Vantor.Engine;

/// <summary>Quaternions from and to angles in degrees. Euler angles apply in the order z, x, y.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Positive(Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        axis.Normalized() is var unit && unit == Vector3.Zero
            ? Quaternion.Identity
            : Positive(Quaternion.CreateFromAxisAngle(unit, degrees * Maths.Deg2Rad));

    public static Quaternion LookAlong(Vector3 forward) => LookAlong(forward, Vector3.UnitY);

    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        Vector3 x = Vector3.Cross(up, z).Normalized();
        // Forward runs along up, so up cannot fix the roll; the shortest turn from +Z is used.
        if (x == Vector3.Zero)
            return FromTo(Vector3.UnitZ, z);

        Vector3 y = Vector3.Cross(z, x);
        // The rows are where the X, Y and Z axes land, as System.Numerics multiplies row vectors.
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Positive(Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes)));
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float cosine = Vector3.Dot(from, to);
        // Normalising cross and 1 + cosine halves the angle: at 90 degrees both have length 1,
        // giving 0.707 each. Near opposite directions both shrink to nothing and the axis is lost.
        if (cosine > -0.999999f)
            return Quaternion.Normalize(new(Vector3.Cross(from, to), 1 + cosine));

        // Any perpendicular axis serves for a half turn; switching to Z keeps the cross product
        // from vanishing when from lies near X.
        return AroundAxis(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ), 180);
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    /// <summary>
    /// A quaternion and its negative are one rotation, hence the absolute value; the cap keeps
    /// rounding above 1 from making Acos return NaN.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) => 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))) * Maths.Rad2Deg;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>
    /// The conjugate is the inverse only for a quaternion of length 1.
    /// </summary>
    public static Vector3 Unrotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, Quaternion.Conjugate(rotation));

    /// <summary>The Euler angles, each in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // A root is not negative, so pitch stays within 90 degrees of level: Euler(120, 0, 0)
        // comes back as (60, 180, 180).
        float pitchCosine = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, pitchCosine);

        // Looking straight up or down, yaw and roll share one axis: yaw takes it all.
        return pitchCosine < 1e-4f
            ? new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0)
            : new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
    }

    static float Wrap(float radians)
    {
        // Rounding noise just below zero must read as 0, not as 360.
        const float noise = 1e-4f;
        float degrees = radians * Maths.Rad2Deg;
        return degrees < -noise ? degrees + 360 : MathF.Max(degrees, 0);
    }

    /// <summary>
    /// Negating all four parts keeps the rotation: 270 degrees about Y becomes -90.
    /// </summary>
    static Quaternion Positive(Quaternion q) => q.W < 0 ? -q : q;
}
