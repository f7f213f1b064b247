namespace Vantor.Game;

/// <summary>A list of distinct texts that writes every change through to the enciphered store, joined with commas.</summary>
sealed class StoredList(TextKey key)
{
    readonly List<string> items = key.Read() is { Length: > 0 } text ? [.. text.Split(',').Distinct()] : [];

    public IReadOnlyList<string> Items => items;

    public bool Contains(string item) => items.Contains(item);

    public void Add(string item)
    {
        if (!Contains(item))
            items.Add(item);
        Store();
    }

    public void Remove(string item)
    {
        items.Remove(item);
        Store();
    }

    public void ReplaceWith(IEnumerable<string> newItems)
    {
        items.Clear();
        items.AddRange(newItems);
        Store();
    }

    void Store() => key.Write(string.Join(',', items));
}
