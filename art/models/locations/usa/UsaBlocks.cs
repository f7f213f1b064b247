namespace Vantor.Art;

/// <summary>The road blocks of the USA.</summary>
sealed class UsaBlocks : IModelCatalogue
{
    public IEnumerable<ModelRecipe> Models =>
    [
        .. Road.PlainBlocks("us/canyon", ground: "#C8764A"),
        .. Road.PlainBlocks("us/desert", ground: "#E8C488"),
        .. Road.PlainBlocks("us/smalltown", ground: "#C9B088"),
        .. Road.PlainBlocks("us/tunnel", ground: "#7A5A44", withEnds: true),
    ];
}
