namespace Vantor.Art;

/// <summary>Chance that comes out the same in every bake.</summary>
public sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>From the first to the last, both included.</summary>
    public int Count(int min, int max) => random.Next(min, max + 1);

    public bool Chance(float probability) => random.NextSingle() < probability;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];
}
