/*
 * Tracks whether billing is supported and how the inventory query stands, and looks products up by
 * short id. BillingSupportedEvent raises the support flag and starts a query. Until then a
 * purchase is only logged and its id is not kept.
 */
using Product = Vantor.Game.VantorInAppManager.inAppPurchProduct;

namespace Vantor.Game;

/// <summary>The Android store. No billing service stands behind it, so it has no prices and starts no transaction.</summary>
public sealed class AndroidInAppImplementation : Component, InAppImplementation
{
    public Product[]? products;
    public bool googleIsBillingSupported;
    public bool googleIsQueryInventoryLocked;
    public bool googleIsQueryInventoryOk;

    string suspendedPurchaseProductId = "";

    public void Init() => products = null;

    public void PurchaseProduct(string productId)
    {
        Log.Info("PurchaseProduct: " + productId);
        if (googleIsBillingSupported)
            suspendedPurchaseProductId = productId;
    }

    public void OnApplicationResumed()
    {
        // Coming back to the game starts a query only if billing is supported, no query has
        // succeeded and none holds the lock.
        if (googleIsBillingSupported && !googleIsQueryInventoryOk && !googleIsQueryInventoryLocked)
            QueryInventory();
    }

    public void PurchaseFreeCoins() => VantorCoinsService.Instance.OnFreeCoinsSelected();

    public void BillingSupportedEvent()
    {
        googleIsBillingSupported = true;
        QueryInventory();
    }

    public void QueryInventory() => googleIsQueryInventoryLocked = true;

    public void QueryInventoryFailed(string error)
    {
        Log.Info("Query inventory - FAILED - " + error);
        googleIsQueryInventoryOk = false;
    }

    public void BuyWithGoogle()
    {
        VantorInAppManager.Instance.ShowProcessingPopup();
        GetFullyQualifiedProductIdForProduct(suspendedPurchaseProductId);
    }

    /// <summary>
    /// Matches the part after the last dot of each id; a null catalogue finds nothing.
    /// </summary>
    public Product? GetProductFromName(string name) => StoreCatalogue.Find(products, name);

    public string GetFullyQualifiedProductIdForProduct(string name)
    {
        var product = GetProductFromName(name);
        // An unknown name fails the assertion, and if execution goes on the result is an empty id,
        // not null.
        Asserts.Assert(product is not null, $"AndroidInAppImplementation.GetFullyQualifiedProductIdForProduct({name})");
        return product?.id ?? "";
    }
}
