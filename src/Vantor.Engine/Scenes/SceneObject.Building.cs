namespace Vantor.Engine;

// The words that scenes are written in. Each returns the object, so that a tree reads as one expression.
public sealed partial class SceneObject
{
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (Component component in added)
            Add(component);
        return this;
    }

    public SceneObject With(IEnumerable<Component> added) => With([.. added]);

    /// <summary>Adds children, which keep their local poses.</summary>
    public SceneObject Holding(params IEnumerable<SceneObject> added)
    {
        foreach (SceneObject child in added.ToList())
            child.Transform.SetParent(transform, keepWorldPose: false);
        return this;
    }

    public SceneObject Named(string newName)
    {
        Name = newName;
        return this;
    }

    public SceneObject Tagged(string newTag)
    {
        Tag = newTag;
        return this;
    }

    /// <summary>Puts this object and all that is now below it on a layer.</summary>
    public SceneObject OnLayer(int layer)
    {
        Layer = layer;
        foreach (SceneObject child in children)
            child.OnLayer(layer);
        return this;
    }

    public SceneObject At(float x, float y, float z = 0) => At(new Vector3(x, y, z));

    public SceneObject At(Vector3 localPosition)
    {
        transform.LocalPosition = localPosition;
        return this;
    }

    public SceneObject Rotated(float x, float y, float z)
    {
        transform.LocalEulerAngles = new(x, y, z);
        return this;
    }

    public SceneObject Scaled(float scale) => Scaled(scale, scale, scale);

    public SceneObject Scaled(float x, float y, float z = 1)
    {
        transform.LocalScale = new(x, y, z);
        return this;
    }

    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }
}
