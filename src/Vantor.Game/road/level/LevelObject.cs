using VKR.Level;

namespace Vantor.Game;

/// <summary>Something that the level root can find by its place, category or layers.</summary>
public class LevelObject : Component
{
    public string? category;
    public int layersMask;

    VKRBounds _bounds;

    public VKRMatrix4x4 LocalToWorld { get; private set; }
    public VKRMatrix4x4 WorldToLocal { get; private set; }

    /// <summary>Where it is filed; null until it has been initialised.</summary>
    public LevelCell? Cell { get; private set; }

    public virtual bool IsMovable => false;

    public VKRBounds Bounds
    {
        get => _bounds;
        set
        {
            _bounds = value;
            FileIn(Cell?.FindObjectContainmentCell(this));
        }
    }

    public string? Category
    {
        get => category;
        set
        {
            Cell?.NotifyObjectCategory(this, category, value);
            category = value;
        }
    }

    public int LayersMask
    {
        get => layersMask;
        set
        {
            Cell?.NotifyObjectLayersMask(this, layersMask, value);
            layersMask = value;
        }
    }

    public virtual void Initialize()
    {
        ReadPose();
        Refile();
        Owner.Send(RoadMessages.OnInit);
    }

    protected override void Destroy() => FileIn(null);

    protected void ReadPose()
    {
        LocalToWorld = Transform.LocalToWorld;
        WorldToLocal = LocalToWorld.inverseFast;
    }

    /// <summary>Measures the object anew and files it in the cell that now holds it.</summary>
    protected void Refile()
    {
        _bounds = Owner.Get<Renderer>()?.Bounds ?? Owner.Get<Collider>()?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);
        FileIn((Cell ?? LevelRoot.Instance.RootCell)?.FindObjectContainmentCell(this));
    }

    void FileIn(LevelCell? cell)
    {
        if (cell == Cell)
            return;
        Cell?.DetachObject(this);
        Cell = cell;
        Cell?.AttachObject(this);
    }
}
