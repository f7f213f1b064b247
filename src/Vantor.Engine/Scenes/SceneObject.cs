namespace Vantor.Engine;

/// <summary>A named thing in a scene: a transform, components and children.</summary>
/// <remarks>A new object is a template, which never wakes. It goes live with a scene, as a clone, or below a live object.</remarks>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    readonly Transform transform = new();
    readonly List<Component> components = [];
    readonly List<SceneObject> children = [];
    string name;
    string tag = Untagged;

    public SceneObject(string name, params ReadOnlySpan<Component> components)
    {
        this.name = name;
        transform.AttachTo(this);
        With(components);
    }

    public string Name
    {
        get => name;
        set => Reindex(ref name, value);
    }

    public string Tag
    {
        get => tag;
        set => Reindex(ref tag, value);
    }

    public int Layer { get; set; }

    public Transform Transform => IsDestroyed ? throw Gone() : transform;

    public SceneObject? Parent { get; private set; }

    public ChildList Children => new(children);

    public IReadOnlyList<Component> Components => components;

    public bool IsTemplate { get; private set; } = true;

    public string Path => Parent is null ? name : $"{Parent.Path}/{name}";

    internal bool IsDestroyed { get; private set; }

    /// <summary>Makes a live root object. Its components have woken when this returns.</summary>
    public static SceneObject Create(string name, params ReadOnlySpan<Component> components)
    {
        var created = new SceneObject(name, components);
        BringToLife([created]);
        return created;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        component.AttachTo(this);
        components.Add(component);
        if (!IsTemplate)
            WorldIndex.Add(component);
        if (IsActive)
            component.Activate();
        return component;
    }

    /// <summary>A live copy at the scene's root.</summary>
    public SceneObject Clone() => Clone(transform.Position, transform.Rotation);

    public SceneObject Clone(Vector3 position, Quaternion rotation)
    {
        SceneObject clone = CloneTemplate().Named(name + "(Clone)");
        clone.transform.LocalPosition = position;
        clone.transform.LocalRotation = rotation;
        BringToLife([clone]);
        return clone;
    }

    /// <summary>A copy with the same local pose below a parent.</summary>
    public SceneObject Clone(Transform parent)
    {
        SceneObject clone = CloneTemplate().Named(name + "(Clone)");
        clone.transform.SetParent(parent, keepWorldPose: false);
        return clone;
    }

    /// <summary>A copy that is still a template.</summary>
    public SceneObject CloneTemplate()
    {
        ThrowIfDestroyed();
        return Cloner.Copy(this);
    }

    public override string ToString() => Path;

    internal void Detach(Component component)
    {
        components.Remove(component);
        if (!IsTemplate)
            WorldIndex.Remove(component);
    }

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw Gone();
    }

    InvalidOperationException Gone() => new($"\"{Path}\" was destroyed but is still being used.");

    void Reindex(ref string key, string value)
    {
        ThrowIfDestroyed();
        if (key == value)
            return;

        if (!IsTemplate)
            WorldIndex.Remove(this);
        key = value;
        if (!IsTemplate)
            WorldIndex.Add(this);
    }
}
