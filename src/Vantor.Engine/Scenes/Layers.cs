namespace Vantor.Engine;

/// <summary>Masks over the 32 layers, for cameras, lights and rays.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int All = ~0;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
