using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>The order in which a vertex holds what the surface shader reads: position, uv, colour, finish, normal.</summary>
static unsafe class VertexLayout
{
    public static void Describe(GL gl, int stride, int finishFloats, bool hasNormal)
    {
        uint slot = 0;
        int offset = 0;
        Next(3);
        Next(2);
        Next(4, isBytes: true);
        Next(finishFloats);
        if (hasNormal)
            Next(3);

        void Next(int count, bool isBytes = false)
        {
            var type = isBytes ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(slot++, count, type, normalized: isBytes, (uint)stride, (void*)offset);
            offset += isBytes ? count : count * sizeof(float);
        }
    }
}
