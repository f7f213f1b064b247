namespace Vantor.Engine;

/// <summary>The shape of a tween's progress. Between the first and the last they come in threes: in, out, in and out.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    Spring,
}

/// <summary>The curves of the eases.</summary>
public static class Eases
{
    /// <summary>Maps 0 to 0 and 1 to 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Maths.Clamp01(t);
        if (ease == Ease.Spring)
            return 1 - MathF.Pow(1 - t, 3) * MathF.Cos(3 * MathF.PI * t * t);

        int way = (ease - Ease.InQuad) % 3;
        Ease family = ease - way;
        return way switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => 1 - Bounces(1 - t),
    };

    // A fall, then three hops, each half as long and a quarter as high as the one before.
    static float Bounces(float t)
    {
        float time = t * 2.75f;
        (float top, float height) = time switch { < 1 => (0, 1), < 2 => (1.5f, 1 / 4f), < 2.5f => (2.25f, 1 / 16f), _ => (2.625f, 1 / 64f) };
        return 1 - height + (time - top) * (time - top);
    }
}
