/*
 * Makes the town's shops, signs, diner, filling station, motel and houses as shapes that callers
 * place. Row divides a stretch into plots, builds a Shop for each and hands it to the caller's
 * function with the middle of its plot. Most other buildings configure a Building, then add its
 * walls, bays and roof. Paint and trade follow from an index, while plot widths and trim come from
 * the Dice that Row shares with Shop.
 */
using static Vantor.Art.West;

namespace Vantor.Art;

/// <summary>The small town's buildings and signs. Each one's front stands on the origin and faces -z.</summary>
static class Storefronts
{
    /// <summary>
    /// Seven paints against eight trades, both taken by remainder, so a pairing returns only after
    /// 56 shops: index 8 is a SALOON again, but in the second paint.
    /// </summary>
    static readonly string[] paints = ["#F2644A", "#4CC7C4", "#FFD05A", "#FFF1D8", "#6FA4E8", "#F29AA8", "#9CCB62"];
    static readonly string[] trades = ["SALOON", "BANK", "STORE", "HOTEL", "BOOTS", "FEED", "MAIL", "PIES"];
    static readonly Surface pane = Surface.Matte("#3E78B0") with { Glow = 0.5f }, chrome = Surface.Metal("#E6ECF2");

    public static Surface Boards(string tint) => Surface.Tiled("ground/corrugated", 4, tint);

    /// <summary>A row of shops, each placed by a function of its middle.</summary>
    public static Shape Row(int seed, float from, float to, Func<Shape, float, Shape> place)
    {
        // The seed is also the first shop's index, so it must not be negative, or the remainder
        // would index before the arrays. Plots and shops draw from the same Dice, so an extra draw
        // in Shop can alter the rest of the row.
        var dice = new Dice(seed);
        int index = seed;
        // Taking 3 off the plot's width leaves an alley, where Shop stands its barrel.
        return Block.Plots(from, to, 15, dice, (width, z) => place(Shop(width - 3, index++, dice), z));
    }

    public static Shape PoleSign(string text, float capitalHeight, Surface board, float height) =>
        Shape.Box(0.3f, height, 0.3f, Whitewash).Grounded().At(1.2f, 0, 0.15f).Mirrored()
            + Signs.Board(text, capitalHeight, board, Whitewash).At(0, height, 0);

    /// <summary>A streamlined dining car with a giant burger on its roof.</summary>
    public static Shape Diner()
    {
        const float Width = 22, Depth = 10;
        var plan = Outline.Rectangle(Width, Depth, 2);
        (float Y, float Jut, Surface Surface)[] bands =
            [(0, 1, Cherry), (0.7f, 1, chrome), (1.4f, 1, pane), (3.1f, 1, chrome), (3.3f, 1.07f, Turquoise), (4.2f, 1.07f, Whitewash),
                (5, 0.85f, Whitewash)];
        // Each band's surface fills the wall from its ring up to the next, so the pane runs from
        // 1.4 to 3.1. Jut scales the plan, which makes the eaves overhang and the roof draw in.
        var body = Shape.Loft(
            [.. bands.Select(band => Array.ConvertAll(plan, point => new Vector3(point.X * band.Jut, band.Y, point.Y * band.Jut)))],
            (band, _) => bands[band].Surface);
        // One filling for each of the nine layers between the ten outline points; a new point
        // needs a new filling, or the lookup fails.
        Surface[] fillings = ["#E8A24A", "#E8A24A", "#6A3A24", "#FFD234", "#E8392F", "#5FC83C", "#F2AE52", "#F2AE52", "#F2AE52"];
        var burger = Shape.Lathe(
            Outline.Of((2.2, 0), (2.8, 0.3), (2.8, 0.8), (3.05, 1.4), (2.9, 1.65), (3, 1.95), (3.2, 2.2), (2.8, 3.1), (1.7, 3.9), (0, 4.2)),
            layer => fillings[layer] with { Glow = 0.4f }, 12);
        // Each bar runs right through the car and sticks out 0.05 at both ends, so one box serves
        // two opposite windows. Moving the whole by half its depth brings the front to z = 0.
        return (body + burger.At(0, 5, 0) + Shape.Box(0.25f, 1.8f, Depth + 0.1f, chrome).At(-9, 1.4f, 0).Repeated(9, 2.25f, 0, 0)
                + Shape.Box(Width + 0.1f, 1.8f, 0.25f, chrome).At(0, 1.4f, -3).Repeated(4, 0, 0, 2)).At(0, 0, Depth / 2)
            + Shape.Box(3.4f, 3.4f, 2, Cherry).At(0, 0, -0.5f) + Facade.Window(1.8f, 2.6f, pane, chrome).At(0, 0.1f, -1.5f);
    }

    public static Shape FuelCanopy()
    {
        var pump = Shape.Box(1, 1.9f, 0.8f, Cherry) + Shape.Box(1.06f, 0.6f, 0.86f, Whitewash).At(0, 1.1f, 0)
            + Shape.Sphere(0.4f, Surface.Glowing("#FFF6D8"), 6).At(0, 2.25f, 0);
        var island = Shape.Box(5.5f, 0.2f, 1.6f, Whitewash) + pump.At(1.6f, 0.2f, 0).Mirrored() + Shape.Box(0.45f, 5, 0.45f, Whitewash);
        // The red band is 0.1 larger on each side, so its faces don't coincide with the canopy's.
        // The shadow lies at 0.06, above a forecourt at 0.02.
        return island.At(5, 0, 3).Mirrored() + Shape.Box(20, 1.2f, 9, Whitewash).At(0, 5, 4)
            + Shape.Box(20.2f, 0.5f, 9.2f, Cherry).At(0, 5.3f, 4)
            + Shape.Floor(20, 9, Surface.Shadow(0.26f)).At(0, 0.06f, 4);
    }

    public static Shape Garage()
    {
        var garage = new Building(18, 10, 1, Whitewash) { GroundFloorHeight = 5, BayWidth = 6 };
        return garage.Walls() + garage.Course(4.4f, 0.9f, 0.2f, Turquoise) + garage.Course(0, 0.7f, 0.03f, Turquoise)
            + garage.Bays(bay => Facade.Window(4.4f, 3.4f, bay == 1 ? pane : Boards("#F2644A"), Iron))
            + garage.FlankBays(_ => Facade.Window(6, 2, pane, Cherry).At(0, 1.3f, 0));
    }

    public static Shape Motel()
    {
        var motel = new Building(32, 8, 2, "#F9A8A8")
        {
            GroundFloorHeight = 3.2f,
            BayWidth = 4,
            Window = (_, _) => Room(),
            FlankWindow = (_, _) => Facade.Window(1.6f, 1.3f, pane, Whitewash).At(0, 0.9f, 0),
        };
        // Ground-floor rooms come from Bays, the upper ones from Window. The posts are 6.4 high,
        // two storeys of 3.2, and stand at -1.5, just inside the edge of the 1.6 deep balcony.
        return motel.Walls() + motel.Bays(_ => Room() + Shape.Box(0.2f, 6.4f, 0.2f, Whitewash).At(1.9f, 0, -1.5f))
            + Facade.Balcony(32, 1.6f, Whitewash, Turquoise).At(0, 3, 0) + motel.OnTop(Roofs.Hipped(32, 8, 2, "#D9603B", 1.8f));

        static Shape Room() =>
            Facade.Patch(1.1f, 2.3f, Turquoise).At(-1, 0, 0) + Facade.Window(1.4f, 1.1f, pane, Whitewash).At(0.8f, 1.1f, 0);
    }

    public static Shape Bungalow(int index)
    {
        var house = new Building(10, 8, 1, Boards(paints[index % paints.Length])) { GroundFloorHeight = 3.4f };
        var window = Facade.Window(1.4f, 1.4f, pane, Whitewash).At(0, 1.1f, 0);
        return house.Walls() + house.Bays(bay => bay == 1 ? Facade.Window(1.2f, 2.4f, DarkWood, Whitewash) : window)
            + house.FlankBays(_ => window)
            + house.OnTop(Roofs.Hipped(10, 8, 2.6f, index % 2 == 0 ? "#B8503A" : "#4A7A9C")
                + Roofs.Chimney("#C8664A", Whitewash).At(2.5f, 0, 0));
    }

    /// <summary>Timber, with a false front and a porch.</summary>
    static Shape Shop(float width, int index, Dice dice)
    {
        var window = Facade.Window(1.3f, 1.7f, pane, Whitewash);
        // Every third index gives a single storey, the others two; later heights come from
        // shop.Height and so follow this choice.
        var shop = new Building(width, 11, index % 3 == 0 ? 1 : 2, Boards(paints[index % paints.Length]))
        {
            Window = (_, _) => window.At(0, 0.8f, 0)
        };
        Surface trim = dice.Pick(Cherry.Darker(0.15f), Denim, "#1F8A6A", DarkWood);
        float half = width / 2;
        // The outline is symmetrical, and its shoulders at half - 2 need a shop wider than 4 to
        // stay in order. Even indices get a peak of 3.6, odd ones a nearly flat 2.6.
        var parapet = Outline.Of((-half, 0), (half, 0), (half, 1.3), (half - 1.6, 1.3), (half - 2, 2.5), (0, index % 2 == 0 ? 3.6 : 2.6),
            (2 - half, 2.5),
            (1.6 - half, 1.3), (-half, 1.3));
        // Four posts make three gaps: at width 12 they stand 3.87 apart, from -5.8 to 5.8.
        var porch = Shape.Box(width, 0.25f, 2.6f, Wood).At(0, 0, -1.3f)
            + Facade.Awning(width, 2.6f, trim, index % 2 == 0 ? Whitewash : trim, 9).At(0, 4.2f, 0)
            + Shape.Box(0.22f, 2.9f, 0.22f, Whitewash).At(0.2f - half, 0, -2.4f).Repeated(4, (width - 0.4f) / 3, 0, 0);
        // The gable starts 0.6 behind the front, so the parapet, which is 0.5 thick, hides it from
        // the street.
        return shop.Walls()
            + shop.Bays(bay => bay == 1 ? Facade.Window(1.7f, 2.6f, DarkWood, Whitewash) : window.Scaled(1.5f, 1, 1).At(0, 0.9f, 0))
            + shop.FlankBays(_ => window.At(0, 1, 0)) + porch + Barrel().At(half + 0.6f, 0, -1)
            + Shape.Extrude(parapet, 0.5f, shop.Wall).Painted(face => Math.Abs(face.Normal.Z) < 0.5f ? Whitewash : null)
                .At(0, shop.Height, 0.25f)
            + shop.Course(shop.Height - 0.15f, 0.3f, 0.2f, Whitewash)
            + Shape.Gable(width, 1.6f, 10.4f, trim.Lighter(0.15f)).At(0, shop.Height + 0.15f, 5.8f)
            + Signs.Board(trades[index % trades.Length], 0.95f, trim, Whitewash).At(0, shop.Height + 0.35f, -0.35f);
    }
}
