namespace Vantor.Engine;

/// <summary>
/// A camera's conversions between the world and its viewport, with its pose and lens as they were when it was taken: for many
/// points in one frame, which then need the camera's matrices and screen worked out only once.
/// </summary>
public readonly struct CameraView
{
    readonly Matrix4x4 worldToView, viewToWorld;
    readonly float aspect, lens;
    readonly bool orthographic;

    internal CameraView(Matrix4x4 worldToView, Matrix4x4 viewToWorld, float aspect, float lens, bool orthographic) =>
        (this.worldToView, this.viewToWorld, this.aspect, this.lens, this.orthographic) = (worldToView, viewToWorld, aspect, lens, orthographic);

    /// <summary>In both conversions z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, worldToView);
        var half = HalfSizeAt(aspect, lens, orthographic, seen.Z == 0 ? Camera.NearMargin : seen.Z);
        return new Vector3(seen.AsVector2() / half / 2 + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Vector3.Transform(new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(aspect, lens, orthographic, point.Z), point.Z), viewToWorld);

    /// <summary>Half the width and height of the view at a distance; the lens is the half height of an orthographic view, or the slope of a perspective one.</summary>
    internal static Vector2 HalfSizeAt(float aspect, float lens, bool orthographic, float distance) =>
        new Vector2(aspect, 1) * (orthographic ? lens : lens * distance);
}
