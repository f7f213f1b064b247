namespace VKR.Math;

/// <summary>Blends values of T in the way that M does.</summary>
public static class VKRMix<T, M> where M : IMix<T>, new()
{
    static readonly M Shared = new();

    public static T Mix(T[] values, int[] indices, float[] ratios) => Shared.Mix(values, indices, ratios);
}

/// <summary>A way to make the weighted sum of some of the values.</summary>
public interface IMix<T>
{
    T Mix(T[] values, int[] indices, float[] ratios);
}

/// <summary>The weighted sum, for any type that says how to add one scaled value.</summary>
public abstract class WeightedSum<T>(Func<T, T, float, T> addScaled) : IMix<T> where T : struct
{
    public T Mix(T[] values, int[] indices, float[] ratios)
    {
        T sum = default;
        for (int k = 0; k < indices.Length; k++)
            sum = addScaled(sum, values[indices[k]], ratios[k]);
        return sum;
    }
}

/// <summary>Blends the engine's plane vectors.</summary>
public sealed class Vector2Mix() : WeightedSum<Vector2>((sum, value, ratio) => sum + value * ratio);

/// <summary>Blends the engine's vectors.</summary>
public sealed class Vector3Mix() : WeightedSum<Vector3>((sum, value, ratio) => sum + value * ratio);

/// <summary>Blends the framework's vectors.</summary>
public sealed class VKRVector3Mix() : WeightedSum<VKRVector3>((sum, value, ratio) => sum + value * ratio);
