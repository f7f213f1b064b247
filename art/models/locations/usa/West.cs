namespace Vantor.Art;

/// <summary>What all of the USA has in common: its colours, its sand, its dry plants and its power line.</summary>
static class West
{
    public static readonly Surface Whitewash = "#FFF9EC", Cherry = "#E8392F", Turquoise = "#22BFC0", Mustard = "#FFC234", Denim = "#2F6FC8";
    public static readonly Surface Wood = "#A8713F", DarkWood = "#62402A", Iron = "#39353F", Cactus = "#3FAE5A", Sage = "#9DBB62";
    public static readonly Surface Sand = Land.Soil("#F2C27C"), RedEarth = Land.Soil("#E08850");

    public static Shape Roadway() => Road.Carriageway(paint: "#FFD54A") + Road.Kerbs(Whitewash, "#C9764A");

    /// <summary>The road and its sandy shoulders, which shade into some other ground.</summary>
    public static Shape Highway(Surface ground) => Roadway()
        + Road.Sweep([new(Road.Verge, 0), new(13, 0), new(24, 0), new(Land.Reach, 0)], 4, (_, _) => Sand)
            .Map(vertex => vertex.Position.X switch { < 10 => vertex.Of(Sand.Lighter(0.3f)), > 20 => vertex.Of(ground), _ => vertex })
            .Mirrored();

    /// <summary>The sun is high, so a shadow lies close under what throws it.</summary>
    public static Shape OverShadow(this Shape shape, float size) =>
        shape + Shape.Shadow(size, size, 0.3f).At(-0.15f * size, 0, 0.1f * size);

    /// <summary>A tall cactus with two raised arms, which spread along x.</summary>
    public static Shape Saguaro(float height, Dice dice)
    {
        var green = Cactus.Lighter(dice.Between(0, 0.12f));
        Shape Column(float radius, float length) =>
            Shape.Lathe([new(radius, 0), new(radius, length - radius), new(radius * 0.65f, length - radius * 0.3f), new(0, length)], green,
                5);
        Shape Arm(float y, float length) =>
            Shape.Tube([new(0, y, 0), new(1.05f, y + 0.05f, 0), new(1.4f, y + 0.55f, 0)], 0.52f, green, 4)
            + Column(0.34f, length).At(1.4f, y + 0.4f, 0);
        return (Column(0.5f, height) + Arm(height * 0.33f, height * 0.36f) + Arm(height * 0.5f, height * 0.28f).Flipped())
            .Grounded(height, 0.25f).Turned(0, dice.Pick(0, 180) + dice.Between(-30, 30), 0);
    }

    /// <summary>Cacti in a band on the right, all showing their arms to the road.</summary>
    public static Shape Saguaros(int count, float nearX, float farX, int seed)
    {
        var dice = new Dice(seed);
        return Road.Along(count, _ =>
            Saguaro(dice.Between(4.5f, 7.5f), dice).OverShadow(3).At(dice.Between(nearX, farX), 0, dice.Between(-3, 3)));
    }

    /// <summary>Bushes, stones, agaves and flowering cacti, strewn over both sides of the road.</summary>
    public static Shape Scrub(int count, float reach, int seed)
    {
        Shape OneSide(int own) => Shape.Scatter(count, new(11.6f, 0), new(reach, Road.Length), own, dice => dice.Count(0, 4) switch
        {
            0 => Land.Rock(dice.Between(0.8f, 1.9f), "#D9774A", dice.Count(0, 99)),
            1 => Shape.Polygon(Turquoise.Darker(0.15f) with { Glow = 0.5f }, new(-0.2f, 0, 0), new(0, 1.3f, 0.9f), new(0.2f, 0, 0))
                .TwoSided().Around(7),
            2 => Plants.Crown(0.55f, Cactus, sides: 5).At(0, 0.4f, 0)
            + Shape.Taper(0.1f, 0.1f, 0.45f, 0.45f, 0.3f, "#FF5C9E").At(0, 0.85f, 0),
            _ => Plants.Bush(dice.Between(0.7f, 1.2f), dice.Pick(Sage, "#D9B64A"), dice.Count(0, 99)),
        });
        return OneSide(seed) + OneSide(seed + 50).Flipped();
    }

    /// <summary>Poles and their wires on the right. There is a pole at each end of the block, so no wire ends in mid-air.</summary>
    public static Shape PowerLine(float x)
    {
        const int Poles = 4;
        const float Height = 9, Span = Road.Length / Poles;
        var pole = Shape.Taper(0.42f, 0.42f, 0.28f, 0.28f, Height + 0.8f, Wood).Grounded(3)
            + Shape.Box(3.2f, 0.24f, 0.24f, DarkWood).At(0, Height - 0.5f, 0)
            + Shape.Box(0.2f, 0.3f, 0.2f, Whitewash).At(1.35f, Height - 0.26f, 0).Mirrored();
        var wire = Shape.Tube(Street.Sag(new(1.35f, Height, 0), new(1.35f, Height, Span), 0.8f, 4), 0.04f, DarkWood, 3);
        return (pole.OverShadow(1.8f) + wire.Mirrored()).At(x, 0, 0).Repeated(Poles, 0, 0, Span) + pole.At(x, 0, Road.Length);
    }

    public static Shape Barrel() =>
        Shape.Lathe([new(0.45f, 0), new(0.6f, 0.5f), new(0.6f, 0.75f), new(0.45f, 1.3f), new(0, 1.3f)], part => part == 1 ? Iron : Wood, 6);

    /// <summary>A traffic model as scenery, without the polish that would make the whole block dear to shade.</summary>
    public static Shape Parked(int traffic) =>
        Catalogues.Model($"traffic/us_{traffic}").Shape.Map(vertex => vertex with { Finish = vertex.Finish with { X = 0 } })
        + Shape.Shadow(3.6f, 6.6f, 0.45f);
}
