namespace Vantor.Art;

/// <summary>A corner of a face. Its finish is gloss (x) and glow (y).</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color, Vector2 Finish)
{
    public static Vertex Lerp(in Vertex a, in Vertex b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Normal, b.Normal, t), Vector2.Lerp(a.Uv, b.Uv, t),
        Vector4.Lerp(a.Color, b.Color, t), Vector2.Lerp(a.Finish, b.Finish, t));

    public Vertex Of(Surface surface) => this with { Color = surface.Color, Finish = new(surface.Gloss, surface.Glow) };
}

/// <summary>A triangle, clockwise seen from its front.</summary>
public sealed record Face(Vertex A, Vertex B, Vertex C, Look Look, Vector2 Tile)
{
    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;
    public Vector3 Normal => Vector3.Normalize(Cross);
    public bool HasArea => Cross.LengthSquared() > 1e-13f;

    Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Face Map(Func<Vertex, Vertex> change) => this with { A = change(A), B = change(B), C = change(C) };

    public Face Of(Surface surface) => new(A.Of(surface), B.Of(surface), C.Of(surface), surface.Look, surface.Tile);

    public Face Reversed() => this with { B = C, C = B };

    public Face Flat()
    {
        var normal = Normal;
        return Map(vertex => vertex with { Normal = normal });
    }

    /// <summary>Lays a tiled texture on from above, from the side or from the front, whichever the face is most turned to.</summary>
    public Face WithTiledUvs()
    {
        if (Tile == Vector2.Zero)
            return this;
        var lean = Vector3.Abs(Normal);
        var (across, up) = lean.Y >= Math.Max(lean.X, lean.Z) ? (0, 2) : lean.X > lean.Z ? (2, 1) : (0, 1);
        return Map(vertex => vertex with { Uv = new Vector2(vertex.Position[across], vertex.Position[up]) / Tile });
    }

    /// <summary>The part of this face where every one of some linear functions of position is positive.</summary>
    public IEnumerable<Face> Clipped(params IEnumerable<Func<Vector3, float>> sides)
    {
        List<Vertex> corners = [A, B, C];
        foreach (var side in sides)
            corners = Clip(corners, side);
        return Enumerable.Range(1, Math.Max(0, corners.Count - 2))
            .Select(i => this with { A = corners[0], B = corners[i], C = corners[i + 1] })
            .Where(face => face.HasArea);
    }

    static List<Vertex> Clip(List<Vertex> corners, Func<Vector3, float> side)
    {
        var kept = new List<Vertex>();
        for (int i = 0; i < corners.Count; i++)
        {
            Vertex from = corners[i], to = corners[(i + 1) % corners.Count];
            float here = side(from.Position), there = side(to.Position);
            if (here >= 0)
                kept.Add(from);
            if (here * there < 0)
                kept.Add(Vertex.Lerp(from, to, here / (here - there)));
        }
        return kept;
    }
}
