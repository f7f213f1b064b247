/*
 * Files level objects in a tree of boxes and answers box queries on it. An object sits in one
 * cell's list, while its category and layer bits are counted in that cell and in every cell above
 * it. A query walks down and leaves a subtree as soon as a count of zero or the cell's box rules
 * it out. The counts must therefore follow each attach, detach and change of category or mask, or
 * queries would miss objects.
 */
using static VKR.Math.VKRMath;

namespace VKR.Level;

/// <summary>A cell of the level's quadtree. It counts what lies in and below it, so that queries can skip whole subtrees.</summary>
public class LevelCell(VKRBounds bounds)
{
    const int MaskBits = 32;

    readonly Dictionary<string, int> numObjectsByCat = [];
    readonly int[] numObjectsByMask = new int[MaskBits];
    LevelCell? parent;

    public VKRBounds Bounds => bounds;

    /// <summary>The objects that fit this cell but none of its children.</summary>
    public List<LevelObject> Objects { get; } = [];

    public List<LevelCell> Children { get; } = [];

    public LevelCell? Parent
    {
        get => parent;
        // Counts are not carried over to the new parent, so cells have to be linked before objects
        // are attached.
        set
        {
            parent?.Children.Remove(this);
            parent = value;
            parent?.Children.Add(this);
        }
    }

    public void AttachObject(LevelObject obj)
    {
        Objects.Add(obj);
        UpdateNumObjectsOfCategory(obj.Category, 1);
        UpdateNumObjectsWithMask(obj.LayersMask, 1);
    }

    /// <summary>
    /// Subtracts the category and mask that the object has now, so these must be the ones last
    /// counted. LevelObject's setters notify the cell before they change the value.
    /// </summary>
    public void DetachObject(LevelObject obj)
    {
        Objects.Remove(obj);
        UpdateNumObjectsOfCategory(obj.Category, -1);
        UpdateNumObjectsWithMask(obj.LayersMask, -1);
    }

    public void UpdateNumObjectsOfCategory(string? category, int delta)
    {
        if (category is null)
            return;
        numObjectsByCat[category] = GetNumObjectsOfCategory(category) + delta;
        parent?.UpdateNumObjectsOfCategory(category, delta);
    }

    public void UpdateNumObjectsWithMask(int mask, int delta)
    {
        for (int bit = 0; bit < MaskBits; bit++)
            numObjectsByMask[bit] += (mask >> bit & 1) * delta;
        parent?.UpdateNumObjectsWithMask(mask, delta);
    }

    public void NotifyObjectCategory(LevelObject obj, string? oldCategory, string? newCategory)
    {
        UpdateNumObjectsOfCategory(oldCategory, -1);
        UpdateNumObjectsOfCategory(newCategory, 1);
    }

    public void NotifyObjectLayersMask(LevelObject obj, int oldMask, int newMask)
    {
        UpdateNumObjectsWithMask(oldMask, -1);
        UpdateNumObjectsWithMask(newMask, 1);
    }

    public int GetNumObjectsOfCategory(string category) => numObjectsByCat.GetValueOrDefault(category);

    /// <summary>
    /// An object is counted once for each bit it shares with the mask: one on bits 0 and 1 gives 2
    /// for mask 3. Rely only on whether the result is zero.
    /// </summary>
    public int GetNumObjectsWithMask(int mask)
    {
        int count = 0;
        for (int bit = 0; bit < MaskBits; bit++)
            count += (mask >> bit & 1) * numObjectsByMask[bit];
        return count;
    }

    /// <summary>The smallest cell of the whole tree that holds the object; the root when none does.</summary>
    public LevelCell FindObjectContainmentCell(LevelObject obj)
    {
        // Climbs only as far as needed before descending, so an object that moved a little is
        // refiled near its old cell.
        var cell = this;
        while (cell.parent is not null && !cell.Bounds.Contains(obj.Bounds))
            cell = cell.parent;
        while (cell.ChildHolding(obj.Bounds) is { } child)
            cell = child;
        return cell;
    }

    public void RecurseQuery(VKRBounds bbox, ClipStatus clipStatus, string? category, int mask, List<LevelObject> results)
    {
        if (category is not null && GetNumObjectsOfCategory(category) == 0)
            return;
        // AnyLayer skips the count, so that objects without a single layer bit are found too.
        if (mask != LevelRoot.AnyLayer && GetNumObjectsWithMask(mask) == 0)
            return;
        // Once a cell lies wholly inside the box, its subtree inherits that status and needs no
        // more box tests.
        if (clipStatus == ClipStatus.Overlapping)
            clipStatus = GetClipStatus(bbox, bounds);
        if (clipStatus == ClipStatus.Outside)
            return;

        foreach (var obj in Objects)
        {
            bool wanted = (mask == LevelRoot.AnyLayer || (mask & obj.LayersMask) != 0) && (category is null || category == obj.Category);
            if (wanted && (clipStatus == ClipStatus.Inside || bbox.Intersect(obj.Bounds)))
                results.Add(obj);
        }
        foreach (var child in Children)
            child.RecurseQuery(bbox, clipStatus, category, mask, results);
    }

    LevelCell? ChildHolding(VKRBounds box)
    {
        foreach (var child in Children)
        {
            if (child.Bounds.Contains(box))
                return child;
        }
        return null;
    }
}
