/*
 * Builds the trucks facing +z, with the cab ahead of CabBack and the ramp or bed behind it.
 * RampTruck and Flatbed both join a Tractor and Wheels to their own rear part, and Ramp serves
 * either. The body becomes one shape, while stop lamps, headlight glow and the place for a carried
 * car stay separate as named child nodes.
 */
using static Vantor.Art.Trim;

namespace Vantor.Art;

/// <summary>The ramp trucks that the player jumps from, and the flatbeds that carry the special vehicles.</summary>
sealed class Trucks : IModelCatalogue
{
    const float Width = 2.6f, BedHeight = 1.55f, RampFoot = -6, CabBack = 1.1f, WheelRadius = 0.5f;

    public IEnumerable<ModelRecipe> Models =>
    [
        new("trucks/normal", () => RampTruck("#FFB81F", "#FFE36B", Shape.Empty)),
        new("trucks/turbo", () => RampTruck("#1F8BFF", "#58F0FF", Booster().At(1.5f, 1.25f, -1.6f).Mirrored())),
        new("trucks/transform", () => Flatbed("#A23CF0", "#FF7BF0", withRamp: true)),
        new("trucks/carrier", () => Flatbed("#E8402E", "#FFC529", withRamp: false)
            .Holding(new Node("lights_headlights", Halo(1.2f, "#FFF0C0B0").At(0.85f, 0.92f, 3.78f).Mirrored()))),
    ];

    static Node RampTruck(string color, string glow, Shape extras)
    {
        var paint = Surface.Paint(color);
        // The axles are 1.15 apart, which leaves room for wheels of radius 0.5.
        var body = Tractor(paint) + Ramp(RampFoot, CabBack - 0.1f, 2.1f, paint, glow) + Wheels(-0.4f, -1.55f) + extras;
        return new Node("", body.Grounded(0.9f)).Holding(StopLamps(RampFoot + 0.1f, 0.42f));
    }

    static Node Flatbed(string color, string glow, bool withRamp)
    {
        const float BedEnd = -4.7f;
        var paint = Surface.Paint(color);
        var body = Tractor(paint) + Wheels(-2.4f, -3.55f)
            + Shape.Box(new(-Width / 2, 1.12f, BedEnd), new(Width / 2, BedHeight - 0.03f, CabBack - 0.1f), paint)
            + Shape.Box(new(-1.2f, 1.2f, BedEnd + 0.1f), new(1.2f, BedHeight, CabBack - 0.2f), Gunmetal)
            + Shape.Box(new(-0.8f, 0.45f, BedEnd + 0.1f), new(0.8f, 1.12f, CabBack), Hollow)
            + (Shape.Box(0.04f, 0.1f, 0.4f, Surface.Glowing(glow)).At(Width / 2, 1.27f, BedEnd + 0.5f).Repeated(6, 0, 0, 0.92f)
                + Pipe(0.3f, 1.7f, Chrome).At(0.95f, 0.72f, -1.2f)).Mirrored();
        // The ramp's head takes the position and height of the bed's rear edge, so that the slope
        // runs on into the bed.
        body += withRamp
            ? Ramp(RampFoot - 0.6f, BedEnd, BedHeight, paint, glow)
            : Shape.Box(Width, 0.5f, 0.12f, Plastic).At(0, 0.6f, BedEnd + 0.06f)
                + Hazard(Width, 0.36f, "#FFC529", Plastic).At(0, 1.14f, BedEnd - 0.01f);
        // The lamps follow the rear end: 0.1 ahead of the ramp's foot at -6.6, or just behind
        // BedEnd. carPlaceholder has no shape and marks a point on top of the bed.
        return new Node("", body.Grounded(0.9f)).Holding(
            withRamp ? StopLamps(RampFoot - 0.5f, 0.42f) : StopLamps(BedEnd - 0.04f, 0.85f),
                new Node("carPlaceholder").At(0, BedHeight, -2.2f));
    }

    /// <summary>A low cab, which a jumping car clears.</summary>
    static Shape Tractor(Surface paint)
    {
        var cabin = new Cabin(0.02f, 0.04f, 0.52f, 0.7f, 2.1f) { SideWindows = 1, Blind = 0.25f, Taper = 0.86f };
        var design = new CarDesign(2.6f, Width - 0.1f, Outline.Of((0, 1.4), (0.7, 1.38), (1, 1.2)), cabin)
        {
            Paint = paint,
            Wheel = new(WheelRadius, Chrome) { Width = 0.45f },
            RearAxle = 0.55f,
            FrontAxle = 0.55f,
            Clearance = 0.34f,
            Bumpers = Chrome,
            Grille = Chrome,
            HeadLamps = Lamps.TwinRound,
            Exhausts = 0,
            Extras = car => car.Band(WhitePaint, 1.14f, 1.24f)
                + car.OnRoof(Shape.Box(0.22f, 0.12f, 0.16f, Amber).At(0.6f, -0.03f, 0.2f).Mirrored()),
        };
        var cab = new CarBody(design, isDetailed: true);
        // The cab is built round its own middle, so half its length is added to put its back at
        // CabBack. Just the front wheels are fitted here; the rear axles come from Wheels.
        return (cab.Dressed() + design.Wheel.Detailed().At(cab.FrontHub).Mirrored()).At(0, 0, CabBack + design.Length / 2)
            + Shape.Cylinder(0.09f, 1.7f, Chrome, 6).At(Width / 2 - 0.02f, 0.7f, CabBack + 0.05f).Mirrored();
    }

    /// <summary>A slope with glowing arrows that say "drive up here".</summary>
    static Shape Ramp(float foot, float head, float height, Surface paint, string glow)
    {
        const float FootHeight = 0.16f;
        // On a ramp truck, run is 7 and rise 1.94, so the deck is about 7.26 long and climbs at
        // 15.5 degrees. The underside's height, belly, is 1.05 for both heights in use, 2.1 and
        // 1.55.
        float run = head - foot, rise = height - FootHeight, length = MathF.Sqrt(run * run + rise * rise),
            belly = Math.Min(1.05f, height - 0.4f);
        // The share of the run at which the underside levels out. The extra 0.05 puts it past the
        // place where the slope is belly high, so that the underside stays beneath the deck; a
        // height of 2.1 gives 0.55.
        float knee = belly / height + 0.05f;
        // The quarter turn lays the plate face up, with its tip pointing uphill.
        var arrow = Shape.Plate(
            Outline.Of((0, 0.45), (0.9, -0.1), (0.9, -0.55), (0, 0), (-0.9, -0.55), (-0.9, -0.1)), Surface.Glowing(glow)).Turned(90, 0, 0);
        // Laid flat from z 0, because the turn below pivots at the origin, which becomes the foot.
        // The cast drops part arrows: 7.26 / 1.15 gives 6.
        var deck = Shape.Box(Width - 0.3f, 0.08f, length, "#39404F").At(0, -0.08f, length / 2)
            + Shape.Box(0.2f, 0.24f, length, paint).At(Width / 2 - 0.08f, -0.12f, length / 2).Mirrored()
            + arrow.At(0, 0.02f, 0.85f).Repeated((int)(length / 1.15f), 0, 0, 1.15f);
        return deck.Turned(-float.RadiansToDegrees(MathF.Atan2(rise, run)), 0, 0).At(0, FootHeight, foot)
            + Shape.Profile(Outline.Of((foot + 0.2, 0.1), (head, height - 0.1), (head, belly), (foot + run * knee, belly),
                (foot + run * (knee - 0.1), 0.35)), Width - 0.06f, paint)
            + Shape.Box(new(-0.8f, 0.4f, foot + run * 0.8f), new(0.8f, belly, head + 0.3f), Hollow);
    }

    /// <summary>
    /// The hub's height equals the radius, so that the tyres touch the ground.
    /// </summary>
    static Shape Wheels(params float[] axles) => Shape.Group(axles.Select(z =>
        new Wheel(WheelRadius, Chrome, 0) { Width = 0.55f, RimShare = 0.55f }.Detailed().At(Width / 2 + 0.04f, WheelRadius, z))).Mirrored();

    /// <summary>
    /// The arms are tried in order, so &lt; 4 covers parts 1 to 3. The turn points the nose
    /// forwards and the glowing nozzle back.
    /// </summary>
    static Shape Booster() => Shape.Lathe(
        Outline.Of((0, 0.12), (0.26, 0.1), (0.36, 0), (0.26, 0.4), (0.34, 0.6), (0.34, 1.7), (0, 2.4)),
        part => part switch { 0 => Surface.Glowing("#B8FAFF"), < 4 => Gunmetal, 4 => WhitePaint, _ => Surface.Paint("#FF4D4D") })
            .Turned(90, 0, 0);

    static Node StopLamps(float z, float height) => new("lights_stop",
        (Shape.Box(0.3f, 0.24f, 0.12f, TailLamp).At(0, -0.12f, 0) + Halo(1.1f, "#FF2B2BB0").At(0, 0, -0.1f))
            .At(Width / 2 - 0.1f, height, z).Mirrored());
}
