/*
 * Moves the node from Updated, so Init has to come first: without an existing target the node is
 * destroyed at the next update and the callback does not run.
 */
namespace BattleField;

/// <summary>Moves its node onto a target within a time, and then calls back.</summary>
public sealed class MoveToTarget : Component
{
    private const float ArrivalDistance = 0.5f;

    private float curTime;
    private float totalTime;
    private Node? target;
    private Action? onFinished;
    private bool destroyOnFinish;

    public void Init(float totalTime, Node? target, Action? callback, bool destroyOnFinish) =>
        (this.totalTime, this.target, onFinished, this.destroyOnFinish) = (totalTime, target, callback, destroyOnFinish);

    public float GetDistanceToTarget() => target.Exists() ? Vector3.Distance(Node.Position, target.Position) : 0;

    protected override void Updated()
    {
        if (!target.Exists())
        {
            Node.Destroy();
        }
        else if (curTime < totalTime && GetDistanceToTarget() >= ArrivalDistance)
        {
            // The fraction grows while the start is the current position, so the node runs ahead
            // of an even pace: with a total of 1 and steps of 0.1, two steps cover 0.28 of the way
            // to a still target.
            Node.Position = Maths.Lerp(Node.Position, target.Position, (curTime += Clock.Delta) / totalTime);
        }
        else
        {
            Node.Position = target.Position;
            onFinished?.Invoke();
            if (destroyOnFinish)
            {
                Node.Destroy();
            }
        }
    }
}
