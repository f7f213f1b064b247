/*
 * Passes store requests to the platform's glue as static events and takes its answers back through
 * static methods, which forward to the instance that Init stored. Init therefore has to run before
 * the glue gives any answer. A purchase goes from PurchaseProduct through PurchaseProductEvent to
 * one of the three result methods, which wait for the end of the frame before they touch the
 * store's popups.
 */
namespace Vantor.Game;

/// <summary>The Windows Phone store. The platform's glue listens to its static events and answers through its static methods.</summary>
public sealed class Wp8InAppImplementation : Component, InAppImplementation
{
    public delegate void EventHandler(EventArgs args);

    /// <summary>Names the product that the glue is asked to buy.</summary>
    public sealed class ProductPurchaseArgs(string identifier) : EventArgs
    {
        public string Identifier => identifier;
    }

    static Wp8InAppImplementation instance = null!;

    public bool storeIsLoaded;

    /// <summary>
    /// The empty handlers keep these events from being null, so raising one before the glue has
    /// subscribed does nothing.
    /// </summary>
    public static event EventHandler LoadStoreEvent = _ => { };
    public static event EventHandler PurchaseProductEvent = _ => { };
    public static event EventHandler RestorePurchasesEvent = _ => { };

    static VantorInAppManager Store => VantorInAppManager.Instance;

    public static void OnStoreLoaded(VantorInAppManager.inAppPurchProduct[] products)
    {
        // Set before the manager gets the products, so that code it runs in answer already sees a
        // loaded store.
        instance.storeIsLoaded = true;
        Store.OnInappPurchaseProductsReady(products);
    }

    public static void OnProductPurchased(string productId) => instance.OnPurchaseSuccess(productId);

    public static void OnPurchaseRestored(string productId) => instance.OnRestoreSuccess(productId);

    public static void OnTransactionAborted() => instance.OnPurchaseAborted();

    public static void OnTransactionFailed() => instance.OnPurchaseFailed();

    public void Init()
    {
        // Must come before the event: a glue that answers while handling it reaches this object
        // through the static field.
        instance = this;
        storeIsLoaded = false;
        LoadStoreEvent(EventArgs.Empty);
    }

    public void PurchaseProduct(string productId)
    {
        Store.ShowProcessingPopup();
        PurchaseProductEvent(new ProductPurchaseArgs(productId));
    }

    public void OnApplicationResumed() { }

    public void PurchaseFreeCoins() { }

    public void OnPurchaseSuccess(string productId) => StartRoutine(AtEndOfFrame(() =>
    {
        Store.ShowPurchaseSuccessfulPopup();
        Store.FinalizeInAppPurchase(productId);
        // Saved last, so that the save takes in whatever finalizing the purchase has changed.
        PlayerPersistentData.Instance.Save(true);
    }));

    /// <summary>Everything on sale is used up, so there is nothing to restore.</summary>
    public void OnRestoreSuccess(string productId) { }

    public void OnPurchaseAborted() => StartRoutine(AtEndOfFrame(Store.ShowPurchaseAbortedPopup));

    public void OnPurchaseFailed() => StartRoutine(AtEndOfFrame(Store.ShowPurchaseFailedPopup));

    static IEnumerator<Wait> AtEndOfFrame(Action act)
    {
        yield return Wait.EndOfFrame;
        act();
    }
}
