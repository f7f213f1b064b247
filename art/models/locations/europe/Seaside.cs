/*
 * Builds the huts, towers, bar, pier, big wheel and lighthouse that the beach blocks put in place.
 * Methods return shapes in their own space, mostly standing on y = 0, and the caller moves and
 * turns them. Pier calls Hut for its kiosks. WheelStand and BigWheel are separate because the
 * wheel is built round its hub and the stand from the ground up, so the caller must give both the
 * same hub height.
 */
using static Vantor.Art.Coast;

namespace Vantor.Art;

/// <summary>What stands on the beach. Each faces -z.</summary>
static class Seaside
{
    /// <summary>
    /// Five planks of 0.5 reach 2.5, where the roof begins. Their tops are dropped because the next
    /// plank or the roof covers them. The shadow is raised 0.2, since sloping sand would cut into a
    /// flat one at ground level.
    /// </summary>
    public static Shape Hut(Surface colour) =>
        Shape.Each(5, plank => Shape.Box(3, 0.5f, 3, plank % 2 == 0 ? colour : White).WithoutFacing(Vector3.UnitY).At(0, 0.5f * plank, 0))
        + Shape.Gable(3.6f, 1.3f, 3.4f, colour).Painted(face => Math.Abs(face.Normal.Z) > 0.9f ? White : null).At(0, 2.5f, 0)
        + Facade.Patch(1.1f, 2.1f, colour.Darker(0.35f)).At(0, 0, -1.5f) + Shape.Shadow(6, 6).At(0.5f, 0.2f, 0.5f);

    public static Shape LifeguardTower() =>
        Shape.Beam(new(1.6f, 0, 1.6f), new(1.1f, 3, 1.1f), 0.22f, White).Around(4) + Shape.Box(3.8f, 0.25f, 3.8f, Timber).At(0, 3, 0)
        + Shape.Box(2.6f, 2.2f, 2.6f, Red).At(0, 3.25f, 0) + Facade.Window(1.8f, 0.9f, Pane, White).At(0, 4.2f, -1.3f).Around(4)
        + Roofs.Hipped(2.6f, 2.6f, 1, White, 0.5f).At(0, 5.45f, 0) + Shape.Box(0.1f, 2.4f, 0.1f, White).At(0, 6.2f, 0)
        + Shape.Panel(1.4f, 0.9f, Bright(1)).At(0.7f, 7.6f, 0) + Shape.Shadow(5, 5).At(1, 0.25f, 1);

    /// <summary>
    /// The posts go round their own axis first and then move to the counter at (1, 5); in the other
    /// order Around would swing them about the deck's middle. The parasols stand at x = -4 or 2 and
    /// z = -9 or -4.
    /// </summary>
    public static Shape Bar() =>
        Shape.Box(13, 0.25f, 24, Timber) + Shape.Cylinder(3, 1.5f, Bright(4), 8).At(1, 0, 5)
        + Shape.Box(0.25f, 3.6f, 0.25f, White).At(2, 0, 2).Around(4).At(1, 0, 5)
        + Shape.Lathe([new(0, 3.4f), new(5, 3.4f), new(2.2f, 5.2f), new(0, 7.4f)], "#E8BC62").Faceted().Mottled(0.08f).At(1, 0, 5)
        + Shape.Each(4, i => (Street.Parasol(Bright(i)) + Shape.Cylinder(0.7f, 1.1f, White, 5)).At(i % 2 * 6 - 4, 0.25f, i / 2 * 5 - 9));

    /// <summary>A deck on piles that runs from the origin towards -x.</summary>
    public static Shape Pier(float length) =>
        Shape.Box(length, 0.5f, 12, Timber).At(-length / 2, -0.1f, 0)
        + Shape.Box(0.5f, 2.9f, 0.5f, White).At(-3, -1.5f, -6).Repeated(10, -4.2f, 0, 0)
        + Shape.Box(length, 0.14f, 0.14f, Blue).At(-length / 2, 1.1f, -6)
        + Shape.Each(2, i => Hut(Bright(i)).At(-7 - 5 * i, 0.4f, -1)) + Hut(Blue).At(4 - length, 0.4f, -1);

    /// <summary>
    /// The two frames stand at z = -1.6 and 1.6. The wheel's cars reach 1.1 to each side and pass
    /// between them, while its axle reaches 2 and so goes through both.
    /// </summary>
    public static Shape WheelStand(float height) =>
        Shape.Beam(new(6, 0, 0), new(0, height, 0), 0.6f, White).Mirrored().At(0, 0, -1.6f).Repeated(2, 0, 0, 3.2f);

    /// <summary>Round its hub. The cars are drums, which look upright however it turns.</summary>
    public static Shape BigWheel(float radius)
    {
        // A multiple of the four car colours, so that their order runs on unbroken round the rim.
        const int Cars = 12;
        var spokes = Shape.Each(Cars, car =>
            (Shape.Beam(Vector3.Zero, new(radius, 0, 0), 0.2f, White, 3) + Shape.Cylinder(1.25f, 2, Bright(car % 4), 8).At(radius, -1, 0)
                + Shape.Cylinder(0.65f, 2.2f, White, 6).At(radius, -1.1f, 0)).Turned(0, 360f * car / Cars, 0));
        // The wheel is made lying flat and then stood up. Faces towards +z are dropped only after
        // that turn, as before it other faces would point that way.
        return (spokes + Shape.Torus(radius, 0.45f, Red, 24, 3) + Shape.Torus(radius * 0.6f, 0.3f, White, 12, 3)
            + Shape.Cylinder(1.3f, 4, Bright(1), 8).At(0, -2, 0)).Turned(90, 0, 0).WithoutFacing(Vector3.UnitZ);
    }

    public static Shape Lighthouse()
    {
        const int Bands = 5;
        const float Shaft = 15;
        // Six points for five bands, each 3 tall and 0.26 narrower at its top. The radius ends at
        // 2, which is where the lantern's base begins.
        Vector2[] profile = [.. Enumerable.Range(0, Bands + 1).Select(band => new Vector2(3.3f - 0.26f * band, Shaft * band / Bands))];
        var shaft = Shape.Lathe(profile, band => band % 2 == 0 ? White : Red, 12);
        var lantern = Shape.Cone(2, 3, 0.7f, White, 12) + Shape.Cylinder(3, 0.5f, Iron, 12).At(0, 0.7f, 0)
            + Shape.Cylinder(1.5f, 2.3f, Surface.Glowing("#FFE98A"), 8).At(0, 1.2f, 0)
            + Shape.Box(0.16f, 2.3f, 0.16f, Iron).At(1.5f, 1.2f, 0).Around(8)
            + Shape.Cone(2.2f, 0, 2, Red, 12).At(0, 3.5f, 0);
        // Windows are 6 apart, two bands, over which the wall draws in by 2 * 0.26 = 0.52; each
        // one moves in by as much to stay on the surface.
        var windows = Shape.Each(3, i => Facade.Arch(0.9f, 1.6f, Pane).At(0, 0.9f + 6 * i, 0.52f * i - 3.2f));
        return shaft + lantern.At(0, Shaft, 0) + windows.Turned(0, -30, 0);
    }
}
