/*
 * Keeps idle objects in a queue, so that callers reuse them instead of making new ones. CreatePool
 * is the way in, since the constructor is private; Get lends an item, and Return resets it and
 * queues it again. After DestroyPool the missing create delegate marks the pool as dead, and Get
 * throws.
 */
namespace Common;

/// <summary>Makes an item for a <see cref="TypedObjectPool{T}"/>.</summary>
public delegate T CreatePoolItemFunc<out T>();

/// <summary>A bounded pool of plain objects, which are reset as they come back.</summary>
public sealed class TypedObjectPool<T>
    where T : class
{
    private readonly Queue<T> cachedPool = [];
    private CreatePoolItemFunc<T>? createAction;
    private Action<T>? clearAction;
    private int maxSize;

    private TypedObjectPool()
    {
    }

    public static TypedObjectPool<T> CreatePool(
        CreatePoolItemFunc<T> createAct, Action<T>? clearAct, int initialSize, int maxCacheSize)
    {
        var pool = new TypedObjectPool<T> { createAction = createAct, clearAction = clearAct, maxSize = maxCacheSize };
        for (var i = 0; i < initialSize; i++)
        {
            pool.cachedPool.Enqueue(createAct());
        }

        return pool;
    }

    public T Get()
    {
        ObjectDisposedException.ThrowIf(createAction is null, this);
        return cachedPool.TryDequeue(out var item) ? item : createAction();
    }

    public void Return(T? obj)
    {
        if (obj is null)
        {
            return;
        }

        // The reset comes before the size check, so an item that the full queue drops is cleared
        // too.
        clearAction?.Invoke(obj);
        if (cachedPool.Count < maxSize)
        {
            cachedPool.Enqueue(obj);
        }
    }

    public void DestroyPool()
    {
        cachedPool.Clear();
        createAction = null;
        clearAction = null;
    }
}
