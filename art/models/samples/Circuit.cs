/*
 * Builds a straight, a bend, the start with its gantry and stands, and the meadow. Straight and
 * bend share Way, which runs along z with x across the road. The bend is assembled straight, then
 * warped through Bent, so that road, kerbs and walls curve together. Its trees are added
 * afterwards with just their positions bent, so that they keep their form.
 */
namespace Vantor.Art;

/// <summary>The race sample's circuit: a straight and a right-hand bend that join end to end, the start, and the meadow round them.</summary>
sealed class Circuit : IModelCatalogue
{
    const float Length = 100, HalfWidth = 7, WallLine = 13, BendRadius = 60;
    const float BendLength = BendRadius * MathF.PI / 2;
    const int Slices = 32;
    const string White = "#F4F4EE", Red = "#E8503F", Blue = "#2E7BD8", Ink = "#14203C", Steel = "#C9D1DB";

    static readonly string[] Leaves = ["#4FA845", "#6DBE4B", "#3B8F4C"];

    /// <summary>
    /// The meadow is 12 by 12 tiles of 100, with centres from -550 to 550, and lies 0.06 low so
    /// that the road covers it.
    /// </summary>
    public IEnumerable<ModelRecipe> Models =>
    [
        new("samples/circuit_straight", () => Straight()),
        new("samples/circuit_bend", () => Bend()),
        new("samples/circuit_start", () => Gantry() + Grandstand().At(0, 0, -14) + Grandstand().Flipped().At(0, 0, 16)),
        new("samples/circuit_meadow", () => Shape.Floor(100, 100, Land.Soil("#7CC255")).At(-550, -0.06f, -550).Repeated(12, 100, 0, 0).Repeated(12, 0, 0, 100)),
    ];

    static Shape Straight() =>
        Way(Blue) + Shape.Floor(0.2f, 4.5f, White).At(0, 0.02f, 0).Along(8)
        + Street.Lamp(Steel, Surface.Glowing("#FFF6D8")).At(WallLine + 1.2f, 0, 0).Along(3).Mirrored()
        + Trees(seed: 1, (x, z) => new(x, 0, z));

    static Shape Bend()
    {
        Vector2[] kerb = [new(HalfWidth, 0.01f), new(HalfWidth + 1.3f, 0.03f)];
        var kerbs = Road.Sweep(kerb, Slices, (stone, _) => stone % 2 == 0 ? Red : White).Mirrored();
        // Gravel lies on the outside of the bend alone, filling the gap between wall and kerb from
        // -13 to -8.3.
        var gravel = Road.Sweep([new(-WallLine, 0), new(-HalfWidth - 1.3f, 0)], Slices, (_, _) => Land.Soil("#E8CF98", 8));
        return (Way(Red) + kerbs + gravel + Chevron().Turned(0, -50, 0).At(-WallLine - 1.4f, 0, 0).Along(8)).Warped(Bent)
            + Trees(seed: 2, (x, z) => Bent(new(x, 0, z)));
    }

    /// <summary>
    /// Length maps to a quarter turn about x 60, z 0: the point (0, 0, 100) has sine 1 and cosine
    /// 0, and lands at (60, 0, 60). X must stay below BendRadius, or points cross the centre; the
    /// trees reach 46.
    /// </summary>
    static Vector3 Bent(Vector3 point)
    {
        (float sine, float cosine) = MathF.SinCos(point.Z / Length * BendLength / BendRadius);
        float fromCentre = BendRadius - point.X;
        return new(BendRadius - fromCentre * cosine, point.Y, fromCentre * sine);
    }

    /// <summary>Asphalt, edge lines and walls, finely sliced so that they can be bent.</summary>
    static Shape Way(string wallStripe)
    {
        Surface asphalt = Surface.Tiled("ground/soil", 9, "#666C7A");
        Vector2[] wall = [new(WallLine, -0.1f), new(WallLine + 0.15f, 1), new(WallLine + 0.65f, 1), new(WallLine + 0.8f, -0.1f)];
        return Road.Sweep([new(-HalfWidth, 0), new(HalfWidth, 0)], Slices, (_, _) => asphalt)
            + Road.Sweep([new(HalfWidth - 0.5f, 0.02f), new(HalfWidth - 0.25f, 0.02f)], Slices, (_, _) => White).Mirrored()
            + Road.Sweep(wall, Slices, (slice, _) => slice / 2 % 2 == 0 ? wallStripe : White).Mirrored();
    }

    static Shape Trees(int seed, Func<float, float, Vector3> place)
    {
        // One seeded sequence serves the whole row, so an added or dropped draw changes the trees
        // after it.
        var dice = new Dice(seed);
        return Shape.Each(36, i =>
        {
            var tree = i % 3 == 0 ? Plants.Conifer(dice.Between(8, 13), Leaves[2]) : Plants.Tree(dice.Pick(Leaves), i).Scaled(dice.Between(1, 1.5f));
            // Even trees go right and odd ones left, each at a random place in its own slot of 100
            // / 36, about 2.8, along the road.
            return tree.At(place((i % 2 == 0 ? 1 : -1) * dice.Between(29, 46), (i + dice.Between(0, 1)) * Length / 36));
        });
    }

    static Shape Chevron() =>
        Shape.Box(0.15f, 1.6f, 0.15f, Steel) + Shape.Box(2, 1.6f, 0.12f, Ink).At(0, 1.6f, 0)
        + Shape.Plate(Outline.Of((-0.6, -0.6), (0, -0.6), (0.6, 0), (0, 0.6), (-0.6, 0.6), (0, 0)), Surface.Glowing("#FFC529")).At(0, 2.4f, -0.1f);

    static Shape Gantry()
    {
        const int squares = 14;
        // The row is added to the index, because rows of 14 would otherwise line up like colours:
        // square 0 is white and square 14, behind it, is ink.
        var line = Shape.Each(2 * squares, i =>
            Shape.Floor(1, 1, (i + i / squares) % 2 == 0 ? White : Ink).At(i % squares - 6.5f, 0.03f, i / squares - 0.5f));
        var legs = Shape.Box(1, 9.5f, 1, Steel).Grounded().At(WallLine + 1.4f, 0, 0).Mirrored();
        return line + legs + Shape.Box(2 * WallLine + 3.8f, 2.6f, 1.2f, Ink).At(0, 7, 0)
            + Shape.Lettering("VANTOR", 1.5f, Surface.Glowing(White)).At(0, 7.55f, -0.65f);
    }

    static Shape Grandstand()
    {
        const int rows = 5, seats = 14;
        const float length = 24, front = WallLine + 3.5f;
        // Seeded afresh at each call, so both stands hold the same crowd.
        var dice = new Dice(5);
        var tiers = Shape.Each(rows, row =>
            Shape.Box(1.4f, 1.2f + 0.8f * row, length, row % 2 == 0 ? Steel : "#AEB8C6").At(front + 1.4f * row, 0, 0)
            + Shape.Each(seats, seat => Street.Person(dice).Turned(0, 90, 0)
                .At(front + 1.4f * row, 1.2f + 0.8f * row, (seat + dice.Between(0.1f, 0.9f)) * length / seats - length / 2)));
        // Built round the origin, so that the later tilt of -8 degrees turns the roof about its
        // own middle and raises the edge towards the road.
        var roof = Shape.Each(8, i => Shape.Box(8.5f, 0.25f, length / 8, i % 2 == 0 ? Red : White).At(0, 0, (i - 3.5f) * length / 8));
        var posts = Shape.Box(0.3f, 7.9f, 0.3f, Steel).At(front + 6.3f, 0, 0.2f - length / 2).Repeated(4, 0, 0, (length - 0.4f) / 3);
        return tiers + posts + roof.Turned(0, 0, -8).At(front + 3, 8.2f, 0);
    }
}
