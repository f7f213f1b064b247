using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine;

/// <summary>A component that cameras draw while it is running.</summary>
public abstract class Renderer : Component
{
    static int made;

    [Cloned] Material[] materials = [];
    bool ownsMaterials;
    int runningIndex = -1;
    int seenFrame = int.MinValue;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The box around it in the world, right straight after any change.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>Whether a camera drew it in this frame or the last.</summary>
    public bool IsVisible => seenFrame >= Time.Frame - 1;

    /// <summary>The materials as other renderers may use them too: a change to one shows on all.</summary>
    public Material[] SharedMaterials
    {
        get => materials.Length > 0 ? materials : [DefaultMaterial];
        set => (materials, ownsMaterials) = ([.. value], false);
    }

    /// <summary>The first of the shared materials. Null stands for the default look.</summary>
    [AllowNull]
    public Material SharedMaterial
    {
        get => MaterialFor(0);
        set
        {
            if (materials.Length == 0)
                materials = new Material[1];
            (materials[0], ownsMaterials) = (value ?? DefaultMaterial, false);
        }
    }

    /// <summary>This renderer's own copies of its materials, made at the first reading.</summary>
    public Material[] Materials
    {
        get
        {
            if (!ownsMaterials)
                (materials, ownsMaterials) = (Array.ConvertAll(SharedMaterials, material => material.Copy()), true);
            return materials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>This renderer's own copy of its first material.</summary>
    public Material Material { get => Materials[0]; set => SharedMaterial = value; }

    internal static List<Renderer> Running { get; } = [];

    /// <summary>Settles the order of things that tie: the later made is drawn over the earlier.</summary>
    internal int Serial { get; } = made++;

    internal abstract bool HasSomethingToDraw { get; }
    internal virtual int SlotCount => 1;

    private protected static Material FlatMaterial { get; } = Material.Blended();
    private protected virtual Material DefaultMaterial => FlatMaterial;
    private protected abstract Bounds LocalBounds { get; }

    /// <summary>Sub-meshes beyond the last material take that one.</summary>
    internal Material MaterialFor(int slot) => materials.Length == 0 ? DefaultMaterial : materials[Math.Min(slot, materials.Length - 1)];

    internal void MarkSeen() => seenFrame = Time.Frame;

    internal abstract void Draw(DrawList list, int slot, Material material);

    protected override void Enable()
    {
        runningIndex = Running.Count;
        Running.Add(this);
    }

    protected override void Disable()
    {
        if (runningIndex < 0)
            return;
        var last = Running[^1];
        Running[last.runningIndex = runningIndex] = last;
        Running.RemoveAt(Running.Count - 1);
        runningIndex = -1;
    }
}
