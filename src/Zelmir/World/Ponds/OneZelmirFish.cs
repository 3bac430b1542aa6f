/*
 * Each frame moves the fish towards its target at the config's speed, while the pond's fishActive
 * flag is set. Init must run first, as it supplies the range, the speed and the pond. On arrival
 * the fish draws another random target, or, if the target was the hook, stops the pond's fish and
 * hands itself to the panel's StartPull.
 */
namespace Zelmir;

/// <summary>A fish that swims from one random point of its pond to the next, until it is sent to the hook.</summary>
public sealed class OneZelmirFish : Component
{
    private const float TurnTime = 0.3f;
    private const float Arrived = 0.01f;

    private float moveRange;
    private BendingGroundEnvItemFish? bend;
    private Quaternion startRotation;
    private Quaternion targetRotation;

    public ZelmirFish config { get; private set; } = null!;

    /// <summary>In the pond's own space, where the hook is at zero.</summary>
    public Vector3 targetPosition { get; private set; }

    public void Init(ZelmirFish config, float moveRange, BendingGroundEnvItemFish bend)
    {
        (this.config, this.moveRange, this.bend) = (config, moveRange, bend);
        Node.LocalPosition = (Rng.InCircle * moveRange).OnGround();
        // Comes after the fish is placed, because the turn is worked out from its current
        // position.
        GenerateRandomPosition();
    }

    public void GenerateRandomPosition() => SetTargetPosition((Rng.InCircle * moveRange).OnGround(Node.LocalPosition.Y));

    public void SetTargetCenter() => SetTargetPosition(Vector3.Zero);

    public void SetTargetPosition(Vector3 target)
    {
        targetPosition = target;
        (startRotation, targetRotation) = (Node.LocalRotation, Quaternion.Euler(0, (target - Node.LocalPosition).Yaw, 0));
        // An earlier turn reads the same two rotation fields, so left running it would compete
        // with the new one.
        Node.StopTweens();
        Tweens.Number(Node, 0, 1, TurnTime, share => Node.LocalRotation = Maths.Slerp(startRotation, targetRotation, share));
    }

    protected override void Updated()
    {
        if (bend is not { fishActive: true })
        {
            return;
        }

        Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, targetPosition, config.speed * Clock.Delta);
        if (Vector3.Distance(Node.LocalPosition, targetPosition) >= Arrived)
        {
            return;
        }

        if (targetPosition == Vector3.Zero)
        {
            // The flag belongs to the pond, so the other fish that share it stop too.
            bend.fishActive = false;
            bend.uiFishing?.StartPull(this);
        }
        else
        {
            GenerateRandomPosition();
        }
    }
}
