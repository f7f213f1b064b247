/*
 * Turns the JSON objects of currency notices into objects with get-only properties, which are
 * filled while the constructor runs and do not follow later changes to the map. The records nest:
 * a balance may carry its currency, a held quantity its item, and an item the items packed in it,
 * all built by the same constructors. Bundles and items take their prices and promotions from
 * CurrencyWare.
 */
using System.Text.Json.Nodes;

namespace com.kelvo.currencies;

/// <summary>One of the site's currencies.</summary>
public sealed class CurrencyCurrency(JsonObject map)
{
    public int id { get; } = map.Read<int>("id");
    public string name { get; } = map.Text("name");
    public string code { get; } = map.Text("code");
    public int typeId { get; } = map.Read<int>("typeId");
    public bool js_item { get; } = map.Read<bool>("js_item");
    public bool js_other { get; } = map.Read<bool>("js_other");
    public bool js_this { get; } = map.Read<bool>("js_this");
}

/// <summary>How much the user has of one currency.</summary>
public sealed class CurrencyBalance(JsonObject map)
{
    public int currencyId { get; } = map.Read<int>("currencyId");
    public decimal balance { get; } = map.Read<decimal>("balance");
    /// <summary>
    /// A description is built only if the key holds a JSON object. Anything else, a missing key
    /// included, leaves null, and then currencyId is all that names the currency.
    /// </summary>
    public CurrencyCurrency? currency { get; } = map["currency"] is JsonObject described ? new(described) : null;
}

/// <summary>A price in one currency.</summary>
public sealed class CurrencyPrice
{
    public CurrencyPrice(JsonObject? map)
    {
        // The log comes before the map is replaced, since afterwards a null map could no longer be
        // told from an empty one.
        Log.Info(
            map is null ? "---> CurrencyPrice : fromJson is null! :(" : "------------> CurrencyPrice : " + CurrenciesFactory.Logged(map));
        map ??= [];
        (currencyId, amount, display) = (map.Read<int>("currencyId"), map.Read<decimal>("amount"), map.Text("display"));
    }

    public int currencyId { get; }
    public decimal amount { get; }
    public string display { get; }
}

/// <summary>A promotion that runs for a time, with what holds outside it.</summary>
public sealed class CurrencyPromotion(JsonObject map)
{
    public int currencyId { get; } = map.Read<int>("currencyId");
    public DateTime startsAt { get; } = map.Read<DateTime>("startsAt");
    public DateTime expiresAt { get; } = map.Read<DateTime>("expiresAt");
    /// <summary>
    /// The 0.0m also settles the type that is read: with a plain 0 the call would read an int, and
    /// a price such as 4.99 would not be read as a decimal.
    /// </summary>
    public decimal standardAmount { get; } = map.Read("standardAmount", 0.0m);
    public decimal standardPrice { get; } = map.Read("standardPrice", 0.0m);
    public decimal standardFreeAmount { get; } = map.Read("standardFreeAmount", 0.0m);
    public decimal standardDisplayPrice { get; } = map.Read("standardDisplayPrice", 0.0m);
}

/// <summary>Something for sale: its prices and promotions, under the ids of their currencies.</summary>
public abstract class CurrencyWare(JsonObject map)
{
    public Dictionary<string, CurrencyPrice>? prices { get; } = map.Records("prices", each => new CurrencyPrice(each));
    public Dictionary<string, CurrencyPromotion>? promotions { get; } = map.Records("promotions", each => new CurrencyPromotion(each));
}

/// <summary>An amount of a currency for sale.</summary>
public sealed class CurrencyBundle(JsonObject map) : CurrencyWare(map)
{
    public int bundleId { get; } = map.Read<int>("bundleId");
    public string name { get; } = map.Text("name");
    public int currencyId { get; } = map.Read<int>("currencyId");
    public decimal amount { get; } = map.Read("amount", 0.00m);

    /// <summary>
    /// Takes the id of a currency, not of a bundle. Id 7 is looked up as "7"; null means either
    /// that there are no prices or none in that currency.
    /// </summary>
    public CurrencyPrice? GetPriceById(int id) => prices?.GetValueOrDefault($"{id}");
}

/// <summary>An item of the catalogue, which may be a pack of others.</summary>
public sealed class CurrencyItem(JsonObject map) : CurrencyWare(map)
{
    /// <summary>
    /// Expected runs before the read, so a missing key is logged first, whatever the read then
    /// does.
    /// </summary>
    public int id { get; } = map.Read<int>(Expected(map, "id"));
    public string name { get; } = map.Text(Expected(map, "name"));
    public string description { get; } = map.Text(Expected(map, "description"));
    public string itemCode { get; } = map.Text("item_code");
    public string category { get; } = map.Text("category");
    public string type { get; } = map.Text("type");
    public int displayOrder { get; } = map.Read<int>("display_order");
    public uint quantity { get; } = map.Read<uint>("quantity");
    public uint maxAllowed { get; } = map.Read<uint>("max_allowed");

    /// <summary>
    /// An empty pack becomes null, so a value here holds at least one item. Contained items go
    /// through this same constructor, so packs may hold packs.
    /// </summary>
    public Dictionary<string, CurrencyItem>? contains { get; } =
        map.Records("contains", each => new CurrencyItem(each)) is { Count: > 0 } packed ? packed : null;

    /// <summary>
    /// Hands the key back unchanged so that it can sit inside an initializer. A key that is absent
    /// and one that holds JSON null are logged alike.
    /// </summary>
    static string Expected(JsonObject map, string key)
    {
        if (map[key] is null)
            Log.Info($"**> Currencyitem - no '{key}' ! :(");
        return key;
    }
}

/// <summary>How many of an item the user holds.</summary>
public sealed class CurrencyUserQuantity(JsonObject map)
{
    public int itemId { get; } = map.Read<int>("itemId");
    public uint quantity { get; } = map.Read<uint>("quantity");
    public CurrencyItem? item { get; } = map["item"] is JsonObject described ? new(described) : null;
}
