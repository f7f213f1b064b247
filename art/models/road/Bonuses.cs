/*
 * Builds the pick-up models round the origin, with z as their thickness. Models pairs each name
 * with a function, and Bonus wraps it so that the shape is built when the recipe runs, not when
 * the list is read. Scaling and halos are applied before Bonus lifts the result.
 */
namespace Vantor.Art;

/// <summary>The pick-ups. They half glow, so that they are the brightest things on the road at any hour.</summary>
sealed class Bonuses : IModelCatalogue
{
    /// <summary>
    /// The height of the shape's origin above the ground. The bolt reaches down to -1.05, so it
    /// clears the ground by 0.05.
    /// </summary>
    const float Hover = 1.1f;

    public IEnumerable<ModelRecipe> Models =>
    [
        Bonus("coin", () => Coin().Scaled(0.72f, 0.72f, 0.9f)),
        Bonus("big_coin", () => Coin().Scaled(1.05f) + Trim.Halo(3.6f, "#FFC52970")),
        Bonus("bolt", () => Bolt() + Trim.Halo(3.4f, "#FFE94A90")),
        Bonus("magnet", () => Magnet() + Trim.Halo(3.4f, "#FF5A5A80")),
        Bonus("shield", () => Shield() + Trim.Halo(3.4f, "#58E1FF80")),
    ];

    static ModelRecipe Bonus(string name, Func<Shape> shape) => new($"bonuses/{name}", () => shape().At(0, Hover, 0));

    static Surface Bright(string color) => Surface.Metal(color) with { Glow = 0.85f };

    static Shape BothFaces(Shape front) => front + front.Turned(0, 180, 0);

    static Shape Coin()
    {
        Surface[] surfaces = [Bright("#E89410"), Bright("#FFE04A"), Bright("#D9820A"), Bright("#FFBE1A")];
        var half = Shape.Lathe(Outline.Of((1, 0), (0.97, 0.14), (0.8, 0.15), (0.75, 0.08), (0, 0.08)), part => surfaces[part], 12)
            .Turned(-90, 0, 0);
        // The star lies at 0.12, above the sunken field at 0.08 but below the rim at 0.15.
        return BothFaces(half + Shape.Plate(Outline.Star(0.6f, 0.28f), Bright("#FFF6B0")).At(0, 0, -0.12f));
    }

    static Shape Bolt()
    {
        var outline = Outline.Of((0.5, 1.05), (-0.1, 1.05), (-0.62, -0.12), (-0.1, -0.12), (-0.38, -1.05), (0.66, 0.3), (0.14, 0.3));
        return Shape.Extrude(outline, 0.34f, Bright("#FF8A1A"), 0.07f)
            .Painted(face => Math.Abs(face.Normal.Z) > 0.99f ? Surface.Glowing("#FFF23A") : null);
    }

    static Shape Magnet()
    {
        Vector2[] horseshoe = [new(0.8f, 0.45f), new(0.34f, 0.45f), .. Outline.Arc(0.34f, 0, -180, 6), new(-0.34f, 0.45f),
            new(-0.8f, 0.45f), .. Outline.Arc(0.8f, -180, 0, 8)];
        return Shape.Extrude(horseshoe, 0.42f, Bright("#FF2E38"), 0.05f)
            + Shape.BevelledBox(0.47f, 0.42f, 0.43f, 0.05f, Bright("#F4F8FF")).At(0.57f, 0.42f, 0).Mirrored();
    }

    static Shape Shield()
    {
        var outline = Outline.Of((0, 0.98), (0.38, 0.8), (0.8, 0.74), (0.78, 0), (0.52, -0.55), (0, -0.98), (-0.52, -0.55), (-0.78, 0),
            (-0.8, 0.74), (-0.38, 0.8));
        // The blue core is 0.36 thick against 0.24, so it stands 0.06 proud of the white border on
        // each face; the star lies 0.02 beyond it.
        return Shape.Extrude(outline, 0.24f, Bright("#F4F8FF"), 0.06f)
            + Shape.Extrude(Outline.Inset(outline, 0.15f), 0.36f, Bright("#2E9BFF"), 0.05f)
            + BothFaces(Shape.Plate(Outline.Star(0.42f, 0.19f), Surface.Glowing("#FFFFFF")).At(0, 0.08f, -0.2f));
    }
}
