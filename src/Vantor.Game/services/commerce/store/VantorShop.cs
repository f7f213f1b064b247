namespace Vantor.Game;

/// <summary>The older store catalogue, which only answers look-ups by a product's short name.</summary>
public sealed class VantorShop : Singleton<VantorShop>
{
    /// <summary>A product as the store describes it.</summary>
    public sealed class inAppPurchProduct
    {
        public string description = "", title = "", price = "", id = "";

        public override string ToString() => $"{id}, {title} ({description}), price: {price}";
    }

    inAppPurchProduct[]? products;

    public void onRequestStart(string? count) => products = StoreCatalogue.Begin<inAppPurchProduct>(count) ?? products;

    public void onProductData(string? data, Action<inAppPurchProduct, string> setField) => StoreCatalogue.Fill(products, data, setField);

    public void onInvalidProductId(string? identifier) => Log.Info("Invalid product identifier: " + identifier);

    public inAppPurchProduct? GetProductFromName(string name) =>
        products?.FirstOrDefault(product => StoreCatalogue.ShortId(product.id) == name);
}
