/*
 * Supplies the single-precision functions and the tolerances that the vector, quaternion, matrix
 * and plane types compare against. The clip tests reduce a pair of boxes or rectangles to two
 * answers, contained and intersecting, which Classify turns into one status.
 */
namespace VKR.Math;

/// <summary>The framework's scalar functions and tolerances, and how boxes and rectangles lie to each other.</summary>
public static class VKRMath
{
    public const float PI = MathF.PI;
    public const float ToDegrees = 180 / PI;
    public const float ToRadians = PI / 180;
    public const float Epsilon = 1e-5f;
    /// <summary>
    /// For comparing with squared lengths, which saves a square root.
    /// </summary>
    public const float SqrEpsilon = Epsilon * Epsilon;

    /// <summary>Where a shape lies, seen from another.</summary>
    public enum ClipStatus { Inside, Overlapping, Outside }

    public static float Abs(float x) => MathF.Abs(x);
    /// <summary>
    /// When a comparison involves NaN the second argument is returned, in Max as well.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    /// <summary>
    /// Zero counts as positive, so the result is never 0.
    /// </summary>
    public static float Sign(float x) => x >= 0 ? 1 : -1;
    /// <summary>
    /// Measured up from the floor, so Frac(-0.25) is 0.75.
    /// </summary>
    public static float Frac(float x) => x - MathF.Floor(x);
    public static float Sqrt(float x) => MathF.Sqrt(x);
    public static float Pow(float x, float power) => MathF.Pow(x, power);
    public static float Exp(float x) => MathF.Exp(x);
    public static float Log(float x) => MathF.Log(x);
    public static float Sin(float radians) => MathF.Sin(radians);
    public static float Cos(float radians) => MathF.Cos(radians);
    public static float Tan(float radians) => MathF.Tan(radians);
    public static float Asin(float x) => MathF.Asin(x);
    public static float Acos(float x) => MathF.Acos(x);
    public static float Atan(float x) => MathF.Atan(x);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Ceil(float x) => MathF.Ceiling(x);
    public static float Floor(float x) => MathF.Floor(x);

    /// <summary>The value, held to a largest rise and a largest fall from the previous one.</summary>
    public static float RateLimit(float prevValue, float value, float posRateLimit, float negRateLimit)
    {
        // Both limits are given as positive amounts: from 10 towards 3 with a negRateLimit of 2,
        // the change of -7 is cut and the result is 8.
        float change = value - prevValue;
        if (change > posRateLimit)
            return prevValue + posRateLimit;
        return change < -negRateLimit ? prevValue - negRateLimit : value;
    }

    /// <summary>
    /// Shared edges count as contained, so a rectangle contains itself.
    /// </summary>
    public static bool RectContains(Rect r1, Rect r2) =>
        r1.XMin <= r2.XMin && r1.YMin <= r2.YMin && r2.XMax <= r1.XMax && r2.YMax <= r1.YMax;

    public static bool RectIntersect(Rect r1, Rect r2) =>
        r2.XMin <= r1.XMax && r2.YMin <= r1.YMax && r1.XMin <= r2.XMax && r1.YMin <= r2.YMax;

    /// <summary>
    /// Tells how b lies to a. VKRBounds.Contains is strict at the minimum faces, so two equal boxes
    /// are Overlapping, whereas two equal rectangles are Inside.
    /// </summary>
    public static ClipStatus GetClipStatus(VKRBounds a, VKRBounds b) => Classify(a.Contains(b), a.Intersect(b));

    public static ClipStatus GetClipStatus(Rect a, Rect b) => Classify(RectContains(a, b), RectIntersect(a, b));

    /// <summary>
    /// Containment is tested first, because a contained shape normally intersects as well.
    /// </summary>
    static ClipStatus Classify(bool contains, bool intersects) =>
        contains ? ClipStatus.Inside : intersects ? ClipStatus.Overlapping : ClipStatus.Outside;
}
