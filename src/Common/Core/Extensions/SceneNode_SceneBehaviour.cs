namespace Common;

/// <summary>The components of a node that may be missing or destroyed.</summary>
public static class SceneNode_SceneBehaviour
{
    public static T? SafeGetComponent<T>(this Node? node)
        where T : class => node.OrNull()?.Get<T>();

    public static T? GetOrCreateComponent<T>(this Node? node)
        where T : Component => node.OrNull()?.GetOrAdd<T>();
}
