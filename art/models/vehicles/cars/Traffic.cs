/*
 * Lists the traffic of four locations as recipes, each a vehicle kind paired with a colour. Fleet
 * paints a copy of the shared design and builds it without detail when the recipe's delegate runs,
 * with the indicators held apart from the merged body. The police car skips Fleet, because Police
 * changes more of the saloon than its paint.
 */
using static Vantor.Art.TrafficShapes;

namespace Vantor.Art;

/// <summary>The eleven vehicles of each location's traffic, in quieter paint than the player's, and the police car.</summary>
sealed class Traffic : IModelCatalogue
{
    public IEnumerable<ModelRecipe> Models =>
    [
        // Greys, creams and dusty tints, and now and then a hue that no car of the garage wears in that location.
        .. Fleet("eu",
            (Hatchback, "#9FB0C0"), (Bubble, "#E3DAC0"), (Saloon, "#B9C0C9"), (Estate, "#86A066"),
            (Van, "#E9E7E0"), (Coupe, "#8E7BB0"), (Bubble, "#A9C4BC"), (Bus, "#7F93A8"),
            (Hatchback, "#C9B9A0"), (Camper, "#D6CCB4"), (BoxLorry, "#8A96A3")),
        .. Fleet("as",
            (TinyVan, "#9EA5AD"), (Cab, "#8FA66A"), (Saloon, "#8E96A3"), (Hatchback, "#C8AE86"),
            (Coupe, "#7A8FB0"), (Van, "#8C98A4"), (TinyVan, "#B8A874"), (Bus, "#7E9A72"),
            (Cab, "#B0A070"), (Bubble, "#9DB0A0"), (BoxLorry, "#6E8AAE")),
        .. Fleet("ny",
            (Cab, "#7FAF72"), (Saloon, "#7C8492"), (OffRoader, "#4F5866"), (Van, "#9C8A78"),
            (Cab, "#7FAF72"), (Limousine, "#E9E7E0"), (Estate, "#8E7F8C"), (Bus, "#6C7A8C"),
            (Coupe, "#A9B3B8"), (SchoolBus, "#D8CBA4"), (BoxLorry, "#6F9A62")),
        .. Fleet("us",
            (Pickup, "#A08C80"), (Saloon, "#D8CBA6"), (OffRoader, "#7E8870"), (Estate, "#A0B0BC"),
            (Pickup, "#E4E0D4"), (Coupe, "#6A9C88"), (Van, "#8FA39F"), (Tanker, "#B8B4AC"),
            (Camper, "#B0A08C"), (LogLorry, "#4F7F6A"), (SchoolBus, "#D8CBA4")),
        new("traffic/police", Police),
    ];

    /// <summary>
    /// Names count from 1 in list order, so the first entry of "eu" is "traffic/eu_1". A pair may
    /// appear twice, as the cab in "ny" does, and still gets two names.
    /// </summary>
    static IEnumerable<ModelRecipe> Fleet(string location, params (CarDesign Design, string Color)[] vehicles) =>
        vehicles.Select((vehicle, i) => new ModelRecipe($"traffic/{location}_{i + 1}", () =>
        {
            // The copy carries the kind's Extras along, and those that read car.Paint follow the
            // colour given here.
            var body = new CarBody(vehicle.Design with { Paint = Surface.Metal(vehicle.Color) }, isDetailed: false);
            return new Node("", body.InOnePiece()).Holding(body.Indicators());
        }));

    /// <summary>The livery is white and in a material of its own, which each location tints.</summary>
    static Node Police()
    {
        // Deck and cabin positions are fractions of the length, so they stretch with the car from
        // 4.3 to 4.5.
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

        // Scaling comes before the move, so the 0.36 offset keeps its size: the beacon reaches
        // from about 0.08 to 0.64, inside the bar's half width of 0.68. The red one is flipped
        // rather than mirrored, as the two sides differ in colour.
        static Shape Beacon(Surface surface, float scale) =>
            Shape.Taper(0.58f, 0.3f, 0.52f, 0.22f, 0.17f, surface).Scaled(scale).At(0.36f, 0.08f, 0);
    }
}
