namespace Common;

/// <summary>Searches below a node. They go depth first, in child order, and never test the node itself.</summary>
public static class SceneNodeVisitor
{
    /// <summary>A test of a node.</summary>
    public delegate bool @condition(Node node);

    public static Node? FindDirectChild(this Node node, string name) => node.Children.FirstOrDefault(child => child.Name == name);

    public static Node? FindChild(this Node? node, string name) => node.OrNull()?.FindDeep(name);

    public static Node? FindChildInCondition(this Node? node, condition test) => Below(node).FirstOrDefault(test.Invoke);

    public static void FindChildren(this Node? node, string name, List<Node> found) =>
        node.FindChildrenInCondition(found, child => child.Name == name);

    public static void FindChildrenInCondition(this Node? node, List<Node> found, condition test) =>
        found.AddRange(Below(node).Where(test.Invoke));

    public static T? FindComponentInChildren<T>(this Node? node)
        where T : class => node.FindChildInCondition(child => child.Get<T>() is not null)?.Get<T>();

    public static void VisitChildren(this Node node, Action<Node> visit) => Below(node).ToList().ForEach(visit);

    /// <summary>Destroys the children at the end of the frame.</summary>
    public static void RemoveAllChildren(this Node node) => node.DestroyChildren();

    public static void RemoveAllChildrenImmediate(this Node node) => node.Children.ToList().ForEach(child => child.DestroyNow());

    public static void SmartSetActive(this Node node, bool active) => node.Active = active;

    private static IEnumerable<Node> Below(Node? node) => node.Exists() ? node.Tree().Skip(1) : [];
}
