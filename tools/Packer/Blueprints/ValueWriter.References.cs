/*
 * Turns written names into positions in the template. WriteReference splits a text into a node
 * path and a component key, lets NodeFinder search from Owner, and WriteTarget writes the result
 * as indices. Wildcards in lists and the targets of signals are resolved earlier and travel as
 * FoundNode values through the same route, so they are not looked up again. Before a component is
 * written, Owner must be set to its node and Nodes must hold the nodes in their final order.
 */
namespace Packer;

// References to nodes, components and assets, and calls of methods.
internal sealed partial class ValueWriter
{
    private const char ComponentMark = '@';

    /// <summary>The template's nodes in the order of their indices.</summary>
    public List<DraftNode> Nodes { get; init; } = [];

    /// <summary>The node whose component is being written; none in an asset file.</summary>
    public DraftNode? Owner { get; set; }

    /// <summary>
    /// Decides between an asset's path and a short form for types that accept both.
    /// </summary>
    private static bool LooksLikePath(Type type, YamlText text) =>
        text.Text.Contains('/') || text.Text.EndsWith(AssetFormats.ExtensionOf(type));

    /// <summary>
    /// Without a key the first component that fits is taken, so the order of components matters.
    /// </summary>
    private static DraftComponent? ComponentOn(DraftNode node, Type type, string? key) =>
        node.Components.Find(component => component.Type.IsAssignableTo(type) && (key == null || component.Key == key));

    private static (string Path, string? Key) Split(string reference) =>
        reference.Split(ComponentMark, 2) is [var path, var key] ? (path == "" ? "." : path, key) : (reference, null);

    private DraftNode OwnerFor(Yaml value) => Owner ?? throw value.Error("an asset file has no nodes to refer to");

    /// <summary>A required reference that is not written leads to the node that is named as its member.</summary>
    private YamlEntry ByOwnName(Type type, AuthoredMember member, YamlMap written)
    {
        var isReference = member.Type.IsAssignableTo(typeof(SceneObject));
        var name = new YamlText(written.At, member.Name);
        // An explicit null is present in the map and so leads to the error, not to the search. The
        // new entry holds only the name; WriteReference resolves it later.
        return isReference && written[member.Name] == null && Owner != null
            && NodeFinder.Nearest(Owner, name.Text, name.At) != null
            ? new YamlEntry(name, name)
            : throw written.Error($"{type.Name} needs '{member.Name}'{(isReference ? ": set it, or name a node so" : "")}");
    }

    /// <summary>An item of a list as it is, or for a wildcard each node that fits it and has the wanted component.</summary>
    private IEnumerable<Yaml> Matches(Type type, Yaml item)
    {
        if (item is not YamlText text || !NodeFinder.IsPattern(text.Text))
        {
            return [item];
        }

        var (path, key) = Split(text.Text);
        // Nodes that fit the pattern but lack the component are passed over; it is an error only
        // if none remain.
        var found = NodeFinder.All(OwnerFor(item), path, item.At)
            .Where(node => type == typeof(Node) || ComponentOn(node, type, key) != null)
            .Select(node => new FoundNode(item.At, node, key))
            .ToList();
        return found.Count > 0 ? found : throw item.Error($"'{path}' fits no {type.Name}");
    }

    private void WriteAsset(Type type, Yaml written)
    {
        var path = ContentPaths.Resolve(written, AssetFormats.ExtensionOf(type));
        compilation.Refer(path, written.At, type);
        Begin(ValueTag.Asset, path);
    }

    private void WriteReference(Type type, Yaml value)
    {
        // A resolved reference is tested first, since it carries a node and not a text to split.
        if (value is FoundNode found)
        {
            WriteTarget(type, found);
        }
        else if (value.AsText().EndsWith(AssetFormats.Blueprint))
        {
            WriteAsset(type, value);
        }
        else
        {
            var (path, key) = Split(value.AsText());
            WriteTarget(type, new FoundNode(value.At, NodeFinder.One(OwnerFor(value), path, value.At), key));
        }
    }

    private void WriteTarget(Type type, FoundNode found)
    {
        var (_, node, key) = found;
        // Also true for base types of Node, so without a key such a member gets the node itself,
        // not one of its components.
        if (key == null && type.IsAssignableFrom(typeof(Node)))
        {
            Begin(ValueTag.Node, Nodes.IndexOf(node));
            return;
        }

        var component = ComponentOn(node, type, key) ?? throw found.Error($"'{node.Path}' has no {key ?? type.Name}");
        Begin(ValueTag.Component, Nodes.IndexOf(node));
        // A component is written as its node's index followed by its place in that node's list.
        // Reordering either list afterwards would make the reference point elsewhere.
        output.Write7BitEncodedInt(node.Components.IndexOf(component));
    }

    /// <summary>
    /// Spells the calls out as the map an author could have written for the signal's members, so
    /// that WriteTyped handles them like any other object.
    /// </summary>
    private void WriteSignal(Type type, Yaml value)
    {
        var calls = value.AsOneOrMany().Select(written =>
        {
            var call = CallFinder.Find(OwnerFor(written), written, type.GenericTypeArguments.FirstOrDefault());
            YamlEntry[] members =
            [
                Entry(nameof(BoundCall.Target), new FoundNode(written.At, call.Node, call.Component.Key)),
                Entry(nameof(BoundCall.Method), new YamlText(written.At, call.Method)),
                Entry(nameof(BoundCall.Argument), new YamlText(written.At, call.Argument ?? "", IsQuoted: true)),
            ];
            // Cuts off the last member when the call has no argument, so Argument has to stay last
            // in the array.
            return new YamlMap(written.At, call.Argument == null ? members[..^1] : members);
        });
        Begin(ValueTag.Object);
        WriteTyped(type, new YamlMap(value.At, [Entry(nameof(SignalBase.Calls), new YamlList(value.At, [.. calls]))]));

        static YamlEntry Entry(string name, Yaml member) => new(new YamlText(member.At, name), member);
    }

    /// <summary>Stands for a reference that has been resolved already.</summary>
    private sealed record FoundNode(Location At, DraftNode Node, string? Key) : Yaml(At);
}
