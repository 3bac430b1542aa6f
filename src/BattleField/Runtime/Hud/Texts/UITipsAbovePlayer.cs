/*
 * Shows a character's queued texts one at a time, keeping the node over the head while the label
 * rises inside it, and returns the node to the pool when the queue runs out or the character is
 * gone.
 */
namespace BattleField;

/// <summary>Lets a character's queued texts rise above its head, one after another.</summary>
public sealed class UITipsAbovePlayer : Component
{
    public required Label texDesc;

    private const float Rise = 35;
    private const float RiseTime = 1.5f;
    private const float Raise = 70;

    private CharState? target;

    public void Show(CharState target, string desc)
    {
        (this.target, texDesc.Text, Node.LocalScale, texDesc.Node.LocalPosition) = (target, desc, Vector3.One, Vector3.Zero);
        texDesc.Node.TweenLocalY(Rise, RiseTime).Then(ShowNext);
    }

    protected override void LateUpdated()
    {
        if (target.Exists() && ActiveBattle.Manager?.mainUI is { } hud)
        {
            OverHead.Place(Node, OverHead.PointOf(target), hud.rectDamage, Raise);
        }
    }

    private void ShowNext()
    {
        // The head of the queue is the text now on show, so it is removed only once its rise ends.
        // With A and B queued, A's end drops A and shows B; B's end empties the queue.
        if (target.Exists() && target.queueTipsAbovePlayer.TryDequeue(out _) && target.queueTipsAbovePlayer.TryPeek(out var next))
        {
            Show(target, next);
        }
        else
        {
            PoolManager.Instance.Return(Node);
        }
    }
}
