namespace Common;

/// <summary>Re-parenting to a given local position. The form with a reset is <see cref="TransformExtension"/>'s.</summary>
public static class SceneNode_Hierarchy
{
    public static void ChangeParent(this Node node, Node? parent, Vector3 localPosition)
    {
        node.ChangeParent(parent, resetMat: false);
        node.LocalPosition = localPosition;
    }
}
