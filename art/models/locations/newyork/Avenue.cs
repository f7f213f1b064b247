/*
 * Composes four city blocks from the ground that Pavements lays, the rows, spire and distant
 * towers of CityBuildings, and landmarks built here. The rows are cut into stretches by z, and the
 * gaps between them hold the junction, the viaduct or the square, so a landmark and the rows round
 * it have to move together. Posters are handed to Block.Of as separate nodes, apart from the
 * summed shape.
 */
using static Vantor.Art.CityBuildings;
using static Vantor.Art.Metropolis;

namespace Vantor.Art;

/// <summary>An avenue between brick and glass.</summary>
static class Avenue
{
    const float PavedReach = 60;

    /// <summary>
    /// Both rows stop at 58 and start again at 72, which leaves room for the side street, 8 wide
    /// and centred on 65.
    /// </summary>
    public static Node Tenements() => Block.Of(
        Pavements(1) + Left(WalkUp, 0, 0, 58) + Right(WalkUp, 3, 0, 58) + Junction().At(0, 0, 65) + Left(WalkUp, 5, 72, 100)
        + Right(WalkUp, 8, 72, 100) + Backdrop(1, 44, 2).Mirrored() + Cart(Scarlet).At(12.4f, 0, 46)
        + Shape.Each(2, i => Maple(i).Scaled(0.75f).At(12, 0, 24 + 54 * i) + Maple(i + 2).Scaled(0.75f).At(-12, 0, 27 + 58 * i)));

    public static Node ElevatedRailway()
    {
        var (frame, poster) = Street.Billboard(0, new(-19, 0, 42), Soot, legs: 3);
        return Block.Of(
            Pavements(2) + Left(WalkUp, 2, 0, 16) + Right(WalkUp, 10, 0, 43) + Viaduct().At(0, 0, 54) + frame
            + Left(Office, 1, 60, 100) + Right(WalkUp, 13, 60, 100) + Backdrop(2, 46, 2).Mirrored() + Cart(Navy).At(-12.6f, 0, 33),
            poster);
    }

    public static Node TheatreSquare()
    {
        var (leftFrame, leftPoster) = Street.Billboard(1, new(-19, 0, 58), CabYellow, width: 13, legs: 6);
        var (rightFrame, rightPoster) = Street.Billboard(2, new(19, 0, 37), Scarlet, width: 12, legs: 5.5f);
        // The left row's gap from 22 to 62 is closed by walk-ups set back to x 30, which makes the
        // square; the first crowd is scattered in front of them.
        return Block.Of(
            Pavements(3) + Left(Office, 4, 0, 22) + Left(Office, 7, 62, 100) + Right(Office, 2, 41, 100) + Right(WalkUp, 6, 0, 15)
            + Left(WalkUp, 4, 24, 60, x: 30) + Marquee("REVUE").At(-14, 0, 76) + Marquee("SWING").At(14, 0, 66) + leftFrame + rightFrame
            + Shape.Scatter(12, new(-26, 26), new(-13, 56), 4, Street.Person) + Shape.Scatter(8, new(13, 18), new(26, 36), 5, Street.Person)
            + Flagpole(9).At(-26, 0, 28).Repeated(3, 0, 0, 8) + Cart(IronGreen).At(14, 0, 25) + Backdrop(3, 50, 2).Mirrored(),
            leftPoster, rightPoster);
    }

    public static Node SpirePark()
    {
        // Fills x 14 to 58 and z 2 to 64 in place of a right-hand row. The path lies 0.015 higher
        // so that it shows over the grass.
        var lawn = Shape.Floor(44, 62, "#86C24E").At(36, 0.02f, 33) + Shape.Floor(3, 62, Limestone).At(22, 0.035f, 33)
            + Plants.Hedge(1, 0.9f, 60, "#3F9A48").At(14, 0, 33);
        // The maples' column is i * 2 % 5, which goes 0, 2, 4, 1, 3, so successive trees stand
        // apart and not in a line.
        return Block.Of(
            Pavements(4) + Left(WalkUp, 7, 0, 58) + Left(Office, 3, 58, 100) + lawn + Spire().At(27, 0, 84) + Backdrop(4, 66)
            + Shape.Each(10, i => Maple(i).Scaled(0.8f + i % 3 * 0.12f).At(17 + i * 2 % 5 * 5.5f, 0, 5 + 5.6f * i))
            + Street.Bench("#B97F4C", Soot).At(12.8f, 0, 20).Repeated(3, 0, 0, 13) + Flagpole(10).At(13.6f, 0, 70).Repeated(4, 0, 0, 7));
    }

    /// <summary>The road, the ground and what stands along the kerb.</summary>
    public static Shape Pavements(int seed)
    {
        var hydrant = Shape.Lathe([new(0.28f, 0), new(0.24f, 0.75f), new(0, 1)], Scarlet, 5)
            + Shape.Box(0.8f, 0.18f, 0.18f, Scarlet).At(0, 0.5f, 0);
        var banner = Shape.Panel(1, 2.4f, Scarlet with { Glow = 0.5f })
            + Shape.Plate(Outline.Star(0.42f, 0.26f, 8), Chalk).At(0, 1.4f, -0.05f);
        var lamp = Street.Lamp(IronGreen.Darker(0.3f), Lamp, 8.4f) + banner.At(-0.65f, 5, 0);
        // The road and the strollers are added once; the ground strips, lamps and hydrants are
        // built on the right and mirrored. The seed affects only the strollers.
        return Roadway("#8C93A3") + Street.Strollers(11.5f, 14, seed)
            + (Road.Strip(Road.Verge, PavedReach, Flagstones) + Road.Strip(PavedReach, Land.Reach, "#B5A99E")
                + lamp.At(10.9f, 0, 0).Along(4) + hydrant.At(10.7f, 0, 7).Along(2)).Mirrored();
    }

    /// <summary>A side street, its zebra crossing and its lights.</summary>
    static Shape Junction()
    {
        // Only the lowest of the three discs glows; each sits 0.05 in front of the housing.
        var signal = Shape.Box(0.9f, 2.3f, 0.7f, CabYellow with { Glow = 0.5f }) + Shape.Each(3, i => Shape.Plate(
            Outline.Circle(0.3f, 8), i == 0 ? Surface.Glowing("#3DFF7A") : Soot).At(0, 0.45f + 0.7f * i, -0.4f));
        var mast = Shape.Box(0.36f, 12, 0.36f, Soot).At(11, 0, 0) + Shape.Beam(new(11, 11, 0), new(2.4f, 11.7f, 0), 0.22f, Soot)
            + signal.At(3.2f, 10.1f, -0.3f).Repeated(2, 3.3f, 0, 0);
        // A floor is placed by its centre, so adding 30, half of its 60, makes the side street
        // start at the verge. It is raised 0.02 to show over the pavement.
        return Shape.Floor(0.8f, 3.6f, "#C4C4C4").At(-7.3f, 0.012f, -7).Repeated(10, Road.LaneWidth / 2, 0, 0)
            + (mast.At(0, 0, 5) + Shape.Floor(60, 8, "#686872").At(Road.Verge + 30, 0.02f, 0)).Mirrored();
    }

    /// <summary>Green girders across the avenue, with a train on them.</summary>
    static Shape Viaduct()
    {
        const float Deck = 10.1f, Span = 100;
        // The brace is mirrored while the column is still at the origin, so each column gets one
        // on either side.
        var column = Shape.Box(1, Deck, 1, IronGreen).Grounded(4) + Shape.Box(1.5f, 1.4f, 1.5f, CabYellow)
            + Steelwork.Strut(new(0, 7.4f, 0), new(2.4f, Deck, 0), 0.35f, IronGreen).Mirrored();
        // Deck is the girder's underside; the girder is 1.5 thick, hence the cars at Deck + 1.5.
        return Shape.Box(Span, 1.5f, 6, IronGreen.Darker(0.25f)).At(0, Deck, 0)
            + Steelwork.Lattice(44, 1.2f, 26, 0.22f, IronGreen.Lighter(0.2f)).At(0, Deck, -3.1f)
            + column.At(11.8f, 0, -2.4f).Repeated(3, 14, 0, 0).Repeated(2, 0, 0, 4.8f).Mirrored()
            + SubwayCar().At(-17, Deck + 1.5f, -1.2f).Repeated(3, 13.5f, 0, 0)
            + Shape.Floor(Span, 6, Surface.Shadow(0.26f)).At(0, 0.06f, 5);
    }

    /// <summary>A theatre's canopy, ringed with bulbs, under its name.</summary>
    static Shape Marquee(string show) =>
        Shape.Box(6, 1, 9, Scarlet with { Glow = 0.6f }).At(0, 3.8f, 4.5f) + Signs.Board(show, 1, "#7A1F5C", Lamp).At(0, 4.9f, 0)
        + Facade.Patch(0.3f, 0.3f, Lamp).At(-2.7f, 4.15f, 0).Repeated(10, 0.6f, 0, 0)
        + Facade.Patch(0.3f, 0.3f, Lamp).At(-4, 4.15f, 0).Repeated(11, 0.8f, 0, 0).OnRight(-3, 4.5f).Mirrored()
        + Shape.Plate(Outline.Star(1.7f, 0.75f), CabYellow with { Glow = 1 }).At(0, 8.2f, 0);

    /// <summary>A hot-dog seller's.</summary>
    static Shape Cart(Surface stripe) =>
        Shape.Box(1.2f, 1, 2.2f, Surface.Metal()).At(0, 0.3f, 0) + Shape.Box(1.3f, 0.5f, 1.4f, stripe) + Street.Parasol(stripe)
        + Shape.Shadow(3.5f, 3.5f);
}
