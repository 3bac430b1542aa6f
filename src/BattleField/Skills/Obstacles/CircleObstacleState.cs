namespace BattleField;

/// <summary>A round obstacle at its node.</summary>
public sealed class CircleObstacleState : ObstacleState
{
    public float radius;

    /// <summary>
    /// Where the tangent from a point touches the circle, on the side that the walker leans to; inside, the point itself.
    /// </summary>
    public static Vector2 GetTangents(Vector2 circlePoint, float radius, Vector2 outPoint, Vector3 rotation)
    {
        var way = (circlePoint - outPoint).OnGround();
        if (way.Length() <= radius)
        {
            return outPoint;
        }

        var angle = MathF.CopySign(MathF.Asin(radius / way.Length()) * Maths.RadToDeg, Maths.AngleBetween(way.Yaw, rotation.Yaw));
        return outPoint + (Vector3.FromYaw(way.Yaw + angle).XZ * MathF.Sqrt(way.LengthSquared() - (radius * radius)));
    }

    public void Init(float radius, bool canHitCharacter, bool canHitBullet, int side) =>
        (this.radius, this.canHitCharacter, this.canHitBullet, this.side) = (radius, canHitCharacter, canHitBullet, side);

    public override bool IsHit(Vector3 hitPoint, float radius) =>
        BattleUtils.InRange(Node.Position.X, Node.Position.Z, hitPoint.X, hitPoint.Z, this.radius + radius);

    // A walker that is already heading past walks on; following the tangents would take it round and round.
    public override Vector3 GetNextDirection(Vector3 curDirection, Vector3 rotation)
    {
        var (toCentre, facing) = ((Node.Position - curDirection).WithY(0), rotation.WithY(0).Normalized);
        var passesClear = Vector3.Dot(toCentre, facing) <= 0 || Vector3.Cross(toCentre, facing).Length() >= radius;
        return passesClear
            ? facing
            : (GetTangents(Node.Position.XZ, radius, curDirection.XZ, rotation) - curDirection.XZ).Normalized.OnGround();
    }

    public override EShape GetShapeType() => EShape.circle;
}
