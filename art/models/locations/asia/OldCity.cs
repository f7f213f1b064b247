/*
 * Builds four old-town blocks: a lantern street, a run of gates, a water garden and a pagoda
 * court. Each lays a Lane, lines parts of it with Shops and sets buildings from Temples in the
 * openings that are left. The helpers below model pieces round their own origin or along the road,
 * and the blocks move them into place. The billboard's poster and the pond's water are passed to
 * Block.Of as nodes of their own, apart from the fixed scenery.
 */
using static Vantor.Art.Dusk;
using static Vantor.Art.Temples;

namespace Vantor.Art;

/// <summary>Shophouses, temple courts and gardens, under blossom and strings of lanterns.</summary>
static class OldCity
{
    const float Frontage = 15.5f;

    /// <summary>
    /// The trees on the left stand 22 further on than those on the right, so they alternate along
    /// the street.
    /// </summary>
    public static Node LanternStreet() => Block.Of(
        Lane(1) + Shops(1, 0, 100) + Shops(2, 0, 100).Flipped() + Road.Along(4, LanternLine)
        + Road.Along(2, i => Blossom(i).At(13, 0, 0) + Blossom(i + 4).At(-13, 0, 22)));

    public static Node RedGates()
    {
        var (frame, poster) = Street.Billboard(2, new(19, 0, 14), Vermilion, width: 9, legs: 3.4f);
        // Five gates stand at z 25 to 75, 12.5 apart. The shops start only at 50, which leaves
        // room before them for the billboard and the three trees at 24, 34 and 44.
        return Block.Of(
            Lane(2) + Lawns(13.6f) + ShrineGate().At(0, 0, 25).Repeated(5, 0, 0, 12.5f) + GardenWall().At(-18, 0, 0) + frame
            + Shops(3, 50, 100, x: 17)
            + Road.Along(5, i => Blossom(i).At(-15, 0, 0) + Plants.Conifer(11, Pine).At(-23, 0, 6)) + Pagoda(2, 10).At(-32, 0, 70)
            + Shape.Each(3, i => Blossom(i + 1).At(16 + i % 2 * 7, 0, 24 + 10 * i)),
            poster);
    }

    public static Node WaterGarden()
    {
        // The pond covers x -36 to -14 and z 12 to 78. The lanterns, stones, bridge and gate below
        // are placed by those edges, so they have to move with it.
        var pond = new Node("water",
            Shape.Floor(22, 66, Surface.Tiled("ground/water", 25, "#7A6FE0") with { Glow = 1 }).At(-25, 0.08f, 45));
        var dice = new Dice(3);
        // The floats are scattered well inside the water's edges, and the stones in a narrow band
        // along the edge nearest the road.
        var floats = Shape.Scatter(14, new(-30, 14), new(-15.5f, 76), 2, _ => Shape.Taper(0.5f, 0.5f, 0.7f, 0.7f, 0.6f, Paper));
        var rim = Shape.Scatter(14, new(-14.4f, 12), new(-13.8f, 78), 5, stone => Land.Rock(1.3f, Concrete, stone.Count(0, 99)));
        return Block.Of(
            Lane(3) + Lawns(13.6f).Cut(Vector3.Zero, -Vector3.UnitX) + Shops(4, 0, 100) + Shops(5, 80, 100).Flipped()
            + GreatGate(dice).At(0, 0, 78) + LanternLine(0).At(0, 0, 12.5f)
            + floats + rim + Pavilion().At(-24, 0, 66) + MoonBridge().At(-24, 0, 40)
            + Shape.Each(6, i => Blossom(i).At(-38, 0, 12 + 13 * i)) + Blossom(1).At(-16, 0, 7),
            pond);
    }

    /// <summary>
    /// The shops are set back to x 33 and end at 66, clear of the pagoda, whose base reaches from z
    /// 72.5 to 87.5. The stalls are not turned to the road, so they face the oncoming traffic.
    /// </summary>
    public static Node PagodaCourt() => Block.Of(
        Lane(4) + Shops(6, 0, 100).Flipped() + Pagoda(5, 10).At(22, 0, 80) + Shops(7, 4, 66, x: 33) + LanternLine(1).At(0, 0, 37.5f)
        + Shape.Each(4, i => FoodStall(i).At(15.5f, 0, 12 + 13 * i) + Blossom(i).At(24, 0, 10 + 15 * i))
        + Shape.Scatter(6, new(12, 8), new(13.4f, 66), 4, Street.Person));

    /// <summary>
    /// The seed places the people, who walk on the left only, and picks the roofs. The far side's
    /// roofs use the seed plus 10 so that the two sides differ.
    /// </summary>
    static Shape Lane(int seed) =>
        Road.Carriageway("#FFE9D6", "#FFC46B") + Road.Kerbs(Floodlit("#F0E0E0", 0.3f), Vermilion.Darker(0.15f))
        + Ground(Land.Paving("#8A7E94", 4), 45)
        + (StoneLantern() + Spill(6, 7, Amber, 0.4f)).At(10.9f, 0, -6).Along(4).Mirrored()
        + Shape.Scatter(4, new(-13.5f, 0), new(-12, 100), seed, Street.Person) + Rooftops(seed) + Rooftops(seed + 10).Flipped();

    static Shape Shops(int seed, float from, float to, float x = Frontage)
    {
        var dice = new Dice(seed);
        // Counts plots across calls of the lambda, and makes every third house single-storeyed.
        // Starting at the seed shifts the pattern: seed 1 gives 2, 2, 1 storeys and seed 3 gives
        // 1, 2, 2.
        int plot = seed;
        return Block.Plots(from, to, 16, dice, (width, z) =>
        {
            // The sign takes its draws before the house does, so changing it also alters the house
            // and the rest of the row.
            var sign = Sign(1.1f, 3, Gold, Floodlit(dice.Pick("#C92B2B", "#23307A"), 0.8f), Paper, dice).At(0, 1.2f, 0)
                + Shape.Box(0.16f, 1.2f, 0.16f, Ink);
            return Shophouse(width - 1, plot++ % 3 == 0 ? 1 : 2, dice).OnRight(x, z) + sign.At(x - 2.2f, 0, z - width / 2 + 1);
        });
    }

    /// <summary>The roofs of the quarter behind the street.</summary>
    static Shape Rooftops(int seed)
    {
        var dice = new Dice(seed);
        return Road.Along(2, _ =>
        {
            var hall = new Building(16, 11, dice.Count(2, 4), "#7A5478")
            {
                BayWidth = 4,
                Window = (_, _) => Facade.Patch(1.6f, 1.4f, Paper).At(0, 1, 0),
            };
            return (hall.Walls() + hall.OnTop(Roof(21, 16, 4.5f, dice.Pick(Slate, Jade), 3))).At(dice.Between(50, 62), 0, -5);
        });
    }

    static Shape LanternLine(int index)
    {
        const float Pole = 11.6f, Height = 12.6f;
        var line = Street.Sag(new(-Pole, Height, 0), new(Pole, Height, 0), 1.1f, 10);
        // Lanterns hang from the inner points only, as the end points are at the poles: a line of
        // 11 points carries 9. The index swaps which colour comes first.
        return Shape.Box(0.3f, Height + 0.3f, 0.3f, Vermilion).At(Pole, 0, 0).Mirrored() + Shape.Tube(line, 0.08f, Ink, 3)
            + Shape.Each(line.Length - 2, i => Lantern(0.56f, (i + index) % 2 == 0 ? Ember : Amber).At(line[i + 1]));
    }

    /// <summary>For the left of the road: plaster between red posts, with round windows and a tiled coping.</summary>
    static Shape GardenWall() =>
        Road.Bar(0, 0, 0.6f, 2.8f, Floodlit("#D9B59C", 0.3f)).Grounded()
        + Shape.Gable(1.6f, 0.7f, Road.Length, Slate).At(0, 2.8f, Road.Length / 2)
        + (Shape.Box(0.8f, 2.8f, 0.5f, Vermilion).At(0, 0, -4)
            + Shape.Plate(Outline.Circle(0.85f, 10), Paper).At(0, 1.5f, -0.36f).OnLeft(0)).Along(12);

    static Shape MoonBridge()
    {
        const float HalfWidth = 1.4f;
        // A negative sag bends the hanging curve upwards into an arch. Deck, rails and posts all
        // use this curve at different heights, so they keep together if its span or rise changes.
        static Vector3[] Hump(float y, float z = 0) => Street.Sag(new(-10, y, z), new(10, y, z), -2.6f, 8);
        var balustrade = Shape.Tube(Hump(0.1f), 0.5f, Vermilion, 4) + Shape.Tube(Hump(1.3f), 0.2f, Vermilion, 3)
            + Shape.Group(Hump(0).Select(Shape.Box(0.24f, 1.6f, 0.24f, Vermilion).At));
        return Shape.Skin([Hump(0.3f, -HalfWidth), Hump(0.3f, HalfWidth)], (_, _) => Concrete)
            + balustrade.At(0, 0, -HalfWidth) + balustrade.At(0, 0, HalfWidth);
    }

    /// <summary>
    /// The lit back, the awning and its posts all stand at z 0.9, the rear edge of a counter 1.8
    /// deep. The bowls and lanterns are towards the customer at -z.
    /// </summary>
    static Shape FoodStall(int index) =>
        Shape.Box(3.6f, 1, 1.8f, Floodlit("#B9784A")) + Shining(3.6f, 1.8f, Paper, Flame).At(0, 1, 0.9f)
        + Shape.Cone(0.2f, 0.4f, 0.35f, Pearl, 5).At(-1.1f, 1, -0.4f).Repeated(3, 1.1f, 0, 0)
        + Facade.Patch(2.8f, 0.5f, Vermilion).At(0, 0.25f, -0.9f) + Spill(7, 7, Paper, 0.3f)
        + Facade.Awning(4.2f, 2.2f, index % 2 == 0 ? Vermilion : Floodlit("#3550B5"), Floodlit("#F5EBDD")).At(0, 3.5f, 0.9f)
        + Shape.Box(0.14f, 3.5f, 0.14f, Ink).At(1.9f, 0, 0.9f).Mirrored() + Lantern(0.35f, Amber).At(1.8f, 2.3f, -1.3f).Mirrored();
}
