namespace VKR.Core;

/// <summary>
/// Marks a type or member that hands work to another thread, where the game's code otherwise runs in its frames and waits with
/// routines. Say why the work cannot be a routine; the work itself must leave the game's state and the store alone, and hand what
/// it made to a routine that reads it in the frame.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class RunsBesideTheFramesAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
