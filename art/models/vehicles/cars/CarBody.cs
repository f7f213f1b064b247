/*
 * Lofts a car's hull from a design and answers the questions of measure that its fittings ask.
 * Stations picks the places along the car that need a cross-section, Section draws a ring at each,
 * and LoftHull skins the rings and smooths the result. DeckAt, HalfWidthAt and SillAt give height
 * and width at any Z, for the rings and for the fittings alike, so a change to one moves both. Z
 * runs from Tail to Nose around zero, and Y is zero at the road.
 */
namespace Vantor.Art;

/// <summary>The lofted shell of a design, with the measures that its fittings are placed by.</summary>
sealed partial class CarBody
{
    const float ArchGap = 0.06f, Crown = 0.06f;

    // Wheels stand proud of the body and the tail sweeps up, or the chase camera would never see a tyre.
    const float WheelPoke = 0.09f, TailSweep = 0.1f;

    readonly bool isDetailed;

    public CarBody(CarDesign design, bool isDetailed)
    {
        (Design, this.isDetailed) = (design, isDetailed);
        // Lofting reads Design and isDetailed, so both must be set first.
        Hull = LoftHull();
        Canopy = design.Cabin.IsOpen ? Shape.Empty : LoftCanopy();
    }

    public CarDesign Design { get; }

    /// <summary>Everything below the windows.</summary>
    public Shape Hull { get; }

    /// <summary>Windows, pillars and roof.</summary>
    public Shape Canopy { get; }

    public Surface Paint => Design.Paint;
    public float Nose => Design.Length / 2;
    public float Tail => -Nose;
    public float HalfWidth => Design.Width / 2;
    public float Roof => Design.Cabin.Height;
    public Vector3 FrontHub => Hub(Design.FrontAxle, Design.Wheel);
    public Vector3 RearHub => Hub(Design.RearAxle, Design.RearWheel);

    (float Z, float Radius)[] Arches => [(Z(Design.RearAxle), Design.RearWheel.Radius), (Z(Design.FrontAxle), Design.Wheel.Radius)];

    /// <summary>From a place between tail (0) and nose (1) to metres.</summary>
    public float Z(float place) => (place - 0.5f) * Design.Length;

    /// <summary>The middle of the body's top at a place.</summary>
    public Vector3 Top(float place) => new(0, DeckAt(Z(place)) + Crown, Z(place));

    public float DeckAt(float z)
    {
        var keys = Design.Deck;
        float place = z / Design.Length + 0.5f;
        // Finds the key that ends the segment holding this place. The two limits keep a place
        // beyond either end on the outermost segment, whose line is then carried on. Keys must
        // rise in X from 0 to 1. Between (0, 0.98) and (0.2, 1.03), place 0.1 gives 1.005.
        int next = Math.Max(1, Array.FindIndex(keys, key => key.X >= Math.Min(place, 1)));
        return float.Lerp(keys[next - 1].Y, keys[next].Y, (place - keys[next - 1].X) / (keys[next].X - keys[next - 1].X));
    }

    public float HalfWidthAt(float z)
    {
        // The cube keeps the taper near the ends: halfway to the nose, a NoseTaper of 0.92 has
        // taken just 0.08 / 8 = 0.01 of the width.
        float end = z / Nose, taper = float.Lerp(1, end > 0 ? Design.NoseTaper : 0.92f, MathF.Pow(Math.Abs(end), 3));
        float swell = Arches.Max(arch => Noise.Step(2.1f * arch.Radius, 0.9f * arch.Radius, Math.Abs(z - arch.Z)));
        return (HalfWidth - Design.Flare * (1 - swell)) * taper;
    }

    Vector3 Hub(float place, Wheel wheel) => new(HalfWidthAt(Z(place)) + WheelPoke, wheel.Radius, Z(place));

    /// <summary>
    /// The sill jumps up at the rear axle, where Section takes the higher arch instead, so the step
    /// doesn't show.
    /// </summary>
    float SillAt(float z) => Design.Clearance + (z < Z(Design.RearAxle) ? TailSweep : 0);

    Shape LoftHull()
    {
        Vector3[][] rings = [.. Stations().Select(Section)];
        int points = rings[0].Length;
        Surface underside = Trim.Hollow, sill = Paint.Darker(0.45f);
        // A strip is known by its first point. The last one closes the ring underneath, and the
        // first and the last but one are the sills, so the order of points in Section matters
        // here.
        var hull = Shape.Loft(rings, (_, point) => point == points - 1 ? underside : point == 0 || point == points - 2 ? sill : Paint);
        var smooth = hull.Without(face => face.Normal.Y < -0.97f).Smooth(isDetailed ? 42 : 24);
        return new Shape(smooth.Faces.Select(face => Math.Abs(face.Normal.Z) > 0.999f ? face.Flat() : face));
    }

    /// <summary>Where the hull has a cross-section: round each end, round each arch, and at each bend of the deck.</summary>
    IEnumerable<float> Stations()
    {
        float[] endSteps = isDetailed ? [0, 0.12f, 0.45f, 1] : [0, 0.5f];
        var stations = new List<float>();
        foreach (var (z, radius) in Arches)
        {
            float reach = radius + ArchGap;
            stations.AddRange(Outline.Arc(reach, 0, 180, isDetailed ? 6 : 3).Select(point => z + point.X));
            if (isDetailed)
                stations.AddRange(z - reach - 0.03f, z + reach + 0.03f);
        }
        stations.AddRange(endSteps.SelectMany(step => new[] { Tail + step * Design.Roundness, Nose - step * Design.Roundness }));
        var bends = Design.Deck.Select(key => Z(key.X)).Concat(isDetailed ? [Z(0.42f), Z(0.58f)] : []);
        // Bends within 0.08 m of a station are dropped, to avoid slivers. The query reads the list
        // it adds to, so it must be run to its end before AddRange starts.
        stations.AddRange([.. bends.Where(z => stations.All(other => Math.Abs(other - z) > 0.08f))]);
        return stations.Where(z => z >= Tail && z <= Nose).Order();
    }

    Vector3[] Section(float z)
    {
        // The ends are rounded by a quarter circle: intoEnd goes from 0 where the rounding starts
        // to 1 at the end. With a round of 0.2, halfway gives an inset of 0.027 and the end gives
        // 0.2. Roundness divides here, so it must be above zero.
        float round = Design.Roundness, intoEnd = Math.Clamp(1 - (Nose - Math.Abs(z)) / round, 0, 1);
        float inset = round * (1 - MathF.Sqrt(1 - intoEnd * intoEnd));
        float half = HalfWidthAt(z) - inset * 0.7f, deck = DeckAt(z) - inset * 0.5f;
        float low = Math.Max(SillAt(z) + inset * 0.3f, Arches.Max(arch => ArchHeight(z - arch.Z, arch.Radius)));

        // Where the deck is lower than a wheel, the wing rises over it.
        float wing = Arches.Max(arch => 2 * arch.Radius + 0.19f - 0.42f * MathF.Pow(z - arch.Z, 2)) - inset * 0.5f;
        float edge = Math.Max(deck, wing), lip = low + (low > SillAt(z) + 0.15f ? 0.035f : 0.1f);
        float shoulder = Math.Max(lip + 0.02f, edge - 0.08f - round * 0.6f);
        // Each ring needs the same number of points to be lofted: 13 when detailed, 9 when plain,
        // counting the middle one and the mirrored side.
        Vector2[] side = isDetailed
            ?
            [
                new(half - 0.04f, low), new(half, lip), new(half, shoulder), new(half - round * 0.22f, float.Lerp(shoulder, edge, 0.68f)),
                new(half - 0.05f - round * 0.65f, edge), new(half * 0.48f, deck + Crown * 0.75f),
            ]
            : [new(half - 0.03f, low), new(half, lip), new(half, shoulder), new(half - 0.04f - round * 0.5f, edge)];
        return [.. side.Select(point => new Vector3(point, z)), new(0, deck + Crown, z),
            .. side.Reverse().Select(point => new Vector3(-point.X, point.Y, z))];
    }

    /// <summary>
    /// A circle round the hub, wider than the tyre by ArchGap. A wheel of 0.39 gives 0.84 above the
    /// hub; out of reach the result is 0, so the sill wins the Max in Section.
    /// </summary>
    static float ArchHeight(float offset, float wheelRadius)
    {
        float reach = wheelRadius + ArchGap, rise = reach * reach - offset * offset;
        return rise > 1e-3f ? wheelRadius + MathF.Sqrt(rise) : 0;
    }
}
