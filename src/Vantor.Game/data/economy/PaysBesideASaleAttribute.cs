namespace Vantor.Game;

/// <summary>
/// Marks a method that buys and also credits or rewards, where both are meant: a purchase hands over what it sells by itself, so
/// the wallet check refuses anything paid beside it unless the method says why.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PaysBesideASaleAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
