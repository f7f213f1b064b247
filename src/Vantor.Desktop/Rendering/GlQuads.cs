/*
 * Streams quads of four corners each through one vertex buffer and draws them as indexed
 * triangles. The indices follow the same pattern for each quad, so they are kept between draws and
 * rebuilt only when a batch has more quads than they cover.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>The buffers that batches of sprites, glyphs and particles stream through.</summary>
sealed unsafe class GlQuads
{
    /// <summary>
    /// Both triangles share the diagonal from corner 0 to 2. Quad 1 gets 4, 5, 6, 4, 6, 7.
    /// </summary>
    static readonly int[] twoTriangles = [0, 1, 2, 0, 2, 3];

    readonly GL gl;
    readonly uint array, vertexBuffer;
    int indexedQuads;

    public GlQuads(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        // The vertex array remembers this binding, so Index and Draw need not repeat it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        VertexLayout.Describe(gl, sizeof(QuadCorner), finishFloats: 1, hasNormal: false);
    }

    public void Draw(ReadOnlySpan<QuadCorner> corners)
    {
        int quads = corners.Length / 4;
        gl.BindVertexArray(array);
        // A batch of 100 quads makes indices for 200, so slowly growing batches seldom rebuild
        // them.
        if (quads > indexedQuads)
            Index(2 * quads);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * twoTriangles.Length), DrawElementsType.UnsignedInt, null);
    }

    void Index(int quads)
    {
        int[] indices = [.. Enumerable.Range(0, quads).SelectMany(quad => twoTriangles.Select(corner => 4 * quad + corner))];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices.AsSpan(), BufferUsageARB.StaticDraw);
        indexedQuads = quads;
    }
}
