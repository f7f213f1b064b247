namespace VKR.Math;

/// <summary>A curve through control points, measured along its length. A closed one repeats its first point as its last.</summary>
public sealed partial class Curve
{
    readonly List<VKRVector3> points = [];

    /// <summary>The length of the curve before each arc, and then the whole length.</summary>
    readonly List<float> spaces = [];
    readonly List<float> arcLenghts = [];
    Interpolation intType;
    bool isClosed;

    public Curve()
    {
    }

    public Curve(Interpolation interpolation, bool closed) => (intType, isClosed) = (interpolation, closed);

    public Curve(Interpolation interpolation, bool closed, IEnumerable<VKRVector3> points) : this(interpolation, closed) =>
        BuildFromPointsList(points);

    /// <summary>How the curve runs from one control point to the next.</summary>
    public enum Interpolation { Linear, CatmullRom }

    public bool IsClosed
    {
        get => isClosed;
        set
        {
            isClosed = value;
            MeasureAll();
        }
    }

    public Interpolation InterpolationType
    {
        get => intType;
        set
        {
            intType = value;
            MeasureAll();
        }
    }

    public float Length => spaces.Count > 0 ? spaces[^1] : 0;

    public int Count => points.Count;

    public int ArcCount => int.Max(Count - 1, 0);

    public VKRVector3 this[int index]
    {
        get => points[index];
        set
        {
            points[index] = value;
            MeasureAround(index);
        }
    }

    public float GetArcLenght(int i) => arcLenghts[i];

    public float GetSpaceAt(int i) => spaces[i];

    public void BuildFromPointsList(IEnumerable<VKRVector3> newPoints)
    {
        VKRVector3[] copy = [.. newPoints];
        points.Clear();
        points.AddRange(copy);
        MeasureAll();
    }

    public void Add(VKRVector3 v)
    {
        points.Add(v);
        if (Count > 1)
            arcLenghts.Add(0);
        MeasureAround(Count - 1);
    }

    public void Insert(int index, VKRVector3 v)
    {
        points.Insert(index, v);
        MeasureAll();
    }

    public void RemoveAt(int index)
    {
        Asserts.Assert(index >= 0 && index < Count);
        points.RemoveAt(index);
        if (arcLenghts.Count > 0)
            arcLenghts.RemoveAt(int.Min(index, arcLenghts.Count - 1));
        MeasureAround(index);
    }

    public void Clear()
    {
        points.Clear();
        spaces.Clear();
        arcLenghts.Clear();
    }

    /// <summary>The position on arc i at parameter t.</summary>
    public VKRVector3 f0(int i, float t)
    {
        (VKRVector3 a, VKRVector3 b, VKRVector3 c, VKRVector3 d) = Polynomial(i);
        return ((a * t + b) * t + c) * t + d;
    }

    /// <summary>The derivative on arc i at parameter t.</summary>
    public VKRVector3 f1(int i, float t)
    {
        (VKRVector3 a, VKRVector3 b, VKRVector3 c, _) = Polynomial(i);
        return (3 * t * a + 2 * b) * t + c;
    }

    public float Speed(int i, float t) => f1(i, t).magnitude;

    /// <summary>The coefficients of arc i as a cubic in t, the highest first.</summary>
    (VKRVector3, VKRVector3, VKRVector3, VKRVector3) Polynomial(int i)
    {
        VKRVector3 p1 = points[i];
        if (intType == Interpolation.Linear)
            return (default, default, points[isClosed ? (i + 1) % Count : int.Min(i + 1, Count - 1)] - p1, p1);
        if (intType != Interpolation.CatmullRom)
            return default;

        (VKRVector3 p0, VKRVector3 p2, VKRVector3 p3) = Neighbours(i);
        return ((3 * (p1 - p2) + p3 - p0) / 2, (2 * p0 - 5 * p1 + 4 * p2 - p3) / 2, (p2 - p0) / 2, p1);
    }

    (VKRVector3 Before, VKRVector3 Next, VKRVector3 AfterNext) Neighbours(int i)
    {
        int last = Count - 1;
        return isClosed
            ? (points[i == 0 ? last - 1 : i - 1], points[i == last ? 1 : i + 1], points[i == last - 1 ? 1 : (i + 2) % Count])
            : (points[int.Max(i - 1, 0)], points[int.Min(i + 1, last)], points[int.Min(i + 2, last)]);
    }

    void MeasureAll()
    {
        arcLenghts.Clear();
        for (int i = 0; i < ArcCount; i++)
            arcLenghts.Add(ComputeArcLength(i, 0, 1));
        SumSpaces();
    }

    /// <summary>
    /// A point shapes the two arcs on each side of it; on a closed curve the first and last arcs look across the seam too.
    /// </summary>
    void MeasureAround(int point)
    {
        for (int i = 0; i < ArcCount; i++)
        {
            if ((i >= point - 2 && i <= point + 1) || (isClosed && (i == 0 || i == ArcCount - 1)))
                arcLenghts[i] = ComputeArcLength(i, 0, 1);
        }
        SumSpaces();
    }

    void SumSpaces()
    {
        spaces.Clear();
        spaces.Add(0);
        foreach (float arc in arcLenghts)
            spaces.Add(spaces[^1] + arc);
    }

    /// <summary>A place on the curve: its position, its derivative, its arc and the parameter within that arc.</summary>
    public record struct Evaluation(VKRVector3 f0, VKRVector3 f1, int index, float time);
}
