namespace Vantor.Art;

/// <summary>The road blocks of NY.</summary>
sealed class NewYorkBlocks : IModelCatalogue
{
    public IEnumerable<ModelRecipe> Models =>
    [
        .. Road.PlainBlocks("ny/bridge", ground: "#4A7FA8", withEnds: true),
        .. Road.PlainBlocks("ny/city", ground: "#9C9690"),
        .. Road.PlainBlocks("ny/tunnel", ground: "#B8AE98", withEnds: true),
        .. Road.PlainBlocks("ny/harbour", ground: "#85898F"),
    ];
}
