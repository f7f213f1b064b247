/*
 * Turns native messages into calls on VantorInAppManager. A catalogue arrives as a start message
 * with a count, then one message for each field, then an end message that passes the finished
 * array to the price tables. A purchase raises isProcessing and the processing popup; provided
 * content or a finished transaction lowers the flag, and the end message reads it to tell an
 * abandoned purchase from a completed one.
 */
using System.Globalization;
using VKR.Kelvo;
using Product = Vantor.Game.VantorInAppManager.inAppPurchProduct;

namespace Vantor.Game;

/// <summary>The iOS store, which reports its catalogue and each step of a purchase in native messages.</summary>
public sealed class IosInAppImplementation : Component, InAppImplementation
{
    Product[]? products;
    /// <summary>
    /// True from the start of a purchase until content, a result or the end message arrives.
    /// </summary>
    bool isProcessing;

    static VantorInAppManager Store => VantorInAppManager.Instance;

    public void Init()
    {
        products = null;
        isProcessing = false;
        InAppPurchaseBindings.LoadStore();
        RegisterToInappEvents();
    }

    public void PurchaseProduct(string productId)
    {
        // The flag and popup are set before the native call, so an answer that comes at once finds
        // them in place.
        OnProcessing();
        InAppPurchaseBindings.PurchaseProduct(GetFullyQualifiedProductIdForProduct(productId));
    }

    public void OnApplicationResumed() { }

    public void PurchaseFreeCoins() => VantorCoinsService.Instance.OnFreeCoinsSelected();

    public string GetFullyQualifiedProductIdForProduct(string name)
    {
        var product = StoreCatalogue.Find(products, name);
        // A product that the catalogue lacks fails here; if execution goes on, the native side
        // gets an empty id.
        Asserts.Assert(product is not null, $"IosInAppImplementation.GetFulltyQualifiedProductIdForProduct({name})");
        return product?.id ?? "";
    }

    public void RegisterToInappEvents()
    {
        // Begin gives null for a malformed count, and the catalogue already held is then kept.
        On("InAppPurchProductsRequestStart", count => products = StoreCatalogue.Begin<Product>(count) ?? products);
        On("InAppPurchInvalidProductId", Ignore);
        // A field message must follow the start message: "0|Gems" sets the field of the first
        // product, while an index outside the array is logged and dropped.
        OnField("InAppPurchProductId", (product, value) => product.id = value);
        OnField("InAppPurchProductTitle", (product, value) => product.title = value);
        OnField("InAppPurchProductDesc", (product, value) => product.description = value);
        OnField("InAppPurchProductPrice", (product, value) => product.price = value);
        OnField("InAppPurchProductCurrencyCode", (product, value) => product.currencyCode = value);
        // The invariant culture keeps the device's language out of the parse: "1.99" gives 1.99
        // anywhere, while "1,99" fails and gives -1. TrackPurchase takes a negative price as
        // missing and looks for a dollar price instead.
        OnField("InAppPurchProductTrackableLocalizedPrice", (product, value) => product.localizedPrice =
            double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double price) ? price : -1);
        On("InAppPurchProductsRequestEnd", _ => Store.OnInappPurchaseProductsReady(products));
        On("InAppPurchRequestError", Ignore);

        On("InAppPurchProvideContent", OnProvideContent);
        On("InAppPurchRestoreContent", Ignore);
        On("InAppPurchFinishTransaction", OnFinishTransaction);
        On("InAppPurchProcessing", _ => OnProcessing());
        On("InAppPurchEndProcessing", _ => OnEndProcessing());
    }

    void OnProcessing()
    {
        isProcessing = true;
        Store.ShowProcessingPopup();
    }

    void OnProvideContent(string? productId)
    {
        // The product id decides which currency is credited, so a confirmation without one credits
        // nothing.
        if (string.IsNullOrEmpty(productId))
        {
            Log.Warning("Dropped a store confirmation that names no product");
            return;
        }

        isProcessing = false;
        Store.FinalizeInAppPurchase(productId);
    }

    void OnFinishTransaction(string? result)
    {
        isProcessing = false;
        // Only the first character counts: "1" or "1|x" is a success, while "0", an empty text and
        // null are failures.
        if (result is ['1', ..])
            Store.ShowPurchaseSuccessfulPopup();
        else
            Store.ShowPurchaseFailedPopup();
    }

    /// <summary>An end that no finished transaction came before means that the player backed out.</summary>
    void OnEndProcessing()
    {
        // Processing, finish, end shows no abort, since the finish has lowered the flag;
        // processing followed directly by end does.
        if (isProcessing)
            Store.ShowPurchaseAbortedPopup();
        isProcessing = false;
    }

    /// <summary>
    /// The lambda reads the field when a message arrives, so it fills the array that the latest
    /// start message created.
    /// </summary>
    void OnField(string message, Action<Product, string> setField) => On(message, data => StoreCatalogue.Fill(products, data, setField));

    static void On(string message, Action<string?> handler) => ObjCDispatcher.Instance.RegisterEvent(message, handler);

    static void Ignore(string? payload) { }
}
