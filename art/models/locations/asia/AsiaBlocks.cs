namespace Vantor.Art;

/// <summary>The road blocks of Asia.</summary>
sealed class AsiaBlocks : IModelCatalogue
{
    public IEnumerable<ModelRecipe> Models =>
    [
        .. Road.PlainBlocks("as/oldcity", ground: "#6E6478"),
        .. Road.PlainBlocks("as/downtown", ground: "#45435E"),
        .. Road.PlainBlocks("as/tunnel", ground: "#35334A", withEnds: true),
        .. Road.PlainBlocks("as/bridge", ground: "#3A4A8C", withEnds: true),
    ];
}
