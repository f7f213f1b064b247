/*
 * Builds the five tunnel blocks round one common section, the bore. Tube makes the lined and lit
 * stretch between two z values, and the block methods add doors, posters or a platform to it
 * before Block.Of finishes the whole. WayIn starts the tube at Mouth behind the Gatehouse, and
 * WayOut ends it at Mouth where the quay takes over. Fans and posters are passed as separate
 * nodes. The sodium lamplight is put on shape by shape, so a new shape stays unlit unless it goes
 * through it as well.
 */
using static Vantor.Art.CityBuildings;
using static Vantor.Art.Metropolis;

namespace Vantor.Art;

/// <summary>A tube under the river: cream tiles in the light of sodium lamps.</summary>
static class TiledTunnel
{
    /// <summary>
    /// Cove is where the upright wall ends and the vault begins. Station relies on it for both the
    /// hall's ceiling and the top of the opening.
    /// </summary>
    const float Wall = 12, Mouth = 50, Cove = 8.6f;

    /// <summary>
    /// The right half of the section, from floor to crown. Its eight points make seven courses, and
    /// Tube needs one surface for each, so change both together.
    /// </summary>
    static readonly Tunnel bore = new(
        Outline.Of((Wall, 0), (Wall, 1.5), (Wall, 5.2), (Wall, 5.9), (Wall, Cove), (10.4, 11), (6, 12.6), (0, 13)));

    static readonly Lamplight sodium = new(8, Lit: "#FFF6DC", Dim: "#D2BCA8");
    static readonly Surface tiles = Land.Paving("#FFF3D6", 2.5f), bulb = Surface.Glowing("#FFD664");

    public static Node WayIn()
    {
        // The houses start 19 from the centre line, the half width of the Gatehouse, so they join
        // its sides.
        var flanks = Across(WalkUp, 3, 19, 62) + Across(WalkUp, 7, -62, -19) + Across(Office, 1, 62, 104).Mirrored();
        return Block.Of(
            Avenue.Pavements(6).Between(0, Mouth) + (Gatehouse() + flanks).At(0, 0, Mouth) + Tube(Mouth, Road.Length, IronGreen)
            + Left(WalkUp, 12, 0, 15) + Right(WalkUp, 14, 0, 15) + Shape.Each(3, i => Maple(i).At(17 + 3 * i, 0, 22 + 9 * i)).Mirrored());
    }

    public static Node Fans()
    {
        const float Height = 11.3f;
        // The blades' corners lie about 0.949 from the hub, just inside the duct's ring of 0.95.
        // They are built round the origin and placed by their node, so that turning the node spins
        // them about the hub.
        var blades = Shape.Each(5, i =>
            Shape.Plate(Outline.Of((0, 0), (-0.3, 0.9), (0.3, 0.9)), Surface.Glowing("#E8DCC4")).Turned(0, 0, 72 * i));
        var duct = Shape.Lathe(Outline.Of((0, 0.1), (0.95, 0.1), (0.95, 0), (1.2, 0), (1.2, 4)), part => part == 0 ? Soot : Scarlet, 10);
        var door = Facade.Window(2, 3, Surface.Glowing("#2C8566"), Surface.Glowing("#FFF6DC"))
            + Signs.Board("EXIT", 0.6f, "#12A05A", Chalk).At(0, 3.5f, -0.3f);
        return Block.Of(
            Tube(0, Road.Length, IronGreen) + duct.Turned(90, 0, 0).At(3.4f, Height, 56).Mirrored()
            + (door.OnRight(Wall, 31) + door.OnLeft(Wall, 19)).Repeated(2, 0, 0, 50),
            new Node("spinZ_left", blades).At(-3.4f, Height, 55.95f), new Node("spinZ_right", blades).At(3.4f, Height, 55.95f));
    }

    public static Node Posters()
    {
        var frame = Facade.Patch(9, 4.8f, Surface.Glowing("#FFF6DC"), 2).At(0, 1.9f, 0);
        // The left copy hangs 12.5 further on, so the calls with 19 and 69 put something on
        // alternate walls at 19, 31.5, 69 and 81.5.
        static Shape Hung(Shape shape, float z) => shape.OnRight(Wall, z) + shape.OnLeft(Wall, z + 12.5f);
        var arrow = Shape.Plate(Outline.Of((-0.7, 0.9), (0.7, 0.9), (0, 0)), Surface.Glowing("#3DFF7A")).At(0, 10.35f, -0.3f);
        // Five arrows, one per lane width from -2 to 2, set just in front of the box, whose face
        // is at -0.25.
        var signals = Shape.Box(20, 1.5f, 0.5f, Soot).At(0, 10.05f, 0)
            + arrow.At(-2 * Road.LaneWidth, 0, 0).Repeated(5, Road.LaneWidth, 0, 0);
        return Block.Of(
            Tube(0, Road.Length, "#2C6FD0") + Hung(frame, 19) + Hung(frame, 69) + signals.At(0, 0, 49),
            Street.Poster(0, 8.4f, sheet => Hung(sheet.At(0, 2.2f, -0.2f), 19)),
            Street.Poster(2, 8.4f, sheet => Hung(sheet.At(0, 2.2f, -0.2f), 69)));
    }

    /// <summary>The right wall opens on a platform, where a train waits.</summary>
    public static Node Station()
    {
        const float From = 12.5f, To = 87.5f, Back = 24;
        // The parts follow the outline: 0 is the platform's side, 1 its floor at 0.5, 2 the yellow
        // edge, 3 the drop, 4 the track bed, 5 the back wall and 6 the ceiling. Adding a point
        // shifts the numbers in the switch.
        var hall = Road.Sweep(
            Outline.Of((Wall, 0), (Wall, 0.5), (16.6, 0.5), (17.2, 0.5), (17.2, 0), (Back, 0), (Back, Cove), (Wall, Cove)), 12,
            (_, part) => part switch { 2 => CabYellow, 4 => Soot, 6 => tiles.Darker(0.4f), _ => tiles }, From, To);
        var column = Shape.Box(0.6f, Cove, 0.6f, Scarlet with { Glow = 0.7f }).At(Wall + 0.3f, 0, 6.25f);
        // A car is 13 * 1.15, or 14.95 long, so steps of 15.4 leave a small gap. Its side comes to
        // about x 17.4, just clear of the platform edge at 17.2.
        var train = SubwayCar().Turned(0, 90, 0).Scaled(1.15f).At(19, 0.1f, 40).Repeated(3, 0, 0, 15.4f);
        // Picks the right wall's upright courses. The first slope of the vault has its centre at x
        // 11.2 and stays. Faces go or stay whole, judged by their centre.
        bool IsOpened(Face face) => face.Center is { X: > Wall - 0.01f, Y: < Cove, Z: > From and < To };
        // The wall has to be opened before the hall is added, since the hall's own faces would
        // pass the test too. The hall gets an end wall at To, with a dark arch for the track.
        return Block.Of(
            Tube(0, Road.Length, Scarlet).Without(IsOpened) + sodium.On(hall) + sodium.AtLamps(column, From, To) + train
            + sodium.On(Shape.Panel(Back - Wall, Cove, tiles).At((Wall + Back) / 2, 0, To)) + Facade.Arch(5, 6, Soot).At(19.5f, 0, To)
            + Shape.Scatter(14, new(13.2f, From + 4), new(16, To - 3), 2, Street.Person).At(0, 0.5f, 0)
            + Signs.Board("SUBWAY", 0.7f, Soot, Chalk).At(15.6f, 5.6f, 36).Repeated(2, 0, 0, 37));
    }

    /// <summary>
    /// Tube and quay share the cut at Mouth, as in WayIn but the other way round.
    /// </summary>
    public static Node WayOut() => Block.Of(
        Tube(0, Mouth, IronGreen) + Docks.Quayside().Between(Mouth, Road.Length) + Ships.Stacks(4, 6, 1, new Dice(4)).At(17, 0, 58),
        River());

    static Shape Tube(float from, float to, Surface band)
    {
        // From the floor up: a skirting that keeps the tile pattern in the band's colour, tiles,
        // the band, tiles to the Cove, then three darker courses for the vault.
        Surface[] courses = [tiles with { Color = band.Color }, tiles, band, tiles, "#8A6C50", "#5E4C46", "#463C42"];
        // The number of sections grows with the length, about two to a lamp spacing, so short and
        // long tubes are equally fine.
        var shell = bore.HalfShell((int)(2 * (to - from) / sodium.Spacing), (_, course) => courses[course], from, to);
        var floor = Roadway(Soot.Lighter(0.2f)) + Road.Strip(Road.Verge, Wall, "#B8AA98").Mirrored();
        var lamp = Shape.Box(0.7f, 0.75f, 3.4f, bulb).At(Wall - 0.6f, 7.4f, 1.7f)
            + Shape.Box(0.8f, 0.2f, 3.6f, Soot).At(Wall - 0.6f, 8.15f, 1.7f)
            + Shape.Box(0.7f, 0.2f, 4, bulb.Lighter(0.4f)).At(5, 12.1f, 2.6f);
        // Darkens the rib as it rises, from full brightness at the floor to 0.61 at the crown, y
        // 13.
        var rib = bore.Rib(0.25f, 0.6f, Surface.Glowing("#D9B887")).Shaded(point => 1 - 0.03f * point.Y);
        return sodium.On(shell.Mirrored()) + sodium.Along(floor, from, to) + sodium.AtLamps(lamp.Mirrored() + rib, from, to);
    }

    /// <summary>The brick ventilation house that the road dives under.</summary>
    static Shape Gatehouse()
    {
        const float Top = 20, Edge = 19;
        var brick = Brick("#D9693F");
        // The limestone course is repeated 19 higher, so the second one lies on the tower's top at
        // 24 and the copper roof starts on it at 24.7.
        var tower = Shape.Box(5.4f, Top + 4, 5, brick).Grounded(6)
            + Shape.Box(6, 0.7f, 5.6f, Limestone).At(0, 5, 0).Repeated(2, 0, Top - 1, 0)
            + Shape.Taper(5.4f, 5, 0, 0, 4, Copper).At(0, Top + 4.7f, 0) + Facade.Patch(0.8f, 13, Lamp).At(1, 8, -2.5f).Mirrored();
        return bore.Portal(Outline.Of((Edge, 0), (Edge, Top), (0, Top)), brick) + bore.Rib(0.7f, 1, Limestone).At(0, 0, -0.6f)
            + tower.At(16, 0, 0).Mirrored() + Shape.Box(2 * Edge, 0.9f, 1.4f, Limestone).At(0, Top, 0)
            + Signs.Board("RIVER TUNNEL", 1.7f, IronGreen, Chalk).At(0, 14, -0.4f);
    }
}
