namespace Vantor.Game;

/// <summary>Reads a store's catalogue as the native side sends it: a count, then "index|value" for each field of each product.</summary>
static class StoreCatalogue
{
    /// <summary>Far more than any store holds; a larger count is a damaged message.</summary>
    const int MostProducts = 10_000;

    /// <summary>The last part of a product's dotted id, by which the game knows it.</summary>
    public static string ShortId(string productId) => productId[(productId.LastIndexOf('.') + 1)..];

    public static T[]? Begin<T>(string? countText) where T : new()
    {
        if (ServiceText.WholeNumber(countText) is { } count and >= 0 and <= MostProducts)
            return [.. Enumerable.Range(0, count).Select(_ => new T())];

        Log.Warning("Dropped a store message with a malformed product count");
        return null;
    }

    public static void Fill<T>(T[]? products, string? data, Action<T, string> setField)
    {
        if (data?.Split('|', 2) is [var indexText, var value] && ServiceText.WholeNumber(indexText) is { } index and >= 0
            && index < products?.Length)
            setField(products[index], value);
        else
            Log.Warning("Dropped a store message that names no product of the catalogue");
    }

    public static VantorInAppManager.inAppPurchProduct? Find(VantorInAppManager.inAppPurchProduct[]? products, string shortId) =>
        products?.FirstOrDefault(product => ShortId(product.id) == shortId);
}
