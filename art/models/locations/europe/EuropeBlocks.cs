/*
 * Lists the European road blocks by pairing each catalogue path with the method that builds its
 * node.
 */
namespace Vantor.Art;

/// <summary>The road blocks of Europe.</summary>
sealed class EuropeBlocks : IModelCatalogue
{
    /// <summary>
    /// The entries hold references to the methods, so reading the list builds no block. The list
    /// itself is made anew at each read. A new block needs its builder method and an entry here.
    /// </summary>
    public IEnumerable<ModelRecipe> Models =>
    [
        new("blocks/eu/beach_1", Beach.Bathers),
        new("blocks/eu/beach_2", Beach.Huts),
        new("blocks/eu/beach_3", Beach.Funfair),
        new("blocks/eu/beach_4", Beach.LighthousePoint),
        new("blocks/eu/city_1", OldTown.HighStreet),
        new("blocks/eu/city_2", OldTown.Market),
        new("blocks/eu/city_3", OldTown.TownGate),
        new("blocks/eu/city_4", OldTown.ClockSquare),
        new("blocks/eu/tunnel_in", Gallery.WayIn),
        new("blocks/eu/tunnel_1", Gallery.Regatta),
        new("blocks/eu/tunnel_2", Gallery.SeaStacks),
        new("blocks/eu/tunnel_3", Gallery.Fort),
        new("blocks/eu/tunnel_out", Gallery.WayOut),
        new("blocks/eu/uptown_1", Uptown.Villas),
        new("blocks/eu/uptown_2", Uptown.Pergola),
        new("blocks/eu/uptown_3", Uptown.LavenderMill),
        new("blocks/eu/uptown_4", Uptown.Palace),
    ];
}
