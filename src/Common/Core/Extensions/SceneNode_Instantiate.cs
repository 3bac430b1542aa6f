namespace Common;

/// <summary>Copies of a node that may be missing.</summary>
public static class SceneNode_Instantiate
{
    public static Node? Instantiate(this Node? source) => source.Exists() ? source.Clone() : null;

    /// <summary>A copy with this local pose.</summary>
    public static Node? Instantiate(this Node? source, Vector3 position, Quaternion rotation)
    {
        var copy = source.Instantiate();
        copy?.LocalPosition = position;
        copy?.LocalRotation = rotation;
        return copy;
    }
}
