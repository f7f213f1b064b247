namespace Vantor.Art;

/// <summary>The road blocks of Europe.</summary>
sealed class EuropeBlocks : IModelCatalogue
{
    public IEnumerable<ModelRecipe> Models =>
    [
        .. Road.PlainBlocks("eu/beach", ground: "#EED9A0"),
        .. Road.PlainBlocks("eu/city", ground: "#C9B79C"),
        .. Road.PlainBlocks("eu/tunnel", ground: "#8F8A80", withEnds: true),
        .. Road.PlainBlocks("eu/uptown", ground: "#7DB85C"),
    ];
}
