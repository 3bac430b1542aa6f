namespace Packer;

/// <summary>A node of a blueprint with every use, override and repeat carried out, but its values not yet checked.</summary>
internal sealed class DraftNode(string name, Location at, DraftNode? parent)
{
    public string Name { get; } = name;

    public Location At { get; } = at;

    public DraftNode? Parent { get; } = parent;

    public List<DraftNode> Children { get; } = [];

    public List<DraftComponent> Components { get; } = [];

    /// <summary>The node's own settings, such as "position", by key.</summary>
    public Dictionary<string, Yaml> Settings { get; } = [];

    /// <summary>The files whose root this node is. A name written in one of them is looked for no further up than here.</summary>
    public HashSet<string> RootOf { get; } = [];

    public string Path => Parent?.Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Everything below, each node before its children.</summary>
    public IEnumerable<DraftNode> Descendants => Children.SelectMany(child => child.Descendants.Prepend(child));

    /// <summary>This node and all above it.</summary>
    public IEnumerable<DraftNode> Ancestry => Parent?.Ancestry.Prepend(this) ?? [this];

    /// <summary>This node and those above it, up to the root of the given file.</summary>
    public IEnumerable<DraftNode> AncestryIn(string file) =>
        RootOf.Contains(file) || Parent == null ? [this] : Parent.AncestryIn(file).Prepend(this);
}
