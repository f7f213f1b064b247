/*
 * Defines the unpainted vehicle kinds by layering record copies. Plain sets the basic proportions
 * and fittings, Tall builds on it for upright vehicles, and Lorry builds on Tall and takes a
 * function that makes the load. Later "with" blocks override what the earlier layers set, so a
 * change in Plain reaches every kind that does not replace that value. Loads are shaped once the
 * body exists, which lets them use its paint and positions.
 */
using static Vantor.Art.Trim;

namespace Vantor.Art;

/// <summary>The kinds of vehicle that fill the roads, before they are painted.</summary>
static class TrafficShapes
{
    public static CarDesign Hatchback =>
        Plain(3.7f, 1.84f, 1, 0.86f, new(0.03f, 0.15f, 0.56f, 0.76f, 1.56f)) with { TailLamps = Lamps.Upright };

    public static CarDesign Bubble =>
        Plain(3.3f, 1.76f, 0.98f, 0.9f, new(0.07f, 0.24f, 0.56f, 0.76f, 1.62f) { Dome = 0.1f }) with
        {
            Roundness = 0.3f,
            HeadLamps = Lamps.Round,
            TailLamps = Lamps.Round,
        };

    public static CarDesign Saloon => Plain(4.3f, 1.9f, 1, 0.88f, new(0.18f, 0.31f, 0.57f, 0.73f, 1.52f));

    public static CarDesign Coupe =>
        Plain(4.3f, 1.94f, 0.96f, 0.78f,
            new(0.1f, 0.33f, 0.52f, 0.69f, 1.38f) { SideWindows = 1, Blind = 0.3f }) with
        { TailLamps = Lamps.Bar };

    public static CarDesign Estate =>
        Plain(4.4f, 1.9f, 1, 0.88f, new(0.02f, 0.09f, 0.58f, 0.73f, 1.54f) { SideWindows = 3, Blind = 0.06f }) with
        {
            Extras = car => car.RoofRails(Plastic),
        };

    /// <summary>
    /// Extras is replaced as a whole, not added to; Saloon sets none, so nothing is lost here.
    /// </summary>
    public static CarDesign Cab => Saloon with { Extras = car => car.CabSign() + car.Band(Plastic, 0.62f, 0.7f, 0.32f, 0.68f) };

    public static CarDesign Limousine =>
        Plain(5.8f, 1.96f, 1, 0.94f, new(0.14f, 0.21f, 0.7f, 0.79f, 1.5f) { SideWindows = 4 }) with
        {
            RearAxle = 0.16f,
            FrontAxle = 0.85f,
            Bumpers = Chrome,
        };

    public static CarDesign TinyVan =>
        Tall(3.4f, 1.72f, 1.02f, new(0.015f, 0.04f, 0.8f, 0.93f, 1.86f) { SideWindows = 3, Taper = 0.9f }, 0.33f);

    public static CarDesign Van =>
        Tall(4.6f, 2, 1.2f, new(0.012f, 0.03f, 0.7f, 0.85f, 2.1f) { SideWindows = 1, Blind = 0.68f, Taper = 0.9f }, 0.39f);

    public static CarDesign OffRoader =>
        Tall(4.3f, 2, 1.2f, new(0.02f, 0.07f, 0.58f, 0.71f, 1.84f) { SideWindows = 3, Taper = 0.86f }, 0.45f) with
        {
            Extras = car => Pipe(0.36f, 0.24f, Rubber).At(0, 0.98f, car.Tail - 0.22f),
        };

    /// <summary>
    /// The cabin starts at 0.42 of the length, which leaves about 1.9 behind it for the bed.
    /// </summary>
    public static CarDesign Pickup =>
        Tall(4.6f, 2, 1.12f, new(0.42f, 0.45f, 0.63f, 0.75f, 1.76f) { SideWindows = 1, Taper = 0.86f }, 0.43f) with
        {
            Bumpers = Chrome,
            Extras = car => car.Bed(),
        };

    public static CarDesign Bus =>
        Tall(6.8f, 2.3f, 1.4f,
            new(0.006f, 0.015f, 0.965f, 0.992f, 2.55f) { SideWindows = 6, Blind = 0.04f, Taper = 0.95f, Roof = Surface.Metal("#ECE9E0") },
                0.46f) with
        {
            Extras = car => car.Band("#ECE9E0", 1.08f, 1.2f) + car.OnRoof(Shape.Taper(1.3f, 2, 1.1f, 1.8f, 0.2f, "#C4C8CE")),
        };

    public static CarDesign SchoolBus =>
        Tall(6.8f, 2.3f, 1.4f,
            new(0.006f, 0.02f, 0.78f, 0.81f, 2.45f) { SideWindows = 6, Blind = 0.04f, Taper = 0.92f, Dome = 0.1f }, 0.48f) with
        {
            FrontAxle = 0.87f,
            NoseTaper = 0.8f,
            Extras = car => car.Band(Plastic, 1.1f, 1.18f, 0.01f, 0.8f),
        };

    /// <summary>
    /// The cargo box is 2.2 wide, the stripe 2.23 and the side windows 2.24, so each layer shows
    /// just outside the one beneath. The same holds at the back, where the box ends 0.05 from the
    /// tail and the window and stripe reach 0.03.
    /// </summary>
    public static CarDesign Camper =>
        Lorry(5.4f, car => Cargo(car, 1.5f, "#EFE8D6") + Shape.Box(1.9f, 0.45f, 1.2f, "#EFE8D6").At(0, 2.1f, car.Z(0.76f))
        + Shape.Box(2.24f, 0.45f, 1.2f, Window).At(0, 1.7f, car.Z(0.35f))
        + Shape.Box(1.2f, 0.45f, 0.1f, Window).At(0, 1.7f, car.Tail + 0.08f)
        + Shape.Box(2.23f, 0.16f, 3.6f, car.Paint).At(0, 1.3f, car.Tail + 1.83f));

    public static CarDesign BoxLorry => Lorry(5.8f, car => Cargo(car, 1.65f, "#E3E5E6")
        + Shape.Box(2.23f, 0.45f, 3.2f, car.Paint).At(0, 1.6f, car.Z(0.35f))
        + Shape.Panel(0.9f, 1.4f, "#C9CDD2").At(0.5f, 1.14f, car.Tail + 0.03f).Mirrored());

    /// <summary>
    /// The lathe numbers the stretches between outline points from 0, so part 3 runs from 1.7 to
    /// 2.5. Those two points lie on a straight wall and serve to mark off the painted band. Scaling
    /// after the turn flattens the tank's cross-section, not its length.
    /// </summary>
    public static CarDesign Tanker => Lorry(6.2f, car => Shape
        .Lathe(Outline.Of((0, 0), (0.6, 0.08), (0.85, 0.3), (0.85, 1.7), (0.85, 2.5), (0.85, 4), (0, 4.2)), part =>
            part == 3 ? car.Paint : Chrome)
        .Turned(90, 0, 0).Scaled(1.2f, 0.9f, 1).At(0, 1.72f, car.Tail) + Shape.Box(0.5f, 0.16f, 2.4f, Gunmetal).At(0, 2.42f, car.Z(0.33f)));

    public static CarDesign LogLorry => Lorry(6.2f, car =>
    {
        // Part 0 is the flat disc at the tail end, in the colour of cut wood; the other part is
        // bark.
        var log = Shape.Lathe(Outline.Of((0, 0), (0.33, 0), (0.33, 4)), part => part == 0 ? "#E0B97F" : "#7C5233", 7).Turned(90, 0, 0);
        // Logs 0.66 thick lie 0.64 apart, so neighbours touch without a gap: three at -0.64, 0 and
        // 0.64, with two more in the hollows at 0.32 on either side. The load is laid out from 0
        // and then moved to the tail as one.
        return (log.At(-0.64f, 1.35f, 0).Repeated(3, 0.64f, 0, 0) + log.At(0.32f, 1.9f, 0.1f).Mirrored()
            + Shape.Box(0.08f, 1.1f, 0.1f, Gunmetal).At(1, 1, 0.7f).Repeated(2, 0, 0, 2.6f).Mirrored()).At(0, 0, car.Tail + 0.05f);
    });

    /// <summary>A low chassis with a cab at its front.</summary>
    public static CarDesign Lorry(float length, Func<CarBody, Shape> load) =>
        Tall(length, 2.2f, 1.04f,
            new(0.72f, 0.725f, 0.92f, 0.975f, 2.15f) { SideWindows = 1, Blind = 0.3f, Taper = 0.9f, Dome = 0.03f }, 0.43f) with
        {
            Deck = Outline.Of((0, 1.02), (0.69, 1.02), (0.72, 1.35), (1, 1.3)),
            FrontAxle = 0.84f,
            TailLamps = Lamps.Block,
            Extras = load,
        };

    /// <summary>
    /// The centre at 0.35 is half of the 0.7 length, so the box starts 0.05 in front of the tail at
    /// any lorry length. Adding half the height rests it on the deck at 1.02.
    /// </summary>
    static Shape Cargo(CarBody car, float height, Surface surface) =>
        Shape.Extrude(Outline.Rectangle(2.2f, height, 0.07f), car.Design.Length * 0.7f, surface)
            .At(0, 1.02f + height / 2, car.Z(0.35f) + 0.05f);

    /// <summary>
    /// The deck stays level at the waist height up to the cabin's front, then slopes to the nose.
    /// </summary>
    static CarDesign Plain(float length, float width, float waist, float nose, Cabin cabin) =>
        new(length, width, Outline.Of((0, waist), (cabin.Front, waist), (1, nose)), cabin)
        {
            Bumpers = Plastic,
            Wheel = new(0.37f, Steel),
            Flare = 0.02f
        };

    /// <summary>
    /// Clearance grows with the wheel: the van's 0.39 gives about 0.27. The nose is set 0.1 below
    /// the waist.
    /// </summary>
    static CarDesign Tall(float length, float width, float waist, Cabin cabin, float wheelRadius) =>
        Plain(length, width, waist, waist - 0.1f, cabin) with
        {
            Wheel = new(wheelRadius, Steel),
            Clearance = wheelRadius * 0.68f,
            Roundness = 0.13f,
            NoseTaper = 0.97f,
            TailLamps = Lamps.Upright,
        };
}
