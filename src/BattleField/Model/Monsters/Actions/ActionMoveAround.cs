namespace BattleField;

/// <summary>
/// Circles the target point by chasing a spot just ahead on the circle. Data: [direction, time, largest radius].
/// </summary>
public sealed class ActionMoveAround : ActionBase
{
    private const float LeadDegrees = 10;
    private const float LeastRadius = 1;
    private const float UnlimitedRadius = 9999;

    private Vector3 centerPos;
    private float radius;

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        centerPos = ai.targetPosition;
        radius = MathF.Max(
            MathF.Min(Data.Has(2) ? Data.Fraction(2) : UnlimitedRadius, Monster.GroundDistanceTo(centerPos)), LeastRadius);
    }

    protected override void Run(float deltaTime)
    {
        if (timeElapsed > Data.Fraction(1))
        {
            StopAndFinish();
            return;
        }

        var ahead = Quaternion.Euler(0, Data.Or(0, 1) * LeadDegrees, 0) * (Monster.Node.Position - centerPos);
        Monster.SetTargetPosition(centerPos + (ahead.Normalized * radius));
    }
}
