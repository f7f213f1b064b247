namespace VKR.Pool;

/// <summary>
/// A pool of clones that grows in batches. Copies of it share the lists but not the instance numbers, so grow it in place.
/// </summary>
public struct Pool<T> where T : IntrusiveListNode<T>, IPoolObject<T>
{
    static int minimumGrowth = 8;
    static float growFactor = 2;

    readonly IntrusiveList<T> freeList = [];
    readonly IntrusiveList<T> usedList = [];
    T? original;
    uint nextInstanceID;

    /// <summary>A source that is no template is itself the pool's first instance.</summary>
    public Pool(T source, bool isATemplate, int startCapacity = 0)
    {
        original = source;
        if (!isATemplate)
            Adopt(source);
        GrowTo(startCapacity);
    }

    public static int MinimumGrowth
    {
        get => minimumGrowth;
        set => minimumGrowth = int.Max(value, growFactor <= 1 ? 1 : 0);
    }

    public static float GrowFactor
    {
        get => growFactor;
        set => growFactor = MathF.Max(value, 1);
    }

    public readonly bool IsNull => !original.Exists();

    public readonly T? Original => original;

    public readonly IntrusiveList<T> FreeList => freeList;

    public readonly IntrusiveList<T> UsedList => usedList;

    /// <summary>Lowering it destroys free instances only, the newest first.</summary>
    public int Capacity
    {
        readonly get => freeList.Count + usedList.Count;
        set
        {
            GrowTo(value);
            int surplus = Capacity - value;
            for (T? spare = freeList.Tail; spare is not null && surplus > 0; spare = spare.previous, surplus--)
                spare.Owner.Destroy();
        }
    }

    public void NewInstance() => Adopt(original!.Clone());

    public void Grow() => GrowTo(int.Max(Capacity + 1, minimumGrowth + Maths.RoundToInt(growFactor * Capacity)));

    /// <summary>Hands out the instance that was freed or made last.</summary>
    public T Get()
    {
        if (freeList.Count == 0)
            Grow();

        T instance = freeList.Tail!;
        freeList.Remove(instance);
        usedList.Add(instance);
        instance.Owner.SetActiveRecursively(true);
        instance.OnRequested();
        instance.IsUsed = true;
        return instance;
    }

    public readonly void Free(T instance)
    {
        instance.IsUsed = false;
        instance.OnFreed();
        instance.Owner.SetActiveRecursively(false);
        usedList.Remove(instance);
        freeList.Add(instance);
    }

    /// <summary>For a pooled component to call when it is destroyed.</summary>
    public readonly void OnDestroyed(T instance) => (instance.IsUsed ? usedList : freeList)?.Remove(instance);

    /// <summary>Destroys the free instances; those in use live on, untracked.</summary>
    public void Destroy()
    {
        if (original is null)
            return;

        original = null;
        Capacity = 0;
        freeList.Clear();
        usedList.Clear();
    }

    void GrowTo(int capacity)
    {
        while (Capacity < capacity)
            NewInstance();
    }

    void Adopt(T instance)
    {
        freeList.Add(instance);
        instance.Pool = this;
        instance.InstanceID = nextInstanceID++;
        instance.IsUsed = false;
        instance.OnInstantiation();
        instance.Owner.SetActiveRecursively(false);
    }
}
