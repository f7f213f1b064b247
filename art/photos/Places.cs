namespace Vantor.Art;

/// <summary>The pictures on the location cards: a stretch of the real road, with one of the location's cars on it.</summary>
sealed class Places : ISpriteCatalogue
{
    static readonly Photo card = new(600, 400) { FieldOfView = 48, FogEnd = 260 };

    public IEnumerable<PictureRecipe> Sprites =>
    [
        Postcard("europe", "cars/europe_4", carAt: new(-1.6f, 0, 44), ["eu/beach_4", "eu/beach_3", "eu/beach_2"], card with
        {
            Eye = new(0.5f, 3, 32),
            Target = new(-14.5f, 5.4f, 70),
            SkyTop = Colors.Hex("#2F8FE8"),
            Horizon = Colors.Hex("#CFEFFF"),
            SkyLight = new(0.7f, 0.74f, 0.84f),
            BounceLight = new(0.72f, 0.66f, 0.6f),
        }),
        Postcard("asia", "cars/oriental_4", carAt: new(3.4f, 0, 35), ["as/oldcity_4", "as/oldcity_2", "as/downtown_1"], card with
        {
            Eye = new(-1.5f, 3, 22),
            Target = new(8.5f, 6.4f, 60),
            SkyTop = Colors.Hex("#2A1F66"),
            Horizon = Colors.Hex("#FF9E8A"),
            Sun = new(0.45f, 0.32f, 0.27f),
            SkyLight = new(0.61f, 0.58f, 0.83f),
            BounceLight = new(0.58f, 0.47f, 0.63f),
        }),
    ];

    static PictureRecipe Postcard(string place, string car, Vector3 carAt, string[] blocks, Photo photo) => new($"places/{place}", () =>
    {
        var road = Shape.Each(blocks.Length, i => Catalogues.Model("blocks/" + blocks[i]).Flattened().At(0, 0, Road.Length * i));
        return photo.Take(Tarred(road) + (Catalogues.Model(car).Flattened() + Shape.Shadow(3.6f, 6.4f, 0.55f)).At(carAt));
    });

    /// <summary>The game tints the asphalt as it loads a location, so a photo must do that for itself.</summary>
    static Shape Tarred(Shape road) => new(road.Faces.Select(face =>
        face.Look.Name == "asphalt" ? face.Map(vertex => vertex with { Color = vertex.Color * Colors.Hex("#9498AC") }) : face));
}
