/*
 * Starts from one root node and lays maps over it, later entries over earlier ones. ApplyFile
 * opens a file through Includes and hands its map to Apply, which first applies the files named by
 * 'use' and then the map's own entries. ApplyEntry sorts each entry by its first character: a new
 * child, a change to nodes already standing below, or a key of the node itself, which goes to Set.
 * Children and changes lead back into Apply, so nesting is plain recursion. Because the tree grows
 * while entries are read, a change, a 'remove' or a 'before' reaches only nodes that exist at that
 * moment.
 */
namespace Packer;

/// <summary>Expands a blueprint into its tree of draft nodes: carries out its uses, parameters, repeats and overrides.</summary>
internal sealed class DraftBuilder(Compilation compilation, TypeCatalog catalog, Includes includes)
{
    private const char ChildMark = '/';
    private const char ChangeMark = '~';
    /// <summary>
    /// The limit applies to one repeated child, and to the items of 'each' as well as to 'repeat'.
    /// </summary>
    private const int MostRepeats = 1000;

    private static readonly string[] Settings = ["name", "active", "tag", "layer", "position", "rotation", "scale"];
    private static readonly string[] RepeatKeys = ["repeat", "each"];
    /// <summary>
    /// Serves only the spelling hints in SetComponent; adding a key here does not make it work.
    /// </summary>
    private static readonly string[] OtherKeys = [Includes.Use, Includes.With, "remove", "before"];

    public DraftNode Build()
    {
        var root = new DraftNode(Path.GetFileNameWithoutExtension(compilation.Path), compilation.Start, null);
        ApplyFile(root, compilation.Path, compilation.Start, null);
        return root;
    }

    /// <summary>The variables of each copy: "i" counts from 0, "n" from 1, and "it" or a map's keys give the item.</summary>
    private static IEnumerable<Variables> Copies(YamlMap child, Variables outer)
    {
        var items = child["each"] is { } each ? outer.Fill(each).AsList() : null;
        var count = items?.Count ?? outer.Fill(child.Require("repeat")).AsInt();
        // Zero is allowed and yields no copies, as does an empty 'each'. Since this is an
        // iterator, the check runs when AddChildren asks for the first copy.
        if (count is < 0 or > MostRepeats || (items != null && child["repeat"] != null))
        {
            throw child.Error($"expected either 'each' or a 'repeat' of 0 to {MostRepeats}");
        }

        for (var i = 0; i < count; i++)
        {
            var own = outer.With("i", new YamlText(child.At, $"{i}")).With("n", new YamlText(child.At, $"{i + 1}"));
            yield return items?[i] switch
            {
                null => own,
                YamlMap named => named.Entries.Aggregate(own, (known, entry) => known.With(entry.Key.Text, entry.Value)),
                var item => own.With("it", item),
            };
        }
    }

    private static void Remove(DraftNode node, Yaml target)
    {
        var name = target.AsText();
        if (name.StartsWith(ChildMark))
        {
            // Below returns a list of its own, so taking nodes out of Children does not disturb
            // the loop. Matches may lie at any depth, hence each one is removed from its own
            // parent.
            NodeFinder.Below(node, name[1..], target.At).ForEach(child => child.Parent!.Children.Remove(child));
        }
        else if (node.Components.RemoveAll(component => component.Key == name) == 0)
        {
            throw target.Error($"'{node.Name}' has no component '{name}' (a child is written '/{name}')");
        }
    }

    /// <summary>
    /// The sibling must have been added before this entry is read. A root has no siblings, so it
    /// ends in the same error.
    /// </summary>
    private static void MoveBefore(DraftNode node, Yaml sibling)
    {
        var siblings = node.Parent?.Children ?? [];
        var next = siblings.Find(other => other != node && other.Name == sibling.AsText())
            ?? throw sibling.Error($"no sibling '{sibling.AsText()}' so far");
        siblings.Remove(node);
        // The index is taken after the removal, which shifts later siblings: moving A before C in
        // [A, B, C] leaves [B, C], finds C at 1 and gives [B, A, C]. The earlier index, 2, would
        // put A last.
        siblings.Insert(siblings.IndexOf(next), node);
    }

    /// <summary>
    /// The result already stands in the node's list, so callers only have to lay their members over
    /// what it holds.
    /// </summary>
    private static DraftComponent Ensure(DraftNode node, string key, Type type, Location at)
    {
        var component = node.Components.Find(known => known.Key == key);
        if (component != null)
        {
            return component;
        }

        // A subclass takes the place and the members of the base class that a used blueprint has brought.
        component = new DraftComponent(key, type, at);
        var brought = node.Components.FindIndex(known => type.IsSubclassOf(known.Type) && known.Members.At.File != at.File);
        // A key such as "Door 2" differs from the class's name, so it asks for a further component
        // and is appended instead.
        if (brought >= 0 && key == type.Name)
        {
            component.Members = node.Components[brought].Members;
            return node.Components[brought] = component;
        }

        node.Components.Add(component);
        return component;
    }

    private void ApplyFile(DraftNode node, string path, Location namedAt, YamlMap? arguments)
    {
        // Recorded before any entry is applied, because NodeFinder climbs no higher than the root
        // of the file in which a name is written. A node collects several paths when files are
        // used on it.
        node.RootOf.Add(path);
        includes.Open(path, namedAt, arguments, (file, variables) => Apply(node, file, variables));
    }

    private void Apply(DraftNode node, YamlMap map, Variables variables)
    {
        var arguments = map[Includes.With] is { } with ? variables.Fill(with).AsMap() : null;
        if (arguments != null && map[Includes.Use] == null)
        {
            throw arguments.Error("'with' gives the parameters of a 'use', and there is none");
        }

        // Used files come first so that the map's own entries can override them. An error that
        // escapes here also leaves those entries unapplied.
        foreach (var used in map[Includes.Use] is { } use ? variables.Fill(use).AsOneOrMany() : [])
        {
            ApplyFile(node, ContentPaths.Resolve(used, AssetFormats.Blueprint), used.At, arguments);

            // They are the first one's; those after it are mixed in with their defaults.
            arguments = null;
        }

        foreach (var (key, value) in map.Without(Includes.Use, Includes.With).Entries)
        {
            compilation.Errors.Guard(() => ApplyEntry(node, key, value, variables));
        }
    }

    /// <summary>
    /// Maps of children and changes are passed on unfilled: Apply fills them level by level, and a
    /// repeated child needs different variables for each copy. Only a plain key's value is filled
    /// here.
    /// </summary>
    private void ApplyEntry(DraftNode node, YamlText key, Yaml value, Variables variables)
    {
        if (key.Text.StartsWith(ChildMark))
        {
            AddChildren(node, key, value.AsMap(), variables);
        }
        else if (key.Text.StartsWith(ChangeMark))
        {
            NodeFinder.Below(node, variables.Key(key).Text[1..], key.At).ForEach(inner => Apply(inner, value.AsMap(), variables));
        }
        else
        {
            Set(node, variables.Key(key), variables.Fill(value));
        }
    }

    private void AddChildren(DraftNode parent, YamlText key, YamlMap map, Variables variables)
    {
        var repeats = RepeatKeys.Any(known => map[known] != null);
        // Without a variable in the key, all copies would get one name and the second would be
        // refused. So "/lamp" with 'repeat: 3' is read as "/lamp$n" and gives lamp1, lamp2 and
        // lamp3.
        var pattern = repeats && !key.Text.Contains('$') ? key with { Text = key.Text + "$n" } : key;
        foreach (var own in repeats ? Copies(map, variables) : [variables])
        {
            var name = own.Key(pattern).Text[1..];
            if (name == "" || name.Contains(ChildMark))
            {
                throw key.Error($"'{name}' is no name for a node");
            }

            if (parent.Children.Exists(other => other.Name == name))
            {
                throw key.Error($"'{parent.Name}' already has a child '{name}'; write '{ChangeMark}{name}' to change it");
            }

            var child = new DraftNode(name, key.At, parent);
            // The child joins its parent before its entries are applied, since a 'before' among
            // them moves it within that list.
            parent.Children.Add(child);
            Apply(child, map.Without(RepeatKeys), own);
        }
    }

    private void Set(DraftNode node, YamlText key, Yaml value)
    {
        if (Settings.Contains(key.Text))
        {
            node.Settings[key.Text] = value;
        }
        else if (key.Text == "remove")
        {
            value.AsOneOrMany().ToList().ForEach(target => Remove(node, target));
        }
        else if (key.Text == "before")
        {
            MoveBefore(node, value);
        }
        else if (catalog.NodeKeys.TryGetValue(key.Text, out var member))
        {
            // A node key is a shortcut to one member: it creates the declaring component if needed
            // and merges a map of just that member into it.
            var type = member.Info.DeclaringType!;
            var component = Ensure(node, type.Name, type, key.At);
            var members = new YamlMap(key.At, [new YamlEntry(key with { Text = member.Name }, value)]);
            component.Members = Includes.Merge(component.Members, members);
        }
        else
        {
            SetComponent(node, key, value);
        }
    }

    private void SetComponent(DraftNode node, YamlText key, Yaml value)
    {
        // A capital first letter is taken as an attempt at a class name, so a wrong one gets the
        // catalog's error. Other keys must match a component exactly or are reported as unknown
        // node keys.
        if (key.Text is not [>= 'A' and <= 'Z', ..] && !catalog.HasComponent(key.Text))
        {
            var known = Settings.Concat(OtherKeys).Concat(RepeatKeys).Concat(catalog.NodeKeys.Keys);
            throw key.Error(RepeatKeys.Contains(key.Text) ? $"only a new child can have '{key.Text}'"
                : key.Text == Includes.Params ? "only the top of a file can have 'params'"
                : $"a node has no key '{key.Text}'{Spelling.Hint(key.Text, known)}");
        }

        // Only the part before the first space names the class, while the whole key identifies the
        // component: "Light 2" is a Light kept apart from "Light".
        var type = catalog.Find(key.Text.Split(' ')[0], typeof(Component), key.At);
        var component = Ensure(node, key.Text, type, key.At);
        var members = ValueWriter.AsMembers(type, value) ?? throw value.Expected($"a map of the members of {type.Name}");
        component.Members = Includes.Merge(component.Members, includes.WithPresets(members) with { At = key.At });
    }
}
