/*
 * Maps shop buttons to short product ids and those ids to the price text, numeric price and
 * currency code that the store reported. A store adapter fills the three tables, either entry by
 * entry or with a whole catalogue through OnInappPurchaseProductsReady. The getters answer with a
 * marker value for an unknown product, so callers can ask before the store has replied.
 * TrackPurchase relies on the markers for the number and the currency.
 */
using CurrencyType = Vantor.Game.PriceData.CurrencyType;

namespace Vantor.Game;

// Which product each button of the shop stands for, and what the store asks for it. All tables go by short id.
public sealed partial class VantorInAppManager
{
    /// <summary>A product as the store describes it.</summary>
    public sealed class inAppPurchProduct
    {
        public string description = "", title = "", price = "", id = "", currencyCode = "", type = "";
        public double localizedPrice;
        public bool isConsumable;

        public override string ToString() =>
            $"{id}, {title} ({description}), price: {price}, currency: {currencyCode}, localizedPrice: {localizedPrice}, type: {type}";
    }

    public const string PRICE_NOT_AVAILABLE = "---";

    // The shop shows its largest pack first, and the video offer last among the coins.
    static readonly string[] diamondIdsByButtonIndex =
    [
        "purchase_diamonds_5", "purchase_diamonds_4", "purchase_diamonds_3", "purchase_diamonds_2", "purchase_diamonds_1",
        "purchase_diamonds_0",
    ];

    /// <summary>
    /// The last id is not empty, so its button passes the assertion in PriceOfButton; its price
    /// reads "---" unless a store adds that id.
    /// </summary>
    static readonly string[] coinIdsByButtonIndex =
        ["purchase_coins_4", "purchase_coins_3", "purchase_coins_2", "purchase_coins_1", "purchase_coins_0", "purchase_coins_missing"];

    readonly Dictionary<string, string> pricesByProductIds = [];
    readonly Dictionary<string, double> localizedPricesByProductIds = [];
    readonly Dictionary<string, string> currencyCodesByProductIds = [];

    /// <summary>
    /// Any currency but SecondCurrency reads the coin table. Diamond button 0 gives
    /// "purchase_diamonds_5", and an index of -1 or 6 gives an empty id.
    /// </summary>
    public string GetProcuctIdForButtonIndex(CurrencyType currency, int buttonIndex) =>
        (currency == CurrencyType.SecondCurrency ? diamondIdsByButtonIndex : coinIdsByButtonIndex).ElementAtOrDefault(buttonIndex) ?? "";

    public string GetPriceForPurchaseDiamondButton(int buttonIndex) => PriceOfButton(CurrencyType.SecondCurrency, buttonIndex);

    public string GetPriceForPurchaseCoinsButton(int buttonIndex) => PriceOfButton(CurrencyType.FirstCurrency, buttonIndex);

    public bool IsPriceAvailableForPurchaseButton(int buttonIndex, CurrencyType currency) => true;

    public string GetPriceForProductId(string productId) => pricesByProductIds.GetValueOrDefault(productId, PRICE_NOT_AVAILABLE);

    /// <summary>
    /// -1 means that no price is known, which keeps it apart from a price of 0.
    /// </summary>
    public double GetLocalizedPriceForProductId(string productId) => localizedPricesByProductIds.GetValueOrDefault(productId, -1);

    public string GetCurrencyCodeForProductId(string productId) => currencyCodesByProductIds.GetValueOrDefault(productId, "");

    /// <summary>
    /// Lists diamonds only, smallest pack first. The static call yields a reversed sequence and
    /// leaves the shared button table in its order.
    /// </summary>
    public List<string> GetProductsSkusList(string header) => [.. Enumerable.Reverse(diamondIdsByButtonIndex).Select(id => header + id)];

    /// <summary>
    /// Writing by key replaces an earlier entry, so a catalogue may be delivered more than once.
    /// </summary>
    public void AddProductPrice(string productId, string price) => pricesByProductIds[productId] = price;

    public void AddLocalizedPrice(string productId, double price) => localizedPricesByProductIds[productId] = price;

    public void AddCurrencyCode(string productId, string currencyCode) => currencyCodesByProductIds[productId] = currencyCode;

    public void OnInappPurchaseProductsReady(inAppPurchProduct[]? products)
    {
        // A null catalogue counts as empty, and the prices already held stay.
        foreach (var product in products ?? [])
        {
            if (string.IsNullOrEmpty(product.id))
            {
                Log.Warning("Dropped a store product without an id");
                continue;
            }

            // Drops everything up to the last dot, so "a.b.purchase_coins_2" is stored as
            // "purchase_coins_2", the form in the button tables.
            string shortId = StoreCatalogue.ShortId(product.id);
            // Only the display text goes through _YenHack; the number used for revenue is stored
            // as it came.
            AddProductPrice(shortId, iOSUtils._YenHack(product.price));
            AddLocalizedPrice(shortId, product.localizedPrice);
            AddCurrencyCode(shortId, product.currencyCode);
        }
    }

    string PriceOfButton(CurrencyType currency, int buttonIndex)
    {
        string productId = GetProcuctIdForButtonIndex(currency, buttonIndex);
        // Catches a button index outside the table; if execution goes on, the empty id finds no
        // product and the price reads "---".
        Asserts.Assert(productId.Length > 0, $"VantorInAppManager.GetCostForPurchaseButton({buttonIndex})");
        return GetPriceForProductId(productId);
    }
}
