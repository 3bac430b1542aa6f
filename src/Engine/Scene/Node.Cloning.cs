namespace Engine;

// A clone copies the tree and its authored members; references into the tree then lead into the copy.
public sealed partial class Node
{
    /// <summary>A live copy with the same local pose, under <paramref name="parent"/> or at the top of the active scene.</summary>
    public Node Clone(Node? parent = null) => CloneAsleep(parent, SceneUnder(parent)).Wake();

    /// <summary>A live copy that already has this world pose when its creation hooks run.</summary>
    public Node Clone(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        Node copy = CloneAsleep(parent, SceneUnder(parent));
        (copy.Position, copy.Rotation) = (position, rotation);
        return copy.Wake();
    }

    /// <summary>A copy outside every scene, to be changed and then cloned in its turn.</summary>
    public Node CloneAsTemplate() => CloneAsleep(null, null);

    private static Scene? SceneUnder(Node? parent) => parent is null ? Scenes.Active : parent.Scene;

    private Node CloneAsleep(Node? parent, Scene? scene)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"\"{Name}\" cannot be cloned: it or its new parent is destroyed.");
        }

        // The copy joins its parent last, as that parent may lie inside the tree that is being copied.
        Dictionary<SceneObject, SceneObject> copies = [];
        Node copy = CopyTree(null, copies);
        foreach ((SceneObject source, SceneObject target) in copies)
        {
            if (source is Component)
            {
                AuthoredCopier.CopyMembers(source, target, copies);
            }
        }

        copy.Relink(parent, scene);
        return copy;
    }

    private Node CopyTree(Node? parent, Dictionary<SceneObject, SceneObject> copies)
    {
        var copy = new Node(Name, parent, null)
        {
            Tag = Tag,
            Layer = Layer,
            active = active,
            localPosition = localPosition,
            localRotation = localRotation,
            localEuler = localEuler,
            localScale = localScale,
        };
        copies.Add(this, copy);
        foreach (Component component in components)
        {
            copies.Add(component, copy.Attach(component.GetType()));
        }

        foreach (Node child in children)
        {
            child.CopyTree(copy, copies);
        }

        return copy;
    }

    private Node Wake()
    {
        RefreshActivity();
        Parent?.Tell(Hooks.ChildrenChanged);
        return this;
    }
}
