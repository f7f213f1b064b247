/*
 * Keeps items in order through the previous and next fields they carry, with Head, Tail and Count
 * held here. Add, Remove and Clear must keep all of these in step, since the enumerator follows
 * next alone. An item has one pair of links, so it must leave its list before it is added to
 * another.
 */
using System.Collections;

namespace VKR.Core;

/// <summary>A doubly linked list whose links live in its items, so that adding, removing and walking never allocate.</summary>
public sealed class IntrusiveList<T> : ICollection<T>, ICollection where T : IntrusiveListNode<T>
{
    public T? Head { get; private set; }

    public T? Tail { get; private set; }

    public int Count { get; private set; }

    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot => null!;

    /// <summary>
    /// Appends at the tail and overwrites both links, so an item that is still linked somewhere
    /// would break that chain.
    /// </summary>
    public void Add(T item)
    {
        item.previous = Tail;
        item.next = null;
        if (Tail is null)
        {
            Asserts.Assert(Count == 0);
            Head = item;
        }
        else
        {
            Tail.next = item;
        }
        Tail = item;
        Count++;
    }

    public bool Remove(T item)
    {
        // A sole member has no links, just like an item in no list, so it is told apart by being
        // both Head and Tail. The links do not say which list they belong to, so the caller must
        // pass a member of this list or an unlinked item.
        if (item == Head && item == Tail)
            Asserts.Assert(Count == 1);
        else if (item.previous is null && item.next is null)
            return false;

        if (item == Head)
            Head = item.next;
        if (item == Tail)
            Tail = item.previous;
        item.previous?.next = item.next;
        item.next?.previous = item.previous;
        item.previous = item.next = null;
        Count--;
        return true;
    }

    public void Clear()
    {
        // Each item's links are cut as well, so that it can join a list again and Remove reports
        // it as absent.
        while (Head is { } item)
        {
            Head = item.next;
            item.previous = item.next = null;
        }
        Tail = null;
        Count = 0;
    }

    public bool Contains(T item)
    {
        foreach (T member in this)
        {
            if (member == item)
                return true;
        }
        return false;
    }

    public void CopyTo(T[] array, int index) => CopyTo((Array)array, index);

    public void CopyTo(Array array, int index)
    {
        Asserts.Assert(index >= 0 && index + Count <= array.Length);
        foreach (T item in this)
            array.SetValue(item, index++);
    }

    public void ForEach(Action<T> action)
    {
        foreach (T item in this)
            action(item);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks from head to tail. Removing the current item clears its links, which ends the walk.</summary>
    public struct Enumerator(IntrusiveList<T> list) : IEnumerator<T>
    {
        T? node;

        public readonly T Current => node!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // A null node means both before the head and past the tail, so a call after the walk
            // has ended starts again at Head.
            node = node is null ? list.Head : node.next;
            return node is not null;
        }

        public void Reset() => node = null;

        public readonly void Dispose()
        {
        }
    }
}
