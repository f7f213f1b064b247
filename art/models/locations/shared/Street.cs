namespace Vantor.Art;

/// <summary>Street furniture, made for the right of the road: mirror or flip it for the left.</summary>
static class Street
{
    static readonly Surface canvas = "#FFFDF6";
    static readonly Surface[] pennants = ["#F0503C", "#FFC93C", "#2E9BE8", "#FF8FB1", "#2FC49A"];

    /// <summary>A tall lamp whose arm reaches 2 m towards the road.</summary>
    public static Shape Lamp(Surface pole, Surface light, float height = 9) =>
        Shape.Taper(0.32f, 0.32f, 0.16f, 0.16f, height, pole).Grounded()
        + Shape.Beam(new(0, height - 0.1f, 0), new(-1.2f, height + 0.5f, 0), 0.15f, pole, sides: 3)
        + Shape.Box(1.1f, 0.14f, 0.5f, pole).At(-1.45f, height + 0.5f, 0)
        + Shape.Box(0.95f, 0.22f, 0.44f, light).At(-1.45f, height + 0.28f, 0);

    /// <summary>An old-fashioned lantern on a post.</summary>
    public static Shape Lantern(Surface iron, Surface light, float height = 4.6f) =>
        Shape.Taper(0.45f, 0.45f, 0.2f, 0.2f, 1, iron) + Shape.Box(0.16f, height, 0.16f, iron)
        + Shape.Taper(0.36f, 0.36f, 0.66f, 0.66f, 0.8f, light).At(0, height, 0)
        + Shape.Taper(0.86f, 0.86f, 0, 0, 0.45f, iron).At(0, height + 0.8f, 0);

    public static Shape Bollard(Surface post, Surface cap) =>
        Shape.Box(0.24f, 0.8f, 0.24f, post) + Shape.Box(0.26f, 0.2f, 0.26f, cap).At(0, 0.8f, 0);

    public static Shape Bench(Surface wood, Surface iron) =>
        Shape.Box(0.7f, 0.12f, 2.2f, wood).At(0, 0.5f, 0) + Shape.Box(0.12f, 0.5f, 2.2f, wood).At(0.35f, 0.7f, 0)
        + Shape.Box(0.6f, 0.5f, 0.12f, iron).At(0, 0, -0.9f).Repeated(2, 0, 0, 1.8f);

    public static Shape Parasol(Surface stripe) =>
        Shape.Box(0.1f, 2.4f, 0.1f, canvas) + Shape.Skin(
            [.. Outline.Of((1.7, 2.1), (1.1, 2.6), (0, 2.85)).Select(ring =>
                Array.ConvertAll(Outline.Circle(ring.X, 8), point => new Vector3(point.X, ring.Y, point.Y)))],
            (_, gore) => gore % 2 == 0 ? stripe : canvas, closed: true);

    /// <summary>Pennants on a line across the road.</summary>
    public static Shape Bunting(float halfSpan, float height = 12.2f)
    {
        var line = Sag(new(-halfSpan, height, 0), new(halfSpan, height, 0), 1.1f, 22);
        return Shape.Each(line.Length - 1, i => Shape.Polygon(
            pennants[i % pennants.Length] with { Glow = 0.6f }, line[i], line[i + 1], (line[i] + line[i + 1]) / 2 - Vector3.UnitY));
    }

    /// <summary>A toy passer-by in mid stride.</summary>
    public static Shape Person(Dice dice)
    {
        Surface trousers = dice.Pick("#2C3E66", "#C9B48C", "#4A4A58"), skin = dice.Pick("#F2C29B", "#D49A6A", "#9A6442");
        Surface shirt = dice.Pick("#E8503F", "#FFD04A", "#3FA7E8", "#FFFFFF", "#F08BB4"), hair = dice.Pick("#45302A", "#B5763A");
        var leg = Shape.Beam(new(0.13f, 0, 0.2f), new(0.11f, 0.8f, 0), 0.15f, trousers, sides: 3);
        var arm = Shape.Beam(new(0.4f, 0.78f, -0.14f), new(0.28f, 1.32f, 0), 0.1f, skin, sides: 3);
        return (leg + arm).Around(2) + Shape.Taper(0.46f, 0.3f, 0.56f, 0.3f, 0.62f, shirt).At(0, 0.75f, 0)
            + Shape.Lathe(Outline.Of((0.13, 1.37), (0.2, 1.62), (0.15, 1.78), (0, 1.8)), part => part == 0 ? skin : hair, 5);
    }

    /// <summary>People strolling down both pavements, between two distances from the centre line.</summary>
    public static Shape Strollers(float near, float far, int seed) =>
        Shape.Scatter(5, new(near, 0), new(far, Road.Length), seed, Person)
        + Shape.Scatter(5, new(-far, 0), new(-near, Road.Length), seed + 9, Person);

    /// <summary>Posts and two rails along the whole block.</summary>
    public static Shape Railing(float x, Surface posts, Surface rails, float height = 1.1f, int count = 24) =>
        Shape.Box(0.2f, height + 0.12f, 0.2f, posts).At(x, 0, 0).Along(count)
        + Road.Bar(x, height - 0.12f, 0.12f, 0.12f, rails) + Road.Bar(x, height * 0.45f, 0.08f, 0.08f, rails);

    /// <summary>A sagging line between two points, as the places along it.</summary>
    public static Vector3[] Sag(Vector3 from, Vector3 to, float sag, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => (float)step / steps)
            .Select(t => Vector3.Lerp(from, to, t) - Vector3.UnitY * (4 * sag * t * (1 - t)))];

    /// <summary>A hoarding on two legs, turned a little towards the road, showing the poster of sponsor 0, 1 or 2.</summary>
    public static (Shape Frame, Node Poster) Billboard(int sponsor, Vector3 foot, Surface frame, float width = 10, float legs = 4.5f)
    {
        const float Border = 0.3f, TurnDegrees = 18;
        Shape Placed(Shape shape) => shape.Turned(0, MathF.CopySign(TurnDegrees, foot.X), 0).At(foot);
        var board = Shape.Box(width + 2 * Border, width / 2 + 2 * Border, 0.4f, frame).At(0, legs - Border, 0)
            + Shape.Box(0.4f, legs, 0.3f, frame.Darker(0.25f)).Grounded().At(width * 0.3f, 0, 0).Mirrored();
        return (Placed(board), Poster(sponsor, width, sheet => Placed(sheet.At(0, legs, -0.28f))));
    }

    /// <summary>A sponsor's bare poster, twice as wide as high, put where a function says.</summary>
    public static Node Poster(int sponsor, float width, Func<Shape, Shape> place) =>
        new(sponsor == 0 ? "Sponsor" : $"Sponsor{sponsor + 1}", place(Shape.Panel(width, width / 2, Surface.Pictured("sponsors/house"))));
}
