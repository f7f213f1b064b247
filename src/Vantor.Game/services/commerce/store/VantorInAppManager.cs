/*
 * Wake creates the store adapter that the settings name and lets it set itself up. The adapter
 * reports a confirmed purchase to FinalizeInAppPurchase, which credits purchasedQuantity, marks
 * the player as a purchaser and sends the revenue to the trackers that exist. The quantity must
 * therefore be set before the confirmation arrives. The purchaser mark also stops the ads that
 * VantorInterstitialsManager decides on.
 */
using CurrencyType = Vantor.Game.PriceData.CurrencyType;

namespace Vantor.Game;

/// <summary>The game's one entry to the platform's store: it credits confirmed purchases and reports their revenue.</summary>
public sealed partial class VantorInAppManager : PersistentSingleton<VantorInAppManager>
{
    const string USD_CURRENCY_CODE = "USD";
    const int GrantedCoins = 5000;
    const int GrantedDiamonds = 500;

    /// <summary>What the next confirmation credits.</summary>
    public int purchasedQuantity;

    InAppImplementation implementation = null!;

    /// <summary>
    /// Loaded in Wake and only ever raised afterwards, so one purchase marks the player for good.
    /// </summary>
    public bool UserIsPurchaser { get; private set; }

    protected override void Wake()
    {
        base.Wake();
        UserIsPurchaser = StoredKeys.Purchaser.Read();
        implementation = this.AddAdapter<InAppImplementation>(GameSettings.StoreAdapter,
            ("android", () => new AndroidInAppImplementation()),
            ("ios", () => new IosInAppImplementation()),
            ("windowsPhone", () => new Wp8InAppImplementation()),
            ("desk", () => new EditorInAppImplementation()));
        implementation.Init();
    }

    protected override void ApplicationPause(bool paused)
    {
        // Only the return to the game matters to a store, which may then retry what it missed.
        if (!paused)
            implementation.OnApplicationResumed();
    }

    /// <summary>Hands out a fixed grant without going to the store. No button may be bound to it.</summary>
    public void PurchaseProduct(int buttonIndex, int quantity, CurrencyType currency)
    {
        // Takes in both credits, so 5000 of the first currency and 500 of the second are saved
        // together whatever the arguments say.
        using (Purchase.AsOneSave())
        {
            Purchase.Credit(CurrencyType.FirstCurrency, GrantedCoins);
            CreditPurchaser(CurrencyType.SecondCurrency, GrantedDiamonds);
        }
        ShowPurchaseSuccessfulPopup();
    }

    public void PurchaseFreeCoins() => implementation.PurchaseFreeCoins();

    public void FinalizeInAppPurchase(string productId)
    {
        string shortId = StoreCatalogue.ShortId(productId);
        // The name alone picks the currency: "a.b.purchase_diamonds_2" credits SecondCurrency, and
        // an id without "diamonds" credits FirstCurrency.
        CreditPurchaser(shortId.Contains("diamonds") ? CurrencyType.SecondCurrency : CurrencyType.FirstCurrency, purchasedQuantity);
        // Cleared so that a second confirmation, with no new quantity set, credits 0 instead of
        // paying out again.
        purchasedQuantity = 0;
        TrackPurchase(shortId);
    }

    /// <summary>
    /// Expects a short id, because the price tables are keyed by it.
    /// </summary>
    public void TrackPurchase(string productId)
    {
        double amount = GetLocalizedPriceForProductId(productId);
        string currencyCode = GetCurrencyCodeForProductId(productId);
        // Amount and currency are replaced together, even if only one is missing, so a store
        // amount is never reported as dollars by mistake. With no dollar price either, nothing is
        // reported.
        if (amount < 0 || currencyCode.Length == 0)
        {
            if (!VantorDataLoader.Instance.IsInappPriceAvailable(productId))
                return;

            amount = VantorDataLoader.Instance.GetInappPriceInDollars(productId);
            currencyCode = USD_CURRENCY_CODE;
        }

        // Each tracker is checked on its own, so a missing one does not keep the others from the
        // report.
        if (VantorAppsFlyerManager.Instance.Exists())
            VantorAppsFlyerManager.Instance.OnInAppDone(currencyCode, (float)amount);
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackPurchase(productId, currencyCode, (float)amount);
        if (VantorAdjustManager.Instance.Exists())
            VantorAdjustManager.Instance.TrackPurchase(currencyCode, amount);
    }

    public void SaveUserIsPurchaser()
    {
        UserIsPurchaser = true;
        StoredKeys.Purchaser.Write(true);
        EncryptedPlayerPrefs.Save();
    }

    /// <summary>The money and the mark of a purchaser reach the disk in one save.</summary>
    void CreditPurchaser(CurrencyType currency, int amount)
    {
        using (Purchase.AsOneSave())
        {
            Purchase.Credit(currency, amount);
            // This saves by itself, which is why it runs inside the scope together with the
            // credit.
            SaveUserIsPurchaser();
        }
        // The display is refreshed last, once the new balance is in place.
        UIRoot.Instance.UpdateCurrenciesItem();
    }
}
