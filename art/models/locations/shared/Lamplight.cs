namespace Vantor.Art;

/// <summary>The light of a tunnel's evenly spaced lamps, the first at z 0, painted into what it falls on.</summary>
sealed record Lamplight(int Lamps, string Lit, string Dim)
{
    public float Spacing => Road.Length / Lamps;

    /// <summary>It replaces daylight, but spares what glows. The shape needs corners at the lamps and half-way between them.</summary>
    public Shape On(Shape shape) => shape.Map(vertex =>
    {
        float nearness = 0.5f + 0.5f * float.CosPi(2 * vertex.Position.Z / Spacing);
        var light = vertex.Finish.Y > 0 ? Vector4.One : Vector4.Lerp(Colors.Hex(Dim), Colors.Hex(Lit), nearness);
        return vertex with { Color = vertex.Color * light, Finish = Vector2.UnitY };
    });

    /// <summary>The same for a stretch of something long, which is first cut up to have those corners.</summary>
    public Shape Along(Shape shape, float from, float to) => On(Shape.Each(
        (int)(2 * (to - from) / Spacing), i => shape.Between(from + i * Spacing / 2, from + (i + 1) * Spacing / 2)));

    /// <summary>Something at each lamp of a stretch.</summary>
    public Shape AtLamps(Shape shape, float from, float to) => shape.At(0, 0, from).Repeated((int)((to - from) / Spacing), 0, 0, Spacing);
}
