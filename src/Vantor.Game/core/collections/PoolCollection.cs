/*
 * Maps template names to ids and ids to pools, and hands out and takes back instances through
 * those pools. Initialize must come first, then registration, which gives the id that the lookups
 * and Instantiate work with. Each instance handed out carries its template's id and a copy of this
 * struct. Copies share the dictionary, the stack and the current array, but nextOriginalID and the
 * array reference are held per copy, which is why registering on a copy would go astray.
 */
using System.Collections;

namespace VKR.Pool;

/// <summary>
/// One pool for each template, found by id or by the template's name. Copies share the tables, but register on the original only.
/// </summary>
public struct PoolCollection<T> : IEnumerable<T> where T : IntrusiveListNode<T>, IPoolObject<T>, IPoolCollectionObject<T>
{
    /// <summary>
    /// No array is long enough to hold this index, so a lookup by an unknown name ends in null
    /// instead of an exception.
    /// </summary>
    public const uint UnknownID = uint.MaxValue;

    const int FirstPoolCount = 16;

    uint nextOriginalID;
    Dictionary<string, uint> idsByName;
    Pool<T>[] poolsByID;
    Stack<uint> freeIDs;

    public readonly bool IsNull => idsByName is null;

    public void Initialize()
    {
        idsByName = [];
        poolsByID = new Pool<T>[FirstPoolCount];
        freeIDs = [];
    }

    public uint RegisterTemplate(T original, int poolSize = 0) => Register(original, isATemplate: true, poolSize);

    /// <summary>
    /// The original counts towards poolSize and is deactivated as the first free instance: a size
    /// of 3 makes two clones here, but three in RegisterTemplate.
    /// </summary>
    public uint RegisterInstance(T original, int poolSize = 0) => Register(original, isATemplate: false, poolSize);

    public readonly void Unregister(uint id)
    {
        if (!Holds(id))
            return;

        // The name must be read before Destroy, which clears the pool's original. The id is then
        // free for reuse, so an id kept by a caller may later stand for another template.
        idsByName.Remove(poolsByID[id].Original!.Owner.Name);
        poolsByID[id].Destroy();
        freeIDs.Push(id);
    }

    public readonly uint GetOriginalID(string name) => idsByName.GetValueOrDefault(name, UnknownID);

    public readonly uint GetOriginalID(T original) => original.OriginalID;

    public readonly IntrusiveList<T>? GetActiveList(uint id) => Holds(id) ? poolsByID[id].UsedList : null;

    public readonly IntrusiveList<T>? GetActiveList(T original) => GetActiveList(original.OriginalID);

    public readonly IntrusiveList<T>? GetActiveList(string name) => GetActiveList(GetOriginalID(name));

    public readonly IntrusiveList<T>? GetInactiveList(uint id) => Holds(id) ? poolsByID[id].FreeList : null;

    public readonly IntrusiveList<T>? GetInactiveList(T original) => GetInactiveList(original.OriginalID);

    public readonly IntrusiveList<T>? GetInactiveList(string name) => GetInactiveList(GetOriginalID(name));

    public readonly T? Instantiate(uint id)
    {
        if (!Holds(id))
            return null;

        // Get is called on the array element itself, because the pool is a struct and a local copy
        // would lose its advance of the instance numbers. The id and collection are set after Get,
        // so after OnRequested has run.
        T instance = poolsByID[id].Get();
        instance.OriginalID = id;
        instance.PoolCollection = this;
        return instance;
    }

    public readonly T? Instantiate(T original) => Instantiate(original.OriginalID);

    public readonly T? Instantiate(string name) => Instantiate(GetOriginalID(name));

    public readonly bool Free(T instance)
    {
        // An instance that never came from a pool has an empty Pool, and false tells the caller to
        // deal with it.
        if (instance.Pool.IsNull)
            return false;

        instance.Pool.Free(instance);
        return true;
    }

    /// <summary>The collection keeps nothing for an instance, so there is nothing to forget; its pool is told separately.</summary>
    public readonly void OnDestroyed(T instance)
    {
    }

    /// <summary>The instances in use, pool by pool. The walk makes no garbage, so it may run every frame.</summary>
    public readonly Enumerator GetEnumerator() => new(poolsByID);

    readonly IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks each pool's list of instances in use, skipping the ids that are free.</summary>
    public struct Enumerator(Pool<T>[] pools) : IEnumerator<T>
    {
        int poolIndex = -1;
        IntrusiveList<T>.Enumerator inPool;

        public readonly T Current => inPool.Current;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // The index test comes first because inPool has no list until a pool has been chosen.
            // Empty pools fall through to the next one, and the inner loop passes over ids without
            // a pool.
            while (poolIndex < 0 || !inPool.MoveNext())
            {
                do
                {
                    if (++poolIndex >= pools.Length)
                        return false;
                }
                while (pools[poolIndex].IsNull);
                inPool = pools[poolIndex].UsedList.GetEnumerator();
            }

            return true;
        }

        public void Reset() => poolIndex = -1;

        public readonly void Dispose()
        {
        }
    }

    readonly bool Holds(uint id) => id < poolsByID.Length && !poolsByID[id].IsNull;

    uint Register(T original, bool isATemplate, int poolSize)
    {
        string name = original.Owner.Name;
        if (idsByName.ContainsKey(name))
            throw new ArgumentException($"A template named \"{name}\" is registered already.", nameof(original));

        // Released ids are used before new ones. New ids rise by one, so doubling once is enough:
        // id 16 does not fit the first 16 slots and grows the array to 32.
        uint id = freeIDs.TryPop(out uint released) ? released : nextOriginalID++;
        if (id >= poolsByID.Length)
            Array.Resize(ref poolsByID, poolsByID.Length * 2);
        original.OriginalID = id;
        idsByName.Add(name, id);
        poolsByID[id] = new Pool<T>(original, isATemplate, poolSize);
        return id;
    }
}
