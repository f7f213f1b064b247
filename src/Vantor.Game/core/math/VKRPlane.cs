/*
 * Measures, reflects and projects against a plane held as a normal and an offset. The constructors
 * from points derive the offset, and the setters reuse them. Reflecting and projecting need a unit
 * normal, which Normalize provides.
 */
namespace VKR.Math;

/// <summary>The points p with dot(normal, p) + distance = 0. The normal need not be of unit length; distances scale with it.</summary>
public struct VKRPlane(VKRVector3 normal, float distance)
{
    public VKRVector3 normal = normal;
    public float distance = distance;

    public VKRPlane(VKRVector3 normal, VKRVector3 point) : this(normal, -VKRVector3.Dot(normal, point))
    {
    }

    /// <summary>
    /// The order of the points picks the side: the origin, then a point on x, then one on y give a
    /// normal along +z. Points on one line give a zero normal.
    /// </summary>
    public VKRPlane(VKRVector3 p0, VKRVector3 p1, VKRVector3 p2) : this(VKRVector3.Cross(p1 - p0, p2 - p0), p0)
    {
    }

    public void SetNormalAndPoint(VKRVector3 normal, VKRVector3 point) => this = new(normal, point);

    public void Set3Points(VKRVector3 p0, VKRVector3 p1, VKRVector3 p2) => this = new(p0, p1, p2);

    /// <summary>
    /// Positive on the side that the normal points to.
    /// </summary>
    public readonly float GetDistanceToPoint(VKRVector3 p) => VKRVector3.Dot(normal, p) + distance;

    public readonly VKRVector3 ReflectPoint(VKRVector3 p) => p - 2 * GetDistanceToPoint(p) * normal;

    public readonly void ReflectPoint(VKRVector3 p, out VKRVector3 o) => o = ReflectPoint(p);

    public readonly VKRVector3 ReflectVector(VKRVector3 v) => v - 2 * VKRVector3.Dot(normal, v) * normal;

    public readonly void ReflectVector(VKRVector3 v, out VKRVector3 o) => o = ReflectVector(v);

    public readonly VKRVector3 ProjectPoint(VKRVector3 p) => p - GetDistanceToPoint(p) * normal;

    public readonly VKRVector3 ProjectVector(VKRVector3 v) => v - VKRVector3.Dot(normal, v) * normal;

    public void Normalize()
    {
        // Changes the field in place and returns the former length, or 0 if the normal was too
        // short. The distance is divided by the same length to keep the same points: normal (0, 2,
        // 0) with -6 becomes (0, 1, 0) with -3, still y = 3.
        float length = normal.Normalize();
        if (length >= VKRMath.Epsilon)
            distance /= length;
    }

    public override readonly string ToString() => FormattableString.Invariant($"( {normal.x}, {normal.y}, {normal.z}, {distance})");
}
