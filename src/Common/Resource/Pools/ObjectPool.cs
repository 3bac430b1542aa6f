namespace Common;

/// <summary>The copies of one template. Idle ones wait, switched off, under the pool's parent.</summary>
public sealed class ObjectPool
{
    private readonly Queue<Node> cachedPool = [];
    private readonly HashSet<Node> spawnedPool = [];
    private Node sourceObj = null!;
    private Node parent = null!;

    /// <exception cref="FileNotFoundException">There is no template at that path.</exception>
    public void Init(string path, Node parent)
    {
        this.parent = parent;
        sourceObj = ResourceManager.Instance.LoadSceneNode(path)
            ?? throw new FileNotFoundException($"There is no template to pool at {path}.", path);
        Park(sourceObj);
    }

    /// <summary>An active copy, which the caller places: a reused one is still under the pool's parent.</summary>
    public Node Get()
    {
        Node? node;
        while (cachedPool.TryDequeue(out node) && !node.Exists())
        {
            // Somebody destroyed it while it was idle.
        }

        node ??= sourceObj.Clone();
        node.Active = true;
        spawnedPool.Add(node);
        return node;
    }

    public bool CheckInSpawned(Node node) => spawnedPool.Contains(node);

    public void Return(Node node)
    {
        spawnedPool.Remove(node);
        if (node.Exists())
        {
            cachedPool.Enqueue(node);
            Park(node);
        }
    }

    /// <summary>Destroys what is idle. What is handed out now belongs to its user.</summary>
    public void DestroyPool()
    {
        while (cachedPool.TryDequeue(out var node))
        {
            Util.DestroySceneNode(node);
        }

        Util.DestroySceneNode(sourceObj);
        spawnedPool.Clear();
    }

    private void Park(Node node)
    {
        node.SetParent(parent, keepWorldPose: false);
        node.Active = false;
    }
}
