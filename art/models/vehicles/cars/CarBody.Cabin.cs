/*
 * Builds a closed canopy of glass and pillars, the gleams on its screens, and an open cockpit with
 * seats and driver. LoftCanopy stacks outlines from Ring and chooses a surface by face number, so
 * it depends on the order in which Ring lists its points. Sizes come from Design.Cabin, with Z,
 * DeckAt and Roof placing them on the body.
 */
namespace Vantor.Art;

sealed partial class CarBody
{
    const float PillarWidth = 0.09f;

    /// <summary>Half the cabin's width where it meets the body.</summary>
    public float CabinHalfWidth => HalfWidth - Design.Flare - 0.05f - Design.Roundness * 0.4f;

    public float RoofHalfWidth => CabinHalfWidth * Design.Cabin.Taper;

    /// <summary>Level rings from the deck to the crown of the roof. Their faces alternate between glass and pillar.</summary>
    Shape LoftCanopy()
    {
        var cabin = Design.Cabin;
        float eaves = Roof - cabin.Dome * 0.7f - 0.05f;
        // The detailed middle ring has a negative inset, which bulges the glass outwards. The
        // rings need equal point counts, and get them because the count depends on SideWindows
        // alone.
        var glass = isDetailed ? new[] { Ring(0, eaves, 0), Ring(0.55f, eaves, -cabin.Dome * 0.6f), Ring(1, eaves, 0) }
            : [Ring(0, eaves, 0), Ring(1, eaves, 0)];
        Vector3[][] rings = [.. glass, Ring(1, eaves + 0.05f, 0.06f), Shrunk(Ring(1, Roof, 0.06f), isDetailed ? 0.6f : 0.5f)];
        int points = rings[0].Length;
        var roof = cabin.Roof ?? Paint;

        var canopy = Shape.Loft(rings, (ring, point) =>
        {
            // Counts faces from windscreen to rear screen, alike on both sides. One side window
            // gives 10 points, so last is 4: faces 0, 2 and 4 are glass, 1 and 3 pillars. Two
            // windows give 14 points, and face 3 between them is BlackPaint.
            int face = Math.Min(point, points - 1 - point), last = points / 2 - 1;
            bool isGlass = ring < glass.Length - 1 && point >= 0 && (face == last || (face % 2 == 0 && face < last - 1));
            return isGlass ? Trim.Window : ring < glass.Length - 1 && face > 1 && face < last - 1 ? Trim.BlackPaint : roof;
        });
        return canopy.Without(face => face.Normal.Y < -0.8f).Smooth(isDetailed ? 44 : 24)
            .Map(vertex => vertex.Color != Trim.Window.Color ? vertex : vertex with
            {
                Color = Vector4.Lerp(vertex.Color, Colors.Hex("#4F86B8"), 0.75f * Noise.Step(DeckAt(0), eaves + 0.1f, vertex.Position.Y)),
            });
    }

    /// <summary>Two slanted gleams across each screen, which say "glass" from any angle.</summary>
    Shape Gleams()
    {
        // Gloss picks out the glass, because the tint in LoftCanopy changes its colours. Faces
        // that look sideways are dropped, which leaves the screens.
        var glass = Canopy.Without(face => face.A.Finish.X != Trim.Window.Gloss || Math.Abs(face.Normal.X) > 0.6f);
        return Gleam(Side.Back, -0.42f, 0.2f) + Gleam(Side.Back, -0.16f, 0.06f) + Gleam(Side.Front, 0, 0.2f)
            + Gleam(Side.Front, 0.26f, 0.06f);

        Shape Gleam(Side side, float x, float width) => glass.Decal(
            side, Outline.Of((-0.6, -1), (width - 0.6, -1), (width + 0.2, 0), (0.2, 0)).At(x, Roof), Surface.Glass("#5C8FC0"));
    }

    /// <summary>From the middle of the windscreen, down the right side, across the back and up the left side.</summary>
    Vector3[] Ring(float rise, float eaves, float inset)
    {
        var cabin = Design.Cabin;
        float front = Z(float.Lerp(cabin.Front, cabin.RoofFront, rise)) - inset,
            back = Z(float.Lerp(cabin.Back, cabin.RoofBack, rise)) + inset;
        // The corners of a screen lie behind its middle by bow, which shrinks from 2.4 to 1.4
        // times Dome towards the roof.
        float half = float.Lerp(CabinHalfWidth, RoofHalfWidth, rise) - inset, bow = cabin.Dome * (2.4f - rise);
        // Blind shortens the side glass from the rear: 0.25 takes away a quarter.
        float windowFront = front - bow - PillarWidth, windowBack = float.Lerp(back + bow, windowFront, cabin.Blind);

        List<Vector2> right = [new(half - PillarWidth * 0.7f, front - bow), new(half, windowFront)];
        for (int pillar = 1; pillar < cabin.SideWindows; pillar++)
        {
            // Pillars stand upright, whatever the slope of the screens.
            float from = Z(float.Lerp(cabin.Front, cabin.RoofFront, 0.7f)),
                to = Z(float.Lerp(cabin.RoofBack, cabin.RoofFront, cabin.Blind * 0.6f));
            // Math.Clamp throws when its minimum exceeds its maximum, so with two or more windows
            // the side glass must be at least 0.1 long.
            float z = Math.Clamp(float.Lerp(from, to, (float)pillar / cabin.SideWindows), windowBack + 0.05f, windowFront - 0.05f);
            right.AddRange(new(half, z + PillarWidth / 2), new(half, z - PillarWidth / 2));
        }
        right.AddRange(new(half, windowBack), new(half - 0.13f, back + bow * 0.6f));

        // Makes 4 * SideWindows + 6 points. The left side is reversed so that the outline does not
        // cross itself.
        Vector2[] plan = [new(0, front), .. right, new(0, back), .. right.Select(point => point with { X = -point.X }).Reverse()];
        // A plan point's Y is z in the model. At rise 0 the ring follows the deck, sunk by 0.03 so
        // that no gap opens; at rise 1 it is level.
        return Array.ConvertAll(plan, point => new Vector3(point.X, float.Lerp(DeckAt(point.Y) - 0.03f, eaves, rise), point.Y));
    }

    static Vector3[] Shrunk(Vector3[] ring, float factor)
    {
        // Ring puts the front middle at index 0 and the back middle at Length / 2, so the centre
        // lies midway between them.
        var middle = (ring[0] + ring[ring.Length / 2]) / 2;
        return Array.ConvertAll(ring, point => Vector3.Lerp(middle, point, factor));
    }

    Shape Cockpit()
    {
        var cabin = Design.Cabin;
        float half = CabinHalfWidth - 0.04f, back = Z(cabin.Back), front = Z(cabin.Front), floor = DeckAt(back), seats = Z(cabin.RoofBack);
        Vector3 foot = new(half, DeckAt(front), front - 0.12f), head = new(half * 0.88f, Roof, Z(cabin.RoofFront));
        // These points have x 0, where the half screen meets its mirror image, and lie ahead of
        // the corners, which bows the screen.
        Vector3 middleFoot = new(0, foot.Y + 0.03f, front), middleHead = new(0, Roof + 0.02f, head.Z + 0.08f);
        var leather = cabin.Roof ?? Trim.Plastic;

        var screen = Shape.Polygon(Surface.Glass("#7FB2DC"), foot, head, middleHead, middleFoot).TwoSided()
            + Shape.Tube([foot, head, middleHead], 0.05f, Trim.Chrome, 4);
        var seat = Shape.BevelledBox(0.52f, 0.5f, 0.16f, 0.06f, leather).Turned(-12, 0, 0).At(half / 2, floor - 0.2f, seats);
        // The visor is a smaller sphere set forward: it reaches 0.205, past the helmet's 0.17.
        var driver = Shape.Sphere(0.17f, Trim.WhitePaint).At(0, 0.42f, 0) + Shape.Sphere(0.135f, Trim.Window, 8).At(0, 0.42f, 0.07f)
            + Shape.BevelledBox(0.48f, 0.3f, 0.24f, 0.09f, "#2E6FD0")
            + Shape.Torus(0.16f, 0.04f, Trim.Plastic, 8, 4).Turned(-65, 0, 0).At(0, 0.16f, 0.42f);
        // Screen and seat are mirrored, while the driver is added once, on the left.
        return Hull.Decal(Side.Top, Outline.Rectangle(2 * half, front - back - 0.1f, 0.16f).At(0, (front + back) / 2 - 0.05f),
            leather.Darker(0.65f), 3)
            + (screen + seat).Mirrored() + driver.At(-half / 2, floor, seats + 0.2f);
    }
}
