namespace Engine;

/// <summary>Shorthands that keep a component's type.</summary>
public static class ComponentExtensions
{
    /// <summary>Clones the component's node and gives the copy's counterpart of the component.</summary>
    public static T Clone<T>(this T source, Node? parent = null) where T : Component => source.Node.Clone(parent).Require<T>();
}
