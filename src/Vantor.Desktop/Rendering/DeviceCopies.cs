using System.Runtime.CompilerServices;

namespace Vantor.Desktop;

/// <summary>
/// The device's copies of meshes or textures. The sources are held weakly, so a copy goes soon after the game lets go of its
/// source; one that nothing has drawn for a long while is freed too, and made again at need.
/// </summary>
sealed class DeviceCopies<TSource, TCopy>(Func<TSource, TCopy> make) where TSource : class where TCopy : IDisposable
{
    readonly ConditionalWeakTable<TSource, Entry> entries = [];
    readonly List<Entry> all = [];
    int fullCollections = GC.CollectionCount(2);

    public TCopy Of(TSource source)
    {
        if (!entries.TryGetValue(source, out var entry))
        {
            entry = new Entry(new WeakReference<TSource>(source), make(source));
            entries.Add(source, entry);
            all.Add(entry);
        }
        entry.IsUsed = true;
        return entry.Copy;
    }

    public void Free(TSource source)
    {
        if (entries.TryGetValue(source, out var entry))
            Free(entry);
    }

    /// <summary>Frees the copies whose sources are gone, which only a full collection can have found.</summary>
    public void FreeCollected()
    {
        if (fullCollections == GC.CollectionCount(2))
            return;
        fullCollections = GC.CollectionCount(2);
        FreeWhere(entry => !entry.Source.TryGetTarget(out _));
    }

    /// <summary>Frees what was not asked for since the last sweep.</summary>
    public void Sweep()
    {
        FreeWhere(entry => !entry.IsUsed);
        all.ForEach(entry => entry.IsUsed = false);
    }

    void FreeWhere(Predicate<Entry> unwanted)
    {
        foreach (var entry in all.FindAll(unwanted))
            Free(entry);
    }

    void Free(Entry entry)
    {
        if (entry.Source.TryGetTarget(out var source))
            entries.Remove(source);
        all.Remove(entry);
        entry.Copy.Dispose();
    }

    // Holds the source weakly, since the table keeps each entry for as long as its source lives.
    sealed class Entry(WeakReference<TSource> source, TCopy copy)
    {
        public WeakReference<TSource> Source { get; } = source;
        public TCopy Copy { get; } = copy;
        public bool IsUsed { get; set; }
    }
}
