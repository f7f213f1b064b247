/*
 * Fills the manager's price tables at Init, then plays each purchase as a processing popup, a
 * short wait, a success popup and a confirmation. It thus takes the same path through
 * VantorInAppManager as a real store, credit and tracking included.
 */
namespace Vantor.Game;

/// <summary>A store for a desk: made-up prices in a made-up currency, and every purchase succeeds.</summary>
public sealed class EditorInAppImplementation : Component, InAppImplementation
{
    const int PackCount = 6;
    const double ExchangeRate = 0.09;
    const float PurchaseSeconds = 0.25f;

    static VantorInAppManager Store => VantorInAppManager.Instance;

    public void Init()
    {
        for (int i = 0; i < PackCount; i++)
        {
            string price = $"{10 * (i + 1)} $B$";
            // For i = 0 both packs read "10 $B$", with 0.9 for diamonds and 0.81 for coins; for i
            // = 5 they read "60 $B$", with 5.4 and 4.86.
            Offer($"purchase_diamonds_{i}", price, ExchangeRate * 10 * (i + 1));
            Offer($"purchase_coins_{i}", price, ExchangeRate * 9 * (i + 1));
        }
    }

    public void PurchaseProduct(string productId)
    {
        Store.ShowProcessingPopup();
        StartRoutine(Confirm(productId));
    }

    public void OnApplicationResumed() { }

    public void PurchaseFreeCoins() => VantorCoinsService.Instance.OnFreeCoinsSelected();

    static void Offer(string productId, string price, double localizedPrice)
    {
        // These ids have no dots, so they already are the short ids that the tables go by.
        Store.AddProductPrice(productId, price);
        Store.AddLocalizedPrice(productId, localizedPrice);
        Store.AddCurrencyCode(productId, "CCD");
    }

    static IEnumerator<Wait> Confirm(string productId)
    {
        yield return Wait.RealSeconds(PurchaseSeconds);
        Store.ShowPurchaseSuccessfulPopup();
        Store.FinalizeInAppPurchase(productId);
    }
}
