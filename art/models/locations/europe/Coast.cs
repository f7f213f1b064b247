namespace Vantor.Art;

/// <summary>What all of Europe shares, so that its ambients join: the sea on the left, hills on the right, and the sun.</summary>
static class Coast
{
    public const float SeaLevel = -1.2f;
    public const float HillFoot = 48;

    public static readonly Vector3 TowardsSun = new(-0.45f, 0.75f, -0.5f);
    public static readonly Surface White = "#FFFDF6", Stone = "#EBD9B4", Terracotta = "#D9603B", Iron = "#27424A", Timber = "#C08F5A";
    public static readonly Surface Leaves = "#5DB843", DarkLeaves = "#2F8A4A", Red = "#F0503C", Blue = "#2E86DE", Pane = "#35608F";

    static readonly Vector2[] hillProfile = Outline.Of((HillFoot, 0), (60, 4), (76, 12), (98, 21), (130, 30), (190, 38), (Land.Reach, 40));

    static readonly Surface[] brights = [Red, "#FFC93C", "#2E9BE8", "#FF8FB1", "#2FC49A"];

    /// <summary>The holiday colours in turn: red, yellow, blue, pink and green.</summary>
    public static Surface Bright(int index) => brights[index % brights.Length];

    public static Shape Roadway(Surface kerbStripe) => Road.Carriageway() + Road.Kerbs(White, kerbStripe);

    /// <summary>Open water, paling towards a shore so far to the left of the road.</summary>
    public static Node Sea(float shore) =>
        Land.Water(SeaLevel, (-Land.Reach, "#1C8CF0"), (-shore - 55, "#14B4F0"), (-shore - 16, "#22E0EA"), (-shore, "#9CFFEA"));

    /// <summary>The slopes behind everything on the right, with woods and hamlets on them.</summary>
    public static Shape Hills(int seed, int houses = 7)
    {
        var dice = new Dice(seed);
        Shape OnSlope(Shape shape)
        {
            int step = dice.Count(0, 2);
            var spot = Vector2.Lerp(hillProfile[step], hillProfile[step + 1], dice.Between(0, 1));
            return shape.At(spot.X, spot.Y - 1, dice.Between(5, 95));
        }

        return Land.Hillside(hillProfile, 0.1f, seed, face => face.Center.Y < 24 ? "#86C455" : "#74B45C").Mottled(0.05f, seed)
            + Shape.Each(houses, _ => OnSlope(Cottage(dice)))
            + Shape.Each(16, i =>
                OnSlope(i % 3 == 0 ? Plants.Cypress(12, DarkLeaves) : Plants.FarTree(dice.Pick(Leaves, DarkLeaves), i).Scaled(1.4f)));
    }

    /// <summary>The sea wall of land that ends so far to the left, and its face towards a block with more water before it.</summary>
    public static Shape Quay(float shore) =>
        Shape.Panel(shore - Road.Verge, 2, Stone.Darker(0.15f)).At(-(shore + Road.Verge) / 2, -2, 0)
        + Road.Bar(-shore, 0, 0.6f, 0.7f, White);

    /// <summary>A tree or the like with its shadow, which falls away from the sun by the height of its crown.</summary>
    public static Shape Shading(this Shape shape, float size, float height) =>
        shape + Shape.Shadow(size, size, 0.3f).At(-TowardsSun with { Y = 0 } * (height / TowardsSun.Y));

    /// <summary>Boats under sail, each at its x and z.</summary>
    public static Shape Boats(params (float X, float Z)[] places) =>
        Shape.Each(places.Length, i =>
            Yacht(Bright(i + (int)places[i].Z)).Turned(0, 55 + 35 * (i % 3), 0).At(places[i].X, SeaLevel, places[i].Z));

    /// <summary>One that rocks on the swell.</summary>
    public static Node RockingBoat(float x, float z) => new Node("swingZ", Yacht(Red).Turned(0, 60, 0)).At(x, SeaLevel - 0.1f, z);

    static Shape Yacht(Surface jib)
    {
        static Vector3[] Deck(float beam, float y, float bow) =>
            [new(-beam, y, -3), new(beam, y, -3), new(beam * 1.2f, y, 1), new(0, y, bow), new(-beam * 1.2f, y, 1)];
        var sails = Shape.Polygon(White with { Glow = 0.7f }, new(0, 1.7f, -3), new(0, 10, 0.5f), new(0, 1.7f, 0.5f))
            + Shape.Polygon(jib with { Glow = 0.7f }, new(0, 1.4f, 0.8f), new(0, 8.6f, 0.7f), new(0, 1.4f, 4.2f));
        return Shape.Loft([Deck(0.7f, -0.2f, 3.2f), Deck(1.1f, 1, 4.4f)], (ring, _) => ring == 1 ? Timber : White)
            + Shape.Box(0.14f, 10.2f, 0.14f, Timber).At(0, 0, 0.6f) + sails.TwoSided();
    }

    static Shape Cottage(Dice dice)
    {
        var house = new Building(dice.Between(7, 11), 7, 3, dice.Pick("#FFF6E2", "#FBD99A", "#F8C0A8"))
        {
            GroundFloorHeight = 2.5f,
            Window = (_, _) => Facade.Patch(1.1f, 1.5f, Pane).At(0, 0.8f, 0),
        };
        return (house.Walls() + house.OnTop(Roofs.Hipped(house.Width, house.Depth, 2.2f, Terracotta))).At(0, -1, 0);
    }
}
