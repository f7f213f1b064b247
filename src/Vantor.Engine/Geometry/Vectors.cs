/*
 * Adds one-axis copies, two-to-three-axis conversions and motion helpers to the numerics vectors.
 * The motion helpers keep no state, so the caller feeds the last result, and for SmoothDamp the
 * velocity too, into the next step. Angle and ClampLength go through Normalized, so a vector no
 * longer than Tiny has no direction there: Angle then gives 90 degrees, the arc cosine of 0.
 */
namespace Vantor.Engine;

/// <summary>Vector helpers that <c>System.Numerics</c> lacks.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    /// <summary>The direction, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is var length && length > Tiny ? v / length : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 v) => v.Length() is var length && length > Tiny ? v / length : Vector2.Zero;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        float distance = Vector3.Distance(current, target);
        // With 10 units to go and a step of 4 the factor is 0.4. The test for zero matters when
        // the step is negative: without it, a point already on its target would divide by zero.
        return distance <= maxStep || distance == 0 ? target : current + (target - current) * (maxStep / distance);
    }

    /// <summary>
    /// Damps each axis on its own and writes its speed back through the reference, so the caller
    /// must keep one velocity per moving value.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float? deltaTime = null) => new(
        Maths.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
        Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
        Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a.Normalized(), b.Normalized()), -1, 1)) * Maths.Rad2Deg;

    /// <summary>
    /// Compares squares to spare a square root: (3, 4, 0) with a limit of 2 has 25 &gt; 4 and
    /// becomes (1.2, 1.6, 0).
    /// </summary>
    public static Vector3 ClampLength(Vector3 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    /// <summary>Divides axis by axis; an axis whose divisor is zero gives zero.</summary>
    public static Vector3 SafeDivide(Vector3 v, Vector3 by) =>
        new(by.X == 0 ? 0 : v.X / by.X, by.Y == 0 ? 0 : v.Y / by.Y, by.Z == 0 ? 0 : v.Z / by.Z);

    /// <summary>
    /// One NaN or infinite axis spoils the sum, and opposite infinities add up to NaN instead of
    /// cancelling.
    /// </summary>
    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);
}
