/*
 * Builds an empty quadtree over the world's box, has the level objects below the root file
 * themselves in it, and answers queries by walking down from the root cell. Initialize has to run
 * first: until then RootCell is null and queries return an empty array. Layer bits follow the
 * order of layersName, so the first name gets bit 0.
 */
using VKR.Level;

namespace Vantor.Game;

/// <summary>The top of the level: the run's messages are broadcast from it, and it knows where every level object is.</summary>
public class LevelRoot : Singleton<LevelRoot>
{
    public const int AnyLayer = -1;

    const int QuadTreeDepth = 5;

    public Vector3 worldBoundsMin, worldBoundsMax;
    public string[] categories = [];
    public string[] layersName = [];

    public Transform rootTransform => Transform;
    public Transform Root => Transform;
    public VKR.Level.Layers Layers { get; private set; } = new();

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public LevelCell? RootCell { get; private set; }

    public void Initialize()
    {
        Layers = new();
        foreach (string name in layersName)
            Layers.Register(name);
        var worldBounds = new VKRBounds((worldBoundsMin + worldBoundsMax) / 2, worldBoundsMax - worldBoundsMin);
        RootCell = BuildQuadTree(worldBounds, QuadTreeDepth, yUp: true);

        var levelObjects = Owner.GetAllBelow<LevelObject>(includeInactive: true);
        foreach (var levelObject in levelObjects)
            levelObject.Initialize();
        World.FindByType<ILevelTrack>()?.BuildTrack();
        // A second pass, so that whoever handles OnPostInit can already query objects that come
        // later in the list.
        foreach (var levelObject in levelObjects)
            levelObject.Send(RoadMessages.OnPostInit);
    }

    /// <summary>The level objects that touch a box, are of a category (null for any) and share a layer with a mask.</summary>
    public LevelObject[] Query(VKRBounds bbox, string? category = null, int mask = AnyLayer)
    {
        List<LevelObject> results = [];
        RootCell?.RecurseQuery(bbox, VKRMath.ClipStatus.Overlapping, category, mask, results);
        return [.. results];
    }

    public LevelObject[] Query(VKRBounds bbox, int mask) => Query(bbox, null, mask);

    public LevelObject[] Query(string category) => RootCell is null ? [] : Query(RootCell.Bounds, category);

    public LevelObject[] Query(int mask) => RootCell is null ? [] : Query(RootCell.Bounds, mask);

    public LevelCell BuildQuadTree(VKRBounds bounds, int depth, bool yUp)
    {
        var cell = new LevelCell(bounds);
        if (depth <= 1)
            return cell;

        // With 400 across and 400 along, the centres shift by 100 each way and a quadrant measures
        // 400 - 2 * 100 = 200. The up axis keeps its full size, since neither step has a part in
        // it. A depth of 5 gives 1 + 4 + 16 + 64 + 256 = 341 cells.
        Vector3 size = bounds.size;
        var across = Vector3.UnitX * size / 4;
        var along = (yUp ? Vector3.UnitZ : Vector3.UnitY) * size / 4;
        foreach (var offset in (Vector3[])[-across - along, across - along, across + along, along - across])
        {
            var quadrant = new VKRBounds((Vector3)bounds.center + offset, size - 2 * (across + along));
            BuildQuadTree(quadrant, depth - 1, yUp).Parent = cell;
        }
        return cell;
    }
}
