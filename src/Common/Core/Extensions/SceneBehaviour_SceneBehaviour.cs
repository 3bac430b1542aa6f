namespace Common;

/// <summary>Adds and gets components through one that is already on the node.</summary>
public static class SceneBehaviour_SceneBehaviour
{
    public static T? AddComponent<T>(this Component? component)
        where T : Component => component.Exists() ? component.Node.Add<T>() : null;

    public static T? GetComponent<T>(this Component? component)
        where T : class => component.SafeGetComponent<T>();
}
