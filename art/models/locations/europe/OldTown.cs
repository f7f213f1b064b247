/*
 * Builds four town blocks, each from Pavements, rows of houses made by Left, Right and Across, and
 * its own centrepiece. The first numbers given to Left and Right are a seed and the stretch of z
 * to fill; gaps between stretches, or a row set further back by x, open the squares and the views
 * of the sea. Stalls, a fountain, a gate and a clock tower are built round the origin by the
 * private methods and then moved there. Sea and Quay share Shore, so that the water meets the
 * wall.
 */
using static Vantor.Art.Coast;
using static Vantor.Art.TownHouses;

namespace Vantor.Art;

/// <summary>The streets and squares of a harbour town.</summary>
static class OldTown
{
    const float Shore = 30;

    static readonly Surface ashlar = Land.Masonry("#F7E2B8");

    public static Node HighStreet() => Block.Of(
        Pavements(1) + Left(1, 0, 100) + Right(2, 0, 100) + Street.Bunting(Frontage).Along(4)
        + Cafe(Red).At(12.4f, 0, 30) + Cafe(Blue).At(-12.4f, 0, 55),
        Sea(Shore));

    /// <summary>
    /// The left row breaks off from z = 25 to 87, where the trees, the billboard and the boats
    /// beyond show. On the right the middle row stands back at x = 32 to make room for the stalls.
    /// </summary>
    public static Node Market()
    {
        var (frame, poster) = Street.Billboard(2, new(-17.5f, 0, 82), Iron, width: 9, legs: 4);
        // Pairs of stalls: i % 2 picks x = 15.5 or 22.5, and the whole division i / 2 picks z =
        // 24, 35, 46 or 57.
        var stalls = Shape.Each(8, i => Stall(Bright(i)).At(15.5f + i % 2 * 7, 0, 24 + i / 2 * 11));
        return Block.Of(
            Pavements(2) + Left(3, 0, 25) + Left(8, 87, 100) + frame + Right(4, 0, 13) + Right(5, 14, 74, x: 32) + Right(6, 75, 100)
            + stalls + Shape.Scatter(12, new(13, 18), new(27, 68), 3, Street.Person) + Boats((-36, 50), (-38, 68), (-52, 84))
            + Shape.Each(3, i => Plants.Tree(Leaves, i).Shading(5.5f, 4).At(-23, 0, 33 + 12 * i)),
            Sea(Shore), poster);
    }

    /// <summary>
    /// The gate's passage is 6 deep and so fills z = 62 to 68. The rows stop before it and begin
    /// again at 70.
    /// </summary>
    public static Node TownGate() => Block.Of(
        Pavements(3) + Left(9, 0, 50) + Right(10, 0, 38) + Gate().At(0, 0, 62) + Left(11, 70, 100) + Right(12, 70, 100)
        + Cafe(Bright(4)).At(13, 0, 42) + Plants.Tree(Leaves).Shading(5.5f, 4).At(19, 0, 50)
        + Shape.Floor(2 * Frontage, 12, Surface.Shadow(0.26f)).At(0, 0.05f, 69),
        Sea(Shore));

    /// <summary>
    /// The right-hand row is set back to x = 36, and Across closes the far end of the square behind
    /// the clock tower.
    /// </summary>
    public static Node ClockSquare() => Block.Of(
        Pavements(4) + Left(13, 0, 100) + Right(14, 4, 78, x: 36) + Across(15, 25).At(22, 0, 84) + ClockTower().At(17, 0, 82)
        + Fountain().At(21, 0, 48) + Cafe(Bright(1)).At(15, 0, 14) + Cafe(Red).At(30, 0, 60)
        + Shape.Scatter(10, new(13, 26), new(17, 74), 5, Street.Person)
        + Shape.Each(3, i => Plants.Tree(Leaves, i).Shading(5.5f, 4).At(29, 0, 12 + 17 * i)),
        Sea(Shore));

    /// <summary>
    /// Street, quay, hills and lamps for a whole block. Hills gets 10 + seed, which gives these
    /// slopes other seeds than the beach blocks use.
    /// </summary>
    static Shape Pavements(int seed)
    {
        var flags = Land.Paving("#E6CDB0", 4);
        var tub = Shape.Taper(0.8f, 0.8f, 1.1f, 1.1f, 0.7f, Terracotta) + Plants.Shrub(0.62f, Leaves, Bright(3)).At(0, 0.7f, 0);
        return Roadway("#8F9BB0") + Road.Strip(Road.Verge, HillFoot, flags) + Road.Strip(-Shore, -Road.Verge, flags) + Quay(Shore)
            + Hills(10 + seed, houses: 3)
            + (Street.Lantern(Iron, Surface.Glowing("#FFF0C0")).At(10.8f, 0, 0).Along(4) + tub.At(10.9f, 0, -12).Along(4)).Mirrored()
            + Street.Strollers(11.6f, 13.6f, seed);
    }

    /// <summary>
    /// Three tables 4 apart, starting at the place where the caller puts the first.
    /// </summary>
    static Shape Cafe(Surface colour) =>
        (Street.Parasol(colour).Scaled(0.85f) + Shape.Cone(0.2f, 0.65f, 0.8f, White, 5) + Shape.Shadow(3, 3, 0.25f).At(0.6f, 0.02f, 0.8f))
            .Repeated(3, 0, 0, 4);

    /// <summary>
    /// The crates take colours 0, 1 and 4, which are red, yellow and green.
    /// </summary>
    static Shape Stall(Surface colour) =>
        Shape.Box(4, 0.9f, 2, Timber).Grounded()
        + Shape.Each(3, i => Shape.Box(1.1f, 0.3f, 1.6f, Bright(i == 2 ? 4 : i)).At(1.25f * (i - 1), 0.9f, 0))
        + Shape.Box(0.12f, 3.4f, 0.12f, White).At(2, 0, 1).Mirrored() + Facade.Awning(4.4f, 2.4f, colour, White).At(0, 3.5f, 1.1f)
        + Shape.Shadow(6, 4.5f);

    static Shape Fountain()
    {
        var water = Surface.Glowing("#6FDDF2");
        var basin = Outline.Of((4.4, 0), (4.4, 0.8), (3.9, 0.8), (3.9, 0.6), (0, 0.6));
        var bowl = Outline.Of((0.8, 0.6), (0.4, 2), (2, 2.7), (0.3, 2.7), (0.25, 4), (0, 4.8));
        var jets = Shape.Tube(Street.Sag(new(0, 4.2f, 0), new(3, 0.6f, 0), -1.8f, 4), 0.16f, water.Lighter(0.6f), 3).Around(6);
        // The number passed in is the stretch between two profile points. Part 3 of the basin,
        // from (3.9, 0.6) to (0, 0.6), and part 2 of the bowl, from (2, 2.7) to (0.3, 2.7), are
        // the level surfaces painted as water. Points added before them shift these numbers.
        return Shape.Lathe(basin, part => part == 3 ? water : White, 12) + Shape.Lathe(bowl, part => part == 2 ? water : Stone, 8) + jets;
    }

    /// <summary>An arch right across the road between two round towers.</summary>
    static Shape Gate()
    {
        const float Top = 14.5f;
        var passage = Tunnel.Vault;
        // The upper window moves in by 0.18 because the tower narrows by 0.5 over 14, which makes
        // 0.18 over the 5 between the windows.
        var tower = Shape.Lathe([new(4, 0), new(3.5f, 14), new(4.2f, 15), new(4.2f, 17)], Stone, 10).Grounded(8, 0.2f)
            + Shape.Cone(4.8f, 0, 5.5f, Terracotta).At(0, 17, 0) + Facade.Arch(0.9f, 2, Pane).At(0, 5, -3.7f).Repeated(2, 0, 5, 0.18f);
        var banner = Shape.Plate(Outline.Of((-1, 0), (1, 0), (1, -3), (0, -3.9), (-1, -3)), Red)
            + Shape.Plate(Outline.Star(0.7f, 0.3f), Bright(1)).At(0, -1.6f, -0.06f);
        // Top sets the portal's upper edge, the foot of the merlons and the height of the banners,
        // so they move together. The towers and banners are placed on the right and mirrored to
        // the left.
        return passage.Portal(Outline.Of((32, 0), (32, Top), (0, Top)), ashlar)
            + passage.HalfShell(1, (_, _) => ashlar.Darker(0.25f), 0, 6).Mirrored()
            + passage.Rib(0.45f, 0.6f, White).At(0, 0, -0.3f) + Shape.Box(1.5f, 1.3f, 1, Stone).At(-12, Top, 0.5f).Repeated(9, 3, 0, 0)
            + (tower.At(16.2f, 0, 0) + banner.At(10.6f, Top - 0.2f, -0.5f)).Mirrored();
    }

    static Shape ClockTower()
    {
        // Belfry, spire and the openings in the belfry are all placed from this height.
        const float Shaft = 19;
        var hands = Facade.Patch(0.26f, 1.7f, Iron, 4).Turned(0, 0, -60) + Facade.Patch(0.32f, 1.2f, Iron, 4).Turned(0, 0, 55);
        // Each disc lies a little nearer -z than the one behind it. The hour marks are first
        // raised to 1.75 and then turned, which carries them round the dial; turned first, they
        // would pile up in one place.
        var clock = Shape.Plate(Outline.Circle(2.7f, 16), Blue).At(0, 0, -0.05f)
            + Shape.Plate(Outline.Circle(2.3f, 16), White with { Glow = 0.8f }).At(0, 0, -0.1f)
            + Shape.Each(12, hour => Facade.Patch(0.18f, 0.4f, Iron, 3).At(0, 1.75f, 0).Turned(0, 0, 30 * hour)) + hands;
        // All that one side of the tower shows. The belfry's openings are set 0.4 back, as it is
        // 6.2 wide on a shaft of 7.
        var face = clock.At(0, 15, 0) + Facade.Arch(2.6f, 4, "#7A4528") + Facade.Arch(1, 2.4f, Pane).At(1.2f, 7.2f, 0).Mirrored()
            + Facade.Arch(1.6f, 3.2f, "#4A3440").At(1.3f, Shaft + 1.1f, 0.4f).Mirrored();
        var shaft = Shape.Box(7, Shaft, 7, "#E98A5C").Grounded(8, 0.2f) + Shape.Box(0.8f, Shaft, 0.8f, Stone).At(3.3f, 0, 3.3f).Around(4)
            + Shape.Box(7.8f, 0.5f, 7.8f, White).At(0, 5.4f, 0).Repeated(2, 0, 5.8f, 0);
        var belfry = Shape.Box(6.2f, 5, 6.2f, Stone) + Shape.Box(8.2f, 0.7f, 8.2f, White).Repeated(2, 0, 4.8f, 0);
        var spire = Shape.Taper(7, 7, 0, 0, 7, "#4FB59A");
        // The side moves out by half the shaft's width before Around copies it to all four. The
        // spire starts at 5.5 above the shaft, the top of the belfry's upper slab (4.8 + 0.7).
        return shaft + belfry.At(0, Shaft, 0) + spire.At(0, Shaft + 5.5f, 0) + face.At(0, 0, -3.5f).Around(4);
    }
}
