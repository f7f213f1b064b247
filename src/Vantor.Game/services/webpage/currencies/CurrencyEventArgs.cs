namespace com.kelvo.currencies;

/// <summary>The service has started; either part of its catalogue may be missing.</summary>
public sealed record CurrenciesReadyEventArgs(Dictionary<string, CurrencyCurrency>? Currencies, Dictionary<string, CurrencyItem>? Items);

/// <summary>Currencies that were asked about.</summary>
public sealed record CurrenciesEventArgs(Dictionary<string, CurrencyCurrency> Currencies);

/// <summary>The user's balances as they now stand.</summary>
public record BalancesEventArgs(Dictionary<string, CurrencyBalance> Balances);

/// <summary>A conversion that was made, and the balances after it.</summary>
public sealed record ConversionEventArgs(Dictionary<string, CurrencyBalance> Balances, int SourceId, int DestinationId, int SourceAmount)
    : BalancesEventArgs(Balances);

/// <summary>Bundles that are for sale.</summary>
public sealed record BundlesEventArgs(Dictionary<string, CurrencyBundle> Bundles);

/// <summary>Items that were asked about.</summary>
public sealed record ItemsEventArgs(Dictionary<string, CurrencyItem> Items);

/// <summary>What the user now holds, if the site said.</summary>
public record UserQuantitiesEventArgs(Dictionary<string, CurrencyUserQuantity>? UserItemQuantities);

/// <summary>An item was given or used up.</summary>
public sealed record ItemBalanceAdjustedEventArgs(Dictionary<string, CurrencyUserQuantity>? UserItemQuantities, int ItemId, int Amount)
    : UserQuantitiesEventArgs(UserItemQuantities);

/// <summary>Items were bought.</summary>
public sealed record ItemsPurchasedEventArgs(Dictionary<string, CurrencyUserQuantity>? UserItemQuantities, int[]? ItemIds)
    : UserQuantitiesEventArgs(UserItemQuantities);

/// <summary>Whether an offer of this type can be had.</summary>
public sealed record OfferEventArgs(int CurrencyId, string OfferType, bool Available);
