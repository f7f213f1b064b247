/*
 * Builds the pools of ready-made copies from poolList and rebuilds them when a location brings its
 * own entries. AddNewItems drops the last location's additions, appends the new ones and calls
 * FillPools, which destroys the old copies and makes a pool for each type. All copies, including
 * those Grow adds to an exhausted pool, are made by AddCopy. They outlive scene loads, so they
 * have to be destroyed here explicitly.
 */
namespace Vantor.Game;

// Making the copies, anew for each location.
public partial class VantorObjectsPool
{
    /// <summary>What every location needs. The loaded location's own entries are appended.</summary>
    public List<PoolData> poolList = [];

    readonly Dictionary<ObjectType, Pool?> poolsByType = [];
    readonly Dictionary<ObjectType, int> instancesCountersByType = [];
    readonly List<SceneObject> additionalObjects = [];
    readonly List<ObjectType> additionalObjectsType = [];

    public void AddNewItems(List<PoolData> additionalPoolList)
    {
        ResetPool();
        // Must be noted before FillPools, because InstantiateObjects uses this list to tell which
        // copies belong to the location.
        additionalObjectsType.AddRange(additionalPoolList.Select(entry => entry.objType).Distinct());
        poolList.AddRange(additionalPoolList);
        FillPools();
    }

    /// <summary>Forgets what the last location added.</summary>
    public void ResetPool()
    {
        DestroyEach(additionalObjects);
        additionalObjects.Clear();
        // Goes by type, so the type list may be cleared only afterwards.
        poolList.RemoveAll(entry => additionalObjectsType.Contains(entry.objType));
        additionalObjectsType.Clear();
    }

    public void DestroyPoolElements()
    {
        // Only the list is emptied here; the copies are in the pools too and are destroyed through
        // them.
        additionalObjects.Clear();
        foreach (var pool in poolsByType.Values.OfType<Pool>())
            DestroyEach(pool.pool.Select(entry => entry.Object));
        poolsByType.Clear();
    }

    public void FillPools()
    {
        DestroyPoolElements();
        instancesCountersByType.Clear();
        // The first entry of a type sets the quantity, just as TemplatesOf takes the templates
        // from the first match.
        foreach (var entry in poolList.DistinctBy(entry => entry.objType))
            InitializePool(entry.quantity, entry.objType);
    }

    public void InitializePool(int poolDim, ObjectType type)
    {
        var pool = CreatePool(poolDim, type);
        // AddCopy reads this counter, so it must exist before any copy is made.
        instancesCountersByType[type] = 0;
        if (pool is not null)
            InstantiateObjects(type, pool, poolDim);
        // A type with no templates or no quantity is recorded with null instead of a pool.
        poolsByType[type] = pool;
    }

    public Pool? CreatePool(int poolDim, ObjectType type) => poolDim > 0 && IsObjectTemplateAvailable(type) ? new Pool(poolDim) : null;

    /// <summary>
    /// The quantity applies to each template: 3 templates with a poolDim of 5 make 15 copies.
    /// </summary>
    public void InstantiateObjects(ObjectType type, Pool pool, int poolDim)
    {
        for (int template = 0; template < ObjectTypeTemplateNumber(type); template++)
        {
            for (int i = 0; i < poolDim; i++)
            {
                var copy = AddCopy(type, template, pool);
                if (additionalObjectsType.Contains(type))
                    additionalObjects.Add(copy);
            }
        }
    }

    public int ObjectTypeTemplateNumber(ObjectType type) => TemplatesOf(type).Count;

    public SceneObject? ObjectTypeToTemplate(ObjectType type, int index) => TemplatesOf(type).ElementAtOrDefault(index);

    public bool IsObjectTemplateAvailable(ObjectType type) => ObjectTypeTemplateNumber(type) > 0;

    /// <summary>
    /// An unlisted type yields an empty list, so it counts as having no templates.
    /// </summary>
    List<SceneObject> TemplatesOf(ObjectType type) => poolList.Find(entry => entry.objType == type)?.obj_Template ?? [];

    SceneObject Grow(ObjectType type, Pool pool)
    {
        Log.Info($"********************** POOL LIMIT REACHED FOR: {type}. INCREASING POOL SIZE...");
        int template = type == ObjectType.TrafficVehicle ? Chance.Range(0, ObjectTypeTemplateNumber(type)) : 0;
        var copy = AddCopy(type, template, pool);
        // Marked as used at once, since the copy goes straight to the caller.
        pool.SetUsedObject(copy);
        return copy;
    }

    SceneObject AddCopy(ObjectType type, int template, Pool pool)
    {
        var copy = TemplatesOf(type)[template].Clone(Vector3.Zero, Quaternion.Identity);
        // The number runs on across templates: with 3 copies each, the second copy of template 1
        // ends in _4_1. NotifyDestroyingExplosion looks for "Explosion" and "Smoke" in these
        // names, so the type must stay in them.
        copy.Name = $"{type}_{instancesCountersByType[type]++}_{template}";
        // EffectFinshed requires this component to learn the type. A template that brings its own
        // keeps it.
        if (NeedsEffectBehaviour(type) && !copy.Get<EffectBehaviour>().Exists())
            copy.Add(new EffectBehaviour { effectType = type });
        copy.KeepAcrossLoads();
        copy.SetActiveRecursively(false);
        pool.AddObject(copy);
        return copy;
    }

    static bool NeedsEffectBehaviour(ObjectType type) => type is ObjectType.Explosion or ObjectType.Smoke or ObjectType.Sparks
        or ObjectType.HelicopterExplosion or ObjectType.TankExplosion or ObjectType.CarExplosion;

    static void DestroyEach(IEnumerable<SceneObject> copies)
    {
        // Some copies may be gone already, for instance those ResetPool destroyed before FillPools
        // ran.
        foreach (var copy in copies.Where(copy => copy.Exists()))
            copy.Destroy();
    }
}
