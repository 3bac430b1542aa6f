namespace Engine;

/// <summary>A named place in the scene tree with a pose and components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly SiblingList children = new();
    private bool active = true;
    private bool dying;

    /// <summary>Makes an empty node under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public Node(string name, Node? parent = null)
        : this(name, parent, parent is null ? Scenes.Active : parent.Scene)
    {
        ActiveInTree = ShouldBeActive;
        parent?.Tell(Hooks.ChildrenChanged);
    }

    private Node(string name, Node? parent, Scene? scene)
    {
        Name = name;
        Parent = parent;
        Scene = scene;
        Siblings?.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and casts choose layers by a <see cref="LayerMask"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that holds the node; null in a template.</summary>
    public Scene? Scene { get; private set; }

    public Node? Parent { get; private set; }

    /// <summary>The live list: copy it before a walk that re-parents children or destroys them at once.</summary>
    public IReadOnlyList<Node> Children => children;

    public Node Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's own flag.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                RefreshActivity();
                Parent?.Tell(Hooks.ChildrenChanged);
            }
        }
    }

    /// <summary>Where the node sits in its <see cref="SiblingList"/>.</summary>
    internal int SiblingSlot { get; set; }

    /// <summary>True while the node and all above it are active in a scene.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>The place among its siblings; a value past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent?.Tell(Hooks.ChildrenChanged);
            }
        }
    }

    private SiblingList? Siblings => Parent?.children ?? Scene?.RootList;

    private bool ShouldBeActive => active && !dying && (Parent?.ActiveInTree ?? Scene is not null);

    /// <summary>Makes the root of a tree outside every scene. No hook runs in it; <see cref="Clone(Node?)"/> brings it to life.</summary>
    public static Node NewTemplate(string name) => new(name, null, null);

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>Moves the node under <paramref name="parent"/> as its last child, or to the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || dying)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsInside(this)))
        {
            throw new InvalidOperationException($"\"{Path}\" cannot go under \"{parent.Path}\", which is destroyed or inside it.");
        }

        // Working out the world pose touches every node above; a pooled effect moves twice in its life and keeps none.
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Node? former = Parent;
        Relink(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        TellSubtree(Hooks.ParentChanged);
        RefreshActivity();
        former?.Tell(Hooks.ChildrenChanged);
        parent?.Tell(Hooks.ChildrenChanged);
    }

    /// <summary>Makes this a top-level node that no scene load destroys.</summary>
    public void KeepAcrossLoads()
    {
        SetParent(null);
        MoveTo(Scenes.Kept);
    }

    /// <summary>Makes this a top-level node of that scene.</summary>
    public void MoveTo(Scene scene)
    {
        SetParent(null);
        Relink(null, scene);
        RefreshActivity();
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (Node child in children)
        {
            child.Destroy();
        }
    }

    public override void DestroyNow()
    {
        if (dying)
        {
            return;
        }

        dying = true;
        RefreshActivity();
        Dismantle();
        Siblings?.Remove(this);
        Parent?.Tell(Hooks.ChildrenChanged);
        Parent = null;
    }

    public override string ToString() => Path;

    internal void Relink(Node? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        InvalidatePose();
        OwnRect?.LeaveSlot();
        PlaceRects();
    }

    /// <summary>Brings the trees to life together: every creation hook runs before the first enable hook.</summary>
    internal static void Refresh(ReadOnlySpan<Node> trees)
    {
        List<Component> changed = ScratchList<Component>.Rent();
        foreach (Node tree in trees)
        {
            tree.SpreadActivity(changed);
        }

        Component.Refresh(changed);
        ScratchList<Component>.Return(changed);
    }

    private void RefreshActivity()
    {
        if (ActiveInTree != ShouldBeActive)
        {
            Refresh([this]);
        }
    }

    private void SpreadActivity(List<Component> changed)
    {
        if (ActiveInTree == ShouldBeActive)
        {
            return;
        }

        ActiveInTree = !ActiveInTree;
        changed.AddRange(components);
        foreach (Node child in children)
        {
            child.SpreadActivity(changed);
        }
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (Node child in children)
        {
            child.SetScene(scene);
        }
    }

    /// <summary>Every destroy hook of the tree runs while the tree is still whole.</summary>
    private void Dismantle()
    {
        List<Node> tree = ScratchList<Node>.Rent();
        CollectTree(tree);
        foreach (Node node in tree)
        {
            node.dying = true;
        }

        List<Component> hooked = ScratchList<Component>.Rent();
        foreach (Node node in tree)
        {
            // A hook may add or remove components.
            hooked.AddRange(node.components);
            foreach (Component component in hooked)
            {
                component.RunDestroyHook();
            }

            hooked.Clear();
        }

        ScratchList<Component>.Return(hooked);

        foreach (Node node in tree)
        {
            node.IsDestroyed = true;
            node.components.ForEach(static component => component.MarkDestroyed());
            node.components.Clear();
            node.children.Clear();
        }

        ScratchList<Node>.Return(tree);
    }

    private void CollectTree(List<Node> tree)
    {
        tree.Add(this);
        foreach (Node child in children)
        {
            child.CollectTree(tree);
        }
    }

    private void Tell(Hooks hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Tell(hook);
        }
    }

    private void TellSubtree(Hooks hook)
    {
        Tell(hook);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].TellSubtree(hook);
        }
    }
}
