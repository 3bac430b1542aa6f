namespace Common;

/// <summary>Changes to the pose of a node.</summary>
public static class TransformExtension
{
    /// <summary>Moves the node under the parent, where it keeps its place in the world unless it is reset.</summary>
    public static void ChangeParent(this Node? node, Node? parent, bool resetMat)
    {
        if (node.Exists())
        {
            node.SetParent(parent, keepWorldPose: true);
            if (resetMat)
            {
                node.Reset();
            }
        }
    }

    public static void Reset(this Node? node)
    {
        if (node.Exists())
        {
            node.LocalScale = Vector3.One;
            node.LocalRotation = Quaternion.Identity;
            node.LocalPosition = Vector3.Zero;
        }
    }

    public static void ResetPositionZ(this Node? node)
    {
        if (node.Exists())
        {
            node.LocalPosition = node.LocalPosition with { Z = 0 };
        }
    }

    public static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };
}
