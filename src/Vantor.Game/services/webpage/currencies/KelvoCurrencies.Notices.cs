/*
 * Receives the currency notices that the hub routes here and raises one typed event for each id it
 * knows. ProcessData picks the event by the id; the payload goes to a builder of
 * CurrenciesFactory, to a Parse method, or to one of the Read methods below when it carries
 * several things at once. Handlers run before ProcessData returns. A BadNoticeException raised on
 * the way travels up to KelvoAPI.OnJSNotification, which drops the notice.
 */
using System.Text.Json.Nodes;
using static com.kelvo.currencies.CurrenciesFactory;
using static com.kelvo.JsonMembers;

namespace com.kelvo.currencies;

public sealed partial class KelvoCurrencies
{
    public event EventHandler<CurrenciesReadyEventArgs>? Ready;
    public event EventHandler<CurrenciesEventArgs>? CurrenciesInfoReceived;
    public event EventHandler<ConversionEventArgs>? CurrencyConverted;
    /// <summary>
    /// Balances also come with CurrencyConverted. A purchase or a conversion does not raise
    /// BalancesInfoReceived, so a display of balances has to listen to all three events.
    /// </summary>
    public event EventHandler<BalancesEventArgs>? BalancesInfoReceived, BundlePurchased;
    public event EventHandler<UserQuantitiesEventArgs>? UserItemQuantitiesReceived;
    public event EventHandler<ItemsEventArgs>? ItemsInfoReceived;
    public event EventHandler<ItemBalanceAdjustedEventArgs>? ItemBalanceAdjusted;
    public event EventHandler<ItemsPurchasedEventArgs>? ItemsPurchased;
    public event EventHandler<BundlesEventArgs>? BundlesInfoReceived;
    public event EventHandler<OfferEventArgs>? OfferAvailability;
    public event EventHandler? TopUpClosed, PurchaseCancelled, OfferShown;
    public event EventHandler<FailedEventArgs>? Failed, CurrencyConversionFailed, ItemsPurchaseFailed, BundlePurchaseFailed;
    public event EventHandler<MessageEventArgs>? Error, DebugMessage;

    /// <summary>The JSON is read only when its event has a subscriber.</summary>
    public override void ProcessData(string noticeID, string json)
    {
        // An id without a case raises nothing, and since the hub has already routed it here, it
        // does not reach UndefinedEvent either. A new notice needs its own case.
        switch (noticeID)
        {
            case NoticeID.CURRENCIES_AVAILABLE_CURRENCIES or NoticeID.CURRENCIES_CURRENCY_BYID:
                CurrenciesInfoReceived?.Invoke(this, new(BuildCurrencies(json)));
                break;
            // An adjustment is answered with balances, so it shares the event of the two queries;
            // a handler cannot tell which notice raised it.
            case NoticeID.CURRENCIES_BALANCE or NoticeID.CURRENCIES_BALANCES or NoticeID.CURRENCIES_ADJUST_CURRENCY_BALANCE:
                BalancesInfoReceived?.Invoke(this, new(BuildBalances(json)));
                break;
            case NoticeID.CURRENCIES_USER_ITEM_QUANTITY or NoticeID.CURRENCIES_USER_ITEMS_BY_GAMEID:
                UserItemQuantitiesReceived?.Invoke(this, new(BuildUserQuantities(json)));
                break;
            case NoticeID.CURRENCIES_ITEM_BYID or NoticeID.CURRENCIES_ITEMS_GAMEID:
                ItemsInfoReceived?.Invoke(this, new(BuildItems(json)));
                break;
            // Giving and using up share one event, and its arguments do not say which of the two
            // took place.
            case NoticeID.CURRENCIES_GIVE_ITEM or NoticeID.CURRENCIES_DECREMENT_ITEM_BALANCE:
                ItemBalanceAdjusted?.Invoke(this, ReadAdjustment(ParseObject(json)));
                break;
            case NoticeID.CURRENCIES_READY: Ready?.Invoke(this, ReadCatalogue(ParseObject(json))); break;
            case NoticeID.CURRENCIES_BUNDLES: BundlesInfoReceived?.Invoke(this, new(BuildBundles(json))); break;
            case NoticeID.CURRENCIES_BUNDLE_PURCHASED: BundlePurchased?.Invoke(this, new(BuildBalances(json))); break;
            case NoticeID.CURRENCIES_CURRENCY_CONVERTED: CurrencyConverted?.Invoke(this, ReadConversion(ParseObject(json))); break;
            case NoticeID.CURRENCIES_PURCHASED: ItemsPurchased?.Invoke(this, ReadPurchase(ParseObject(json))); break;
            case NoticeID.CURRENCIES_OFFER_AVAILABILITY: OfferAvailability?.Invoke(this, ReadOffer(ParseObject(json))); break;
            case NoticeID.CURRENCIES_TOPUP_CLOSED: TopUpClosed?.Invoke(this, EventArgs.Empty); break;
            case NoticeID.CURRENCIES_PURCHASE_CANCELLED: PurchaseCancelled?.Invoke(this, EventArgs.Empty); break;
            case NoticeID.CURRENCIES_OFFER_COMPLETE: OfferShown?.Invoke(this, EventArgs.Empty); break;
            case NoticeID.CURRENCIES_ERROR: Error?.Invoke(this, MessageEventArgs.Parse(json)); break;
            case NoticeID.CURRENCIES_FAILED: Failed?.Invoke(this, FailedEventArgs.Parse(json)); break;
            case NoticeID.CURRENCIES_PURCHASE_FAILED: ItemsPurchaseFailed?.Invoke(this, FailedEventArgs.Parse(json)); break;
            case NoticeID.CURRENCIES_BUNDLE_PURCHASE_FAILED: BundlePurchaseFailed?.Invoke(this, FailedEventArgs.Parse(json)); break;
            case NoticeID.CURRENCIES_CONVERSION_FAILED: CurrencyConversionFailed?.Invoke(this, FailedEventArgs.Parse(json)); break;
        }
    }

    /// <summary>
    /// A part that is absent or JSON null is passed on as null and its builder is not called; the
    /// other part is still delivered.
    /// </summary>
    static CurrenciesReadyEventArgs ReadCatalogue(JsonObject map) => new(
        map["currencies"] is { } currencies ? BuildCurrencies(currencies.ToObject()) : null,
        map["items"] is { } items ? BuildItems(items.ToObject()) : null);

    /// <summary>
    /// The balances builder gets the whole map, because the ids and the amount lie beside the
    /// balances in one object. Their keys are the ones that ConvertCurrency sends.
    /// </summary>
    static ConversionEventArgs ReadConversion(JsonObject map) =>
        new(BuildBalances(map), map.Read<int>("src_id"), map.Read<int>("des_id"), map.Read<int>("src_amount"));

    static OfferEventArgs ReadOffer(JsonObject map) => new(map.Read<int>(CurrencyKey), map.Text(OfferKey), map.Read<bool>("available"));

    static ItemsPurchasedEventArgs ReadPurchase(JsonObject map)
    {
        // A missing list counts as empty, while a value of another kind throws, so that the hub
        // drops the whole notice before any handler sees it.
        int[] ids = map["item_ids"] switch
        {
            null => [],
            JsonArray listed => [.. listed.Select(id => id.To<int>())],
            _ => throw new BadNoticeException("The item ids are not an array."),
        };
        foreach ((int index, int id) in ids.Index())
            Log.Info($"> TestPurchaseItems() - itemIds[{index}] : {id}");
        // Subscribers get either null or at least one id: [4, 9] arrives as two ids, [] as null.
        // The quantities are passed on in both cases.
        return new ItemsPurchasedEventArgs(ExtractUserQuantities(map), ids.Length > 0 ? ids : null);
    }

    ItemBalanceAdjustedEventArgs ReadAdjustment(JsonObject map)
    {
        // The arguments are evaluated before the event is raised, so a DebugMessage for each key
        // present goes out ahead of ItemBalanceAdjusted. That event is also why this reader is not
        // static.
        return new ItemBalanceAdjustedEventArgs(ExtractUserQuantities(map), Reported(ItemKey), Reported(AmountKey));

        int Reported(string key)
        {
            int value = map.Read<int>(key);
            if (map.ContainsKey(key))
                DebugMessage?.Invoke(this, new MessageEventArgs(""));
            return value;
        }
    }
}
