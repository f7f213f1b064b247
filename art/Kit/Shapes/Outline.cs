/*
 * Makes and reshapes flat outlines, and cuts them up on the understanding that the last point
 * joins the first. Direction matters: Area is positive for anticlockwise outlines, and Inset,
 * Anticlockwise and Ears read its sign so that either direction works. Triangulate fills a single
 * outline by way of Ears, while Slabs takes several at once, holes included, and ignores their
 * direction.
 */
namespace Vantor.Art;

/// <summary>Flat outlines to extrude, spin or stick on, and the cutting of them into triangles.</summary>
public static class Outline
{
    /// <summary>From pairs of numbers: <c>Outline.Of((0, 0), (1, 2), (2, 0))</c>.</summary>
    public static Vector2[] Of(params (double X, double Y)[] points) =>
        Array.ConvertAll(points, point => new Vector2((float)point.X, (float)point.Y));

    /// <summary>Round the origin, with its corners cut off by a bevel if one is given.</summary>
    public static Vector2[] Rectangle(float width, float height, float bevel = 0)
    {
        float x = width / 2, y = height / 2;
        return bevel <= 0
            ? [new(-x, -y), new(x, -y), new(x, y), new(-x, y)]
            : Of((bevel - x, -y), (x - bevel, -y), (x, bevel - y), (x, y - bevel), (x - bevel, y), (bevel - x, y), (-x, y - bevel),
                (-x, bevel - y));
    }

    /// <summary>Turned so that four sides make an upright square.</summary>
    public static Vector2[] Circle(float radius, int sides = 12) => Arc(radius, 180f / sides, 360 + 180f / sides, sides)[..^1];

    /// <summary>Anticlockwise from +x, both ends included.</summary>
    public static Vector2[] Arc(float radius, float fromDegrees, float toDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(step => float.SinCosPi(float.Lerp(fromDegrees, toDegrees, (float)step / steps) / 180))
            .Select(angle => new Vector2(angle.CosPi, angle.SinPi) * radius),
    ];

    /// <summary>
    /// Outer and inner corners alternate from the top; the arc's last point repeats the first and
    /// is dropped.
    /// </summary>
    public static Vector2[] Star(float radius, float innerRadius, int points = 5) =>
        [.. Arc(1, 90, 450, 2 * points)[..^1].Select((point, i) => point * (i % 2 == 0 ? radius : innerRadius))];

    public static Vector2[] At(this Vector2[] outline, float x, float y) => Array.ConvertAll(outline, point => point + new Vector2(x, y));

    public static Vector2[] Scaled(this Vector2[] outline, float x, float y) =>
        Array.ConvertAll(outline, point => point * new Vector2(x, y));

    /// <summary>With every edge moved inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        float turn = Math.Sign(Area(outline));
        return [.. outline.Select((point, i) =>
        {
            // Neighbouring points must differ, as a step of zero length normalises to NaN.
            var before = Vector2.Normalize(point - outline[(i + outline.Length - 1) % outline.Length]);
            var after = Vector2.Normalize(outline[(i + 1) % outline.Length] - point);
            // The mitre moves both edges by the full distance: at a right angle, (1, 0) and (0, 1)
            // give (1, 1). The floor of 0.25 stops sharp tips from shooting far off, so edges
            // there move less.
            var mitre = (before + after) / Math.Max(0.25f, 1 + Vector2.Dot(before, after));
            return point + new Vector2(-mitre.Y, mitre.X) * (distance * turn);
        })];
    }

    /// <summary>
    /// Positive where b lies anticlockwise of a; twice the area of the triangle they span.
    /// </summary>
    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    internal static Vector2[] Anticlockwise(Vector2[] outline) => Area(outline) < 0 ? [.. outline.Reverse()] : outline;

    /// <summary>Clockwise triangles that fill an outline.</summary>
    internal static IEnumerable<Vector2[]> Triangulate(Vector2[] outline)
    {
        var points = Anticlockwise(outline);
        return Ears(points).Select(ear => new[] { points[ear.A], points[ear.C], points[ear.B] });
    }

    /// <summary>Triangles that fill an outline and run the same way round as it does.</summary>
    internal static IEnumerable<(int A, int B, int C)> Ears(Vector2[] points)
    {
        float turn = Math.Sign(Area(points));
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count > 2)
        {
            // If no corner passes as an ear, FirstOrDefault gives 0 and that corner is cut anyway,
            // so n points always end after n - 2 triangles.
            int tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(EarAt(i)));
            yield return EarAt(tip);
            left.RemoveAt(tip);
        }

        (int A, int B, int C) EarAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        float Leftness(int from, int to, int point) => turn * Cross(points[to] - points[from], points[point] - points[from]);

        // The tip must not bend inwards, and no remaining point may lie inside or on the cut from
        // C to A. Points in the same place as A or C do not count, so they cannot block the ear.
        bool IsEar((int A, int B, int C) ear) => Leftness(ear.A, ear.B, ear.C) >= 0 && !left.Any(other =>
            points[other] != points[ear.A] && points[other] != points[ear.C]
            && Leftness(ear.A, ear.B, other) > 0 && Leftness(ear.B, ear.C, other) > 0 && Leftness(ear.C, ear.A, other) >= 0);
    }

    /// <summary>Clockwise level slices that fill outlines with holes in them.</summary>
    internal static IEnumerable<Vector2[]> Slabs(List<Vector2[]> outlines)
    {
        const float ThinnestSlab = 0.03f;
        var edges = outlines.SelectMany(outline =>
            outline.Select((from, i) => (From: from, To: outline[(i + 1) % outline.Length]))).ToList();
        var levels = new List<float>();
        foreach (float level in edges.Select(edge => edge.From.Y).Order())
        {
            if (levels.Count == 0 || level - levels[^1] > ThinnestSlab)
                levels.Add(level);
        }

        // Edges that cross the middle of a slice, sorted by x, pair up as entry and exit: a ring
        // gives four crossings, so two slabs with the hole between. Closed outlines cross an even
        // number of times, so the pairs are complete.
        return levels.Zip(levels.Skip(1), (low, high) => edges
            .Where(edge => edge.From.Y > (low + high) / 2 != edge.To.Y > (low + high) / 2)
            .OrderBy(edge => On(edge, (low + high) / 2).X)
            .Chunk(2)
            .Select(pair => new[] { On(pair[0], low), On(pair[0], high), On(pair[1], high), On(pair[1], low) })).SelectMany(slabs => slabs);

        // Level edges do not get here, as they never cross a slice's middle, so the height divided
        // by is not zero. The clamp holds an edge that ends within a slice at its end point.
        static Vector2 On((Vector2 From, Vector2 To) edge, float y) =>
            new(float.Lerp(edge.From.X, edge.To.X, Math.Clamp((y - edge.From.Y) / (edge.To.Y - edge.From.Y), 0, 1)), y);
    }

    /// <summary>
    /// Shoelace sum: a unit square listed anticlockwise from (0, 0) gives 2 / 2 = 1, and clockwise
    /// -1.
    /// </summary>
    static float Area(Vector2[] outline) => outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum() / 2;
}
