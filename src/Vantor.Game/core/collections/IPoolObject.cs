namespace VKR.Pool;

/// <summary>A component that a <see cref="Pool{T}"/> can make, hand out and take back.</summary>
public interface IPoolObject<T> where T : IntrusiveListNode<T>, IPoolObject<T>
{
    Pool<T> Pool { get; set; }

    bool IsUsed { get; set; }

    uint InstanceID { get; set; }

    void OnInstantiation();

    void OnRequested();

    void OnFreed();
}
