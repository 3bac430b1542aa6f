namespace Common;

/// <summary>One pool of nodes for each template path.</summary>
public sealed class PoolManager : SingletonPersistent<PoolManager>
{
    private readonly Dictionary<string, ObjectPool> poolMap = [];

    /// <exception cref="FileNotFoundException">There is no template at that path.</exception>
    public Node Get(string path)
    {
        if (!poolMap.TryGetValue(path, out var pool))
        {
            pool = new ObjectPool();
            pool.Init(path, Node);
            poolMap[path] = pool;
        }

        return pool.Get();
    }

    /// <summary>Gives a node back to the pool of the path or, without one, to the pool that handed it out.</summary>
    public void Return(Node node, string? path = null) =>
        (string.IsNullOrEmpty(path) ? PoolThatSpawned(node) : poolMap.GetValueOrDefault(path))?.Return(node);

    public void ClearPool(string path)
    {
        if (poolMap.Remove(path, out var pool))
        {
            pool.DestroyPool();
        }
    }

    public void Clear()
    {
        foreach (var pool in poolMap.Values)
        {
            pool.DestroyPool();
        }

        poolMap.Clear();
    }

    private ObjectPool? PoolThatSpawned(Node node)
    {
        foreach (var pool in poolMap.Values)
        {
            if (pool.CheckInSpawned(node))
            {
                return pool;
            }
        }

        return null;
    }
}
