/*
 * Turns a time t into a value along a change, by way of small private curves over the fraction u =
 * t / d. Apart from the linear EaseNone, an In form scales its family's curve by c and adds b, and
 * an Out form runs the same curve backwards from its end. InOut forms join two half-size copies of
 * a curve, while OutIn forms play the family's Out function and then its In function. Nothing is
 * stored between calls. The duration d must not be zero, since t is divided by it.
 */
namespace VKR.Math;

/// <summary>Easing functions: the value at time t of a change from b to b + c that lasts d. None of them clamps t.</summary>
public static class VKREasing
{
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOut halves the curve it is given, so this larger amount keeps the visible pull-back the
    /// same: Overshoot dips to about -0.2 with it, halved to -0.1, which is also the dip that
    /// BackOvershoot gives at full size.
    /// </summary>
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// InOut runs its curve in half the time, so this period shows as 0.225 of the whole duration.
    /// </summary>
    const float ElasticInOutPeriod = 0.45f;

    /// <summary>The shape that all of them share.</summary>
    public delegate float EaseFunction(float t, float b, float c, float d);

    public static float EaseNone(float t, float b, float c, float d) => c * t / d + b;

    public static float EaseInQuad(float t, float b, float c, float d) => b + c * Quad(t / d);
    /// <summary>
    /// Mirrors the curve in both time and value: at t / d = 0.25 it gives 1 - 0.75 * 0.75 = 0.4375
    /// of c, where EaseInQuad gives 0.0625.
    /// </summary>
    public static float EaseOutQuad(float t, float b, float c, float d) => b + c * (1 - Quad(1 - t / d));
    public static float EaseInOutQuad(float t, float b, float c, float d) => b + c * InOut(Quad, t / d);
    public static float EaseOutInQuad(float t, float b, float c, float d) => OutIn(EaseOutQuad, EaseInQuad, t, b, c, d);

    public static float EaseInCubic(float t, float b, float c, float d) => b + c * Cubic(t / d);
    public static float EaseOutCubic(float t, float b, float c, float d) => b + c * (1 - Cubic(1 - t / d));
    public static float EaseInOutCubic(float t, float b, float c, float d) => b + c * InOut(Cubic, t / d);
    public static float EaseOutInCubic(float t, float b, float c, float d) => OutIn(EaseOutCubic, EaseInCubic, t, b, c, d);

    public static float EaseInQuart(float t, float b, float c, float d) => b + c * Quart(t / d);
    public static float EaseOutQuart(float t, float b, float c, float d) => b + c * (1 - Quart(1 - t / d));
    public static float EaseInOutQuart(float t, float b, float c, float d) => b + c * InOut(Quart, t / d);
    public static float EaseOutInQuart(float t, float b, float c, float d) => OutIn(EaseOutQuart, EaseInQuart, t, b, c, d);

    public static float EaseInQuint(float t, float b, float c, float d) => b + c * Quint(t / d);
    public static float EaseOutQuint(float t, float b, float c, float d) => b + c * (1 - Quint(1 - t / d));
    public static float EaseInOutQuint(float t, float b, float c, float d) => b + c * InOut(Quint, t / d);
    public static float EaseOutInQuint(float t, float b, float c, float d) => OutIn(EaseOutQuint, EaseInQuint, t, b, c, d);

    public static float EaseInSine(float t, float b, float c, float d) => b + c * Sine(t / d);
    public static float EaseOutSine(float t, float b, float c, float d) => b + c * (1 - Sine(1 - t / d));
    public static float EaseInOutSine(float t, float b, float c, float d) => b + c * InOut(Sine, t / d);
    public static float EaseOutInSine(float t, float b, float c, float d) => OutIn(EaseOutSine, EaseInSine, t, b, c, d);

    /// <summary>
    /// Expo(0) is 2^-10, about 0.00098, and not 0. Subtracting 0.001 brings the early values close
    /// to b, and the test makes t = 0 give b exactly.
    /// </summary>
    public static float EaseInExpo(float t, float b, float c, float d) => t == 0 ? b : b + c * (Expo(t / d) - 0.001f);
    /// <summary>
    /// Just before the end the bracket is about 1 - 0.00098, which the factor 1.001 lifts to almost
    /// 1; the test makes t = d land on b + c exactly.
    /// </summary>
    public static float EaseOutExpo(float t, float b, float c, float d) => t == d ? b + c : b + c * 1.001f * (1 - Expo(1 - t / d));
    public static float EaseInOutExpo(float t, float b, float c, float d) => b + c * InOutExpo(t / d);
    public static float EaseOutInExpo(float t, float b, float c, float d) => OutIn(EaseOutExpo, EaseInExpo, t, b, c, d);

    public static float EaseInCirc(float t, float b, float c, float d) => b + c * Circ(t / d);
    public static float EaseOutCirc(float t, float b, float c, float d) => b + c * (1 - Circ(1 - t / d));
    public static float EaseInOutCirc(float t, float b, float c, float d) => b + c * InOut(Circ, t / d);
    public static float EaseOutInCirc(float t, float b, float c, float d) => OutIn(EaseOutCirc, EaseInCirc, t, b, c, d);

    public static float EaseInElastic(float t, float b, float c, float d) => b + c * Elastic(t / d);
    public static float EaseOutElastic(float t, float b, float c, float d) => b + c * (1 - Elastic(1 - t / d));
    public static float EaseInOutElastic(float t, float b, float c, float d) => b + c * InOut(ElasticHalf, t / d);
    public static float EaseOutInElastic(float t, float b, float c, float d) => OutIn(EaseOutElastic, EaseInElastic, t, b, c, d);

    public static float EaseInBack(float t, float b, float c, float d) => b + c * Back(t / d);
    public static float EaseOutBack(float t, float b, float c, float d) => b + c * (1 - Back(1 - t / d));
    public static float EaseInOutBack(float t, float b, float c, float d) => b + c * InOut(BackHalf, t / d);
    public static float EaseOutInBack(float t, float b, float c, float d) => OutIn(EaseOutBack, EaseInBack, t, b, c, d);

    public static float EaseInBounce(float t, float b, float c, float d) => b + c * Bounce(t / d);
    public static float EaseOutBounce(float t, float b, float c, float d) => b + c * (1 - Bounce(1 - t / d));
    public static float EaseInOutBounce(float t, float b, float c, float d) => b + c * InOut(Bounce, t / d);
    public static float EaseOutInBounce(float t, float b, float c, float d) => OutIn(EaseOutBounce, EaseInBounce, t, b, c, d);

    // Each family is one curve from (0, 0) to (1, 1) that starts slowly; its other forms mirror that curve.
    static float Quad(float u) => u * u;
    static float Cubic(float u) => u * u * u;
    static float Quart(float u) => Quad(Quad(u));
    static float Quint(float u) => Quart(u) * u;
    static float Sine(float u) => 1 - MathF.Cos(u * VKRMath.PI / 2);
    static float Expo(float u) => MathF.Pow(2, 10 * (u - 1));
    /// <summary>
    /// Needs u from -1 to 1, as the root of a negative number is NaN; the Circ functions therefore
    /// need t within 0 to d.
    /// </summary>
    static float Circ(float u) => 1 - MathF.Sqrt(1 - u * u);
    static float Elastic(float u) => Swing(u, ElasticPeriod);
    static float ElasticHalf(float u) => Swing(u, ElasticInOutPeriod);
    static float Back(float u) => Overshoot(u, BackOvershoot);
    static float BackHalf(float u) => Overshoot(u, BackInOutOvershoot);
    /// <summary>
    /// Landing describes the fall and the bounces after it, so it is turned round here to start
    /// slowly as the other curves do. EaseOutBounce turns it back and so follows Landing(t / d).
    /// </summary>
    static float Bounce(float u) => 1 - Landing(1 - u);

    /// <summary>
    /// A sine wave that grows with Expo. The shift by a quarter period puts a crest at u = 1, where
    /// the formula gives 1. At u = 0 it would leave a small remainder, about -0.0005 for a period
    /// of 0.3, so both ends are returned as they are.
    /// </summary>
    static float Swing(float u, float period) => u is 0 or 1 ? u : -Expo(u) * MathF.Sin((u - 1 - period / 4) * 2 * VKRMath.PI / period);

    /// <summary>
    /// Negative while u is below amount / (amount + 1), which is the pull-back before the start; at
    /// u = 1 the bracket is 1 whatever the amount. With 1.70158 the lowest point is about -0.1,
    /// near u = 0.42.
    /// </summary>
    static float Overshoot(float u, float amount) => u * u * ((amount + 1) * u - amount);

    /// <summary>
    /// Four parabolas that meet at the value 1, the ground. The second spans 0.5 / 2.75 on either
    /// side of its apex, and 7.5625 is 2.75 squared, so it rises by 0.25 from 0.75 to exactly 1 at
    /// both edges. Changing one number alone opens a jump between the pieces.
    /// </summary>
    static float Landing(float u) => u switch
    {
        < 1 / 2.75f => Hop(u, 0),
        < 2 / 2.75f => Hop(u - 1.5f / 2.75f, 0.75f),
        < 2.5f / 2.75f => Hop(u - 2.25f / 2.75f, 0.9375f),
        _ => Hop(u - 2.625f / 2.75f, 0.984375f),
    };

    /// <summary>
    /// The apex is the lowest value of the hop, because the values count towards the ground at 1.
    /// </summary>
    static float Hop(float fromApex, float apex) => 7.5625f * fromApex * fromApex + apex;

    /// <summary>
    /// Kept apart from InOut because Expo does not start at 0: each half has its own small
    /// correction, and the exact ends are passed through. At u = 0.5 the second half gives 1.0005 /
    /// 2 = 0.50025.
    /// </summary>
    static float InOutExpo(float u) => u switch
    {
        0 or 1 => u,
        < 0.5f => Expo(2 * u) / 2 - 0.0005f,
        _ => 1.0005f * (2 - Expo(2 - 2 * u)) / 2,
    };

    /// <summary>
    /// The second half is the first one turned about the midpoint. With Quad, u = 0.25 gives 0.25 /
    /// 2 = 0.125 and u = 0.75 gives 1 - 0.125 = 0.875; a curve that reaches 1 at its end makes the
    /// halves meet at 0.5.
    /// </summary>
    static float InOut(Func<float, float> curve, float u) => u < 0.5f ? curve(2 * u) / 2 : 1 - curve(2 - 2 * u) / 2;

    /// <summary>
    /// Each half covers c / 2 at double speed over the full d. With the Quad pair, b = 0, c = 10
    /// and d = 2, t = 0.5 gives EaseOutQuad(1, 0, 5, 2) = 3.75 and t = 1.5 gives EaseInQuad(1, 5,
    /// 5, 2) = 6.25.
    /// </summary>
    static float OutIn(EaseFunction easeOut, EaseFunction easeIn, float t, float b, float c, float d) =>
        t < d / 2 ? easeOut(2 * t, b, c / 2, d) : easeIn(2 * t - d, b + c / 2, c / 2, d);
}
