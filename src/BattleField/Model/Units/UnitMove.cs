namespace BattleField;

/// <summary>Moves its node for one fixed step at each request.</summary>
public sealed class UnitMove : Component
{
    public bool canMove = true;
    public MoveType moveType = MoveType.ground;
    public float bodyRadius = 0.25f;
    public bool smoothMove = true;
    public bool ignoreBorder = true;

    private Vector3 velocity;

    /// <summary>It passes through everything.</summary>
    public bool hitObstacle => false;

    /// <param name="moveForce">Units a second.</param>
    public void MoveBy(Vector3 moveForce) => velocity = canMove ? moveForce : velocity;

    public void StopMoving() => velocity = Vector3.Zero;

    public void DisableMove() => (velocity, canMove) = (Vector3.Zero, false);

    /// <summary>The counterpart of <see cref="DisableMove"/>.</summary>
    public void EnableRotate() => canMove = true;

    public Vector3 GetMoveDirection() => velocity;

    protected override void FixedStepped()
    {
        if (canMove && velocity != Vector3.Zero)
        {
            Node.Position += velocity * Clock.FixedStep;
            StopMoving();
        }
    }
}
