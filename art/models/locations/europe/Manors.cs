/*
 * Builds the larger buildings of the avenue and the things that go with them: a villa, a palace, a
 * mill with separate sails, and a balloon. Villa and Palace start from House, which dresses a
 * plain Building with shutters, doors and a hipped roof, and then add their own parts. Dome serves
 * the palace's turrets and its drum. Parts are made round their own axis and moved into place
 * afterwards.
 */
using static Vantor.Art.Coast;

namespace Vantor.Art;

/// <summary>The buildings of the uptown avenue. Each faces -z.</summary>
static class Manors
{
    public static Shape Villa(Dice dice)
    {
        Surface shutter = dice.Pick(Blue, "#2FA5A5", "#2E8F6B");
        // The tower covers 6.5 to 12.5 on its side, while the main house reaches at least 7, so
        // the two always overlap and no gap opens between them.
        var tower = House(6, 6, 3, shutter).At(dice.Pick(-9.5f, 9.5f), 0, 1);
        // Four posts, from x = -3.6 to 3.6, carry the balcony that starts at their top, 3.8 up.
        var porch = Shape.Box(0.45f, 3.8f, 0.45f, White).At(-3.6f, 0, -2.6f).Repeated(4, 2.4f, 0, 0)
            + Facade.Balcony(8, 3, White, White).At(0, 3.8f, 0)
            + Plants.Shrub(1, Leaves, "#E84FA0").At(3.6f, 4, -2.4f);
        return House(dice.Between(14, 17), 11, 2, shutter) + tower + porch + Shape.Shadow(30, 21).At(0, 0, 5.5f);
    }

    public static Shape Palace(Surface dome)
    {
        // A flat side of an eight-sided cylinder of radius 2.6 lies 2.40 from the axis, so windows
        // at 2.42 stand just in front of it. A new radius or number of sides needs a new offset.
        var turret = Shape.Cylinder(2.6f, 12.5f, White, 8).Grounded(4, 0.2f) + Dome(2.9f, dome).At(0, 12.5f, 0)
            + Facade.Arch(1, 2.2f, Pane).At(0, 8.6f, -2.42f).Around(4);
        var portico = Shape.Cylinder(0.45f, 7.4f, White, 6).At(-4.5f, 0, -3).Repeated(4, 3, 0, 0)
            + Shape.Box(11.4f, 0.8f, 4, White).At(0, 7.4f, -1.8f)
            + Shape.Gable(12, 2.6f, 4.2f, Stone).At(0, 8.2f, -1.8f) + Shape.Taper(14, 7, 11, 4, 0.8f, Stone).At(0, 0, -2);
        // The same holds for twelve sides: radius 4.8 puts them at 4.64, and the windows at 4.66.
        var drum = Shape.Cylinder(4.8f, 5, White, 12) + Facade.Arch(1, 2.2f, Pane).At(0, 2.2f, -4.66f).Around(12)
            + Dome(5.2f, dome).At(0, 5, 0);
        // z = 6.5 is half the house's depth of 13, which centres the drum; x = 14 is half its
        // width, which puts the turrets at the corners.
        return House(28, 13, 3, "#E8B54A") + portico + turret.At(14, 0, 0).Mirrored() + drum.At(0, 11, 6.5f)
            + Shape.Shadow(44, 26).At(0, 0, 6);
    }

    public static Shape Mill() =>
        Shape.Cone(4.2f, 3, 11, White, 10).Grounded(4, 0.25f) + Shape.Cone(3.6f, 0, 3.8f, Terracotta).At(0, 11, 0)
        + Facade.Arch(1.7f, 2.8f, Blue).At(0, 0, -4.2f) + Facade.Arch(1, 1.5f, Pane).At(0, 5.5f, -3.6f)
        + Shape.Shadow(13, 13).At(1.5f, 0, 1.5f);

    /// <summary>The mill's, round their hub.</summary>
    public static Shape Sails() => Shape.Box(0.8f, 0.8f, 2, Iron).At(0, -0.4f, 0.6f) + Shape.Each(4, i =>
        (Shape.Box(0.3f, 8.6f, 0.3f, Timber) + Shape.Panel(2, 6.4f, i % 2 == 0 ? Stone : Red).At(1.1f, 2, 0)).Turned(0, 0, 90 * i + 25));

    public static Shape Balloon()
    {
        // Each pair is a radius and a height. The rings need equal numbers of points to be skinned
        // together.
        var rings = Outline.Of((0.9, 2.4), (3.4, 5.6), (4.6, 8.4), (4.2, 11), (2.4, 12.9), (0, 13.5))
            .Select(ring => Array.ConvertAll(Outline.Circle(ring.X, 12), point => new Vector3(point.X, ring.Y, point.Y)));
        // Gores alternate red and yellow. Their number, 12, must stay even, or two of one colour
        // would meet where the skin closes.
        return Shape.Skin([.. rings], (_, gore) => Bright(gore % 2) with { Glow = 0.3f }, closed: true).Smooth(50)
            + Shape.Box(1.3f, 1, 1.3f, Timber) + Shape.Box(0.1f, 1.6f, 0.1f, Iron).At(0.55f, 1, 0.55f).Around(4);
    }

    /// <summary>
    /// The finial starts at 0.95 of the radius, a little inside the crown, so that it leaves no
    /// gap.
    /// </summary>
    static Shape Dome(float radius, Surface surface) =>
        Shape.Lathe(Outline.Arc(radius, 0, 90, 4), surface, 12)
        + Shape.Cone(radius * 0.12f, 0, radius * 0.6f, Bright(1), 5).At(0, radius * 0.95f, 0);

    static Shape House(float width, float depth, int storeys, Surface shutter)
    {
        var house = new Building(width, depth, storeys, White with { Glow = 0.25f })
        {
            // The shutters are one patch behind the window: 2.1 against 1.05 leaves 0.525 showing
            // on each side.
            Window = (_, _) => (Facade.Patch(2.1f, 1.7f, shutter) + Facade.Window(1.05f, 1.7f, Pane)).At(0, 0.8f, 0),
        };
        static Shape Door(int bay) => Facade.Arch(1.7f, 3, Pane);
        // Roof height follows depth, so the villa's tower (1.56) and main house (2.86) keep a like
        // pitch.
        return house.Walls() + house.Bays(Door) + house.FlankBays(Door) + house.Course(house.GroundFloorHeight - 0.1f, 0.25f, 0.15f, Stone)
            + house.OnTop(Roofs.Hipped(width, depth, depth * 0.26f, Terracotta, 0.9f));
    }
}
