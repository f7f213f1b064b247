namespace VKR.Math;

/// <summary>An axis-aligned box, kept as its two corners.</summary>
public struct VKRBounds(VKRVector3 center, VKRVector3 size)
{
    const int CornerCount = 8;

    public VKRVector3 min = center - size / 2;
    public VKRVector3 max = center + size / 2;

    public readonly VKRVector3 center => (min + max) / 2;

    public readonly VKRVector3 extents => size / 2;

    public readonly VKRVector3 size => max - min;

    public static implicit operator VKRBounds(Bounds bounds) => new(bounds.Center, bounds.Size);
    public static implicit operator Bounds(VKRBounds bounds) => new(bounds.center, bounds.size);

    /// <summary>Makes the box empty, so that whatever it encapsulates next replaces it.</summary>
    public void Reset()
    {
        min = VKRVector3.one * float.MaxValue;
        max = -min;
    }

    public void Encapsulate(VKRBounds other)
    {
        min = new(VKRMath.Min(min.x, other.min.x), VKRMath.Min(min.y, other.min.y), VKRMath.Min(min.z, other.min.z));
        max = new(VKRMath.Max(max.x, other.max.x), VKRMath.Max(max.y, other.max.y), VKRMath.Max(max.z, other.max.z));
    }

    public void Encapsulate(VKRVector3 point) => Encapsulate(new VKRBounds { min = point, max = point });

    public void Encapsulate(float px, float py, float pz) => Encapsulate(new VKRVector3(px, py, pz));

    /// <summary>The corners: round the near face from the minimum, then round the far one.</summary>
    public readonly VKRVector3[] GetVertices() => [.. Enumerable.Range(0, CornerCount).Select(Corner)];

    /// <summary>Becomes the axis-aligned box round the transformed box.</summary>
    public void Transform(VKRMatrix4x4 matrix)
    {
        VKRBounds before = this;
        Reset();
        for (int i = 0; i < CornerCount; i++)
            Encapsulate(matrix.MultiplyPoint3x4(before.Corner(i)));
    }

    /// <summary>The other box may touch the maximum faces, but not the minimum ones.</summary>
    public readonly bool Contains(VKRBounds other) => VKRVector3.LessAll(min, other.min) && VKRVector3.GreaterEqualAll(max, other.max);

    public readonly bool Intersect(VKRBounds other) => VKRVector3.LessEqualAll(other.min, max) && VKRVector3.LessEqualAll(min, other.max);

    public override readonly string ToString() => $"min: {min}, max: {max}";

    readonly VKRVector3 Corner(int i) => new((i % 4) is 1 or 2 ? max.x : min.x, i % 4 >= 2 ? max.y : min.y, i >= 4 ? max.z : min.z);
}
