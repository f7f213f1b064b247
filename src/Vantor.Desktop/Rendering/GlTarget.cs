/*
 * Makes a framebuffer with a colour and a depth texture, and deletes all three on Dispose. The
 * size is read once, in the constructor, so a copy does not follow a later change of it.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A render texture in the device's memory: colours and depth, both of which shaders can read.</summary>
sealed unsafe class GlTarget : IDisposable
{
    readonly GL gl;

    public GlTarget(GL gl, RenderTexture texture)
    {
        this.gl = gl;
        // A target can be made in the middle of a pass, when a draw first reads it, so the
        // framebuffer in use is put back afterwards.
        uint previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer = gl.GenFramebuffer());
        Colors = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba, GLEnum.Linear);
        // Nearest, because a mix of two depths would lie on neither surface.
        Depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, PixelFormat.DepthComponent, GLEnum.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);

        uint Attach(FramebufferAttachment attachment, InternalFormat format, PixelFormat layout, GLEnum filter)
        {
            uint handle = gl.GenTexture();
            // This replaces the active unit's texture, so callers must bind their own after making
            // a target.
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)texture.Width, (uint)texture.Height, 0, layout,
                PixelType.UnsignedByte, null);
            GlTexture.SetSampling(gl, filter, filter, GLEnum.ClampToEdge);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, handle, 0);
            return handle;
        }
    }

    public uint Framebuffer { get; }
    public uint Colors { get; }
    public uint Depth { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Colors);
        gl.DeleteTexture(Depth);
    }
}
