namespace Vantor.Art;

public sealed partial class Shape
{
    const float WeldsPerMetre = 2000;

    public Shape Painted(Surface surface) => Painted(_ => surface);

    /// <summary>Repaints the faces for which a function gives a surface.</summary>
    public Shape Painted(Func<Face, Surface?> surfaceOf) =>
        new(Faces.Select(face => surfaceOf(face) is { } surface ? face.Of(surface) : face));

    /// <summary>Multiplies each corner's colour by a brightness that depends on its position.</summary>
    public Shape Shaded(Func<Vector3, float> brightnessAt) =>
        Map(vertex => vertex with { Color = vertex.Color.Times(float.Lerp(brightnessAt(vertex.Position), 1, vertex.Finish.Y)) });

    /// <summary>Darker towards y 0, where little light reaches. What glows is spared.</summary>
    public Shape Grounded(float height = 1.5f, float darkening = 0.35f) =>
        Shaded(point => 1 - darkening * (1 - Math.Clamp(point.Y / height, 0, 1)));

    /// <summary>Each face a little lighter or darker than the next: rock, foliage.</summary>
    public Shape Mottled(float amount, int seed = 0) => new(Faces.Select((face, i) =>
        face.Map(vertex => vertex with { Color = vertex.Color.Times(1 + amount * (2 * Noise.Grain(i, 0, seed) - 1)) })));

    /// <summary>Moves every point. The faces come out flat.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) =>
        Map(vertex => vertex with { Position = move(vertex.Position) }).Without(face => !face.HasArea).Faceted();

    /// <summary>Pushes every point a little out of place without tearing the shape: a sphere becomes a boulder.</summary>
    public Shape Roughened(float metres, int seed = 0) => Warped(point =>
    {
        var (x, y, z) = Weld(point);
        return point + metres * (2 * new Vector3(Grain(0), Grain(1), Grain(2)) - Vector3.One);

        float Grain(int axis) => Noise.Grain(x + 31 * z, y - 17 * z, 3 * seed + axis);
    });

    public Shape Faceted() => new(Faces.Select(face => face.Flat()));

    /// <summary>Shades smoothly across every edge that bends by less than an angle.</summary>
    public Shape Smooth(float degrees = 40)
    {
        float limit = MathF.Cos(float.DegreesToRadians(degrees));
        var meeting = Faces.SelectMany(Corners).ToLookup(corner => corner.Place);
        return new Shape(Faces.Select(face =>
        {
            var own = face.Normal;
            return face.Map(vertex => vertex with
            {
                Normal = Vector3.Normalize(meeting[Weld(vertex.Position)]
                    .Where(other => Vector3.Dot(other.Normal, own) > limit)
                    .Aggregate(Vector3.Zero, (sum, other) => sum + other.Normal * other.Angle)),
            });
        }));
    }

    /// <summary>Turned inside out, to be seen from within: a tunnel.</summary>
    public Shape Inverted() => new(Faces.Select(face => face.Reversed().Map(vertex => vertex with { Normal = -vertex.Normal })));

    public Shape TwoSided() => this + Inverted();

    public Shape Without(Func<Face, bool> unwanted) => new(Faces.Where(face => !unwanted(face)));

    /// <summary>Without the faces that look squarely in a direction, such as down or away from the road.</summary>
    public Shape WithoutFacing(Vector3 direction) => Without(face => Vector3.Dot(face.Normal, direction) > 0.95f);

    /// <summary>The part on the side of a plane that its normal points to.</summary>
    public Shape Cut(Vector3 point, Vector3 normal) =>
        new(Faces.SelectMany(face => face.Clipped(other => Vector3.Dot(other - point, normal))));

    /// <summary>A sticker that hugs this shape: a convex outline as seen from one side. Add it to the shape; layers stack.</summary>
    public Shape Decal(Side side, Vector2[] outline, Surface surface, int layer = 1)
    {
        const float LiftPerLayer = 0.008f, LeastFacing = 0.15f;
        var (outwards, flatten) = side.Projection;
        var convex = Outline.Anticlockwise(outline);
        var edges = convex.Select((from, i) => (Func<Vector3, float>)(point =>
            Outline.Cross(convex[(i + 1) % convex.Length] - from, flatten(point) - from))).ToList();
        return new Shape(Faces.Where(face => Vector3.Dot(face.Normal, outwards) > LeastFacing).SelectMany(face => face.Clipped(edges)))
            .Map(vertex => vertex with { Position = vertex.Position + outwards * (LiftPerLayer * layer) })
            .Painted(surface);
    }

    static IEnumerable<((int, int, int) Place, Vector3 Normal, float Angle)> Corners(Face face)
    {
        Vector3[] points = [face.A.Position, face.B.Position, face.C.Position];
        for (int i = 0; i < 3; i++)
        {
            float cosine = Vector3.Dot(
                Vector3.Normalize(points[(i + 1) % 3] - points[i]), Vector3.Normalize(points[(i + 2) % 3] - points[i]));
            yield return (Weld(points[i]), face.Normal, MathF.Acos(Math.Clamp(cosine, -1, 1)) + 1e-4f);
        }
    }

    static (int X, int Y, int Z) Weld(Vector3 point)
    {
        // Offset so that round measures do not fall on the border between two cells.
        var cell = Vector3.Round(point * WeldsPerMetre + new Vector3(0.137f));
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }
}
