namespace Common;

public static partial class Util
{
    public static void DestroySceneNode(Component? component) => DestroySceneNode(component.OrNull()?.Node);

    public static void DestroySceneNode(Node? node) => node?.Destroy();
}
