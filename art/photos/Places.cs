namespace Vantor.Art;

/// <summary>The pictures on the location cards: a stretch of the real road, with one of the location's cars on it.</summary>
sealed class Places : ISpriteCatalogue
{
    static readonly Photo card = new(600, 400) { FieldOfView = 48, FogEnd = 260 };

    public IEnumerable<PictureRecipe> Sprites =>
    [
        Postcard("europe", "cars/europe_4", carAt: new(1.4f, 0, 26), ["eu/beach_4", "eu/beach_3", "eu/beach_2"], card with
        {
            Eye = new(3.2f, 3, 14),
            Target = new(-11.5f, 4.4f, 60),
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
        Postcard("ny", "cars/american_1", carAt: new(0.2f, 0, 32.5f), ["ny/bridge_3", "ny/bridge_1", "ny/bridge_3"], card with
        {
            Eye = new(1.5f, 3.4f, 19),
            Target = new(-19, 8.5f, 90),
            SkyTop = Colors.Hex("#4C7FC4"),
            Horizon = Colors.Hex("#FFE0B0"),
            Sun = new(0.58f, 0.48f, 0.35f),
            SkyLight = new(0.7f, 0.71f, 0.82f),
            BounceLight = new(0.76f, 0.66f, 0.56f),
        }),
        Postcard("usa", "cars/muscle_4", carAt: new(1.6f, 0, 23), ["us/canyon_2", "us/desert_2", "us/desert_1"], card with
        {
            Eye = new(-2.2f, 3, 11),
            Target = new(3, 7, 60),
            SkyTop = Colors.Hex("#1E9AD6"),
            Horizon = Colors.Hex("#FBE6C2"),
            SkyLight = new(0.69f, 0.71f, 0.8f),
            BounceLight = new(0.78f, 0.64f, 0.55f),
        }),
    ];

    static PictureRecipe Postcard(string place, string car, Vector3 carAt, string[] blocks, Photo photo) => new($"places/{place}", () =>
    {
        var road = Shape.Each(blocks.Length, i => Catalogues.Model("blocks/" + blocks[i]).Flattened().At(0, 0, Road.Length * i));
        var scene = Tarred(road) + (Catalogues.Model(car).Flattened() + Shape.Shadow(3.6f, 6.4f, 0.55f)).At(carAt);
        return AgainstSky(scene, Backdrop(place, Vector4.Lerp(photo.Horizon, Vector4.One, 0.4f)).At(photo.Eye), photo);
    });

    /// <summary>The fog would swallow the backdrop, so that is taken apart and let in wherever the scene leaves the sky open.</summary>
    static Picture AgainstSky(Shape scene, Shape backdrop, Photo photo)
    {
        Picture front = photo.Take(scene), back = (photo with { FogEnd = float.PositiveInfinity }).Take(backdrop);
        var cover = (photo with { SkyTop = default, Horizon = default }).Take(scene);
        return Picture.Compute(photo.Width, photo.Height, (u, v) =>
        {
            var (x, y) = ((int)(u * photo.Width), (int)(v * photo.Height));
            return Vector4.Lerp(back[x, y], front[x, y], cover[x, y].W);
        });
    }

    /// <summary>Clouds and the location's two silhouettes, standing on the horizon of an eye at the origin.</summary>
    static Shape Backdrop(string place, Vector4 cloudColor)
    {
        return Layer("clouds", cloudColor, distance: 300, slope: 0.5f)
            + Layer(place + "_far", Vector4.One, distance: 200, slope: 0.24f)
            + Layer(place + "_near", Vector4.One, distance: 100, slope: 0.11f);

        // Keeps off the texture's top and bottom rows, which would bleed into each other.
        static Shape Layer(string texture, Vector4 tint, float distance, float slope) =>
            Shape.Panel(3.4f, slope, new Surface(tint) { Look = new(Texture: "sky/" + texture, Blend: Blend.Alpha, IsUnlit: true) })
                .Map(vertex => vertex with { Uv = vertex.Uv with { Y = float.Lerp(0.02f, 0.98f, vertex.Uv.Y) } })
                .At(0, 0, 1).Scaled(distance);
    }

    /// <summary>The game tints the asphalt as it loads a location, so a photo must do that for itself.</summary>
    static Shape Tarred(Shape road) => new(road.Faces.Select(face =>
        face.Look.Name == "asphalt" ? face.Map(vertex => vertex with { Color = vertex.Color * Colors.Hex("#9498AC") }) : face));
}
