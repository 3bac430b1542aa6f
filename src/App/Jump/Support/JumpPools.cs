namespace Jump;

/// <summary>A pool for each inactive child, under that child's name. An object returns to its pool by being deactivated.</summary>
public sealed class JumpPools : Component
{
    private readonly Dictionary<string, List<Node>> pools = [];

    public static Node Take(string name, Vector3 position)
    {
        var node = ReferenceController.instance.pools.Spare(name);
        node.Position = position;
        node.Active = true;
        return node;
    }

    private Node Spare(string name)
    {
        if (!pools.TryGetValue(name, out var pool))
        {
            pools[name] = pool = [Node.Find(name) ?? throw new ArgumentException($"There is no pool \"{name}\".")];
        }

        // The first of a pool is its template.
        for (var i = 1; i < pool.Count; i++)
        {
            if (!pool[i].Active)
            {
                return pool[i];
            }
        }

        var made = pool[0].Clone(Node);
        made.Active = true;
        made.Active = false;
        pool.Add(made);
        return made;
    }
}
