namespace Vantor.Engine;

/// <summary>One material of one renderer, with its place in the drawing order.</summary>
readonly record struct DrawItem(Renderer Renderer, int Slot, Material Material, int Queue, float Distance)
{
    public bool IsAfterSky => Queue >= Material.SkyQueue;

    /// <summary>
    /// Solid things go near to far, so that hidden pixels are never shaded; blended ones by layer, order, then far to near.
    /// </summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        int order = a.IsAfterSky.CompareTo(b.IsAfterSky);
        if (order == 0)
            order = (a.Renderer.SortingLayer, a.Renderer.SortingOrder, a.Queue)
                .CompareTo((b.Renderer.SortingLayer, b.Renderer.SortingOrder, b.Queue));
        if (order == 0)
            order = a.IsAfterSky ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
        return order != 0 ? order : (a.Renderer.Serial, a.Slot).CompareTo((b.Renderer.Serial, b.Slot));
    }
}
