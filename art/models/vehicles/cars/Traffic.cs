using static Vantor.Art.TrafficShapes;

namespace Vantor.Art;

/// <summary>The eleven vehicles of each location's traffic, in quieter paint than the player's, and the police car.</summary>
sealed class Traffic : IModelCatalogue
{
    public IEnumerable<ModelRecipe> Models =>
    [
        .. Fleet("eu",
            (Hatchback, "#7FA6C9"), (Bubble, "#E8D9A8"), (Saloon, "#B9C0C9"), (Estate, "#5F8A6E"),
            (Van, "#E9E7E0"), (Coupe, "#A8504A"), (Bubble, "#8CC2B4"), (Bus, "#4E86B8"),
            (Hatchback, "#D29A5C"), (Camper, "#C77E4F"), (BoxLorry, "#5B79A6")),
        .. Fleet("as",
            (TinyVan, "#E6E6E0"), (Cab, "#5FA883"), (Saloon, "#C8CCD6"), (Hatchback, "#D99AAE"),
            (Coupe, "#7C8FD0"), (Van, "#A9B8C4"), (TinyVan, "#E0C877"), (Bus, "#5CA79C"),
            (Cab, "#D4745C"), (Bubble, "#A9CDE0"), (BoxLorry, "#5C8FC4")),
        .. Fleet("ny",
            (Cab, "#E8B93A"), (Saloon, "#6F7F9C"), (OffRoader, "#4F5866"), (Van, "#9C7350"),
            (Cab, "#E8B93A"), (Limousine, "#E9E7E0"), (Estate, "#96605A"), (Bus, "#5277B0"),
            (Coupe, "#A9B3B8"), (SchoolBus, "#E3A832"), (BoxLorry, "#5E9470")),
        .. Fleet("us",
            (Pickup, "#B0614A"), (Saloon, "#D8CBA6"), (OffRoader, "#73895E"), (Estate, "#8FB0C4"),
            (Pickup, "#E4E0D4"), (Coupe, "#5E80B0"), (Van, "#6BA39E"), (Tanker, "#B8524A"),
            (Camper, "#A87A4C"), (LogLorry, "#4F7F6A"), (SchoolBus, "#E3A832")),
        new("traffic/police", Police),
    ];

    static IEnumerable<ModelRecipe> Fleet(string location, params (CarDesign Design, string Color)[] vehicles) =>
        vehicles.Select((vehicle, i) => new ModelRecipe($"traffic/{location}_{i + 1}", () =>
        {
            var body = new CarBody(vehicle.Design with { Paint = Surface.Metal(vehicle.Color) }, isDetailed: false);
            return new Node("", body.InOnePiece()).Holding(body.Indicators());
        }));

    /// <summary>The livery is white and in a material of its own, which each location tints.</summary>
    static Node Police()
    {
        var design = Saloon with
        {
            Length = 4.5f,
            Width = 2,
            Paint = Surface.Paint("#FFFFFF").Named("livery"),
            Cabin = Saloon.Cabin with { Roof = Trim.WhitePaint },
            Wheel = new(0.39f, Trim.Gunmetal),
            TailLamps = Lamps.Bar,
            Extras = car => car.Band(Trim.WhitePaint, 0.34f, 1, 0.32f, 0.68f) + car.Lid(Trim.WhitePaint, 0.76f, 0.97f, 0.8f)
                + car.Hull.Decal(Side.Right, Outline.Circle(0.17f, 6).At(0.1f, 0.62f), Trim.Gold, 2).Mirrored()
                + car.OnRoof(Shape.Box(1.36f, 0.08f, 0.34f, Trim.Plastic) + Beacon("#B81F2A", 0.98f).Flipped() + Beacon("#1F45B8", 0.98f))
                + Shape.Box(0.08f, 0.6f, 0.12f, Trim.Hollow).At(0.3f, 0.3f, car.Nose + 0.14f).Mirrored()
                + Shape.Box(0.9f, 0.07f, 0.07f, Trim.Hollow).At(0, 0.76f, car.Nose + 0.16f),
        };
        return new Node("police_car", new CarBody(design, isDetailed: false).InOnePiece());

        static Shape Beacon(Surface surface, float scale) =>
            Shape.Taper(0.58f, 0.3f, 0.52f, 0.22f, 0.17f, surface).Scaled(scale).At(0.36f, 0.08f, 0);
    }
}
