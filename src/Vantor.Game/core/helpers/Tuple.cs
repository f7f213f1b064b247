namespace VKR.Core;

/// <summary>Two values that travel together.</summary>
public struct Tuple<T1, T2>(T1 first, T2 second)
{
    public T1 First = first;
    public T2 Second = second;
}
