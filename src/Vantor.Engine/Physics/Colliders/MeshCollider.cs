/*
 * Answers rays and nearest-point queries by testing the triangles one after another in world
 * space, so the cost grows with their number. Corner moves vertices to the world at each use,
 * which keeps the answers in step with the transform. The volume given to Collider is only the box
 * around the vertices, kept until they are replaced.
 */
namespace Vantor.Engine;

/// <summary>Static ground made of triangles, solid from both sides. Triggers see only the box around it.</summary>
public sealed class MeshCollider : Collider
{
    Bounds? meshBounds;

    public Vector3[] Vertices
    {
        get;
        // Only a new array drops the measured box; writing into the present one leaves the old box
        // standing.
        set => (field, meshBounds) = (Reshaped(value), null);
    } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public override Vector3 ClosestPoint(Vector3 point)
    {
        // Starts far off, so that a triangle takes its place. A mesh without triangles returns
        // this distant point.
        Vector3 closest = Transform.Position + new Vector3(1e9f);
        for (int i = 0; i < Triangles.Length; i += 3)
            closest = Nearer(point, closest, ClosestOnTriangle(point, Corner(i), Corner(i + 1), Corner(i + 2)));
        return closest;
    }

    internal override bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, Vector3.Zero);
        for (int i = 0; i < Triangles.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            Vector3 face = Vector3.Cross(b - a, c - a).Normalized();
            float slope = Vector3.Dot(face, ray.Direction);
            // For a ray along the plane the slope is zero, and the infinite or NaN result fails
            // the test below.
            float along = Vector3.Dot(face, a - ray.Origin) / slope;
            // Keeps the nearest hit and turns the normal against the ray, which makes both sides
            // solid.
            if (along >= 0 && along < distance && IsWithin(ray.At(along), a, b, c, face))
                (distance, normal) = (along, slope < 0 ? face : -face);
        }

        return float.IsFinite(distance);
    }

    private protected override Volume LocalVolume(Vector3 scale)
    {
        // Grows from the first vertex, so that the origin is not drawn in; without vertices the
        // box is empty.
        Bounds box = meshBounds ??= Vertices.Aggregate(new Bounds(Vertices.FirstOrDefault(), Vector3.Zero), (all, vertex) => all.Encapsulate(vertex));
        return new(box.Center * scale, Quaternion.Identity, Vector3.Abs(box.Extents * scale), 0);
    }

    /// <summary>
    /// Height above the plane does not count, so this also tells whether a point lies straight over
    /// the triangle. Corners must run in the order that gave the face.
    /// </summary>
    static bool IsWithin(Vector3 point, Vector3 a, Vector3 b, Vector3 c, Vector3 face)
    {
        // A little slack, so that no ray slips through the seam of two triangles.
        const float slack = -1e-4f;
        return Vector3.Dot(Vector3.Cross(b - a, point - a), face) >= slack
            && Vector3.Dot(Vector3.Cross(c - b, point - b), face) >= slack
            && Vector3.Dot(Vector3.Cross(a - c, point - c), face) >= slack;
    }

    static Vector3 ClosestOnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 face = Vector3.Cross(b - a, c - a).Normalized();
        // Over the triangle the answer is the foot of the perpendicular, otherwise a point on an
        // edge. A triangle squeezed to a line has no face and goes to its edges.
        if (face != Vector3.Zero && IsWithin(point, a, b, c, face))
            return point - face * Vector3.Dot(point - a, face);

        return Nearer(point, ClosestOnEdge(point, a, b), Nearer(point, ClosestOnEdge(point, b, c), ClosestOnEdge(point, c, a)));
    }

    /// <summary>
    /// The share is the point's shadow on the edge: at 1 along an edge of length 4 it is 4 / 16 =
    /// 0.25. Equal ends would divide by zero.
    /// </summary>
    static Vector3 ClosestOnEdge(Vector3 point, Vector3 a, Vector3 b) =>
        a == b ? a : Vectors.Lerp(a, b, Vector3.Dot(point - a, b - a) / Vector3.DistanceSquared(a, b));

    static Vector3 Nearer(Vector3 to, Vector3 a, Vector3 b) => Vector3.DistanceSquared(to, a) <= Vector3.DistanceSquared(to, b) ? a : b;

    Vector3 Corner(int index) => Transform.TransformPoint(Vertices[Triangles[index]]);
}
