namespace BattleField;

/// <summary>Keeps its node on the bent world, where it stood beside its parent when it was made.</summary>
public sealed class BendingPositionFixHandler : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation;
    private Node? parent;

    protected override void Created() =>
        (localPosition, localRotation, parent) = (Node.LocalPosition, Node.LocalRotation, Node.Parent);

    protected override void LateUpdated() => BendingManager.Instance.FixTransWorldPositionAndRotationToBending(
        Node, (parent?.Position ?? default) + localPosition, (parent?.Rotation ?? Quaternion.Identity) * localRotation);
}
