/*
 * Turns one authored source into a block of bytes and emits it under the source's own path. An
 * authored asset is read as a preset and written as a single typed value. Blueprints and scenes
 * become a tree of draft nodes, written in two passes: first the settings, component types and
 * child counts of all nodes, then the members of their components. Mistakes are gathered in the
 * compilation's Errors.
 */
namespace Packer;

/// <summary>Compiles templates, scenes and asset files, in the form that the engine's blueprint reader takes.</summary>
public sealed class BlueprintCompiler(TypeCatalog catalog) : IAssetCompiler
{
    /// <summary>
    /// Knows the game's assemblies only; BlueprintText passes a catalog that adds its caller's
    /// assembly.
    /// </summary>
    public BlueprintCompiler() : this(new TypeCatalog(TypeCatalog.GameAssemblies)) { }

    public IReadOnlyList<string> Extensions => [AssetFormats.Blueprint, AssetFormats.Scene, AssetFormats.Authored];

    public void Compile(Compilation compilation)
    {
        using var buffer = new MemoryStream();
        using var output = new BinaryWriter(buffer);
        var includes = new Includes(compilation);
        if (compilation.Path.EndsWith(AssetFormats.Authored))
        {
            var members = includes.ReadPreset(compilation.Path, compilation.Start, null);
            new ValueWriter(output, compilation, catalog, includes).WriteTyped(typeof(Asset), members);
        }
        else
        {
            WriteTemplate(output, compilation, includes);
        }

        compilation.Emit(compilation.Path, buffer.ToArray());
    }

    private void WriteTemplate(BinaryWriter output, Compilation compilation, Includes includes)
    {
        var root = new DraftBuilder(compilation, catalog, includes).Build();
        // Matches when the root has at least one component and reports the first. Writing goes on,
        // so later mistakes can still be found.
        if (compilation.Path.EndsWith(AssetFormats.Scene) && root.Components is [var stray, ..])
        {
            compilation.Errors.Add(stray.Members.At, "the top of a scene holds only nodes: put this on one of them");
        }

        // The root comes first, and both passes walk this same list, so the members follow in the
        // order of the types.
        var values = new ValueWriter(output, compilation, catalog, includes) { Nodes = [root, .. root.Descendants] };
        foreach (var node in values.Nodes)
        {
            // An error in one node's settings is recorded here, and the loop goes on to the next
            // node.
            compilation.Errors.Guard(() => WriteSettings(output, node));
            output.Write7BitEncodedInt(node.Components.Count);
            node.Components.ForEach(component => values.WriteType(component.Type));
            // No node names its parent in the output: the tree's shape rests on these counts and
            // the order of the list.
            output.Write7BitEncodedInt(node.Children.Count);
        }

        foreach (var node in values.Nodes)
        {
            // Set before the members are written, so that their values are resolved from the node
            // that holds them.
            values.Owner = node;
            node.Components.ForEach(component => values.WriteMembers(component.Type, component.Members.Without(Includes.Is)));
        }
    }

    private void WriteSettings(BinaryWriter output, DraftNode node)
    {
        // Values go out without keys, so the reader must take them in exactly this order. A
        // missing setting is written as its default, never skipped.
        output.Write(Setting("name", node.Name, value => value.AsText()));
        output.Write(Setting("active", true, value => value.AsBool()));
        output.Write(Setting("tag", "", value => value.AsText()));
        // Written as one byte, so a layer must lie between 0 and 255. The search climbs the
        // parents and ends at 0 above the root.
        output.Write((byte)LayerOf(node));
        WriteVector(Setting("position", Vector3.Zero, value => ValueWriter.VectorOf(value)));
        WriteVector(Setting("rotation", Vector3.Zero, ValueWriter.AnglesOf));
        // A scale given without Z gets 1 there, so "2, 3" becomes (2, 3, 1) and the node is not
        // flattened.
        WriteVector(Setting("scale", Vector3.One, value => ValueWriter.VectorOf(value, missingZ: 1)));

        T Setting<T>(string key, T otherwise, Func<Yaml, T> read) =>
            node.Settings.TryGetValue(key, out var value) ? read(value) : otherwise;

        void WriteVector(Vector3 vector) => Array.ForEach([vector.X, vector.Y, vector.Z], output.Write);
    }

    /// <summary>A node without a layer of its own lies on its parent's.</summary>
    private int LayerOf(DraftNode? node) =>
        node == null ? 0 : node.Settings.TryGetValue("layer", out var layer) ? catalog.LayerOf(layer) : LayerOf(node.Parent);
}
