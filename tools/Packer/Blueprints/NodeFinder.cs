namespace Packer;

/// <summary>Finds the nodes that a blueprint names: by the nearest name, a path of names, or a name's start.</summary>
internal static class NodeFinder
{
    private const char Wildcard = '*';

    public static bool IsPattern(string path) => path.Contains(Wildcard);

    public static DraftNode One(DraftNode from, string path, Location at) => IsPattern(path)
        ? throw at.Error($"'{path}' can name several nodes, but one is wanted")
        : All(from, path, at)[0];

    /// <summary>One node, or for a path with a wildcard all that fit, in tree order.</summary>
    public static List<DraftNode> All(DraftNode from, string path, Location at)
    {
        var ancestry = from.AncestryIn(at.File).ToList();
        var steps = path.Split('/');
        var first = steps[0] switch
        {
            "" => [ancestry[^1]],
            "." or ".." => Step(from, steps[0], at),
            _ => Nearest(from, steps[0], at) ?? throw NoNode(steps[0], ancestry[^1], at),
        };
        return steps.Skip(1).Where(step => step != "")
            .Aggregate(first, (nodes, step) => [.. nodes.SelectMany(node => Step(node, step, at))]);
    }

    /// <summary>The nodes that a path names strictly below a node.</summary>
    public static List<DraftNode> Below(DraftNode node, string path, Location at) => All(node, $"./{path}", at);

    /// <summary>
    /// Looks below the node, then below its parent, and so on. The file's own nodes go first, so that a name in it does not
    /// clash with the insides of the blueprints that it uses.
    /// </summary>
    public static List<DraftNode>? Nearest(DraftNode from, string name, Location at)
    {
        var ancestry = from.AncestryIn(at.File).ToList();
        return Search(node => node.At.File == at.File) ?? Search(_ => true);

        List<DraftNode>? Search(Func<DraftNode, bool> counts) => ancestry
            .Select(top => Pick(top, top.Descendants.Prepend(top).Where(counts), name, at))
            .FirstOrDefault(found => found.Count > 0);
    }

    private static List<DraftNode> Step(DraftNode node, string step, Location at) => step switch
    {
        "." => [node],
        ".." => [node.Parent ?? throw at.Error("the root has no parent")],
        "*" => [.. node.Children],
        _ => Pick(node, node.Descendants, step, at) is { Count: > 0 } found ? found : throw NoNode(step, node, at),
    };

    private static List<DraftNode> Pick(DraftNode top, IEnumerable<DraftNode> candidates, string name, Location at)
    {
        if (name.EndsWith(Wildcard))
        {
            return [.. candidates.Where(node => node != top && node.Name.StartsWith(name[..^1], StringComparison.Ordinal))];
        }

        var found = candidates.Where(node => node.Name == name).ToList();
        return found.Count <= 1 ? found
            : found.Find(node => node.Parent == top) is { } child ? [child]
            : throw at.Error($"'{name}' could be {string.Join(" or ", found.Take(3).Select(node => $"'{node.Path}'"))}");
    }

    private static ContentException NoNode(string name, DraftNode top, Location at) =>
        at.Error($"no node '{name}' in '{top.Name}'{Spelling.Hint(name, top.Descendants.Select(node => node.Name))}");
}
