/*
 * Builds four seaside road blocks. Each public method sums its still parts into one Shape and
 * hands that to Block.Of, followed by the nodes kept apart from it, such as the sea, a poster, a
 * boat or a wheel. Promenade lays the ground they share, while Hotels and Sunbathers fill the
 * stretch of z between from and to, so the ranges in a block are chosen to leave room for its
 * landmarks. The sea lies at negative x, and variety comes from seeded dice.
 */
using static Vantor.Art.Coast;

namespace Vantor.Art;

/// <summary>A palm-lined promenade between the sands and a row of hotels.</summary>
static class Beach
{
    /// <summary>
    /// Distances from the middle of the road, negated for what stands on the left. The blocks pass
    /// Shore - 3 to Sea, so the water runs on under the sand to x = -24 and leaves no gap where the
    /// waterline winds inland.
    /// </summary>
    const float PromenadeEdge = 13, Shore = 27, HotelLine = 21;

    static readonly Surface sand = Land.Soil("#FFE7AC"), palmLeaves = "#3DB54A";

    public static Node Bathers()
    {
        var (frame, poster) = Street.Billboard(0, new(18.5f, 0, 86), White, legs: 1.8f);
        return Block.Of(
            Promenade(1) + Hotels(1, 2, 72) + frame + Sunbathers(1, 4, 52) + Seaside.LifeguardTower().At(-20, -0.4f, 60)
            + Sunbathers(2, 68, 98)
            + Boats((-62, 30), (-95, 75)),
            Sea(Shore - 3), poster, RockingBoat(-42, 66));
    }

    public static Node Huts() => Block.Of(
        Promenade(2) + Seaside.Bar().At(21, 0, 22) + Hotels(2, 38, 98) + Sunbathers(3, 58, 98)
        + Shape.Each(7, i => Seaside.Hut(Bright(i)).Turned(0, -50, 0).At(-17.5f, -0.25f, 8 + 6.5f * i))
        + (Shape.Box(0.3f, 12.4f, 0.3f, White).At(11.5f, 0, 0).Mirrored() + Street.Bunting(11.5f)).At(0, 0, 50).Repeated(2, 0, 0, 25)
        + Boats((-48, 40), (-75, 85), (-120, 20)),
        Sea(Shore - 3));

    public static Node Funfair()
    {
        // The stand and the wheel share this hub. The wheel is built round its own origin and so
        // needs a node placed here, while the stand joins the still shape. Cars reach 11 + 1.25
        // below the hub, to y = 1.25, which clears the pier's deck at 0.4.
        var hub = new Vector3(-38, 13.5f, 66);
        return Block.Of(
            Promenade(3) + Hotels(3, 2, 98) + Sunbathers(4, 4, 50) + Seaside.Pier(42).At(-PromenadeEdge, 0, hub.Z)
            + Seaside.WheelStand(hub.Y).At(hub.X, 0, hub.Z) + Boats((-70, 20)),
            Sea(Shore - 3), new Node("spinZ", Seaside.BigWheel(11)) { Position = hub });
    }

    public static Node LighthousePoint()
    {
        var (frame, poster) = Street.Billboard(1, new(18.5f, 0, 26), White, legs: 1.8f);
        var rocks = Shape.Scatter(12, new(-42, 58), new(-21, 86), 4, dice =>
            Land.Rock(dice.Between(3, 5.5f), "#C9B296", dice.Count(0, 99)));
        // The mound rises from -1.2 to 3.8, so a lighthouse set at y = 2 has its foot buried in
        // it.
        return Block.Of(
            Promenade(4) + frame + Hotels(4, 30, 98) + Sunbathers(5, 4, 46) + rocks.At(0, SeaLevel, 0)
            + Land.Mound(20, 5, 20, "#D4BD9C", 2, sides: 9).At(-31, SeaLevel, 76) + Seaside.Lighthouse().At(-31, 2, 76)
            + Boats((-60, 25), (-90, 60)),
            Sea(Shore - 3), poster);
    }

    /// <summary>
    /// Ground and street furniture for a whole block. The palms' shadows are offset towards +x and
    /// +z, away from Coast's sun, and must move along with the palms.
    /// </summary>
    static Shape Promenade(int seed) =>
        Roadway(Red) + Sands() + Hills(seed)
        + Road.Strip(Road.Verge, PromenadeEdge, Land.Paving("#F6D9BC")).Mirrored()
        + Road.Strip(PromenadeEdge, HillFoot, Land.Soil("#8BD05A"))
        + Street.Railing(-PromenadeEdge, White, Blue, 0.9f)
        + Road.Along(5, i => Palm(seed + i).At(12.2f, 0, 0) + Palm(seed + i + 7).Flipped().At(-12, 0, 0)
            + Shape.Shadow(6, 6, 0.26f).At(-7.8f, 0, 5) + Shape.Shadow(6, 6, 0.26f).At(17.5f, 0, 5))
        + Road.Along(5, i => Street.Bench(Blue, White).At(12, 0, 8) + Plants.Shrub(0.8f, Leaves, Bright(1), i).At(14.3f, 0, -5)
            + Plants.Shrub(1.2f, DarkLeaves, Bright(3 * (i % 2)), i).At(14.9f, 0, -3))
        + Shape.Scatter(5, new(10.3f, 0), new(11.2f, 100), seed, Street.Person);

    /// <summary>
    /// Heights run through 7.4, 8 and 8.6 by the seed's remainder. Promenade adds 7 for the
    /// left-hand palm so that a pair differs: seeds 1 and 8 give 8 and 8.6.
    /// </summary>
    static Shape Palm(int seed) => Plants.Palm(7.4f + seed % 3 * 0.6f, palmLeaves, seed);

    /// <summary>Dry sand, wet sand and foam, along a waterline that winds and comes back to where it began.</summary>
    static Shape Sands()
    {
        Vector2[] profile = Outline.Of((-Shore - 1.1, SeaLevel + 0.03), (-Shore, SeaLevel + 0.08), (2.2 - Shore, -0.85),
            (-PromenadeEdge, 0));
        // One surface for each of the three stretches between the profile's four points, from the
        // water inwards.
        Surface[] bands = [Surface.Glowing("#FFFFFF"), Land.Soil("#E8C88C"), sand];
        // Both waves are back at 0 at z = 0 and z = 100 (2 and 6 full turns), which lets blocks
        // join. A new wavelength has to divide 100 too.
        static float Winding(float z) => 1.3f * float.SinPi(z / 25) + 0.5f * float.SinPi(z * 0.12f);
        // Only points beyond the promenade's edge shift, so the sand stays joined to the paving.
        return Road.Sweep(profile, 24, (_, band) => bands[band])
            .Warped(point => point.X < -PromenadeEdge ? point with { X = point.X + Winding(point.Z) } : point);
    }

    static Shape Sunbathers(int seed, float from, float to)
    {
        // Slope matches the dry sand, which falls 0.85 over the 11.8 from x = -13 to -24.8. If the
        // profile in Sands changes, this must follow or the parasols float or sink.
        const float Spacing = 6.5f, Slope = 0.072f;
        var dice = new Dice(seed);
        // The cast drops any part of a spacing: 4 to 52 gives 48 / 6.5, so 7 pitches, with what is
        // left over at the far end.
        return Shape.Each((int)((to - from) / Spacing), i =>
        {
            var colour = Bright(dice.Count(0, 4));
            // Even and odd pitches form two staggered rows, at 16.5 to 17.7 and 21 to 22.2 from
            // the road's middle.
            float x = PromenadeEdge + (i % 2 == 0 ? 3.5f : 8) + dice.Between(0, 1.2f);
            var pitch = Street.Parasol(colour) + Shape.Shadow(3.6f, 3.6f, 0.25f).At(0.8f, 0.2f, 1)
                + Shape.Box(2, 0.3f, 0.8f, colour.Lighter(0.2f)).At(-0.4f, 0, -1.6f)
                + (dice.Chance(0.5f) ? Street.Person(dice).At(-2.2f, -0.15f, 1) : Shape.Empty);
            return pitch.At(-x, (PromenadeEdge - x) * Slope, from + Spacing * (i + 0.5f));
        });
    }

    static Shape Hotels(int seed, float from, float to)
    {
        var dice = new Dice(seed);
        // A hotel is 8 narrower than its plot, which leaves gaps in the row. Hotel draws from the
        // dice before the setback of 0 to 4 is drawn, so an extra draw inside it changes
        // everything after it.
        return Block.Plots(from, to, 24, dice, (width, z) => Hotel(width - 8, dice).OnRight(HotelLine + dice.Between(0, 4), z));
    }

    static Shape Hotel(float width, Dice dice)
    {
        var accent = Bright(dice.Count(0, 4));
        var hotel = new Building(width, 13, dice.Count(3, 5), dice.Pick("#FFF8EA", "#FFD6C2", "#BFEBE4", "#FFE9A6", "#FFC9D4"))
        {
            Window = (_, _) => Facade.Window(2, 2.3f, "#3E8FC9").At(0, 0.3f, 0),
        };
        // A white balcony band with an accent rail on top, made once and repeated for each storey
        // above the ground floor: 4 storeys give 3.
        var balconies = (hotel.Course(hotel.GroundFloorHeight - 0.3f, 0.9f, 0.9f, White)
            + hotel.Course(hotel.GroundFloorHeight + 0.6f, 0.2f, 0.95f, accent))
            .Repeated(hotel.Storeys - 1, 0, hotel.StoreyHeight, 0);
        var lobby = hotel.Bays(_ => Facade.Arch(2.2f, 3, Pane)) + hotel.FlankBays(_ => Facade.Arch(2.2f, 3, Pane))
            + Facade.Awning(width * 0.6f, 3, accent, White, 9).At(0, 3.7f, -0.9f);
        var top = dice.Chance(0.5f) ? Roofs.Hipped(width, hotel.Depth, 3, Terracotta) : Roofs.Clutter(width, hotel.Depth, Stone, dice);
        // The roof starts 0.5 up, on top of the coping course of that height.
        var roof = hotel.Course(hotel.Height, 0.5f, 0.7f, White) + hotel.OnTop(top.At(0, 0.5f, 0));
        return hotel.Walls() + balconies + lobby + roof + Shape.Shadow(width * 1.7f, hotel.Depth * 1.7f).At(0, 0, hotel.Depth / 2);
    }
}
