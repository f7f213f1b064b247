namespace Vantor.Engine;

/// <summary>The game's one random source. The host seeds it, so a seed and a list of inputs replay a run exactly.</summary>
public static class Chance
{
    const int Steps = 1 << 24;

    static Random source = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(Steps + 1) / (float)Steps;

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
                point = new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() is > 1 or < 1e-6f);
            return point;
        }
    }

    public static Vector3 OnUnitSphere => InsideUnitSphere.Normalized();

    /// <summary>The top is never drawn, unless the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive >= min ? source.Next(min, maxExclusive) : source.Next(maxExclusive, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static void Fill(Span<byte> bytes) => source.NextBytes(bytes);

    public static void Seed(int seed) => source = new(seed);
}
