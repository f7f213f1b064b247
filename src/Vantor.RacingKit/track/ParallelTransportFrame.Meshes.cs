namespace Vantor.Game;

// Building meshes on the way. Both operations start at the current frame and leave it where they stop.
public partial class ParallelTransportFrame
{
    /// <summary>Sweeps a profile, given in the frame's space, along the curve.</summary>
    /// <param name="uvs">None, or two sets that alternate from ring to ring.</param>
    /// <param name="closeFigure">Joins the profile's last point to its first.</param>
    public void Extrude(
        Mesh mesh, VKRMatrix4x4 invWorld, VKRVector3[] points, Vector2[][]? uvs, bool closeFigure, float spaceStep, float relSpace, float maxError)
    {
        Asserts.Assert(uvs is null || uvs[0].Length == points.Length && uvs[1].Length == points.Length);
        (int segments, float step) = Divide(relSpace, spaceStep, maxError, MathF.Ceiling);
        List<Vector3> vertices = [];
        List<Vector2> ringUvs = [];
        List<int> triangles = [];
        for (int ring = 0; ring <= segments; ring++)
        {
            if (ring > 0)
            {
                Step(step);
                JoinRings(triangles, ring - 1, ring, points.Length, closeFigure);
            }

            vertices.AddRange(points.Select(point => (Vector3)(invWorld * (Frame * point))));
            ringUvs.AddRange(uvs?[ring % 2] ?? []);
        }

        if (Curve.IsClosed)
            JoinRings(triangles, segments, 0, points.Length, closeFigure);
        Fill(mesh, vertices, ringUvs, triangles);
        mesh.RecalculateNormals();
    }

    /// <summary>Repeats a mesh a step apart, once at each of the points in the frame's space, and merges all into one.</summary>
    /// <param name="orient">Turns each copy with the frame.</param>
    public void DuplicateMerge(
        Mesh mesh, VKRMatrix4x4 invWorld, Mesh baseMesh, VKRVector3[] points, bool orient, bool skipLast, float spaceStep, float relSpace, float maxError)
    {
        (int copies, float step) = Divide(relSpace, spaceStep, maxError, MathF.Ceiling);
        int[] baseTriangles = [.. Enumerable.Range(0, baseMesh.SubMeshCount).SelectMany(baseMesh.GetTriangles)];
        (List<Vector3> vertices, List<Vector3> normals, List<Color> colors, List<Vector2> uvs, List<int> triangles) = ([], [], [], [], []);
        for (int copy = 0; copy < (skipLast ? copies - 1 : copies); copy++)
        {
            if (copy > 0)
                Step(step);
            foreach (VKRVector3 point in points)
            {
                (int first, VKRVector3 place) = (vertices.Count, Frame * point);
                triangles.AddRange(baseTriangles.Select(index => first + index));
                foreach (VKRVector3 vertex in baseMesh.Vertices)
                    vertices.Add(invWorld * (place + (orient ? Frame.MultiplyVector(vertex) : vertex)));
                normals.AddRange(baseMesh.Normals);
                colors.AddRange(baseMesh.Colors);
                uvs.AddRange(baseMesh.Uvs);
            }
        }

        Fill(mesh, vertices, uvs, triangles);
        (mesh.Normals, mesh.Colors) = ([.. normals], [.. colors]);
        if (normals.Count == 0)
            mesh.RecalculateNormals();
    }

    static void JoinRings(List<int> triangles, int ring, int nextRing, int ringSize, bool closeFigure)
    {
        (int near, int far) = (ring * ringSize, nextRing * ringSize);
        for (int from = 0; from < (closeFigure ? ringSize : ringSize - 1); from++)
        {
            int to = (from + 1) % ringSize;
            triangles.AddRange([near + from, near + to, far + to, far + to, far + from, near + from]);
        }
    }

    static void Fill(Mesh mesh, List<Vector3> vertices, List<Vector2> uvs, List<int> triangles)
    {
        mesh.Clear();
        (mesh.Vertices, mesh.Uvs) = ([.. vertices], [.. uvs]);
        mesh.SetTriangles([.. triangles]);
        mesh.RecalculateBounds();
    }
}
