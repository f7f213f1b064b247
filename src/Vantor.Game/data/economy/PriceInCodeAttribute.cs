namespace Vantor.Game;

/// <summary>
/// Marks a type or member whose price of a purchase stands in the code rather than in the tuning, where that is meant (a purchase
/// at no price, for the sake of its popup). Say why: every other price comes from <c>config.xml</c>, as the buttons show it.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Constructor)]
public sealed class PriceInCodeAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
