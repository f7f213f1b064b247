/*
 * Describes the American and muscle cars that a player can drive, as data for CarBody to loft and
 * dress. Each entry gives length, width, deck line and cabin, then overrides the defaults of
 * CarDesign where it differs. Extras are functions that run when the body is dressed, so they can
 * ask it for heights and places. Plain numbers inside them, though, are metres or places fitted by
 * hand to that one design and must be checked when its shape changes.
 */
using static Vantor.Art.Surface;
using static Vantor.Art.Trim;

namespace Vantor.Art;

sealed partial class PlayerCars
{
    static Wheel Whitewall => new(0.4f, Chrome, 0) { Sidewall = "#F2EFE4", RimShare = 0.58f };

    /// <summary>
    /// The array and its designs are built anew at each read, so two reads don't share objects.
    /// </summary>
    static CarDesign[] American =>
    [
        // A retired cab.
        new(4.45f, 1.98f, Outline.Of((0, 0.98), (0.2, 1.03), (0.75, 1.03), (1, 0.95)), new(0.2f, 0.3f, 0.6f, 0.73f, 1.6f))
        {
            // The chequers meet at 0.72 and so cover 0.64 to 0.8 m, between places 0.32 and 0.68,
            // which keeps them clear of the wheels.
            Paint = Paint("#FFBE1A"), Wheel = new(0.39f, Chrome, 0), HeadLamps = Lamps.TwinRound, Bumpers = Chrome, Grille = Steel,
            Extras = car => car.CabSign() + car.Chequers(0.72f),
        },
        // A timber-sided estate, off to the beach.
        new(4.6f, 2, Outline.Of((0, 1.02), (0.75, 1.02), (1, 0.94)),
            new(0.02f, 0.09f, 0.6f, 0.72f, 1.56f) { SideWindows = 3, Blind = 0.06f, Taper = 0.86f, Roof = Paint("#FFF3D6") })
        {
            // The pale band is laid first and the brown panel goes over it on layer 2, 0.05 m
            // smaller above and below, which leaves a frame. The board is lifted 0.14 m: less its
            // half thickness of 0.05 and OnRoof's 0.02, its underside is level with the middle of
            // the rails, 0.07 above the roof.
            Paint = Paint("#2BA6A0"), Roundness = 0.15f, Wheel = Whitewall, HeadLamps = Lamps.Round, TailLamps = Lamps.Upright,
            Bumpers = Chrome, Grille = Steel,
            Extras = car => car.Band("#F0D39A", 0.48f, 0.88f, 0.03f, 0.7f)
                + car.Flank("#A5622E", 2, (0.04, 0.53), (0.69, 0.53), (0.69, 0.83), (0.04, 0.83))
                + car.RoofRails(Chrome) + car.OnRoof(Surfboard().At(0.15f, 0.14f, 0)),
        },
        // A tall town truck.
        new(4.5f, 2.1f, Outline.Of((0, 1.26), (0.72, 1.24), (1, 1.16)),
            new(0.02f, 0.08f, 0.58f, 0.72f, 1.84f) { SideWindows = 3, Taper = 0.86f, Blind = 0.1f, Dome = 0.03f, Roof = BlackPaint })
        {
            // The chrome band stops just short of the wheels: an arch reaches 0.54 m from its
            // axle, or 0.12 of the length, so the space between them runs from 0.32 to 0.68.
            Paint = Paint("#2457D6"), Roundness = 0.15f, Flare = 0.07f, Clearance = 0.32f,
            Wheel = new(0.48f, Chrome, 7) { RimShare = 0.76f, Width = 0.4f },
            TailLamps = Lamps.Bar, Grille = Chrome, Exhausts = 2,
            Extras = car => car.RoofRails(Chrome) + car.RoofSpoiler(BlackPaint) + car.SidePipes()
                + car.Band(Chrome, 0.58f, 0.63f, 0.33f, 0.67f),
        },
        // A finned convertible.
        new(4.75f, 2.04f, Outline.Of((0, 0.88), (0.2, 0.95), (0.8, 0.96), (1, 0.9)),
            new(0.27f, 0.41f, 0.6f, 0.66f, 1.38f) { IsOpen = true, Roof = "#FFF3E0" })
        {
            // The flank is a triangle that narrows from the tail to a point at 0.66. The box sits
            // just behind the cabin, and the second At adds to the first to sink it 0.08 m into
            // the deck.
            Paint = Paint("#FF7FA8"), Roundness = 0.16f, Clearance = 0.2f, RearAxle = 0.23f, FrontAxle = 0.82f, Wheel = Whitewall,
            HeadLamps = Lamps.TwinRound, TailLamps = Lamps.TwinRound, Bumpers = Chrome, Grille = Chrome,
            Extras = car => car.TailFins(0.42f) + car.Flank(WhitePaint, (0.01, 0.52), (0.66, 0.72), (0.01, 0.84))
                + Shape.BevelledBox(1.55f, 0.2f, 0.3f, 0.08f, "#FFF3E0").At(car.Top(0.26f)).At(0, -0.08f, 0),
        },
        // A long luxury coupé.
        new(4.9f, 2.12f, Outline.Of((0, 0.96), (0.16, 1.03), (0.55, 1.04), (0.92, 1.02), (1, 0.98)),
            new(0.1f, 0.25f, 0.44f, 0.56f, 1.52f) { SideWindows = 1, Blind = 0.34f, Dome = 0.07f, Roof = Paint("#F7E9C8") })
        {
            // The pale lid starts at 0.56, where the cabin ends. The gold side tubes stand at Z
            // 0.55, 0.75 and 0.95, ahead of the middle and behind the front arch, which begins
            // near 1.12.
            Paint = Paint("#8E1436"), Roundness = 0.22f, Flare = 0.13f, Clearance = 0.18f, RearAxle = 0.19f, FrontAxle = 0.83f,
            Wheel = new(0.44f, Gold, 12) { RimShare = 0.78f },
            HeadLamps = Lamps.TwinRound, TailLamps = Lamps.Bar, Bumpers = Gold, Exhausts = 2,
            Extras = car => car.Lid(Paint("#F7E9C8"), 0.56f, 0.99f, 0.7f) + car.Band(Gold, 0.74f, 0.78f)
                + ProwGrille().At(0, 0.46f, car.Nose)
                + Shape.Tube([new(0.88f, 0.84f, 0), new(1.04f, 0.68f, -0.06f), new(1.02f, 0.26f, -0.2f)], 0.08f, Gold, 5).At(0, 0, 0.55f)
                    .Repeated(3, 0, 0, 0.2f).Mirrored(),
        },
    ];

    /// <summary>The monster truck is built on this too.</summary>
    public static CarDesign Pickup =>
        new(4.5f, 2.02f, Outline.Of((0, 1.06), (0.4, 1.08), (0.46, 1.18), (0.8, 1.18), (1, 1.1)),
            new(0.42f, 0.45f, 0.63f, 0.74f, 1.8f) { SideWindows = 1, Taper = 0.86f, Roof = WhitePaint })
        {
            // The deck steps up from 1.08 to 1.18 between 0.4 and 0.46, round the cabin's back at
            // 0.42, so the bed lies lower than the bonnet. Bed follows the deck, but the crate is
            // placed in plain metres and has to be moved by hand if the bed changes.
            Paint = Paint("#4FA8E0"),
            Roundness = 0.17f,
            Flare = 0.07f,
            Clearance = 0.32f,
            Wheel = new(0.42f, WhitePaint, 0) { RimShare = 0.56f },
            HeadLamps = Lamps.Round,
            TailLamps = Lamps.Upright,
            Bumpers = Chrome,
            Grille = Chrome,
            Extras = car => car.Bed() + car.Band(WhitePaint, 0.66f, 0.82f) + car.Mudflaps(Rubber)
                + Shape.BevelledBox(0.9f, 0.42f, 0.6f, 0.06f, "#E3BC55").Turned(0, 12, 0).At(-0.15f, 1.1f, -1),
        };

    static CarDesign[] Muscle =>
    [
        Pickup,
        // A striped notchback.
        new(4.4f, 2, Outline.Of((0, 0.96), (0.22, 1), (0.7, 0.98), (1, 0.9)),
            new(0.17f, 0.31f, 0.52f, 0.65f, 1.44f) { SideWindows = 1, Blind = 0.24f })
        {
            // The low band ends at 0.31 and 0.69 because the arches, 0.46 m from each axle, take
            // up the places to about 0.305 and from 0.695.
            Paint = Paint("#D92323"), Roundness = 0.14f, Flare = 0.07f, Wheel = new(0.4f, Chrome) { RimShare = 0.62f },
            HeadLamps = Lamps.Round, TailLamps = Lamps.TwinRound, Bumpers = Chrome,
            Extras = car => car.Stripes(WhitePaint) + car.Ducktail(car.Paint, 0.1f) + car.Band(WhitePaint, 0.36f, 0.42f, 0.31f, 0.69f),
        },
        // A desert racer.
        new(4.4f, 2.2f, Outline.Of((0, 1.16), (0.4, 1.24), (0.75, 1.22), (1, 1.06)),
            new(0.38f, 0.44f, 0.6f, 0.75f, 1.74f) { SideWindows = 1, Roof = BlackPaint })
        {
            // The spare is made from the design's own wheel, so it changes with it. It is laid
            // flat first and leaned by 28 degrees after; the other order would tip it another way.
            // The lid stops at 0.37, just short of the cabin at 0.38.
            Paint = Paint("#FF8A1E"), Roundness = 0.14f, Flare = 0.17f, Clearance = 0.5f, RearAxle = 0.19f, FrontAxle = 0.81f,
            Wheel = new(0.5f, Gunmetal, 6) { RimShare = 0.52f, Width = 0.44f }, HeadLamps = Lamps.Slant, TailLamps = Lamps.Block,
            Extras = car => car.RollBar(Plastic) + car.Lid(Plastic, 0.03f, 0.37f, 1.4f) + car.RallyLamps()
                + car.BonnetScoop(BlackPaint, 0.86f, 0.7f)
                + car.Design.Wheel.Detailed().Scaled(0.9f).Turned(0, 0, 90).Turned(-28, 0, 0).At(0, 1.56f, -1.6f)
                + car.Flank(BlackPaint, (0.32, 0.6), (0.55, 0.6), (0.68, 1.1), (0.45, 1.1)) + car.Mudflaps(Rubber),
        },
        // A long-nosed oval racer.
        new(4.8f, 2.08f, Outline.Of((0, 1), (0.2, 1), (0.66, 0.95), (0.88, 0.84), (1, 0.64)),
            new(0.1f, 0.33f, 0.5f, 0.63f, 1.4f) { SideWindows = 1, Blind = 0.34f })
        {
            // Stripes 0.3 wide at 0.2 from the middle cover 0.05 to 0.35 m on each side, which
            // leaves a strip of green 0.1 m wide between them.
            Paint = Paint("#7ED321"), Roundness = 0.14f, Flare = 0.08f, Clearance = 0.18f, FrontAxle = 0.77f, NoseTaper = 0.85f,
            Wheel = new(0.4f, BlackPaint, 6) { RimShare = 0.62f, Width = 0.4f }, TailLamps = Lamps.Triple, Exhausts = 2,
            Extras = car => car.Stripes(BlackPaint, 0.2f, 0.3f) + car.Wing(BlackPaint, 0.36f, 0.86f, 0.34f)
                + car.BonnetScoop(BlackPaint, 0.76f, 0.6f)
                + car.Roundel(0.6f) + car.SidePipes(),
        },
        // Supercharged, and tail-high on drag tyres.
        new(4.65f, 2.16f, Outline.Of((0, 1.2), (0.22, 1.22), (0.62, 1.02), (1, 0.86)),
            new(0.12f, 0.3f, 0.48f, 0.6f, 1.54f) { SideWindows = 1, Blind = 0.3f, Dome = 0.04f })
        {
            // RearWheel would be the same as Wheel if left unset. The larger one also lifts the
            // rear hub, to 0.52 against 0.37 in front, and widens its arch. The stripes start 0.33
            // m from the middle, clear of the blower's half width of 0.28.
            Paint = Paint("#2A2550"), Roundness = 0.13f, Flare = 0.13f, RearAxle = 0.21f, FrontAxle = 0.82f, Clearance = 0.24f,
            Wheel = new(0.37f, Chrome), RearWheel = new(0.52f, Chrome) { RimShare = 0.56f, Width = 0.6f },
            HeadLamps = Lamps.TwinRound, TailLamps = Lamps.Bar, Bumpers = Chrome, Exhausts = 2,
            Extras = car => car.Blower(0.75f) + car.SidePipes() + car.Flames(0.66f) + car.Ducktail(Paint("#FF6A1A"), 0.24f)
                + car.Stripes(Paint("#FF6A1A"), 0.4f, 0.14f),
        },
    ];

    /// <summary>
    /// The board is centred on its origin, 2.6 m long and 0.1 m thick, with an upright fin near the
    /// rear end.
    /// </summary>
    static Shape Surfboard() =>
        Shape.Sphere(1, Paint("#FF7A3D")).Scaled(0.3f, 0.05f, 1.3f)
            + Shape.Profile(Outline.Of((-0.75, 0), (-1.08, 0.24), (-1, 0)), 0.03f, WhitePaint);

    /// <summary>
    /// Five tiers, each 0.06 m high and set 0.1 m above the last, leave gaps of 0.04. Each is 0.07
    /// m wider than the one below, so the grille spreads upwards.
    /// </summary>
    static Shape ProwGrille() => Shape.Each(5, i =>
        Shape.Taper(0.5f + 0.07f * i, 0.22f, 0.56f + 0.07f * i, 0.24f, 0.06f, Gold).At(0, 0.1f * i, 0));
}
