namespace Vantor.Engine;

/// <summary>A point of a curve with its slopes. An infinite slope holds the value until the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A value over time, through keys. Outside them it keeps the end values.</summary>
public sealed class KeyCurve
{
    readonly List<CurveKey> keys = [];

    /// <summary>A smooth curve that eases at its ends and never overshoots a key.</summary>
    public KeyCurve(params ReadOnlySpan<(float Time, float Value)> points)
    {
        foreach ((float time, float value) in points)
            Add(new CurveKey(time, value));

        for (int i = 1; i < keys.Count - 1; i++)
        {
            (float before, float after) = (Slope(i - 1), Slope(i));
            SetTangents(i, before * after > 0 ? 2 * before * after / (before + after) : 0);
        }
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Length => keys.Count == 0 ? 0 : keys[^1].Time;

    public static KeyCurve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new KeyCurve(points);
        for (int i = 0; i < curve.keys.Count; i++)
            curve.keys[i] = curve.keys[i] with { InTangent = curve.Slope(i - 1), OutTangent = curve.Slope(i) };
        return curve;
    }

    public static KeyCurve Stepped(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new KeyCurve(points);
        for (int i = 0; i < curve.keys.Count; i++)
            curve.SetTangents(i, float.PositiveInfinity);
        return curve;
    }

    /// <summary>Adds a key with smooth tangents and returns its index.</summary>
    public int Add(float time, float value)
    {
        int index = Add(new CurveKey(time, value));
        for (int i = Math.Max(0, index - 1); i <= Math.Min(keys.Count - 1, index + 1); i++)
            SmoothTangents(i);
        return index;
    }

    public int Add(CurveKey key)
    {
        int index = keys.FindLastIndex(other => other.Time <= key.Time) + 1;
        keys.Insert(index, key);
        return index;
    }

    /// <summary>Gives a key the mean slope of the stretches beside it.</summary>
    public void SmoothTangents(int index)
    {
        bool isInner = index > 0 && index < keys.Count - 1;
        SetTangents(index, (Slope(index - 1) + Slope(index)) / (isInner ? 2 : 1));
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0;

        int next = 0;
        while (next < keys.Count && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Count)
            return keys[next == 0 ? 0 : ^1].Value;

        (CurveKey a, CurveKey b) = (keys[next - 1], keys[next]);
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;

        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float rest = 1 - t;
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + span * t * rest * (a.OutTangent * rest - b.InTangent * t);
    }

    /// <summary>From a key to the next; 0 where there is no such stretch.</summary>
    float Slope(int index) =>
        index < 0 || index >= keys.Count - 1 || keys[index + 1].Time == keys[index].Time
            ? 0
            : (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);

    void SetTangents(int index, float slope) => keys[index] = keys[index] with { InTangent = slope, OutTangent = slope };
}
