/*
 * Lists the American road blocks by pairing each model name with the method that builds it, so a
 * new block needs an entry here as well as its method.
 */
namespace Vantor.Art;

/// <summary>The road blocks of the USA.</summary>
sealed class UsaBlocks : IModelCatalogue
{
    /// <summary>
    /// The methods are passed, not called, so reading this list builds no geometry. Each read
    /// creates the recipes anew.
    /// </summary>
    public IEnumerable<ModelRecipe> Models =>
    [
        new("blocks/us/canyon_1", Canyon.Narrows),
        new("blocks/us/canyon_2", Canyon.RockArch),
        new("blocks/us/canyon_3", Canyon.Waterfall),
        new("blocks/us/canyon_4", Canyon.RailwayTrestle),
        new("blocks/us/desert_1", Desert.CactusFlats),
        new("blocks/us/desert_2", Desert.Balloons),
        new("blocks/us/desert_3", Desert.Ranch),
        new("blocks/us/desert_4", Desert.Dinosaur),
        new("blocks/us/smalltown_1", SmallTown.MainStreet),
        new("blocks/us/smalltown_2", SmallTown.DinerCorner),
        new("blocks/us/smalltown_3", SmallTown.FillingStation),
        new("blocks/us/smalltown_4", SmallTown.WaterTowerGreen),
        new("blocks/us/tunnel_in", Mine.WayIn),
        new("blocks/us/tunnel_1", Mine.GoldSeam),
        new("blocks/us/tunnel_2", Mine.CrystalCave),
        new("blocks/us/tunnel_3", Mine.Stores),
        new("blocks/us/tunnel_out", Mine.WayOut),
    ];
}
