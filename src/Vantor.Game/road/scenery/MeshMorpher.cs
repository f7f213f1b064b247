/*
 * Pairs vertices once, in Wake, by matching whole triangles of the two meshes; SetMorph then
 * blends positions and normals along those pairs. It starts from the untouched original each time,
 * so calls do not add up: 0 gives the original shape and 1 the other mesh's. Both meshes need the
 * same number of triangles.
 */
namespace Vantor.Game;

/// <summary>Blends its object's mesh towards another. Vertices are paired by their texture coordinates.</summary>
public class MeshMorpher : Component
{
    const float UvTolerance = 0.001f;

    public Mesh morphMesh = null!;

    Mesh original = null!, mesh = null!;
    int[] partners = [];

    protected override void Wake()
    {
        // Other renderers may share the mesh, so the morph goes into a copy.
        var renderer = Owner.Require<MeshRenderer>();
        original = renderer.Mesh!;
        renderer.Mesh = mesh = original.Copy();
        PairVertices(TrianglesOf(original), TrianglesOf(morphMesh));
    }

    public void SetMorph(float t)
    {
        mesh.Vertices = [.. original.Vertices.Select((vertex, i) => Vectors.Lerp(vertex, morphMesh.Vertices[partners[i]], t))];
        mesh.Normals = [.. original.Normals.Select((normal, i) => Vectors.Lerp(normal, morphMesh.Normals[partners[i]], t).Normalized())];
    }

    static int[][] TrianglesOf(Mesh mesh) => [.. Enumerable.Range(0, mesh.SubMeshCount).SelectMany(mesh.GetTriangles).Chunk(3)];

    void PairVertices(int[][] triangles, int[][] morphTriangles)
    {
        Asserts.Assert(triangles.Length == morphTriangles.Length);
        partners = new int[original.Vertices.Length];
        foreach (var (triangle, samePlace) in triangles.Zip(morphTriangles))
        {
            // The same triangle may be listed from another corner, so its three rotations are
            // tried. They keep the winding, so a mirrored triangle does not match.
            int[]? match = morphTriangles.SelectMany(RotationsOf).FirstOrDefault(other => HaveSameUvs(triangle, other));
            Asserts.Assert(match is not null);
            // Without a match, the triangle at the same index stands in.
            foreach (var (vertex, partner) in triangle.Zip(match ?? samePlace))
                partners[vertex] = partner;
        }
    }

    static int[][] RotationsOf(int[] corners) => [corners, [corners[1], corners[2], corners[0]], [corners[2], corners[0], corners[1]]];

    bool HaveSameUvs(int[] triangle, int[] morphTriangle) =>
        triangle.Zip(morphTriangle).All(pair => Vector2.Distance(original.Uvs[pair.First], morphMesh.Uvs[pair.Second]) <= UvTolerance);
}
