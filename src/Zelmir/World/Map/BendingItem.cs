namespace Zelmir;

/// <summary>Pins its node to where another is drawn on the globe or, reversed, to the flat point that is drawn there.</summary>
public sealed class BendingItem : Component
{
    public Node? target;
    public bool reverse;

    protected override void LateUpdated()
    {
        if (target.Exists())
        {
            Node.Position = reverse
                ? BendingManager.Instance.ConvertBendingRoundPositionToWorldPosition(target.Position)
                : BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(target.Position);
        }
    }
}
