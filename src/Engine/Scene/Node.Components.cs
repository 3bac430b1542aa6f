namespace Engine;

// Components, and the searches. A search below or above a node includes the node itself unless it is by name.
public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. <paramref name="setUp"/> runs before its creation hook.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component
    {
        var component = (T)Attach(typeof(T));
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type type)
    {
        Component component = Attach(type);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>For a component that the template must have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component => Get<T>() ?? Add<T>();

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first one here or below, in pre-order. Switched-off children are passed over unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].active ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>All here and below, in pre-order, appended to <paramref name="into"/> or to a new list.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (Component component in components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        foreach (Node child in children)
        {
            if (includeInactive || child.active)
            {
                child.GetAllInChildren(includeInactive, into);
            }
        }

        return into;
    }

    /// <summary>The child of that name, or the node at a path such as "Body/Head"; active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (Node child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first node of that name at any depth below, in pre-order; active or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (Node child in children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This node and everything below it, in pre-order.</summary>
    public List<Node> Tree()
    {
        List<Node> tree = [];
        CollectTree(tree);
        return tree;
    }

    internal Component Attach(Type type)
    {
        if (dying)
        {
            throw new InvalidOperationException($"A {type.Name} cannot be added to the destroyed node \"{Name}\".");
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Node = this;
        component.Attached();
        components.Add(component);
        return component;
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        component.Detached();
    }
}
