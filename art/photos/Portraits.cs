namespace Vantor.Art;

/// <summary>Pictures of the player's cars and the special vehicles for cards and icons, on a clear background.</summary>
sealed class Portraits : ISpriteCatalogue
{
    public IEnumerable<PictureRecipe> Sprites =>
        from model in Catalogues.Models
        where model.Name.Split('/')[0] is "cars" or "specials"
        select new PictureRecipe($"portraits/{Path.GetFileName(model.Name)}", () => Portrait(model.Build().Flattened()));

    static Picture Portrait(Shape vehicle)
    {
        var (min, max) = vehicle.Bounds;
        var shadow = Shape.Patch((max.X - min.X) * 1.3f, (max.Z - min.Z) * 1.15f, Surface.Shadow(0.45f), sides: 16);
        return new Photo(400, 260).Framing(vehicle, bearing: 40, elevation: 15, fill: 0.9f).Take(vehicle + shadow);
    }
}
