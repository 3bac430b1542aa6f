namespace BattleField;

/// <summary>Rolls its node like a ball as its parent moves.</summary>
public sealed class BallRolling : Component
{
    private Vector3 pWasPos;
    private float radius;

    protected override void Started()
    {
        pWasPos = Node.Parent?.Position ?? default;

        // Measured once, since the box around a ball swells as the ball turns.
        radius = Node.GetInChildren<Renderer>()?.Bounds.Extents.X ?? 0;
    }

    protected override void Updated()
    {
        if (radius > 0 && Node.Parent is { } parent)
        {
            var turn = (parent.Position - pWasPos) / radius * Maths.RadToDeg;
            Node.RotateAround(Node.Position, Vector3.UnitX, turn.Z);
            Node.RotateAround(Node.Position, -Vector3.UnitZ, turn.X);
            pWasPos = parent.Position;
        }
    }
}
