namespace BattleField;

/// <summary>A pick-up on the ground or on its way to the player; the drop system moves it.</summary>
public class DropState : Component
{
    /// <summary>Where a drop that does not go into the bag flies.</summary>
    public Vector3 targetPosition;

    public DropModel model { get; private set; }

    public Vector3 dropPosition { get; private set; }

    public float collectTotalTime { get; protected set; }

    public float collectPassedTime { get; set; }

    public Node? targetTransform { get; private set; }

    public virtual void InitByDropInfo(DropInfo dropInfo)
    {
        (model, dropPosition, Node.Position) = (dropInfo.model, dropInfo.position, dropInfo.position);
        targetTransform = ActiveBattle.Player?.playerAvatar?.bagContent;
    }

    /// <summary>For a kind with logic of its own; none has any.</summary>
    public virtual void UpdateLogic(float deltaTime) { }

    public virtual void UpdateView(float deltaTime) { }

    public virtual void BeginCollect() { }
}
