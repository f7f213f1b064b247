/*
 * Builds the parts that turn a lofted body into a whole car, such as its ends, lamps, bumpers,
 * mirrors, doors and exhausts. Dressed sums them with the hull, the canopy or cockpit and the
 * design's extras; WithTurningWheels then holds the wheels as nodes, while InOnePiece merges plain
 * ones into the mesh. Places come from the hull's measures, so the parts follow a change of
 * design. Paired parts are modelled at positive X and mirrored.
 */
namespace Vantor.Art;

sealed partial class CarBody
{
    /// <summary>
    /// Lamps hang below the deck at their end, and lower on a rounder body, whose edge drops
    /// further there. A deck of 0.98 with a roundness of 0.2 puts the tail lamps at 0.98 - 0.15 -
    /// 0.08 = 0.75 m.
    /// </summary>
    float TailLampHeight => DeckAt(Tail) - 0.15f - Design.Roundness * 0.4f;
    float HeadLampHeight => DeckAt(Nose) - 0.1f - Design.Roundness * 0.3f;

    /// <summary>The whole car but its wheels.</summary>
    public Shape Dressed()
    {
        var shell = Hull + (Design.Cabin.IsOpen ? Cockpit() : Canopy) + Chassis() + Face() + Rump() + Design.Extras(this);
        if (isDetailed)
            shell += Gleams() + (Mirror() + Door() + Exhausts()).Mirrored();
        return shell.Grounded(Design.Clearance + 0.55f, 0.4f);
    }

    /// <summary>A player's car, with wheels that can turn.</summary>
    public Node WithTurningWheels() =>
        new Node("", Dressed()).Holding(Wheel.Nodes(Design.Wheel.Detailed(), FrontHub, Design.RearWheel.Detailed(), RearHub));

    /// <summary>Traffic is one mesh, wheels and all.</summary>
    public Shape InOnePiece() => Dressed() + (Design.Wheel.Plain().At(FrontHub) + Design.RearWheel.Plain().At(RearHub)).Mirrored();

    /// <summary>The lit indicators of each side, which the game shows while a car changes lanes.</summary>
    public Node[] Indicators()
    {
        var lamp = Shape.Box(0.3f, 0.2f, 0.1f, Trim.Amber).At(0, -0.1f, 0) + Trim.Halo(1.5f, "#FFA514");
        var right = lamp.At(HalfWidth - 0.2f, TailLampHeight, Tail - 0.06f) + lamp.At(HalfWidth - 0.25f, HeadLampHeight, Nose + 0.04f);
        return [new("arrow_left", right.Flipped()), new("arrow_right", right)];
    }

    /// <summary>Fills the arches, so that nobody sees through the car.</summary>
    Shape Chassis() => Shape.Box(
        new(0.36f - HalfWidth, Design.Clearance, RearHub.Z - 0.5f),
        new(HalfWidth - 0.36f, Math.Min(DeckAt(RearHub.Z - 0.5f), DeckAt(FrontHub.Z + 0.45f)) - 0.03f, FrontHub.Z + 0.45f), Trim.Hollow);

    Shape Face()
    {
        float half = HalfWidthAt(Nose) - Design.Roundness * 0.45f, height = HeadLampHeight, low = Design.Clearance;
        // Faces more than 0.6 m behind the nose are dropped, so that lamps and grille can't land
        // on front-facing parts further back.
        var front = Hull.Without(face => face.Center.Z < Nose - 0.6f);
        // The grille fills the room between lamps and sill, held to 0.14 to 0.3 m, and its top
        // edge stays at height + 0.06. Lamps at 0.75 over a clearance of 0.22 leave 0.41, which is
        // cut to 0.3.
        float grilleHeight = Math.Clamp(height - low - 0.12f, 0.14f, 0.3f);
        var grille = Outline.Rectangle(half * 0.9f, grilleHeight, isDetailed ? 0.04f : 0).At(0, height + 0.06f - grilleHeight / 2);
        var parts = LampPair(front, Side.Front, Design.HeadLamps, half, height, Trim.HeadLamp, Trim.HeadLamp)
            + front.Decal(Side.Front, grille, Design.Grille);
        if (isDetailed)
            parts += Shape.Each(3, slat =>
                Shape.Panel(half * 0.8f, 0.022f, Trim.Gunmetal).Turned(0, 180, 0)
                    .At(0, height + 0.05f - grilleHeight * (slat + 1) / 4, Nose + 0.016f));

        if (Design.Bumpers is { } bumper)
            return parts + Bumper(bumper, half).At(0, low + 0.05f, Nose - 0.06f);
        return parts + front.Decal(
            Side.Front, Outline.Of((half * 0.55, low + 0.07), (half, low + 0.07), (half, low + 0.21), (half * 0.62, low + 0.17)),
                Trim.Hollow).Mirrored()
            + Shape.Taper(2 * half + 0.12f, 0.5f, 2 * half, 0.42f, 0.07f, Trim.Plastic).At(0, low - 0.02f, Nose - 0.17f);
    }

    Shape Rump()
    {
        float half = HalfWidthAt(Tail) - Design.Roundness * 0.45f, height = TailLampHeight, low = SillAt(Tail);
        var back = Hull.Without(face => face.Center.Z > Tail + 0.6f);
        // Bar and triple lamps reach in towards the middle, so the plate drops further below them.
        // With lamps at 0.75 and a sill at 0.32, block lamps give 0.65, but a bar's 0.51 is raised
        // to the lower limit of 0.52.
        float plateHeight = Math.Clamp(height - (Design.TailLamps is Lamps.Bar or Lamps.Triple ? 0.24f : 0.1f), low + 0.2f, low + 0.4f);
        var parts = LampPair(back, Side.Back, Design.TailLamps, half, height, Trim.TailLamp, Trim.HotLamp)
            + Shape.Panel(0.44f, 0.14f, Trim.Plate).At(0, plateHeight - 0.05f, Tail - 0.03f);
        if (isDetailed)
            parts += Shape.Panel(0.045f, 0.08f, Trim.Plastic).At(-0.14f, plateHeight - 0.02f, Tail - 0.036f).Repeated(5, 0.07f, 0, 0);

        if (Design.Bumpers is { } bumper)
            return parts + Bumper(bumper, half).At(0, low - 0.02f, Tail + 0.06f);
        return parts + back.Decal(
            Side.Back, Outline.Of((-half, 0), (-half * 0.86, low + 0.19), (half * 0.86, low + 0.19), (half, 0)), Trim.Plastic)
            + Shape.Box(0.025f, 0.13f, 0.3f, Trim.Gunmetal).At(-0.16f, low, Tail + 0.1f).Repeated(3, 0.16f, 0, 0);
    }

    Shape Bumper(Surface surface, float half) => isDetailed
        ? Shape.BevelledBox(2 * half + 0.14f, 0.17f, 0.32f, 0.055f, surface).Smooth(50)
        : Shape.Box(2 * half + 0.1f, 0.17f, 0.26f, surface);

    /// <summary>
    /// Outlines are drawn for the right lamp, measured from the middle of the car, then lifted to
    /// height and mirrored. Layers stack the decals: a dark rim grown by a negative inset, the lens
    /// on 2, a shrunken core on 3. A core equal to the lens, as on headlamps, is left out.
    /// </summary>
    Shape LampPair(Shape end, Side side, Lamps style, float half, float height, Surface lens, Surface core)
    {
        var round = Outline.Circle(1, isDetailed ? 10 : 6);
        var block = Outline.Rectangle(2, 2, isDetailed ? 0.3f : 0);
        // A bar starts at -0.1, past the middle, so that its mirrored halves overlap into one
        // strip.
        Vector2[][] outlines = style switch
        {
            Lamps.Round => [round.Scaled(0.135f, 0.135f).At(half - 0.16f, -0.02f)],
            Lamps.TwinRound => [round.Scaled(0.09f, 0.09f).At(half - 0.11f, 0), round.Scaled(0.09f, 0.09f).At(half - 0.34f, 0)],
            Lamps.Slant => [Outline.Of((half - 0.46, -0.04), (half - 0.06, -0.06), (half + 0.03, 0.11), (half - 0.36, 0.05))],
            Lamps.Bar => [Outline.Of((-0.1, -0.04), (half - 0.05, -0.06), (half, 0.07), (-0.1, 0.06))],
            Lamps.Upright => [block.Scaled(0.08f, 0.16f).At(half - 0.09f, -0.06f)],
            Lamps.Triple => [.. Enumerable.Range(0, 3).Select(i => Outline.Rectangle(0.15f, 0.15f).At(half - 0.11f - 0.21f * i, 0))],
            _ => [block.Scaled(0.19f, 0.08f).At(half - 0.2f, 0)],
        };
        return Shape.Group(outlines.Select(outline => outline.At(0, height)).Select(outline => !isDetailed
            ? end.Decal(side, outline, lens, 2)
            : end.Decal(side, Outline.Inset(outline, -0.025f), Trim.Hollow) + end.Decal(side, outline, lens, 2)
                + (core == lens ? Shape.Empty
                    : end.Decal(side, Outline.Inset(outline, style is Lamps.Slant or Lamps.Bar ? 0.033f : 0.052f), core, 3)))).Mirrored();
    }

    Shape Mirror()
    {
        float z = Z(Design.Cabin.Front) - 0.36f;
        var housing = Shape.Taper(0.2f, 0.13f, 0.14f, 0.08f, 0.1f, Design.Cabin.IsOpen ? Trim.Chrome : Design.Cabin.Roof ?? Paint)
            .Turned(90, 0, 0);
        return (housing + Shape.Panel(0.16f, 0.09f, Surface.Glass("#A9CBE8")).At(0, -0.045f, -0.004f)
            + Shape.Beam(new(-0.22f, -0.12f, 0.04f), new(0, 0, 0.04f), 0.04f, Trim.Plastic, 3))
                .At(CabinHalfWidth + 0.2f, DeckAt(z) + 0.13f, z);
    }

    Shape Door()
    {
        // The door is 1.15 m long unless that brings its back seam within 0.16 m of the rear
        // wheel; then the larger Z wins and shortens it. Wheels of 0.39 at Z 1.335 and -1.335 give
        // seams at 0.745 and -0.405.
        float front = FrontHub.Z - Design.Wheel.Radius - 0.2f, back = Math.Max(front - 1.15f, RearHub.Z + Design.RearWheel.Radius + 0.16f);
        float top = DeckAt(back) - 0.05f, bottom = Design.Clearance + 0.12f;
        return Seam(front) + Seam(back)
            + Shape.Box(0.04f, 0.035f, 0.18f, Trim.Chrome).At(HalfWidthAt(back + 0.2f), top - 0.22f, back + 0.2f);

        Shape Seam(float z) =>
            Hull.Decal(Side.Right, Outline.Rectangle(0.016f, top - bottom).At(z, (top + bottom) / 2), Paint.Darker(0.5f), 3);
    }

    /// <summary>
    /// Design.Exhausts counts the pipes of one side, since Dressed mirrors them. The last part of
    /// the outline turns inwards in the hollow surface, so the pipe looks open.
    /// </summary>
    Shape Exhausts() => Shape.Each(Design.Exhausts, i => Shape
        .Lathe(Outline.Of((0.07, -0.2), (0.075, 0.12), (0.052, 0.12), (0, 0.06)), part => part < 2 ? Trim.Chrome : Trim.Hollow, 8)
        .Turned(-90, 0, 0).At(HalfWidth * 0.56f - 0.16f * i, SillAt(Tail) + (Design.Bumpers is null ? 0.08f : -0.06f), Tail));
}
