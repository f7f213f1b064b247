namespace Vantor.Engine;

/// <summary>The assets of one kind: where their files lie, and those that have been opened.</summary>
sealed class AssetShelf<T>(string folder, string ending, Func<string, string, T> open) where T : class
{
    readonly Dictionary<string, T> opened = [];

    public T Require(string name) => Find(name) ?? throw AssetException.Missing(Assets.PathOf(FileOf(name)));

    public T? Find(string name)
    {
        if (opened.TryGetValue(name, out var asset))
            return asset;
        string? path = Assets.PathWithin(FileOf(name));
        return File.Exists(path) ? opened[name] = open(name, path) : null;
    }

    public void Clear() => opened.Clear();

    string FileOf(string name) => $"{folder}/{name}{ending}";
}
