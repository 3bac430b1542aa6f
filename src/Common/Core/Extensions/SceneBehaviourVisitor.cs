namespace Common;

/// <summary>The searches of <see cref="SceneNodeVisitor"/>, from a component's node.</summary>
public static class SceneBehaviourVisitor
{
    public static Node? FindChild(this Component component, string name) => component.Node.FindChild(name);

    public static void FindChildren(this Component component, string name, List<Node> found) =>
        component.Node.FindChildren(name, found);
}
