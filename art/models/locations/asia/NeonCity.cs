/*
 * Builds four downtown blocks, and the road, lamps and paving that LightTunnel also uses. Each
 * block joins an Avenue to some Rows of towers, leaves gaps in the rows for its own centrepiece,
 * and passes the lot to Block.Of. Posters, screen pictures and the globe go in as separate nodes
 * beside that fixed scenery. Each Row makes its own dice from its seed, and the blocks give every
 * row a different seed so that no two repeat.
 */
using static Vantor.Art.Dusk;
using static Vantor.Art.Towers;

namespace Vantor.Art;

/// <summary>Downtown: a canyon of towers, signs and screens.</summary>
static class NeonCity
{
    const float Frontage = 15;

    public static Node SignCanyon() => Block.Of(
        Avenue(1) + Row(1, 0, 100) + Row(2, 0, 100).Flipped() + Road.Along(2, NeonArch));

    /// <summary>
    /// The rows leave z 50 to 73 open on the right and 24 to 73 on the left. The line crosses at
    /// 62, and the billboard and trees fill the rest of the left gap.
    /// </summary>
    public static Node Monorail()
    {
        const float Track = 10.8f, Z = 62;
        var (frame, poster) = Street.Billboard(1, new(-19, 0, 46), Magenta, legs: 4);
        // The line is built round z 0 and moved to Z as a whole. Cars 12 long at steps of 12.4
        // leave 0.4 between them, and the first pillars, at x 12.2 either side, clear the
        // carriageway.
        var line = Shape.Box(180, 1.1f, 2, Concrete).At(0, Track, 0) + Shape.Box(180, 0.18f, 2.1f, Cyan).At(0, Track + 0.2f, 0)
            + Shape.Taper(1.2f, 1.4f, 2, 1.8f, Track, Concrete).Grounded(5).At(12.2f, 0, 0).Repeated(3, 25, 0, 0).Mirrored()
            + TrainCar().At(-17, Track + 1.1f, 0).Repeated(3, 12.4f, 0, 0);
        var screens = new Hoardings(new Hoarding(new(21, 5.5f, 73.4f), 9, 0), new(new(-21, 5.5f, 73.4f), 9, 2));
        return Block.Of(
            Avenue(2) + Row(3, 0, 50) + Row(4, 0, 24).Flipped() + Row(5, 73, 100) + Row(6, 73, 100).Flipped() + line.At(0, 0, Z) + frame
            + screens.Cases
            + Skyline(2, 40).Flipped() + Shape.Each(2, i => Blossom(i).At(-26 - 6 * i, 0, 31 + 9 * i)),
            poster, screens.Pictures);
    }

    public static Node Crossing()
    {
        const float Z = 50;
        // Eleven stripes run from x -7.5 to 7.5. Their height of 0.025 keeps them from flickering
        // against the road surface.
        var zebra = Shape.Floor(0.8f, 4, Floodlit("#C9C4E6")).At(-7.5f, 0.025f, 0).Repeated(11, 1.5f, 0, 0);
        var sideStreet = Shape.Floor(60, 14, "#565274").At(Road.Verge + 30, 0.02f, Z).Mirrored();
        // The four screens start on adverts 1, 3, 0 and 2, so no two show the same one. The small
        // pair hangs just ahead of the skywalk, whose front is at z 70.
        var screens = new Hoardings(
            new Hoarding(new(21.5f, 5.5f, 63.4f), 11, 1), new(new(-21.5f, 5.5f, 63.4f), 11, 3), new(new(-5, 10.9f, 69.4f), 3.6f, 0),
            new(new(5, 10.9f, 69.4f), 3.6f, 2));
        var skywalk = Shape.Box(2 * Frontage + 2, 4.4f, 4, Ink).At(0, 10.5f, 72)
            + Shape.Box(2 * Frontage + 2, 0.22f, 4.2f, Amber).At(0, 10.3f, 72).Repeated(2, 0, 4.6f, 0)
            + Facade.Patch(1.8f, 2.2f, Paper).At(8.6f, 11.6f, 70).Repeated(3, 2.3f, 0, 0).Mirrored()
            + Emblem(1).Scaled(0.85f).At(0, 12.6f, 69.8f);
        // The crossings lie at z 41 and 59, either side of a side street that runs from 43 to 57.
        // The rows stop at 38 and resume at 63 to leave room for them.
        return Block.Of(
            Avenue(3) + Row(7, 0, 38) + Row(8, 0, 38).Flipped() + Row(9, 63, 100) + Row(10, 63, 100).Flipped()
            + Skyline(3, 40, 60).Mirrored()
            + zebra.At(0, 0, Z - 9).Repeated(2, 0, 0, 18) + sideStreet + skywalk + screens.Cases
            + Shape.Scatter(8, new(11, 58), new(20, 62), 3, Street.Person).Mirrored(),
            screens.Pictures);
    }

    public static Node GlobePlaza()
    {
        var globe = new Vector3(21, 11, 68);
        var (frame, poster) = Street.Billboard(0, new(19, 0, 16), Cyan, width: 9, legs: 3);
        Surface[] courses = [Concrete, Cyan, Cyan.Darker(0.55f), Concrete];
        // Five points make four courses, so the outline and the colours have to change together or
        // the index runs out of range. The stand ends at 5.5, just under the globe, whose lowest
        // point is 11 - 5.4 = 5.6.
        var stand = Shape.Lathe(Outline.Of((7, 0), (7, 0.7), (6.4, 0.7), (2, 0.8), (0.9, 5.5)), course => courses[course], 12);
        // Row 12 stands back at x 36 to open the plaza, and row 13 closes it at the usual
        // frontage. The globe is modelled round its node's origin, so it turns about its own axis.
        return Block.Of(
            Avenue(4) + Row(11, 0, 100).Flipped() + Row(12, 0, 82, x: 36) + Row(13, 84, 100) + stand.At(globe with { Y = 0 }) + frame
            + Shape.Each(4, i => Shape.Torus(3 + 1.6f * i, 0.25f, Neon(i), 16, 3).Scaled(1, 0.3f, 1)).At(22, 0.05f, 38)
            + Shape.Each(3, i => Blossom(i).At(30, 0, 8 + 22 * i)) + Shape.Scatter(10, new(13, 30), new(24, 58), 6, Street.Person),
            poster, new Node("spinY", Globe()) { Position = globe });
    }

    /// <summary>The road and pavements, which the ways into the tunnel and onto the bridge carry on.</summary>
    public static Shape Roadway() => Road.Carriageway("#E6F0FF", "#6FE9FF") + Road.Kerbs(Floodlit("#C9C4E6", 0.3f), Floodlit("#4A4590"));

    public static Shape Lamps() =>
        (Street.Lamp(Concrete, Pearl, 8).At(10.9f, 0, 0) + Spill(8, 11, Cyan.Lighter(0.5f), 0.16f).At(8.6f, 0, 0)).Along(4).Mirrored();

    public static Surface Paving => Land.Paving("#66649A", 4);

    static Shape Avenue(int seed) =>
        Roadway() + Ground(Paving, 45) + Lamps() + Street.Bollard(Ink, Magenta).At(10, 0, 0).Along(12).Mirrored()
        + Street.Strollers(11.5f, 13.5f, seed);

    static Shape Row(int seed, float from, float to, float x = Frontage)
    {
        const float Depth = 15;
        var dice = new Dice(seed);
        return Block.Plots(from, to, 20, dice, (plot, z) =>
        {
            // Plots are filled 2 short, which leaves gaps between towers. A plot of 20 gives a
            // width of 18, and its sign hangs 8 before the middle, near the end that drivers reach
            // first.
            float width = plot - 2, line = x + dice.Between(0, 1.5f);
            var colour = Neon(dice.Count(0, 4));
            // The second shopfront is turned to cover the flank that shows in the gap between
            // towers.
            var shops = Shopfront(width, dice) + Shopfront(Depth, dice).Turned(0, -90, 0).At(width / 2, 0, Depth / 2);
            var sign = dice.Chance(0.4f)
                ? Sign(2, dice.Count(3, 4), Pearl, colour.Darker(0.15f), Ink, dice)
                : Sign(2, dice.Count(3, 5), colour, Ink, colour.Lighter(0.3f), dice);
            var tower = Tower(width, Depth, dice.Pick(4, 7, 9, 12), dice);
            // The bracket runs from the emblem's centre 1.8 towards the wall. Since the emblem
            // hangs 1.6 out, the bracket ends 0.2 inside the wall and leaves no gap.
            var emblem = Emblem(dice.Count(0, 19)).Scaled(0.8f) + Shape.Box(1.8f, 0.25f, 0.2f, Concrete).At(0.9f, 0, 0.15f);
            // All the draws for a plot come from one set of dice in the order written, so adding
            // or moving one changes the rest of the row.
            return (tower + shops).OnRight(line, z) + Spill(16, width, colour, 0.36f).At(line - 3, 0, z)
                + sign.At(line - 1.1f, 5.3f, z - width / 2 + 1) + emblem.At(line - 1.6f, dice.Between(7, 11), z + 2);
        });
    }

    static Shape NeonArch(int index)
    {
        // Half an arch, from the right foot to the middle of the road. The last point has to stay
        // at x 0 for the mirrored half to meet it.
        Vector3[] half = [new(11.4f, 0, 0), new(11.4f, 9.4f, 0), new(9, 11.6f, 0), new(0, 11.6f, 0)];
        return (Shape.Tube(half, 0.5f, Ink, 4) + Shape.Tube(half, 0.22f, Neon(index), 4).At(0, 0, -0.3f)).Mirrored()
            + Emblem(index + 1).Scaled(0.7f).At(0, 11.8f, -0.5f);
    }

    /// <summary>
    /// Windows and stripe go on the -z side only, flush with the body at half its depth of 2.8.
    /// </summary>
    static Shape TrainCar() =>
        Shape.BevelledBox(12, 3, 2.8f, 0.6f, Floodlit("#F2F0FF", 0.6f))
        + Facade.Patch(1.6f, 1.1f, Cyan.Darker(0.2f)).At(-4.2f, 1.2f, -1.4f).Repeated(5, 2.1f, 0, 0)
        + Facade.Patch(10.8f, 0.3f, Magenta).At(0, 0.65f, -1.4f);

    static Shape Globe()
    {
        // Z is folded into the second coordinate, so the front and back of the globe get different
        // coasts. Each face is coloured whole by its centre.
        static bool IsLand(Vector3 point) => Noise.Smooth(point.X / 12, point.Y / 12 + point.Z / 20, 4) > 0.5f;
        var planet = Shape.Sphere(5.4f, Ink, 14).Painted(face => Surface.Glowing(IsLand(face.Center) ? "#35C8FF" : "#3B3FC4"));
        return planet.Mottled(0.12f)
            + Shape.Torus(7.4f, 0.4f, Magenta, 24, 3).Turned(22, 0, 0) + Shape.Torus(8.4f, 0.3f, Amber, 24, 3).Turned(0, 0, -28);
    }

    /// <summary>A screen that faces the oncoming traffic: the middle of its foot, its size, and the advert that it starts on.</summary>
    sealed record Hoarding(Vector3 Foot, float Size, int Advert);

    /// <summary>A block's screens: their cases go with the scenery, their pictures into one node.</summary>
    sealed class Hoardings(params Hoarding[] all)
    {
        public Shape Cases => Shape.Group(all.Select(one => ScreenCase(one.Size, Neon(one.Advert)).At(one.Foot)));

        /// <summary>
        /// Cases and pictures are built from the same list, so each picture sits in its own case.
        /// All share one node, and the starting advert is held in the texture coordinates: advert 2
        /// of 4 covers 0.5 to 0.75.
        /// </summary>
        public Node Pictures => new("screen", Shape.Group(all.Select(one => Screen(one.Size, one.Advert).At(one.Foot))));
    }
}
