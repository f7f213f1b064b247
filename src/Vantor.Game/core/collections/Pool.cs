namespace Vantor.Game;

/// <summary>A fixed set of scene objects, each free or used, handed out in random order. It neither shows nor hides them.</summary>
public sealed class Pool(int poolDim)
{
    public readonly List<PoolObject> pool = new(poolDim);

    public void AddObject(SceneObject gameObject) => pool.Add(new PoolObject(gameObject));

    /// <summary>Marks a free object as used and returns it; null when all are in use.</summary>
    public SceneObject? GetFreeObject()
    {
        if (pool.Count == 0)
            return null;

        int start = Chance.Range(0, pool.Count);
        for (int i = 0; i < pool.Count; i++)
        {
            PoolObject entry = pool[(start + i) % pool.Count];
            if (entry.isFree)
            {
                entry.isFree = false;
                return entry.Object;
            }
        }
        return null;
    }

    public void SetFreeObject(SceneObject gameObject) => DetachAndMark(gameObject, isFree: true, nameof(SetFreeObject));

    public void SetUsedObject(SceneObject gameObject) => DetachAndMark(gameObject, isFree: false, nameof(SetUsedObject));

    void DetachAndMark(SceneObject gameObject, bool isFree, string operation)
    {
        gameObject.Transform.Parent = null;
        foreach (PoolObject entry in pool)
        {
            if (entry.Object == gameObject)
            {
                entry.isFree = isFree;
                return;
            }
        }
        Asserts.Assert(false, $"Pool.{operation}() - object with name \"{gameObject.Name}\" not found in this pool. POOL STATUS: ");
    }

    /// <summary>One object of the pool.</summary>
    public sealed class PoolObject(SceneObject gameObject)
    {
        public bool isFree = true;

        public SceneObject Object => gameObject;
    }
}
