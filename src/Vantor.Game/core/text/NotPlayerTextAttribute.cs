namespace VKR.Core;

/// <summary>
/// Marks a type or member whose words may reach a label and still are not the game's own to put in the texts table: what only a
/// developer reads, or what stands for what others wrote (the names of sample players). Say why.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotPlayerTextAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
