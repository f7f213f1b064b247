namespace VKR.Core;

/// <summary>A component that carries its own links, so that it can be in one <see cref="IntrusiveList{T}"/> at a time.</summary>
public abstract class IntrusiveListNode<T> : Component where T : IntrusiveListNode<T>
{
    [NotCloned] public T? previous;
    [NotCloned] public T? next;
}
