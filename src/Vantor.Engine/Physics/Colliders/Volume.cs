/*
 * Tests boxes and spheres against points, rays and each other. Points and rays are turned into the
 * box's own axes, where each axis can be handled alone, and results are turned back. IsSphere
 * picks the method: RaycastBox and HasSeparatingAxis leave the radius out, as a box has none,
 * while ClosestPoint and Bounds serve both shapes.
 */
namespace Vantor.Engine;

/// <summary>A turned box, grown by a radius: a box has no radius, and a sphere has no box.</summary>
readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    /// <summary>
    /// A box with no size at all counts as one too.
    /// </summary>
    public bool IsSphere => HalfSize == Vector3.Zero;

    public Bounds Bounds
    {
        get
        {
            Vector3 size = new Bounds(Vector3.Zero, 2 * HalfSize).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Size;
            return new(Center, size + new Vector3(2 * Radius));
        }
    }

    /// <summary>The point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 local = Rotation.Unrotate(point - Center);
        Vector3 onBox = Vector3.Clamp(local, -HalfSize, HalfSize);
        // What sticks out beyond the box. For a sphere that is the whole offset: radius 1 and
        // local (3, 0, 0) give the point (1, 0, 0).
        Vector3 gap = local - onBox;
        return gap.LengthSquared() <= Radius * Radius ? point : Center + Rotation.Rotate(onBox + gap.Normalized() * Radius);
    }

    public bool Overlaps(in Volume other)
    {
        if (IsSphere)
            return Vector3.DistanceSquared(other.ClosestPoint(Center), Center) <= Radius * Radius;
        // Swaps the two so that the sphere asks; the second call ends in the branch above.
        // Touching counts as overlap.
        return other.IsSphere ? other.Overlaps(this) : !HasSeparatingAxis(other);
    }

    /// <summary>A ray that starts inside does not hit.</summary>
    public bool Raycast(in Ray ray, out float distance, out Vector3 normal) =>
        IsSphere ? RaycastSphere(ray, out distance, out normal) : RaycastBox(ray, out distance, out normal);

    bool RaycastSphere(in Ray ray, out float distance, out Vector3 normal)
    {
        Vector3 toCenter = Center - ray.Origin;
        float along = Vector3.Dot(toCenter, ray.Direction);
        // Needs a ray direction of length 1. The bracket is the squared distance from centre to
        // line: with the centre 5 ahead and 3 aside, radius 5 gives 25 - 9 = 16, so the hit is at
        // 5 - 4 = 1.
        float halfChordSquared = Radius * Radius - (toCenter.LengthSquared() - along * along);
        distance = along - MathF.Sqrt(MathF.Max(0, halfChordSquared));
        normal = (ray.At(distance) - Center).Normalized();
        // A negative distance means that the ray starts inside or the sphere lies behind it. After
        // a miss the out values mean nothing.
        return halfChordSquared >= 0 && distance >= 0;
    }

    bool RaycastBox(in Ray ray, out float distance, out Vector3 normal)
    {
        Vector3 origin = Rotation.Unrotate(ray.Origin - Center);
        Vector3 direction = Rotation.Unrotate(ray.Direction);
        float exit = float.PositiveInfinity;
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        // The ray is inside the box between its last entry and its first exit over the three axes.
        // From -3 towards a half size of 1, one axis is entered at 2 and left at 4.
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray along the slab never crosses its faces: it misses if it starts outside them,
            // otherwise this axis sets no limit.
            if (MathF.Abs(direction[axis]) < 1e-8f)
            {
                if (MathF.Abs(origin[axis]) > HalfSize[axis])
                    return false;
                continue;
            }

            float side = Maths.Sign(direction[axis]);
            float entry = (-side * HalfSize[axis] - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (side * HalfSize[axis] - origin[axis]) / direction[axis]);
            if (entry > distance)
                (distance, normal) = (entry, Vector3.Zero.WithElement(axis, -side));
        }

        normal = Rotation.Rotate(normal);
        // From inside, the entries lie behind the start, so the distance is negative.
        return distance >= 0 && distance <= exit;
    }

    bool HasSeparatingAxis(in Volume other)
    {
        ReadOnlySpan<Vector3> mine = [Rotation.Rotate(Vector3.UnitX), Rotation.Rotate(Vector3.UnitY), Rotation.Rotate(Vector3.UnitZ)];
        ReadOnlySpan<Vector3> theirs = [other.Rotation.Rotate(Vector3.UnitX), other.Rotation.Rotate(Vector3.UnitY), other.Rotation.Rotate(Vector3.UnitZ)];
        // Two boxes are apart exactly when one of these axes parts them: three face normals of
        // each and nine crossed edge pairs.
        Span<Vector3> axes = stackalloc Vector3[15];
        mine.CopyTo(axes);
        theirs.CopyTo(axes[3..]);
        for (int i = 0; i < 9; i++)
            axes[6 + i] = Vector3.Cross(mine[i / 3], theirs[i % 3]).Normalized();

        foreach (Vector3 axis in axes)
        {
            // Parallel edges leave a zero axis, where 0 > 0 parts nothing.
            if (MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > ReachAlong(axis, mine) + other.ReachAlong(axis, theirs))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. Half sizes (1, 2, 3) on an axis midway
    /// between its own X and Y reach (1 + 2) * 0.71 = 2.1.
    /// </summary>
    float ReachAlong(Vector3 axis, ReadOnlySpan<Vector3> own) =>
        Vector3.Dot(HalfSize, Vector3.Abs(new(Vector3.Dot(axis, own[0]), Vector3.Dot(axis, own[1]), Vector3.Dot(axis, own[2]))));
}
