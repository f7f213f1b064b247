namespace Vantor.Art;

/// <summary>What goes on a wall that faces -z. Each stands on the origin.</summary>
static class Facade
{
    /// <summary>Far enough off a wall not to flicker with it in the distance.</summary>
    public const float Layer = 0.05f;

    /// <summary>A flat rectangle, so many layers off the wall.</summary>
    public static Shape Patch(float width, float height, Surface surface, int layer = 1) =>
        Shape.Panel(width, height, surface).At(0, 0, -Layer * layer);

    /// <summary>A pane that is lighter towards its top, in a frame if one is given.</summary>
    public static Shape Window(float width, float height, Surface glass, Surface? frame = null)
    {
        const float Border = 0.18f;
        var pane = Patch(width, height, glass, 2).Shaded(point => 0.8f + 0.6f * point.Y / height);
        return frame is null ? pane : pane + Patch(width + 2 * Border, height + 2 * Border, frame).At(0, -Border, 0);
    }

    /// <summary>A round-headed opening.</summary>
    public static Shape Arch(float width, float height, Surface surface, int layer = 1) =>
        Shape.Plate([new(-width / 2, 0), new(width / 2, 0), .. Outline.Arc(width / 2, 0, 180, 4).At(0, height - width / 2)], surface)
            .At(0, 0, -Layer * layer);

    /// <summary>A striped blind whose top edge is at the origin.</summary>
    public static Shape Awning(float width, float reach, Surface first, Surface second, int stripes = 7)
    {
        float drop = reach * 0.45f;
        Vector3[] Row(float y, float z) =>
            [.. Enumerable.Range(0, stripes + 1).Select(i => new Vector3(width * i / stripes - width / 2, y, z))];
        var cheek = Shape.Polygon(first.Darker(0.1f), new(width / 2, -drop, -reach), new(width / 2, 0, 0), new(width / 2, -drop, 0));
        return Shape.Skin([Row(-drop - 0.3f, -reach), Row(-drop, -reach), Row(0, 0)], (_, stripe) => stripe % 2 == 0 ? first : second)
            + cheek.Mirrored();
    }

    /// <summary>A slab with iron bars round it.</summary>
    public static Shape RailedBalcony(float width, float reach, Surface slab, Surface iron)
    {
        Shape Bars(float length, int count) => Shape.Panel(length, 0.1f, iron).At(0, 0.95f, 0)
            + Shape.Panel(0.1f, 0.95f, iron).At(-length / 2, 0, 0).Repeated(count, length / (count - 1), 0, 0);
        return Shape.Box(width, 0.18f, reach, slab).At(0, 0, -reach / 2) + Bars(width, 5).At(0, 0, -reach)
            + Bars(reach, 3).Turned(0, -90, 0).At(width / 2, 0, -reach / 2).Mirrored();
    }

    public static Shape Balcony(float width, float reach, Surface slab, Surface parapet) =>
        Shape.Box(width + 0.2f, 0.2f, reach + 0.1f, slab).At(0, 0, -reach / 2)
        + Shape.Box(width, 0.7f, reach, parapet).At(0, 0.2f, -reach / 2);
}
