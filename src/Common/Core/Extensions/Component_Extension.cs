namespace Common;

/// <summary>The neighbours of a component that may be missing or destroyed.</summary>
public static class Component_Extension
{
    public static T? SafeGetComponent<T>(this Component? component)
        where T : class => component.Exists() ? component.Node.SafeGetComponent<T>() : null;

    public static T? GetOrCreateComponent<T>(this Component? component)
        where T : Component => component.Exists() ? component.Node.GetOrCreateComponent<T>() : null;
}
