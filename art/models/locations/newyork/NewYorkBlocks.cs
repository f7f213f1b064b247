/*
 * Pairs the name of each NY road block with the method that builds it. A recipe is handed the
 * method itself, not a finished block. The names run through bridge, city, tunnel and harbour;
 * bridge and tunnel also have an _in and an _out piece, which change over between land and the
 * bridge or the tube.
 */
namespace Vantor.Art;

/// <summary>The road blocks of NY.</summary>
sealed class NewYorkBlocks : IModelCatalogue
{
    /// <summary>
    /// The list is put together anew at each read, so a caller that needs the same recipe objects
    /// again has to keep them.
    /// </summary>
    public IEnumerable<ModelRecipe> Models =>
    [
        new("blocks/ny/bridge_in", RiverBridge.WayOn),
        new("blocks/ny/bridge_1", RiverBridge.Tugs),
        new("blocks/ny/bridge_2", RiverBridge.TrussSpan),
        new("blocks/ny/bridge_3", RiverBridge.StatueIsland),
        new("blocks/ny/bridge_4", RiverBridge.LinerPassing),
        new("blocks/ny/bridge_out", RiverBridge.WayOff),
        new("blocks/ny/city_1", Avenue.Tenements),
        new("blocks/ny/city_2", Avenue.ElevatedRailway),
        new("blocks/ny/city_3", Avenue.TheatreSquare),
        new("blocks/ny/city_4", Avenue.SpirePark),
        new("blocks/ny/tunnel_in", TiledTunnel.WayIn),
        new("blocks/ny/tunnel_1", TiledTunnel.Fans),
        new("blocks/ny/tunnel_2", TiledTunnel.Posters),
        new("blocks/ny/tunnel_3", TiledTunnel.Station),
        new("blocks/ny/tunnel_out", TiledTunnel.WayOut),
        new("blocks/ny/harbour_1", Docks.ContainerYard),
        new("blocks/ny/harbour_2", Docks.CraneBerth),
        new("blocks/ny/harbour_3", Docks.Warehouses),
        new("blocks/ny/harbour_4", Docks.TankFarm),
    ];
}
