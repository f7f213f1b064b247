using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>Draws for the engine with OpenGL 3.3, cheaply enough for a machine that has no graphics card.</summary>
sealed partial class GlRenderer : IGraphicsDevice
{
    const int FramesBetweenSweeps = 2 * 60 * 60;

    static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    readonly GL gl;
    readonly GlQuads quads;
    readonly DeviceCopies<Mesh, GlMesh> meshes;
    readonly DeviceCopies<Texture, GlTexture> textures;
    readonly DeviceCopies<RenderTexture, GlTarget> targets;
    CameraPass pass;
    int passNumber, frame;
    bool screenIsStale;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        bool isSoftware = IsSoftware(gl);
        quads = new GlQuads(gl);
        meshes = new(_ => new GlMesh(gl));
        textures = new(_ => new GlTexture(gl, isSoftware));
        targets = new(texture => new GlTarget(gl, texture));
        emptyArray = gl.GenVertexArray();
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.ScissorTest);

        // Pulls shadows and other blended decals clear of the surface that they lie on.
        gl.PolygonOffset(-1, -2);
    }

    public static bool IsSoftware(GL gl) => softwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);

    public void BeginFrame()
    {
        screenIsStale = true;
        BlankBars();
        meshes.FreeCollected();
        textures.FreeCollected();
        targets.FreeCollected();
        if (++frame % FramesBetweenSweeps != 0)
            return;
        meshes.Sweep();
        textures.Sweep();
    }

    /// <summary>Blanks the screen if no camera has drawn on it.</summary>
    public void EndFrame() => BlankStaleScreen();

    public void BeginPass(in CameraPass newPass)
    {
        pass = newPass;
        passNumber++;
        if (pass.Target is null && pass.ClearColor is not null && pass.Area == WholeScreen)
            screenIsStale = false;
        Aim(pass.Target, pass.Area);
        Clear(pass.ClearColor, pass.ClearDepth);
    }

    public void Release(RenderTexture texture) => targets.Free(texture);

    /// <summary>The whole drawable area, bars and all, as the player sees it.</summary>
    public Texture ReadScreen()
    {
        int width = Screen.SurfaceWidth, height = Screen.SurfaceHeight;
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return Texture.FromRgba(width, height, pixels);
    }

    /// <summary>The picture, in its own pixels, where the cameras draw.</summary>
    static Rect WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>The drawable area, in its own pixels, of which the picture may take only a part.</summary>
    static Rect Surface => new(0, 0, Screen.SurfaceWidth, Screen.SurfaceHeight);

    /// <summary>Makes the bars around a picture of another shape than the drawable area's plain black, as nothing draws on them.</summary>
    void BlankBars()
    {
        if (Screen.Picture == Surface)
            return;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)Screen.SurfaceWidth, (uint)Screen.SurfaceHeight);
        Switch(EnableCap.ScissorTest, false);
        Clear(Color.Black, depth: true);
    }

    void BlankStaleScreen()
    {
        if (!screenIsStale)
            return;
        screenIsStale = false;
        Aim(null, WholeScreen);
        Clear(Color.Black, depth: true);
    }

    /// <summary>Draws to an area of a target, or of the picture when the target is the screen.</summary>
    void Aim(RenderTexture? target, Rect area)
    {
        if (target is null)
            BlankStaleScreen();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target is null ? 0 : targets.Of(target).Framebuffer);
        if (target is null)
            area = area.Moved(new(Screen.Picture.X, Screen.Picture.Y));
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);

        // A software rasteriser clears much faster with the scissor off.
        Switch(EnableCap.ScissorTest, area != (target is null ? Surface : new Rect(0, 0, target.Width, target.Height)));
    }

    void Clear(Color? color, bool depth)
    {
        if (color is { } wanted)
            gl.ClearColor(wanted.R * wanted.A, wanted.G * wanted.A, wanted.B * wanted.A, wanted.A);
        gl.DepthMask(true);
        gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit)
            | (depth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0));
    }

    void Bind(Texture texture)
    {
        if (texture is RenderTexture target)
            gl.BindTexture(TextureTarget.Texture2D, targets.Of(target).Colors);
        else
            textures.Of(texture).Bind(texture);
    }

    void SetState(Blend blend, bool depthTest, bool depthWrite, bool twoSided)
    {
        Switch(EnableCap.Blend, blend != Blend.Opaque);
        Switch(EnableCap.PolygonOffsetFill, blend != Blend.Opaque);
        gl.BlendFunc(BlendingFactor.One, blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        Switch(EnableCap.DepthTest, depthTest);
        gl.DepthMask(depthWrite);
        Switch(EnableCap.CullFace, !twoSided);
    }

    void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
