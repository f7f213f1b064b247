/*
 * Lays out the blocks of a small desert town. Each public block method starts from Ground, which
 * supplies road, pavement, sand, lamps and walkers, and adds buildings from Storefronts at
 * hand-picked places. Left and Right fill a stretch of z with shops, and the stretches are chosen
 * to stop short of the larger sites. The seed given to Ground also decides which side the distant
 * mesa stands on.
 */
using static Vantor.Art.Storefronts;
using static Vantor.Art.West;

namespace Vantor.Art;

/// <summary>Dry Gulch: one street, and all that a traveller might stop for.</summary>
static class SmallTown
{
    /// <summary>
    /// Frontage is how far shop fronts stand from the middle of the road; Pavement is where paving
    /// gives way to sand.
    /// </summary>
    const float Frontage = 17, Pavement = 14;

    static readonly Surface forecourt = Land.Paving("#E2D4C0", 5);

    /// <summary>
    /// The two rows start from different seeds, which also pick the first shop's trade and paint.
    /// Bunting and its posts share z = 12.5 and 87.5, so change them together.
    /// </summary>
    public static Node MainStreet() => Block.Of(
        Ground(1) + Left(0, 0, 100) + Right(4, 0, 100) + Banner().At(0, 0, 52) + Street.Bunting(11.2f).At(0, 0, 12.5f).Repeated(2, 0, 0, 75)
        + Shape.Box(0.3f, 12.3f, 0.3f, Wood).At(11.2f, 0, 12.5f).Repeated(2, 0, 0, 75).Mirrored());

    public static Node DinerCorner()
    {
        var arrow = Shape.Plate(Outline.Of((-3, -0.4), (1.6, -0.4), (1.6, -1), (3.4, 0), (1.6, 1), (1.6, 0.4), (-3, 0.4)),
            Mustard with { Glow = 1 });
        // Both forecourts begin at x = 14, the pavement's edge: 29 - 15 on the right and 24 - 10
        // on the left. The diner's covers z 20 to 76, so the shops resume at 82.
        return Block.Of(
            Ground(2) + Forecourt(30, 56).At(29, 0, 48) + Diner().Turned(0, 35, 0).At(25, 0, 46) + Right(9, 82, 100)
            + (PoleSign("DINER", 1.4f, Cherry, 7) + arrow.At(0, 5.8f, -0.1f)).At(16, 0, 62)
            + Parked(1).Turned(0, 40, 0).At(19, 0, 34) + Parked(3).Turned(0, 40, 0).At(25, 0, 30)
            + Forecourt(20, 44).At(-24, 0, 64) + Motel().OnLeft(24, 66)
            + PoleSign("MOTEL", 1.2f, Turquoise.Darker(0.15f), 6).At(-17.5f, 0, 42)
            + Left(2, 0, 30) + Shape.Each(3, i => Plants.Palm(8 + i % 2, "#4FB84A", i).OverShadow(4).At(-16.5f, 0, 54 + 17 * i))
            + Bungalow(5).OnRight(20, 8));
    }

    public static Node FillingStation()
    {
        var (frame, poster) = Street.Billboard(1, new(20, 0, 46), Whitewash, legs: 3.5f);
        // The drop is a 240-degree arc, open at the top, closed by the point at y = 1.6. It sits
        // 0.06 before the disc so that both show.
        var drop = Shape.Plate(Outline.Circle(2, 14), Whitewash with { Glow = 0.9f })
            + Shape.Plate([new(0, 1.6f), .. Outline.Arc(1, 150, 390, 8).At(0, -0.4f)], Surface.Glowing("#FF8A2A")).At(0, 0, -0.06f);
        return Block.Of(
            Ground(3) + Forecourt(28, 52).At(-28, 0, 54) + FuelCanopy().Turned(0, -25, 0).At(-25, 0, 46) + Garage().At(-26, 0, 64)
            + Parked(4).Turned(0, -25, 0).At(-24, 0, 43)
            + (PoleSign("GAS", 1.5f, Denim, 5) + drop.At(0, 9.6f, 0)).At(-15, 0, 60) + Left(6, 84, 100) + Bungalow(2).OnLeft(20, 12)
            + Right(11, 0, 30) + frame + Right(13, 54, 100),
            poster);
    }

    public static Node WaterTowerGreen()
    {
        // Each lawn spans x 14 to 44 and lies 0.02 up, clear of the sand beneath it.
        var lawn = Shape.Floor(30, 96, Land.Soil("#9CD05A")).At(Pavement + 15, 0.02f, 50)
            + Street.Railing(Pavement + 0.5f, Whitewash, Whitewash, count: 40);
        return Block.Of(
            Ground(4) + lawn.Mirrored() + WaterTower().At(22, 0, 70)
            + Shape.Each(4, i => Bungalow(i).OnLeft(20, 14 + 24 * i) + Tree(i).At(-19, 0, 26 + 23 * i))
            + Shape.Each(2, i => Bungalow(4 + i).OnRight(20, 14 + 24 * i) + Tree(i + 5).At(19, 0, 26 + 64 * i)));
    }

    /// <summary>
    /// Walkers, power line and mesa stay outside the mirrored group and so are not doubled. An odd
    /// seed puts the mesa on the left, an even one on the right.
    /// </summary>
    public static Shape Ground(int seed) =>
        Roadway() + PowerLine(13.2f) + Desert.Dunes(seed, 52) + Sandstone.Mesa(30, 22, seed).At(seed % 2 == 0 ? 90 : -90, 0, 50)
        + (Road.Strip(Road.Verge, Pavement, forecourt) + Road.Strip(Pavement, Land.Reach, Sand)
            + Street.Lantern(Iron, Surface.Glowing("#FFF3C8"), 4).At(10.8f, 0, 6).Along(4) + Saguaros(3, 42, 54, seed)).Mirrored()
        + Street.Strollers(11.4f, 12.8f, seed);

    static Shape Left(int seed, float from, float to) => Row(seed, from, to, (shop, z) => shop.OnLeft(Frontage, z));

    static Shape Right(int seed, float from, float to) => Row(seed, from, to, (shop, z) => shop.OnRight(Frontage, z));

    static Shape Forecourt(float width, float length) => Shape.Floor(width, length, forecourt).At(0, 0.02f, 0);

    static Shape Tree(int seed) => Plants.Tree("#6FC246", seed).OverShadow(6);

    static Shape Banner() =>
        Shape.Box(0.6f, 13, 0.6f, Wood).Grounded(3).At(11.2f, 0, 0).Mirrored() + Shape.Box(25, 0.5f, 0.5f, Wood).At(0, 12.1f, 0)
        + Signs.Board("DRY GULCH", 1.5f, Cherry.Darker(0.15f), Whitewash).At(0, 10.2f, -0.6f);

    static Shape WaterTower()
    {
        const float Legs = 10, Radius = 4.8f;
        // Part n is the band between points n and n + 1, so 4 is the upright wall and 6 the roof.
        // Inserting a point shifts these numbers.
        var tank = Shape.Lathe(
            Outline.Of((0, -1.6), (3.4, -1), (5.4, 0), (5.4, 0.3), (Radius, 0.3), (Radius, 5), (5.3, 5), (0, 8)),
            part => part switch { 4 => Turquoise with { Glow = 0.3f }, 6 => Cherry, _ => Whitewash }, 14);
        // Bends flat lettering round the tank by reading x as arc length: x = 4.8 becomes one
        // radian, landing at x = 4.17, z = -2.67. The extra 0.15 holds the letters off the wall.
        var name = Shape.Lettering("HOWDY", 1.6f, Surface.Glowing("#FFFFFF")).Warped(point =>
            new(MathF.Sin(point.X / Radius) * (Radius + 0.15f), point.Y + 1.9f, -MathF.Cos(point.X / Radius) * (Radius + 0.15f)));
        return Steelwork.Trestle(9, 6, Legs, 2, 0.45f, Whitewash) + Shape.Cylinder(0.5f, Legs, Iron, 6)
            + (tank + name.Turned(0, 20, 0)).At(0, Legs, 0)
            + Shape.Shadow(13, 13);
    }
}
