/*
 * Pairs the name of each Asian road block with the method that builds it. The methods are handed
 * over uncalled, so reading the list builds no geometry; that waits until a recipe is run.
 */
namespace Vantor.Art;

/// <summary>The road blocks of Asia.</summary>
sealed class AsiaBlocks : IModelCatalogue
{
    /// <summary>
    /// Every read makes a new list. The tunnel and the bridge have in and out pieces besides their
    /// numbered ones.
    /// </summary>
    public IEnumerable<ModelRecipe> Models =>
    [
        new("blocks/as/oldcity_1", OldCity.LanternStreet),
        new("blocks/as/oldcity_2", OldCity.RedGates),
        new("blocks/as/oldcity_3", OldCity.WaterGarden),
        new("blocks/as/oldcity_4", OldCity.PagodaCourt),
        new("blocks/as/downtown_1", NeonCity.SignCanyon),
        new("blocks/as/downtown_2", NeonCity.Monorail),
        new("blocks/as/downtown_3", NeonCity.Crossing),
        new("blocks/as/downtown_4", NeonCity.GlobePlaza),
        new("blocks/as/tunnel_in", LightTunnel.WayIn),
        new("blocks/as/tunnel_1", LightTunnel.Hoops),
        new("blocks/as/tunnel_2", LightTunnel.Chevrons),
        new("blocks/as/tunnel_3", LightTunnel.Aquarium),
        new("blocks/as/tunnel_out", LightTunnel.WayOut),
        new("blocks/as/bridge_in", BayBridge.WayOn),
        new("blocks/as/bridge_1", BayBridge.Harps),
        new("blocks/as/bridge_2", BayBridge.ShrineIsland),
        new("blocks/as/bridge_3", BayBridge.GreatPylon),
        new("blocks/as/bridge_out", BayBridge.WayOff),
    ];
}
