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
        // A battle gives back dozens of effects a step: the entry is taken out at once and put back only in the rare case
        // that the pool that handed the node out still counts it as spawned.
        handedOut.Remove(node, out var last);
        var pool = string.IsNullOrEmpty(path) ? PoolThatSpawned(node, last) : poolMap.GetValueOrDefault(path);
        pool?.Return(node);
        if (last is not null && last != pool && last.CheckInSpawned(node))
        {
            handedOut[node] = last;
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

    private ObjectPool? PoolThatSpawned(Node node, ObjectPool? last)
    {
        if (last is not null && last.CheckInSpawned(node))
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
