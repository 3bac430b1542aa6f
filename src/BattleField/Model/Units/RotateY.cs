namespace BattleField;

/// <summary>Spins its node about its own vertical axis.</summary>
public sealed class RotateY : Component
{
    [ShortForm] public float rotatePerSec = 360;

    protected override void Updated() => Node.Rotate(Vector3.UnitY * rotatePerSec * Clock.Delta);
}
