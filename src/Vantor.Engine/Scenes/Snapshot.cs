using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>A copy of a list to walk while callbacks change the original. Copies nest on one stack, so they make no garbage.</summary>
readonly ref struct Snapshot<T>
{
    static readonly List<T> Stack = [];

    readonly int start;

    public Snapshot(List<T> items)
    {
        (start, Count) = (Stack.Count, items.Count);
        Stack.AddRange(CollectionsMarshal.AsSpan(items));
    }

    public int Count { get; }

    public T this[int index] => Stack[start + index];

    public void Dispose() => Stack.RemoveRange(start, Count);
}
