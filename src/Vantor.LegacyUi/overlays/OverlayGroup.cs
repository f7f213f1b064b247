/*
 * Passes clipping, destruction and property changes on to each overlay in a list that the derived
 * class fills.
 */
namespace VKR.UI;

/// <summary>An element that is drawn as many overlays, all of which are clipped and destroyed together.</summary>
public abstract class OverlayGroup
{
    protected readonly List<Overlay> overlays = [];

    public virtual void SetScissorRect(string name, Rect rect)
    {
        foreach (Overlay overlay in overlays)
            overlay.SetScissorRect(name, rect);
    }

    /// <summary>
    /// Each overlay gets the same matrix, replacing the one it had.
    /// </summary>
    public virtual void SetScissorRectWithTransform(string name, Rect rect, VKRMatrix4x4 newTransform)
    {
        foreach (Overlay overlay in overlays)
            overlay.SetScissorRectWithTransform(name, rect, newTransform);
    }

    public virtual void RemoveScissorRect() => overlays.ForEach(static overlay => overlay.RemoveScissorRect());

    public virtual void Destroy()
    {
        // The list is emptied afterwards, so a second call finds nothing to destroy.
        overlays.ForEach(static overlay => overlay.Destroy());
        overlays.Clear();
    }

    /// <summary>
    /// Passing the value as an argument lets callers use static lambdas that capture nothing.
    /// </summary>
    protected void SetOnAll<T>(T value, Action<Overlay, T> set)
    {
        foreach (Overlay overlay in overlays)
            set(overlay, value);
    }
}
