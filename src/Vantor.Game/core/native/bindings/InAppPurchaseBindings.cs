/*
 * The load methods only raise a public flag, which nothing here lowers again, while purchases and
 * restores return at once without reporting any result.
 */
namespace VKR.Kelvo;

/// <summary>The iOS store, which is inert on this platform.</summary>
public static class InAppPurchaseBindings
{
    public static bool storeLoaded;

    public static bool CanMakePurchases => true;

    public static void LoadStore() => storeLoaded = true;

    public static void LoadStore_WithReceiptValidation() => LoadStore();

    public static void LoadStoreFake() => LoadStore();

    public static void PurchaseProduct(string identifier)
    {
    }

    public static void RestorePurchases()
    {
    }
}
