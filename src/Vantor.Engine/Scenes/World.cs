namespace Vantor.Engine;

/// <summary>Everything that is live. Its searches see only active objects.</summary>
public static partial class World
{
    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The number of live objects, active or not.</summary>
    public static int ObjectCount => WorldIndex.Count;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Finds by name, or by a path that begins with any object's name.</summary>
    public static SceneObject? Find(string path)
    {
        ReadOnlySpan<char> names = path.AsSpan().TrimStart('/');
        int slash = names.IndexOf('/');
        if (slash < 0)
            return Best(WorldIndex.Named(names));

        foreach (SceneObject start in WorldIndex.Named(names[..slash]))
        {
            if (start.Find(names[(slash + 1)..]) is { IsActive: true } found)
                return found;
        }

        return null;
    }

    public static SceneObject Require(string path) => Find(path) ?? throw new InvalidOperationException($"No active object is at \"{path}\".");

    public static SceneObject? FindByTag(string tag) => Best(WorldIndex.Tagged(tag));

    public static SceneObject RequireByTag(string tag) =>
        FindByTag(tag) ?? throw new InvalidOperationException($"No active object is tagged \"{tag}\".");

    public static List<SceneObject> FindAllByTag(string tag) => [.. WorldIndex.Tagged(tag).ToArray().Where(found => found.IsActive)];

    public static T? FindByType<T>() where T : class
    {
        foreach (ComponentKind kind in WorldIndex.KindsOf<T>())
        {
            foreach (Component component in kind.Live)
            {
                if (component.Owner.IsActive)
                    return component as T;
            }
        }

        return null;
    }

    public static List<T> FindAllByType<T>(bool includeInactive = false) where T : class =>
        [.. WorldIndex.KindsOf<T>().SelectMany(kind => kind.Live).Where(component => includeInactive || component.Owner.IsActive).Cast<T>()];

    // When one object replaces another of its name or tag, both stand until the frame ends. The replacement is the one wanted.
    static SceneObject? Best(ReadOnlySpan<SceneObject> candidates)
    {
        SceneObject? doomed = null;
        foreach (SceneObject candidate in candidates)
        {
            if (!candidate.IsActive)
                continue;
            if (!candidate.IsDoomed)
                return candidate;
            doomed ??= candidate;
        }

        return doomed;
    }
}
