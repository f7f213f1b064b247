/*
 * Sends the game's currency requests to the page. Each request pairs the name of a page function
 * with its arguments: those without any go straight to JSCaller, those about a single id through
 * CallAbout, and the rest through Call, which writes a JsonObject as text. Nothing is returned or
 * remembered here; what the page answers comes in through ProcessData and leaves as events.
 * Subscribe before asking, since a notice without a subscriber is passed over.
 */
using System.Text.Json.Nodes;

namespace com.kelvo.currencies;

/// <summary>The client of the site's currencies, items, bundles and offers.</summary>
public sealed partial class KelvoCurrencies : AbstractService, ICurrenciesAPI
{
    /// <summary>
    /// These are names of page functions, not notice ids, and the two are spelt differently: the
    /// request "currencies_GetBalance" stands beside the notice "currencies_balance".
    /// </summary>
    public const string CURRENCIES_INIT = "currencies_Init";
    public const string CURRENCIES_GET_BALANCE = "currencies_GetBalance";
    public const string CURRENCIES_GET_BALANCES = "currencies_GetBalances";
    public const string CURRENCIES_GET_USER_ITEM_QUANTITY = "currencies_GetUserItemQuantity";
    public const string CURRENCIES_GET_USER_ITEMS_BY_GAME_ID = "currencies_GetUserItemsByGameId";
    public const string CURRENCIES_GET_ITEM_BY_ID = "currencies_GetItemById";
    public const string CURRENCIES_GET_ITEMS_BY_GAME_ID = "currencies_GetItemsByGameId";
    public const string CURRENCIES_GET_BUNDLES = "currencies_GetBundles";
    public const string CURRENCIES_GET_CURRENCY_BY_ID = "currencies_GetCurrencyById";
    public const string CURRENCIES_GET_AVAILABLE_CURRENCIES = "currencies_GetAvailableCurrencies";
    public const string CURRENCIES_PURCHASE_BUNDLE = "currencies_PurchaseBundle";
    public const string CURRENCIES_PURCHASE_ITEM = "currencies_PurchaseItem";
    public const string CURRENCIES_PURCHASE_ITEMS = "currencies_PurchaseItems";
    public const string CURRENCIES_ADJUST_CURRENCY_BALANCE = "currencies_AdjustCurrencyBalance";
    public const string CURRENCIES_DECREMENT_ITEM_BALANCE = "currencies_DecrementItemBalance";
    public const string CURRENCIES_GIVE_ITEM = "currencies_GiveItem";
    public const string CURRENCIES_TOP_UP_CURRENCY = "currencies_TopUpCurrency";
    public const string CURRENCIES_CONVERT_CURRENCY = "currencies_ConvertCurrency";
    public const string CURRENCIES_SHOW_OFFER = "currencies_ShowOffer";
    public const string CURRENCIES_OFFER_AVAILABLE = "currencies_CurrenciesOfferAvailable";

    /// <summary>
    /// The readers of notices use these keys too, so changing one alters both what is sent and what
    /// is understood in return.
    /// </summary>
    const string CurrencyKey = "currency_id", ItemKey = "item_id", AmountKey = "amount", OfferKey = "offer_type";

    public void Init() => JSCaller.Call(CURRENCIES_INIT);

    public void GetBalance(int currencyId) => CallAbout(CURRENCIES_GET_BALANCE, CurrencyKey, currencyId);

    public void GetBalances() => JSCaller.Call(CURRENCIES_GET_BALANCES);

    public void GetUserItemQuantity(int itemId) => CallAbout(CURRENCIES_GET_USER_ITEM_QUANTITY, ItemKey, itemId);

    /// <summary>
    /// No game id is passed, here or in GetItemsByGameId, despite the names.
    /// </summary>
    public void GetUserItemsByGameId()
    {
        Log.Info("-> KelvoCurrencies::GetUserItemsByGameId() - call: " + CURRENCIES_GET_USER_ITEMS_BY_GAME_ID);
        JSCaller.Call(CURRENCIES_GET_USER_ITEMS_BY_GAME_ID);
    }

    public void GetItemById(int itemId) => CallAbout(CURRENCIES_GET_ITEM_BY_ID, ItemKey, itemId);

    public void GetItemsByGameId() => JSCaller.Call(CURRENCIES_GET_ITEMS_BY_GAME_ID);

    public void GetBundles(int currencyId) => GetBundles(currencyId, null);

    /// <summary>
    /// The "currencies" member is put into the object even when there is no list; its value is then
    /// null.
    /// </summary>
    public void GetBundles(int currencyId, int[]? currencies) =>
        Call(CURRENCIES_GET_BUNDLES, new() { [CurrencyKey] = currencyId, ["currencies"] = Listed(currencies) });

    public void GetCurrencyById(int currencyId) => CallAbout(CURRENCIES_GET_CURRENCY_BY_ID, CurrencyKey, currencyId);

    public void GetAvailableCurrencies() => JSCaller.Call(CURRENCIES_GET_AVAILABLE_CURRENCIES);

    public void PurchaseBundle(int bundleId, int currencyId) =>
        Call(CURRENCIES_PURCHASE_BUNDLE, new() { ["bundle_id"] = bundleId, [CurrencyKey] = currencyId });

    public void PurchaseItem(int itemId, int currencyId, bool skipMax) =>
        Call(CURRENCIES_PURCHASE_ITEM, new() { [ItemKey] = itemId, [CurrencyKey] = currencyId, ["skip_max"] = skipMax });

    /// <summary>
    /// Arguments are not checked: a null or empty list, or an id of 0, is passed on as it is.
    /// </summary>
    public void PurchaseItems(int[]? itemIds, int currencyId, bool skipMax) =>
        Call(CURRENCIES_PURCHASE_ITEMS, new() { ["item_ids"] = Listed(itemIds), [CurrencyKey] = currencyId, ["skip_max"] = skipMax });

    public void AdjustCurrencyBalance(int currencyId, decimal amount) =>
        Call(CURRENCIES_ADJUST_CURRENCY_BALANCE, new() { [CurrencyKey] = currencyId, [AmountKey] = amount });

    /// <summary>
    /// The amount keeps its sign, as the function name alone says that it is taken away: using up 3
    /// sends an amount of 3, not -3.
    /// </summary>
    public void DecrementItemBalance(int itemId, decimal amount) =>
        Call(CURRENCIES_DECREMENT_ITEM_BALANCE, new() { [ItemKey] = itemId, [AmountKey] = amount });

    public void GiveItem(int itemId, decimal amount) => Call(CURRENCIES_GIVE_ITEM, new() { [ItemKey] = itemId, [AmountKey] = amount });

    public void TopUpCurrency() => JSCaller.Call(CURRENCIES_TOP_UP_CURRENCY);

    /// <summary>
    /// ConvertCurrency(2, 5, 10) sends src_id 2, des_id 5 and src_amount 10. The amount is counted
    /// in the source currency.
    /// </summary>
    public void ConvertCurrency(int sourceId, int destinationId, decimal sourceAmount) =>
        Call(CURRENCIES_CONVERT_CURRENCY, new() { ["src_id"] = sourceId, ["des_id"] = destinationId, ["src_amount"] = sourceAmount });

    public void ShowOffer(int currencyId, string offerType) =>
        Call(CURRENCIES_SHOW_OFFER, new() { [CurrencyKey] = currencyId, [OfferKey] = offerType });

    /// <summary>
    /// Asks a question, although it returns nothing: the OfferAvailability event brings the result,
    /// with the currency id and offer type by which to match it to the request.
    /// </summary>
    public void CurrenciesOfferAvailable(int currencyId, string offerType) =>
        Call(CURRENCIES_OFFER_AVAILABLE, new() { [CurrencyKey] = currencyId, [OfferKey] = offerType });

    /// <summary>
    /// With two dollar signs only double braces are filled in, so id 7 under "currency_id" gives {
    /// "currency_id" : 7 }. The key is not escaped and must be plain text, as the constants are;
    /// string values belong in Call.
    /// </summary>
    static void CallAbout(string functionName, string key, int id) => JSCaller.Call(functionName, $$"""{ "{{key}}" : {{id}} }""");

    static void Call(string functionName, JsonObject data) => JSCaller.Call(functionName, JsonText.Write(data));

    /// <summary>
    /// Keeps null apart from empty: null stays null, [] becomes an empty JSON array, and [3, 8] an
    /// array of two numbers. The cast is there because JsonArray is built from nodes, not ints.
    /// </summary>
    static JsonArray? Listed(int[]? ids) => ids is null ? null : new JsonArray([.. ids.Select(id => (JsonNode)id)]);
}
