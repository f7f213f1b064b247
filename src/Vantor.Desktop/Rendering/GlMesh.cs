using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A mesh in the device's memory.</summary>
sealed unsafe class GlMesh(GL gl, Mesh mesh) : IDisposable
{
    readonly uint array = gl.GenVertexArray(), vertexBuffer = gl.GenBuffer(), indexBuffer = gl.GenBuffer();
    int version = -1;

    public void Draw(int subMesh)
    {
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Upload();
        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.GetTriangles(subMesh).Length, DrawElementsType.UnsignedInt,
            (void*)StartOf(subMesh));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    nint StartOf(int subMesh)
    {
        nint bytes = 0;
        for (int i = 0; i < subMesh; i++)
            bytes += mesh.GetTriangles(i).Length * sizeof(int);
        return bytes;
    }

    void Upload()
    {
        var corners = System.Buffers.ArrayPool<Corner>.Shared.Rent(mesh.Vertices.Length);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            corners[i] = new Corner(
                mesh.Vertices[i], At(mesh.Uvs, i, default), ColorBytes.Pack(At(mesh.Colors, i, Color.White)),
                At(mesh.Finishes, i, default), At(mesh.Normals, i, Vector3.UnitY));
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Corner>(BufferTargetARB.ArrayBuffer, corners.AsSpan(0, mesh.Vertices.Length), BufferUsageARB.StaticDraw);
        System.Buffers.ArrayPool<Corner>.Shared.Return(corners);
        VertexLayout.Describe(gl, sizeof(Corner), finishFloats: 2, hasNormal: true);

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)StartOf(mesh.SubMeshCount), null, BufferUsageARB.StaticDraw);
        for (int i = 0; i < mesh.SubMeshCount; i++)
            gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, StartOf(i), mesh.GetTriangles(i).AsSpan());
        version = mesh.Version;
    }

    static T At<T>(T[] values, int index, T missing) => index < values.Length ? values[index] : missing;

    readonly record struct Corner(Vector3 Position, Vector2 Uv, uint Color, Vector2 Finish, Vector3 Normal);
}
