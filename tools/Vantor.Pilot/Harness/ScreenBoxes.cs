namespace Vantor.Pilot;

/// <summary>Where the interface draws a widget, as a player sees it.</summary>
public static class ScreenBoxes
{
    const float Unseen = 0.02f;

    /// <summary>Where the plates, texts and pictures under an object are drawn, in pixels from the bottom left; what has faded out is not.</summary>
    public static Rect Of(SceneObject widget)
    {
        Camera camera = UIManager.Instance.UICamera;
        IEnumerable<Bounds> drawn =
        [
            .. widget.GetAllBelow<UINineSlice>().Where(plate => plate.color.A > Unseen).Select(plate => plate.GetBounds()),
            .. widget.GetAllBelow<UITextField>().Where(label => label.ShownText != "" && label.color.A > Unseen).Select(label => label.GetRendererBounds()),
            .. widget.GetAllBelow<SpriteRenderer>().Where(picture => picture.Enabled && picture.Sprite is not null && picture.Color.A > Unseen).Select(picture => picture.Bounds),
        ];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Bounds bounds in drawn)
        {
            foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[bounds.Min, bounds.Max])
            {
                Vector2 point = camera.WorldToScreen(corner).XY();
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return min.X > max.X ? default : Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }
}
