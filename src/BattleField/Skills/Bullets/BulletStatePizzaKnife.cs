/*
 * Moves a blade by easing its velocity towards a target velocity. It starts from rest and speeds
 * up outwards; the first OnHit reverses the target, so UpdateLogic makes it slow down, turn and
 * come back.
 */
namespace BattleField;

/// <summary>Rolls out, and after its first hit rolls back faster.</summary>
public sealed class BulletStatePizzaKnife : BulletState
{
    private const float OutRate = 5;
    private const float TurningRate = 1.5f;
    private const float BackRate = 3;
    private const float BackSpeedRatio = 1.5f;

    private Vector3 _currentDirection;
    private Vector3 _targetVelocity;
    private Vector3 _currentVelocity;
    private float _ratioToTargetVelocity = OutRate;
    private bool _backDirection;

    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        _currentDirection = (targetPosition - firePosition).WithY(0).Normalized;
        _targetVelocity = _currentDirection * speed;
    }

    /// <summary>It moves itself.</summary>
    public override void SetMoveForce(Vector3 mf, float deltaTime) { }

    public override void UpdateLogic(float deltaTime)
    {
        // The rate sets how much of the gap closes per step: 5 with a step of 0.02 closes a tenth.
        _currentVelocity = Maths.Lerp(_currentVelocity, _targetVelocity, _ratioToTargetVelocity * deltaTime);
        Node.Position += _currentVelocity * deltaTime;
        this.TurnTowards(_currentDirection, deltaTime);
        // A positive dot product means the blade has stopped going outwards and is already moving
        // back, so it may now gather speed faster.
        if (_backDirection && Vector3.Dot(_currentVelocity, _targetVelocity) > 0)
        {
            _ratioToTargetVelocity = BackRate;
        }
    }

    public void OnHit()
    {
        // Later hits are ignored, as another reversal would send it out again. At speed 10 the way
        // back aims for 15.
        if (!_backDirection)
        {
            (_backDirection, _currentDirection, _ratioToTargetVelocity) = (true, -_currentDirection, TurningRate);
            _targetVelocity = _currentDirection * speed * BackSpeedRatio;
        }
    }
}
