namespace Vantor.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode { Color, Sky, DepthOnly, Nothing }

/// <summary>What a camera keeps of its picture for image effects, beside the colours.</summary>
[Flags]
public enum DepthTextureMode { None = 0, Depth = 1, DepthNormals = 2 }

/// <summary>Draws some layers, as seen along its object's forward axis, into a part of the screen or a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    // Lets a flat picture lie exactly on an orthographic near plane.
    internal const float NearMargin = 0.001f;

    static readonly List<Camera> running = [];

    /// <summary>The first running camera with the main tag.</summary>
    public static Camera? Main => running.Find(static camera => camera.Owner.Tag == MainTag);

    public static IReadOnlyList<Camera> All => running;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras of greater depth draw over those of less.</summary>
    public float Depth { get; set; }

    public int LayerMask { get; set; } = Layers.All;
    public ClearMode Clear { get; set; } = ClearMode.Sky;
    public Color Background { get; set; } = Color.Black;

    /// <summary>Whether the atmosphere's fog shows in this camera. It never does in an orthographic one.</summary>
    public bool Fog { get; set; } = true;

    public DepthTextureMode DepthTextureMode { get; set; }
    public RenderTexture? Target { get; set; }

    /// <summary>The part of the screen or target that is drawn, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The viewport in whole pixels, clamped to the screen or target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = SurfaceSize;
            var min = Vector2.Round(Vector2.Clamp(new Vector2(Viewport.XMin, Viewport.YMin) * size, Vector2.Zero, size));
            var max = Vector2.Round(Vector2.Clamp(new Vector2(Viewport.XMax, Viewport.YMax) * size, min, size));
            return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
        }
        set
        {
            var size = SurfaceSize;
            Viewport = new Rect(value.X / size.X, value.Y / size.Y, value.Width / size.X, value.Height / size.Y);
        }
    }

    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } area ? area.Width / area.Height : 1;

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position };

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From view space (z forward) to clip space, where all three axes run from -1 to 1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var scale = Vector2.One / HalfSizeAt(1);
            float near = Orthographic ? Near - NearMargin : Math.Max(Near, NearMargin), range = Far - near;
            return Orthographic
                ? new(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -(Far + near) / range, 1)
                : new(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, (Far + near) / range, 1, 0, 0, -2 * Far * near / range, 0);
        }
    }

    Vector2 SurfaceSize => Target is null ? new(Screen.Width, Screen.Height) : new(Target.Width, Target.Height);

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    public Vector2 HalfSizeAt(float distance) => CameraView.HalfSizeAt(Aspect, Lens, Orthographic, distance);

    /// <summary>The conversions of this moment, for many points at once; they go stale as soon as the camera moves.</summary>
    public CameraView View => new(ViewMatrix, CameraToWorldMatrix, Aspect, Lens, Orthographic);

    /// <summary>In all four conversions z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point) => View.WorldToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point) => View.ViewportToWorld(point);

    float Lens => Orthographic ? HalfHeight : MathF.Tan(FieldOfView * Maths.Deg2Rad / 2);

    public Vector3 WorldToScreen(Vector3 point)
    {
        var (area, inView) = (PixelRect, WorldToViewport(point));
        return new Vector3(area.X + inView.X * area.Width, area.Y + inView.Y * area.Height, inView.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point)
    {
        var area = PixelRect;
        return ViewportToWorld(new((point.X - area.X) / Math.Max(1, area.Width), (point.Y - area.Y) / Math.Max(1, area.Height), point.Z));
    }

    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(point, Far)) - origin));
    }

    /// <summary>Takes over every setting of another camera, but not its pose.</summary>
    public void CopyFrom(Camera other)
    {
        (Orthographic, HalfHeight, FieldOfView, Near, Far) =
            (other.Orthographic, other.HalfHeight, other.FieldOfView, other.Near, other.Far);
        (Depth, LayerMask, Clear, Background, Fog) = (other.Depth, other.LayerMask, other.Clear, other.Background, other.Fog);
        (DepthTextureMode, Target, Viewport) = (other.DepthTextureMode, other.Target, other.Viewport);
    }

    /// <summary>Draws now, even while disabled; with a shader, every mesh is drawn by that one.</summary>
    public void Render(Shader? replacement = null) => Graphics.Draw(this, Target, PixelRect, replacement);

    /// <summary>An insertion sort, because cameras of equal depth must keep their order from frame to frame.</summary>
    internal static List<Camera> InDrawingOrder()
    {
        for (int i = 1; i < running.Count; i++)
        {
            for (int j = i; j > 0 && running[j].Depth < running[j - 1].Depth; j--)
                (running[j], running[j - 1]) = (running[j - 1], running[j]);
        }
        return running;
    }

    protected override void Enable() => running.Add(this);

    protected override void Disable() => running.Remove(this);
}
