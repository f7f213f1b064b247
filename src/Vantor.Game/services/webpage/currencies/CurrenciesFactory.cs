/*
 * Parses currency notices into dictionaries of typed records, one builder for each kind of record.
 * Most builders that take text parse it and hand the object to an overload, which also serves
 * callers that already hold a parsed part of a larger notice. Records does the walk over the
 * members, and each builder supplies just the constructor.
 */
using System.Text.Json.Nodes;
using static com.kelvo.JsonMembers;

namespace com.kelvo.currencies;

/// <summary>Turns a notice into a map of records. Members that are not objects, as a conversion's ids, are no records.</summary>
public static class CurrenciesFactory
{
    const int BlankItemIds = 5;

    public static Dictionary<string, CurrencyCurrency> BuildCurrencies(string json) => BuildCurrencies(ParseObject(json));

    public static Dictionary<string, CurrencyCurrency> BuildCurrencies(JsonObject map) => map.Records(each => new CurrencyCurrency(each));

    public static Dictionary<string, CurrencyItem> BuildItems(string json) => BuildItems(ParseObject(json));

    public static Dictionary<string, CurrencyItem> BuildItems(JsonObject map) => map.Records(each =>
    {
        // GetPropertyName works because the record is still attached to its parent object; a
        // detached node would throw.
        Log.Info($"--> CurrenciesFactory::BuildItem() -Item ID: [{each.GetPropertyName()}, {Logged(each)}]");
        return new CurrencyItem(each);
    });

    public static Dictionary<string, CurrencyBundle> BuildBundles(string json) =>
        ParseObject(json).Records(each => new CurrencyBundle(each));

    public static Dictionary<string, CurrencyBalance> BuildBalances(string json) => BuildBalances(ParseObject(json));

    public static Dictionary<string, CurrencyBalance> BuildBalances(JsonObject map) => map.Records(each => new CurrencyBalance(each));

    public static Dictionary<string, CurrencyUserQuantity> BuildUserQuantities(string json) => BuildUserQuantities(ParseObject(json));

    public static Dictionary<string, CurrencyUserQuantity> BuildUserQuantities(JsonObject map) =>
        map.Records(each => new CurrencyUserQuantity(each));

    /// <summary>
    /// Null means that the notice has no quantities, while an empty map means that it has the
    /// member but no records in it.
    /// </summary>
    public static Dictionary<string, CurrencyUserQuantity>? ExtractUserQuantities(JsonObject map) =>
        map["quantities"] is { } quantities ? BuildUserQuantities(quantities.ToObject()) : null;

    /// <summary>
    /// Here the whole notice is the record, with no map of names around it.
    /// </summary>
    public static CurrencyUserQuantity BuildUserQuantity(string json) => new(ParseObject(json));

    /// <summary>Always five zeros: the text is not read.</summary>
    public static int[] BuildItemsIds(string json) => new int[BlankItemIds];

    /// <summary>
    /// Text for the log passes through masking first, and a map that cannot be written becomes
    /// empty text.
    /// </summary>
    internal static string Logged(JsonObject map) => JSCaller.Masked(JsonText.TryWrite(map) ?? "");
}
