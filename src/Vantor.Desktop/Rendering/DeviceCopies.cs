namespace Vantor.Desktop;

/// <summary>
/// The device's copies of meshes or textures. One that nothing has drawn for a long while is freed, and made again at need.
/// </summary>
sealed class DeviceCopies<TSource, TCopy>(Func<TSource, TCopy> make) where TSource : class where TCopy : IDisposable
{
    readonly Dictionary<TSource, TCopy> copies = [];
    readonly HashSet<TSource> used = [];

    public TCopy Of(TSource source)
    {
        used.Add(source);
        return copies.TryGetValue(source, out var copy) ? copy : copies[source] = make(source);
    }

    public void Free(TSource source)
    {
        if (copies.Remove(source, out var copy))
            copy.Dispose();
    }

    /// <summary>Frees what was not asked for since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var source in copies.Keys)
        {
            if (!used.Contains(source))
                Free(source);
        }
        used.Clear();
    }
}
