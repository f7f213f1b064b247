namespace Vantor.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a class, base class or interface, in the order of adding.</summary>
    public T? Get<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return transform as T;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class
    {
        ThrowIfDestroyed();
        return [.. components.OfType<T>()];
    }

    /// <summary>Appends this object's own components of a kind to a list of the caller's, for searches repeated every frame.</summary>
    public void GetAll<T>(List<T> found) where T : class
    {
        ThrowIfDestroyed();
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }
    }

    /// <summary>Searches this object, then depth first below it.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (SceneObject child in children)
        {
            if ((includeInactive || child.IsShown) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetAllBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list of the caller's, for searches that are repeated every frame.</summary>
    public void GetAllBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        if (!includeInactive && !IsShown)
            return;

        if (typeof(T) == typeof(Transform))
            found.Add((transform as T)!);
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (SceneObject child in children)
            child.GetAllBelow(found, includeInactive);
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The descendant at a path such as "content/OkButton", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        ThrowIfDestroyed();
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        ReadOnlySpan<char> rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (SceneObject child in children)
        {
            if (first.SequenceEqual(child.name) && child.Find(rest) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>A descendant that the scene must have.</summary>
    public SceneObject Child(string path) => Find(path) ?? throw new InvalidOperationException($"\"{Path}/{path}\" is missing.");

    public T Child<T>(string path) where T : class => Child(path).Require<T>();

    public bool IsBelow(SceneObject ancestor) => Parent is not null && (Parent == ancestor || Parent.IsBelow(ancestor));

    // A template is never active, so its own switch stands in when it is searched.
    bool IsShown => IsTemplate ? ActiveSelf : IsActive;
}
