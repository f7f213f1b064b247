/*
 * Describes the player's cars as data and turns them into named model recipes. Models joins four
 * families, and Family wraps each design in a recipe whose delegate builds a CarBody when it is
 * called, so listing the catalogue builds no bodies. A design holds measurements plus an Extras
 * function, which receives the body and adds shapes placed by that body's own positions. A car's
 * place in its list becomes part of its model name, so the order of the lists matters.
 */
using static Vantor.Art.Surface;
using static Vantor.Art.Trim;

namespace Vantor.Art;

/// <summary>The twenty cars of the garage: five for each location, from humble to outrageous.</summary>
sealed partial class PlayerCars : IModelCatalogue
{
    /// <summary>
    /// The spreads run the four queries here, so reading Models again makes the designs and recipes
    /// afresh; the bodies still wait for the delegates.
    /// </summary>
    public IEnumerable<ModelRecipe> Models =>
        [.. Family("europe", European), .. Family("oriental", Oriental), .. Family("american", American), .. Family("muscle", Muscle)];

    /// <summary>
    /// A design gives length and width, then the deck as pairs of position and height, with 0 at
    /// the tail and 1 at the nose: the first car's deck is 0.9 high at its nose. The cabin takes
    /// four rising positions on the same scale, then a height greater than the deck's. Inserting a
    /// car shifts the names of those after it.
    /// </summary>
    static CarDesign[] European =>
    [
        // A round little city car.
        new(3.5f, 1.86f, Outline.Of((0, 0.98), (0.2, 1.04), (0.7, 1.04), (0.88, 0.98), (1, 0.9)),
            new(0.06f, 0.2f, 0.58f, 0.76f, 1.68f) { Dome = 0.1f })
        {
            Paint = Paint("#F0432E"), Roundness = 0.3f, RearAxle = 0.19f, FrontAxle = 0.8f, Wheel = new(0.37f, WhitePaint, 0),
            HeadLamps = Lamps.Round, TailLamps = Lamps.Round, Bumpers = Chrome,
            Extras = car => car.Band(Paint("#FFF0C2"), 0.7f, 0.78f) + car.RoofRails(Chrome) + car.OnRoof(Suitcase().At(0, 0.03f, -0.05f)),
        },
        // A hot hatchback.
        new(3.95f, 1.98f, Outline.Of((0, 1.06), (0.3, 1.04), (0.72, 0.98), (0.92, 0.88), (1, 0.8)),
            new(0.03f, 0.14f, 0.54f, 0.75f, 1.52f) { Blind = 0.22f, Roof = BlackPaint })
        {
            // FrontAxle is not set, so it keeps the value CarDesign gives it and just the rear
            // axle moves.
            Paint = Paint("#FFC81F"), Flare = 0.08f, RearAxle = 0.18f, Wheel = new(0.39f, Gunmetal, 6), HeadLamps = Lamps.Slant,
            TailLamps = Lamps.Slant,
            Extras = car => car.RoofSpoiler(car.Paint) + car.Band(BlackPaint, 0.42f, 0.5f, 0.3f, 0.68f)
                + car.Lid(BlackPaint, 0.76f, 0.98f, 0.6f),
        },
        // An open roadster.
        new(4.1f, 1.94f, Outline.Of((0, 0.84), (0.15, 0.94), (0.6, 0.92), (0.85, 0.84), (1, 0.72)),
            new(0.27f, 0.31f, 0.53f, 0.6f, 1.3f) { IsOpen = true, Roof = "#C98A4B" })
        {
            // The stretched sphere makes a pair of humps behind the seats: the cabin starts at
            // 0.27, and Top(0.19f) is a point on the deck behind that. The second At moves the
            // shape 0.38 sideways and sinks it 0.04.
            Paint = Paint("#12935A"), Roundness = 0.3f, Flare = 0.09f, NoseTaper = 0.88f, Clearance = 0.2f, Wheel = new(0.39f, Chrome, 10),
            HeadLamps = Lamps.Round, TailLamps = Lamps.TwinRound, Bumpers = Chrome,
            Extras = car => car.Stripes(Paint("#FFF0C2"), 0.1f, 0.12f) + car.Roundel(0.56f)
                + Shape.Sphere(1, car.Paint).Scaled(0.24f, 0.24f, 0.55f).At(car.Top(0.19f)).At(0.38f, -0.04f, 0).Mirrored(),
        },
        // A grand tourer.
        new(4.5f, 2.04f, Outline.Of((0, 0.94), (0.2, 0.98), (0.62, 0.93), (0.88, 0.8), (1, 0.68)),
            new(0.07f, 0.32f, 0.5f, 0.68f, 1.38f) { Dome = 0.08f, Taper = 0.74f, Blind = 0.3f, SideWindows = 1 })
        {
            Paint = Paint("#2F7FF0"), Roundness = 0.26f, Flare = 0.1f, NoseTaper = 0.88f, Clearance = 0.18f,
            Wheel = new(0.41f, Chrome, 7) { RimShare = 0.75f },
            HeadLamps = Lamps.Slant, TailLamps = Lamps.Bar, Exhausts = 2,
            Extras = car => car.Ducktail(car.Paint) + car.Flank(Hollow, (0.6, 0.62), (0.67, 0.6), (0.68, 0.7), (0.58, 0.68))
                + car.Lid(Plastic, 0.76f, 0.86f, 0.14f, 0.3f).Mirrored(),
        },
        // A wedge.
        new(4.55f, 2.16f, Outline.Of((0, 0.96), (0.3, 0.98), (0.72, 0.78), (1, 0.52)),
            new(0.1f, 0.4f, 0.56f, 0.82f, 1.2f) { Taper = 0.66f, Blind = 0.4f, SideWindows = 1, Dome = 0.04f })
        {
            // RearWheel departs from Wheel here: radius 0.42 against 0.37, with a width of its
            // own. A change of rim style has to be made in both.
            Paint = Paint("#FF6A13"), Roundness = 0.12f, Flare = 0.11f, NoseTaper = 0.86f, Clearance = 0.15f, FrontAxle = 0.79f,
            Wheel = new(0.37f, Gunmetal) { RimShare = 0.78f }, RearWheel = new(0.42f, Gunmetal) { RimShare = 0.78f, Width = 0.46f },
            HeadLamps = Lamps.Slant, TailLamps = Lamps.Triple, Exhausts = 2,
            Extras = car => car.Wing(BlackPaint, 0.3f, 0.98f, 0.46f) + car.Louvres()
                + car.Flank(Hollow, (0.32, 0.36), (0.47, 0.5), (0.5, 0.66), (0.32, 0.78))
                + car.Lid(BlackPaint, 0.84f, 0.96f, 0.6f),
        },
    ];

    static CarDesign[] Oriental =>
    [
        // A tiny box.
        new(3.3f, 1.76f, Outline.Of((0, 1.02), (0.8, 1.02), (1, 0.94)),
            new(0.015f, 0.05f, 0.7f, 0.84f, 1.84f) { Taper = 0.9f, SideWindows = 3, Blind = 0.08f, Dome = 0.03f, Roof = WhitePaint })
        {
            Paint = Paint("#3FD6B4"), Roundness = 0.14f, Flare = 0.02f, NoseTaper = 0.97f, RearAxle = 0.17f, FrontAxle = 0.82f,
            Wheel = new(0.33f, WhitePaint, 4),
            HeadLamps = Lamps.Round, TailLamps = Lamps.Upright, Bumpers = WhitePaint,
            Extras = car => car.Band(WhitePaint, 0.8f, 0.86f) + car.RoofRails(Plastic),
        },
        // A square-cut liftback.
        new(4.15f, 1.9f, Outline.Of((0, 0.96), (0.65, 0.94), (0.9, 0.82), (1, 0.72)),
            new(0.06f, 0.32f, 0.55f, 0.72f, 1.42f) { Dome = 0.03f })
        {
            // The raised headlamps are a wedge and a lamp panel hung from the same point, so their
            // shared offsets must change together. The wedge's front face lies at 0.08 and the
            // panel at 0.085, which keeps the two surfaces from coinciding. The half turn makes
            // the panel face forwards.
            Paint = Paint("#E8324A"), Roundness = 0.11f, Wheel = new(0.36f, Gold, 8), TailLamps = Lamps.Bar, Bumpers = Plastic,
            Extras = car => car.Ducktail(BlackPaint, 0.1f) + car.Louvres(4) + car.Band(WhitePaint, 0.5f, 0.6f, 0.3f, 0.7f)
                + Shape.Profile(Outline.Of((-0.3, 0), (0.08, 0.12), (0.08, -0.08)), 0.36f, car.Paint).At(car.Top(0.93f))
                    .At(0.5f, -0.03f, 0).Mirrored()
                + Shape.Panel(0.3f, 0.1f, HeadLamp).Turned(0, 180, 0).At(car.Top(0.93f)).At(0.5f, -0.03f, 0.085f).Mirrored(),
        },
        // A rally saloon.
        new(4.35f, 2.02f, Outline.Of((0, 1.04), (0.2, 1.05), (0.7, 1), (0.92, 0.92), (1, 0.84)), new(0.17f, 0.31f, 0.56f, 0.73f, 1.54f))
        {
            // Both flank stripes lean forwards by 0.12 between heights 0.35 and 1, which keeps
            // them parallel. The first ends at 0.5 along the bottom and the second begins at 0.52,
            // so a gap of 0.02 runs all the way up.
            Paint = WhitePaint, Roundness = 0.16f, Flare = 0.1f, Clearance = 0.25f, Wheel = new(0.4f, Paint("#FF7A1A"), 6),
            TailLamps = Lamps.Slant,
            Extras = car => car.Wing(Paint("#18A8C8"), 0.26f, 0.84f, 0.36f) + car.BonnetScoop(car.Paint, 0.83f) + car.RoofScoop(Plastic)
                + car.RallyLamps()
                + car.Mudflaps("#FF7A1A") + car.Stripes(Paint("#18A8C8"), 0.42f, 0.16f)
                + car.Flank(Paint("#18A8C8"), (0.3, 0.35), (0.5, 0.35), (0.62, 1), (0.42, 1))
                + car.Flank(Paint("#FF7A1A"), (0.52, 0.35), (0.57, 0.35), (0.69, 1), (0.64, 1)),
        },
        // A curvy coupé.
        new(4.35f, 2.06f, Outline.Of((0, 0.92), (0.2, 0.95), (0.66, 0.86), (0.88, 0.74), (1, 0.62)),
            new(0.15f, 0.37f, 0.53f, 0.73f, 1.32f) { Dome = 0.11f, Taper = 0.72f, SideWindows = 1, Blind = 0.2f, Roof = BlackPaint })
        {
            // The flank wedge narrows towards the nose, from 0.26 high at position 0.31 to 0.06 at
            // 0.69.
            Paint = Paint("#F03AA6"), Roundness = 0.32f, Flare = 0.12f, NoseTaper = 0.88f, Clearance = 0.16f,
            Wheel = new(0.4f, Chrome) { RimShare = 0.77f },
            HeadLamps = Lamps.Slant, TailLamps = Lamps.TwinRound,
            Extras = car => car.Wing(car.Paint, 0.15f, 0.8f, 0.32f, 0.06f)
                + car.Flank(WhitePaint, (0.31, 0.3), (0.69, 0.3), (0.69, 0.36), (0.31, 0.56)),
        },
        // A wide, winged tuner.
        new(4.5f, 2.2f, Outline.Of((0, 0.98), (0.2, 0.98), (0.68, 0.9), (0.9, 0.8), (1, 0.7)),
            new(0.16f, 0.35f, 0.54f, 0.72f, 1.34f) { Taper = 0.76f, SideWindows = 1, Blind = 0.24f })
        {
            Paint = Paint("#7A3CF0"), Roundness = 0.15f, Flare = 0.18f, Clearance = 0.13f,
            Wheel = new(0.41f, Paint("#B6FF2E"), 6) { RimShare = 0.8f, Width = 0.44f },
            HeadLamps = Lamps.Slant, TailLamps = Lamps.Bar, Exhausts = 2,
            Extras = car => car.Wing(BlackPaint, 0.52f, 1.02f, 0.52f, 0.03f) + car.RoofScoop(BlackPaint) + car.Neon("#39F0FF")
                + car.Lid(BlackPaint, 0.73f, 0.97f, 0.9f)
                + car.Stripes(Paint("#B6FF2E"), 0.52f, 0.07f) + car.Flank(Paint("#B6FF2E"), (0.3, 0.75), (0.68, 0.3), (0.68, 0.46))
                + car.Flank(Paint("#39F0FF"), (0.36, 0.8), (0.68, 0.52), (0.68, 0.6)),
        },
    ];

    /// <summary>
    /// The strap is 0.01 taller and 0.02 deeper than the case, so it stands proud of the surface
    /// instead of sharing it. Mirrored turns the one at 0.2 into two.
    /// </summary>
    static Shape Suitcase() =>
        Shape.BevelledBox(0.74f, 0.22f, 0.6f, 0.05f, "#D9A05B") + Shape.Box(0.07f, 0.23f, 0.62f, "#6B4226").At(0.2f, 0, 0).Mirrored();

    /// <summary>
    /// The index starts at 0 and the names at 1, so the first European design becomes
    /// "cars/europe_1". The wheels stay apart from the body so that they can turn.
    /// </summary>
    static IEnumerable<ModelRecipe> Family(string name, CarDesign[] designs) =>
        designs.Select((design, i) =>
            new ModelRecipe($"cars/{name}_{i + 1}", () => new CarBody(design, isDetailed: true).WithTurningWheels()));
}
