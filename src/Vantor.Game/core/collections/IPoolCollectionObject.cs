namespace VKR.Pool;

/// <summary>A pooled component that knows its <see cref="PoolCollection{T}"/> and the id of its template there.</summary>
public interface IPoolCollectionObject<T> where T : IntrusiveListNode<T>, IPoolObject<T>, IPoolCollectionObject<T>
{
    PoolCollection<T> PoolCollection { get; set; }

    uint OriginalID { get; set; }
}
