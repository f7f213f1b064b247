namespace Vantor.Art;

public sealed partial class Shape
{
    /// <summary>A box standing on the origin.</summary>
    public static Shape Box(float width, float height, float length, Surface surface) =>
        Taper(width, length, width, length, height, surface);

    /// <summary>A box between two opposite corners.</summary>
    public static Shape Box(Vector3 from, Vector3 to, Surface surface)
    {
        var (size, center) = (Vector3.Abs(to - from), (from + to) / 2);
        return Box(size.X, size.Y, size.Z, surface).At(center.X, center.Y - size.Y / 2, center.Z);
    }

    /// <summary>A box with its edges cut off, standing on the origin.</summary>
    public static Shape BevelledBox(float width, float height, float length, float bevel, Surface surface) =>
        Extrude(Outline.Rectangle(width, height, bevel), length, surface, bevel * 0.99f).At(0, height / 2, 0);

    /// <summary>A box with a different top, standing on the origin: a plinth, a hipped roof, a pyramid.</summary>
    public static Shape Taper(float width, float length, float topWidth, float topLength, float height, Surface surface)
    {
        return Loft([Ring(width / 2, 0, length / 2), Ring(topWidth / 2, height, topLength / 2)], surface);

        static Vector3[] Ring(float x, float y, float z) => [new(-x, y, -z), new(x, y, -z), new(x, y, z), new(-x, y, z)];
    }

    /// <summary>A gabled roof standing on the origin, with its ridge along z.</summary>
    public static Shape Gable(float width, float height, float length, Surface surface) => Taper(width, length, 0, length, height, surface);

    /// <summary>Standing on the origin.</summary>
    public static Shape Cylinder(float radius, float height, Surface surface, int sides = 10) =>
        Cone(radius, radius, height, surface, sides);

    public static Shape Cone(float radius, float topRadius, float height, Surface surface, int sides = 10) =>
        Lathe([new(0, 0), new(radius, 0), new(topRadius, height), new(0, height)], surface, sides);

    /// <summary>Round the origin.</summary>
    public static Shape Sphere(float radius, Surface surface, int sides = 10) =>
        Lathe(Outline.Arc(radius, -90, 90, Math.Max(2, sides / 2)), surface, sides);

    /// <summary>A ring lying round the y axis.</summary>
    public static Shape Torus(float radius, float thickness, Surface surface, int sides = 16, int tubeSides = 6) =>
        Lathe(Array.ConvertAll(Outline.Arc(thickness / 2, 0, 360, tubeSides), point => point + new Vector2(radius, 0)), surface, sides);

    /// <summary>Spins a profile of (radius, height), given from the bottom up, round the y axis. Gentle bends come out smooth.</summary>
    public static Shape Lathe(Vector2[] profile, Surface surface, int sides = 10) => Lathe(profile, _ => surface, sides);

    /// <summary>The same, with a surface for each stretch of the profile.</summary>
    public static Shape Lathe(Vector2[] profile, Func<int, Surface> surfaceOf, int sides = 10)
    {
        var circle = Outline.Circle(1, sides);
        var rings = profile.Select(point => Array.ConvertAll(circle, to => new Vector3(to.X * point.X, point.Y, to.Y * point.X)));
        return Skin([.. rings], (ring, _) => surfaceOf(ring), closed: true).Smooth(50);
    }

    /// <summary>A rod from one point to another.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float thickness, Surface surface, int sides = 4) =>
        Tube([from, to], thickness, surface, sides);

    /// <summary>A pipe or cable through some points.</summary>
    public static Shape Tube(Vector3[] path, float thickness, Surface surface, int sides = 6)
    {
        var circle = Outline.Circle(thickness / 2 / MathF.Cos(MathF.PI / sides), sides);
        var across = Math.Abs(Vector3.Normalize(path[1] - path[0]).X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var rings = new Vector3[path.Length][];
        for (int i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            var up = Vector3.Normalize(Vector3.Cross(across, along));
            across = Vector3.Cross(along, up);
            rings[i] = Array.ConvertAll(circle, point => path[i] + across * point.X + up * point.Y);
        }
        return Loft(rings, surface).Smooth(65);
    }

    /// <summary>An outline in the x-y plane given thickness along z, half each way.</summary>
    public static Shape Extrude(Vector2[] outline, float depth, Surface surface, float bevel = 0)
    {
        float end = depth / 2;
        if (bevel <= 0)
            return Loft([Ring(outline, -end), Ring(outline, end)], surface);
        var inner = Outline.Inset(outline, bevel);
        return Loft([Ring(inner, -end), Ring(outline, bevel - end), Ring(outline, end - bevel), Ring(inner, end)], surface);

        static Vector3[] Ring(Vector2[] points, float z) => Array.ConvertAll(points, point => new Vector3(point, z));
    }

    /// <summary>An outline seen from the side, as (z, y), given width along x.</summary>
    public static Shape Profile(Vector2[] outline, float width, Surface surface, float bevel = 0) =>
        Extrude(outline, width, surface, bevel).Turned(0, -90, 0);

    /// <summary>A closed solid through rings with equally many points each. It finds its outside by itself.</summary>
    public static Shape Loft(Vector3[][] rings, Surface surface) => Loft(rings, (_, _) => surface);

    /// <summary>The same, with a surface for the face after each ring and point. The two ends ask with point -1.</summary>
    public static Shape Loft(Vector3[][] rings, Func<int, int, Surface> surfaceOf)
    {
        var solid = Skin(rings, surfaceOf, closed: true)
            + Cap(rings[0], surfaceOf(0, -1)) + Cap([.. rings[^1].Reverse()], surfaceOf(rings.Length - 1, -1));
        var inside = rings[0][0];
        float volume = solid.Faces.Sum(face =>
            Vector3.Dot(face.A.Position - inside, Vector3.Cross(face.B.Position - inside, face.C.Position - inside)));
        return volume < 0 ? solid.Inverted() : solid;
    }

    /// <summary>An open sheet through rows of points. It faces whoever sees the rows rise and the points run to the right.</summary>
    public static Shape Skin(Vector3[][] rows, Func<int, int, Surface> surfaceOf, bool closed = false)
    {
        int points = rows[0].Length;
        return new Shape(
            from row in Enumerable.Range(0, rows.Length - 1)
            from point in Enumerable.Range(0, closed ? points : points - 1)
            let next = (point + 1) % points
            from face in Fan(surfaceOf(row, point), rows[row][point], rows[row + 1][point], rows[row + 1][next], rows[row][next])
            select face);
    }

    static Shape Cap(Vector3[] ring, Surface surface)
    {
        var normal = Vector3.Zero;
        for (int i = 1; i + 1 < ring.Length; i++)
            normal += Vector3.Cross(ring[i] - ring[0], ring[i + 1] - ring[0]);
        var lean = Vector3.Abs(normal);
        var (u, v) = lean.X > Math.Max(lean.Y, lean.Z) ? (1, 2) : lean.Y > lean.Z ? (0, 2) : (0, 1);
        var flat = Array.ConvertAll(ring, point => new Vector2(point[u], point[v]));
        return new Shape(Outline.Ears(flat).SelectMany(ear => Fan(surface, ring[ear.A], ring[ear.B], ring[ear.C])));
    }
}
