/*
 * Makes roofs and rooftop objects from boxes, tapers and lathed profiles, with their feet at y 0
 * so that they can be lifted onto a building. The methods are independent of each other, and only
 * Clutter draws on chance, through the caller's Dice.
 */
namespace Vantor.Art;

/// <summary>Roofs and what stands on them, each centred on the origin: see <see cref="Building.OnTop"/>.</summary>
static class Roofs
{
    public static Shape Hipped(float width, float depth, float height, Surface tiles, float eaves = 0.7f)
    {
        // The ridge runs along the longer side: 10 by 6 gives one 4 m long in x, 6 by 10 one 4 m
        // long in z, and a square a point.
        float ridge = width - depth;
        return Shape.Taper(width + 2 * eaves, depth + 2 * eaves, Math.Max(0, ridge), Math.Max(0, -ridge), height, tiles)
            .Shaded(point => 0.88f + 0.22f * point.Y / height);
    }

    public static Shape Chimney(Surface wall, Surface cap, float height = 2.6f) =>
        Shape.Box(0.9f, height, 0.9f, wall) + Shape.Box(1.2f, 0.3f, 1.2f, cap).At(0, height, 0);

    public static Shape WaterTank(Surface staves, Surface iron) =>
        Shape.Box(0.2f, 1.6f, 0.2f, iron).At(1, 0, 1).Around(4)
        + Shape.Lathe([new(0, 1.6f), new(1.6f, 1.6f), new(1.6f, 4.4f), new(1.8f, 4.4f), new(0, 5.6f)], part =>
            part == 1 ? staves : iron, 7);

    /// <summary>A stair head, a cooler and an aerial, strewn over a flat roof.</summary>
    public static Shape Clutter(float width, float depth, Surface surface, Dice dice)
    {
        // Each call throws twice, for x and then z, and the aerial's height is thrown before its
        // place. Reordering these changes the roof that a seed gives.
        Shape Somewhere(Shape shape) => shape.At(dice.Between(-0.3f, 0.3f) * width, 0, dice.Between(-0.3f, 0.3f) * depth);
        return Somewhere(Shape.Box(3.2f, 2.6f, 2.8f, surface)) + Somewhere(Shape.Box(2, 1.3f, 1.6f, surface.Lighter(0.25f)))
            + Somewhere(Shape.Taper(0.3f, 0.3f, 0.06f, 0.06f, dice.Between(4, 8), surface.Darker(0.3f)));
    }
}
