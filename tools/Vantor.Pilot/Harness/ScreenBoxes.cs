namespace Vantor.Pilot;

/// <summary>Where the interface draws a widget, as a player sees it.</summary>
public static class ScreenBoxes
{
    const float Unseen = 0.02f;

    /// <summary>Where the plates, texts and pictures under an object are drawn, in pixels from the bottom left; what has faded out is not.</summary>
    public static Rect Of(SceneObject widget) => Enclosing(
    [
        .. widget.GetAllBelow<UINineSlice>().Where(IsSeen).Select(plate => plate.GetBounds()),
        .. widget.GetAllBelow<UITextField>().Where(IsSeen).Select(label => label.GetRendererBounds()),
        .. widget.GetAllBelow<SpriteRenderer>().Where(IsSeen).Select(picture => picture.Bounds),
    ]);

    /// <summary>Like <see cref="Of"/>, but only for what the object itself draws, not its children.</summary>
    public static Rect OfItself(SceneObject item) => Enclosing(
    [
        .. item.Components.OfType<UINineSlice>().Where(IsSeen).Select(plate => plate.GetBounds()),
        .. item.Components.OfType<UITextField>().Where(IsSeen).Select(label => label.GetRendererBounds()),
        .. item.Components.OfType<SpriteRenderer>().Where(IsSeen).Select(Upright),
    ]);

    /// <summary>
    /// A turned picture's box at its size, not the larger box around the turned corners: a wheel is round whichever way it turns.
    /// </summary>
    static Bounds Upright(SpriteRenderer picture) =>
        new(picture.Bounds.Center, picture.Sprite!.Bounds.Size * Vector3.Abs(picture.Transform.WorldScale));

    static bool IsSeen(UINineSlice plate) => plate.color.A > Unseen;

    static bool IsSeen(UITextField label) => label.ShownText != "" && label.color.A > Unseen;

    static bool IsSeen(SpriteRenderer picture) => picture.Enabled && picture.Sprite is not null && picture.Color.A > Unseen;

    static Rect Enclosing(IEnumerable<Bounds> drawn)
    {
        Camera camera = UIManager.Instance.UICamera;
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
