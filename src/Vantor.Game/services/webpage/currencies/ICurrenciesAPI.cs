/*
 * Declares what a game can ask about currencies, items, bundles and offers. KelvoCurrencies
 * implements it with calls to the page, and KelvoAPI.AddService installs an implementation as the
 * hub's Currencies.
 */
namespace com.kelvo;

/// <summary>The requests of the site's virtual-currency service. Answers come as events, and are not paired with requests.</summary>
public interface ICurrenciesAPI
{
    void Init();
    void GetBalance(int currencyId);
    void GetBalances();
    void GetUserItemQuantity(int itemId);
    void GetUserItemsByGameId();
    void GetItemById(int itemId);
    void GetItemsByGameId();
    void GetBundles(int currencyId);
    /// <summary>
    /// In KelvoCurrencies the shorter overload passes null here, which is sent differently from an
    /// empty array.
    /// </summary>
    void GetBundles(int currencyId, int[]? currencies);
    void GetCurrencyById(int currencyId);
    void GetAvailableCurrencies();
    void PurchaseBundle(int bundleId, int currencyId);
    void PurchaseItem(int itemId, int currencyId, bool skipMax);
    void PurchaseItems(int[]? itemIds, int currencyId, bool skipMax);
    void AdjustCurrencyBalance(int currencyId, decimal amount);
    void DecrementItemBalance(int itemId, decimal amount);
    void GiveItem(int itemId, decimal amount);
    void TopUpCurrency();
    void ConvertCurrency(int sourceId, int destinationId, decimal sourceAmount);
    void ShowOffer(int currencyId, string offerType);
    void CurrenciesOfferAvailable(int currencyId, string offerType);
}
