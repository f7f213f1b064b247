namespace Vantor.Game;

/// <summary>
/// Grows the tilted view behind the menus, from its own origin, just enough to fill a window wider than its pictures reach, and
/// gives it back its own size in any other.
/// </summary>
public sealed class UIBackdropCover : Component
{
    static readonly Vector2[] ViewCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>Kept from frame to frame, so that looking for the pictures makes no garbage.</summary>
    readonly List<SpriteRenderer> pictures = [];

    Vector3 drawnScale;

    protected override void Wake() => drawnScale = Transform.LocalScale;

    /// <summary>After the UI's camera has taken the window's shape for this frame, and before anything is drawn.</summary>
    protected override void LateUpdate()
    {
        if (UIManager.Instance.UICamera is not { } camera || PicturesArea() is not { Width: > 0, Height: > 0 } area)
            return;

        // The pictures' area and the window's corners are both measured in this object's frame, so their ratio is the growth still
        // wanting whatever the size of the moment; the size drawn is where the growth is 1.
        float depth = camera.WorldToViewport(Transform.Position).Z, wanting = 0;
        foreach (Vector2 corner in ViewCorners)
        {
            Vector3 point = Transform.InverseTransformPoint(camera.ViewportToWorld(new(corner, depth)));
            wanting = MathF.Max(wanting, MathF.Max(Reach(point.X, area.XMin, area.XMax), Reach(point.Y, area.YMin, area.YMax)));
        }
        float growth = MathF.Max(1, wanting * Transform.LocalScale.X / drawnScale.X);
        Transform.LocalScale = drawnScale * growth;
    }

    /// <summary>How many times its side of the area a coordinate lies from the origin.</summary>
    static float Reach(float at, float low, float high) => at >= 0 ? (high > 0 ? at / high : float.PositiveInfinity) : (low < 0 ? at / low : float.PositiveInfinity);

    /// <summary>What the shown pictures cover together, in this object's frame; they lie stacked, with no gap between them.</summary>
    Rect? PicturesArea()
    {
        Rect? area = null;
        pictures.Clear();
        Owner.GetAllBelow(pictures);
        foreach (SpriteRenderer picture in pictures)
        {
            if (!picture.Enabled || picture.Sprite is not { } sprite)
                continue;
            foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[sprite.Bounds.Min, sprite.Bounds.Max])
            {
                Vector3 point = Transform.InverseTransformPoint(picture.Transform.TransformPoint(corner));
                var dot = new Rect(point.X, point.Y, 0, 0);
                area = area is { } known ? known.Union(dot) : dot;
            }
        }
        return area;
    }
}
