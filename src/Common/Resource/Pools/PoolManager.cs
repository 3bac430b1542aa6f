namespace Common;

/// <summary>One pool of nodes for each template path.</summary>
public sealed class PoolManager : SingletonPersistent<PoolManager>
{
    private readonly Dictionary<string, ObjectPool> poolMap = [];

    /// <summary>The pool that last handed out each node, so that giving one back without a path needs no search of them all.</summary>
    private readonly Dictionary<Node, ObjectPool> handedOut = [];

    /// <exception cref="FileNotFoundException">There is no template at that path.</exception>
    public Node Get(string path)
    {
        if (!poolMap.TryGetValue(path, out var pool))
        {
            pool = new ObjectPool();
            pool.Init(path, Node);
            poolMap[path] = pool;
        }

        var node = pool.Get();
        handedOut[node] = pool;
        return node;
    }

    /// <summary>Gives a node back to the pool of the path or, without one, to the pool that handed it out.</summary>
    public void Return(Node node, string? path = null)
    {
        (string.IsNullOrEmpty(path) ? PoolThatSpawned(node) : poolMap.GetValueOrDefault(path))?.Return(node);
        if (handedOut.TryGetValue(node, out var pool) && !pool.CheckInSpawned(node))
        {
            handedOut.Remove(node);
        }
    }

    public void ClearPool(string path)
    {
        if (poolMap.Remove(path, out var pool))
        {
            pool.DestroyPool();
            foreach (var (node, owner) in handedOut)
            {
                if (owner == pool)
                {
                    handedOut.Remove(node);
                }
            }
        }
    }

    public void Clear()
    {
        foreach (var pool in poolMap.Values)
        {
            pool.DestroyPool();
        }

        poolMap.Clear();
        handedOut.Clear();
    }

    private ObjectPool? PoolThatSpawned(Node node)
    {
        if (handedOut.TryGetValue(node, out var last) && last.CheckInSpawned(node))
        {
            return last;
        }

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
