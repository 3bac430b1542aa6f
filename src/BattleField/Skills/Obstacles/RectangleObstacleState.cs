namespace BattleField;

/// <summary>An obstacle on a rectangle of the world's x and z. It offers no way round.</summary>
public sealed class RectangleObstacleState : ObstacleState
{
    public Rect rectangle;
    public float heigh;

    public override bool IsHit(Vector3 hitPoint, float radius) => BattleUtils.CircleHitRect(hitPoint.XZ, radius, rectangle);

    public override Vector3 GetNextDirection(Vector3 curDirection, Vector3 rotation) => Vector3.Zero;

    public override EShape GetShapeType() => EShape.rectangle;
}
