namespace BattleField;

/// <summary>Flies straight, and after each hit turns to an enemy that it has not hit yet.</summary>
public sealed class BulletStateBoomerang : BulletState
{
    private readonly List<CharState> targets = [];
    private Vector3 direction;

    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        direction = (targetPosition - firePosition).WithY(0).Normalized;
    }

    public override void SetMoveForce(Vector3 mf, float deltaTime) => Node.Position += direction * speed * deltaTime;

    public void ChangeTargetOnHit(CharState hitTarget)
    {
        targets.Add(hitTarget);
        if (GetNewTarget() is { } next)
        {
            direction = this.DirectionTo(next.Node.Position);
        }
    }

    /// <summary>Enemies that nothing has aimed at lately go first, and the first of them counts at any range.</summary>
    private CharState? GetNewTarget()
    {
        var (choice, best, foundFree) = (default(CharState), float.MaxValue, false);
        foreach (var other in BattleManager.Instance.CharList)
        {
            var free = other.targetCD <= 0;
            if (!IsCandidate(other) || (foundFree && !free))
            {
                continue;
            }

            var distance = other.GroundDistanceTo(Node.Position);
            var inRange = distance > model.distanceMin && (model.distanceMax <= 0 || distance < model.distanceMax);
            if ((free && !foundFree) || (inRange && distance < best))
            {
                (choice, best, foundFree) = (other, distance, free);
            }
        }

        choice?.ResetTargetCD();
        return choice;
    }

    private bool IsCandidate(CharState other) => TargetScripts.IsEnemy(this, other) && !targets.Contains(other);
}
