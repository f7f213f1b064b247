/*
 * Offers stateless float helpers for blending, easing, wrapping and comparing. The blends pass
 * their fraction through Clamp01, so they stop at their ends, and the angle helpers and PingPong
 * rest on Repeat. SmoothDamp alone needs something kept between calls: the caller's velocity.
 */
namespace Vantor.Engine;

/// <summary>Scalar helpers that the framework's <see cref="MathF"/> lacks.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// Equal ends give 0 instead of a division by zero; reversed ends work, as 2.5 between 10 and 0
    /// gives 0.75.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>
    /// Lands exactly on the target once it is within one step, so it cannot overshoot and swing
    /// about it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float? deltaTime = null)
    {
        float seconds = deltaTime ?? Time.Delta;
        float frequency = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-frequency * seconds);
        float gap = current - target;
        // This is the spring's exact solution for a still target, not an approximation by small
        // steps, so two half steps end where one whole step does, apart from rounding.
        float pull = (velocity + frequency * gap) * seconds;
        velocity = (velocity - frequency * pull) * decay;
        return target + (gap + pull) * decay;
    }

    /// <summary>
    /// Floor, unlike a remainder, brings negatives up: -90 in 360 gives 270. The clamp catches
    /// rounding, so the result can equal length.
    /// </summary>
    public static float Repeat(float value, float length) => Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>
    /// With length 3, a value of 4 has turned back to 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180] degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>
    /// The tolerance scales with the larger value, so near zero it is tiny: 0 and 1e-7 differ.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
