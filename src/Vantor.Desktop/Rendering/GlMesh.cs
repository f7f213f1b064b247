/*
 * Keeps one mesh's vertices and indices in device buffers and draws its submeshes from them. Draw
 * compares the mesh's version with the one last uploaded and calls Upload only when they differ,
 * so an unchanged mesh costs a bind and a draw call. The submeshes share one index buffer, and
 * subMeshes records each one's start in bytes and its number of indices.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A mesh in the device's memory. It does not hold the mesh, so that the device never keeps one alive.</summary>
sealed unsafe class GlMesh(GL gl) : IDisposable
{
    readonly uint array = gl.GenVertexArray(), vertexBuffer = gl.GenBuffer(), indexBuffer = gl.GenBuffer();
    (nint Start, uint Count)[] subMeshes = [];
    int version = -1;

    public void Draw(Mesh mesh, int subMesh)
    {
        // Must be bound before Upload, because the vertex array records the attribute layout and
        // index buffer set there.
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Upload(mesh);
        var (start, count) = subMeshes[subMesh];
        gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, (void*)start);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    void Upload(Mesh mesh)
    {
        // A rented array can be longer than asked for, so later steps take only the first
        // Vertices.Length corners.
        var corners = System.Buffers.ArrayPool<Corner>.Shared.Rent(mesh.Vertices.Length);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            // The other arrays may be shorter than the vertices: a missing colour becomes white
            // and a missing normal points up.
            corners[i] = new Corner(
                mesh.Vertices[i], At(mesh.Uvs, i, default), ColorBytes.Pack(At(mesh.Colors, i, Color.White)),
                At(mesh.Finishes, i, default), At(mesh.Normals, i, Vector3.UnitY));
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Corner>(BufferTargetARB.ArrayBuffer, corners.AsSpan(0, mesh.Vertices.Length), BufferUsageARB.StaticDraw);
        System.Buffers.ArrayPool<Corner>.Shared.Return(corners);
        VertexLayout.Describe(gl, sizeof(Corner), finishFloats: 2, hasNormal: true);

        subMeshes = new (nint, uint)[mesh.SubMeshCount];
        nint bytes = 0;
        for (int i = 0; i < subMeshes.Length; i++)
        {
            // Submeshes of 6 and 3 indices start at bytes 0 and 24, and the buffer takes 36.
            subMeshes[i] = (bytes, (uint)mesh.GetTriangles(i).Length);
            bytes += mesh.GetTriangles(i).Length * sizeof(int);
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)bytes, null, BufferUsageARB.StaticDraw);
        for (int i = 0; i < subMeshes.Length; i++)
            gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, subMeshes[i].Start, mesh.GetTriangles(i).AsSpan());
        version = mesh.Version;
    }

    static T At<T>(T[] values, int index, T missing) => index < values.Length ? values[index] : missing;

    readonly record struct Corner(Vector3 Position, Vector2 Uv, uint Color, Vector2 Finish, Vector3 Normal);
}
