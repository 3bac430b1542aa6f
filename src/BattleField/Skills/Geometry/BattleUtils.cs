namespace BattleField;

/// <summary>Geometry on the ground; the y of a 2D point is the world's z.</summary>
public static class BattleUtils
{
    public static bool InRange(float x1, float y1, float x2, float y2, float range) =>
        Vector2.DistanceSquared(new(x1, y1), new(x2, y2)) <= range * range;

    public static float GroundDistanceIgnoreY(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);

    /// <summary>The square of the distance.</summary>
    public static float GroundSqrtDistanceIgnoreY(Vector3 a, Vector3 b) => Vector2.DistanceSquared(a.XZ, b.XZ);

    /// <summary>Touching counts.</summary>
    public static bool RectCollide(Rect a, Rect b) =>
        Vector2.LessThanOrEqualAll(a.Min, b.Max) && Vector2.LessThanOrEqualAll(b.Min, a.Max);

    public static bool CircleHitRect(Vector2 circlePivot, float circleRadius, Rect rect) =>
        Vector2.DistanceSquared(circlePivot, Vector2.Clamp(circlePivot, rect.Min, rect.Max)) <= circleRadius * circleRadius;

    public static bool CircleHitRects(Vector2 circlePivot, float circleRadius, IEnumerable<Rect> rects) =>
        rects.Any(rect => CircleHitRect(circlePivot, circleRadius, rect));

    /// <summary>Which way a character moves, as it sees it.</summary>
    public static string GetTailStringByDegree(float faceDegree, float moveDegree) =>
        Maths.AngleBetween(faceDegree, moveDegree) switch
        {
            >= -45 and <= 45 => "Forward",
            >= -135 and < -45 => "Left",
            > 45 and <= 135 => "Right",
            _ => "Back",
        };
}

/// <summary>Whether something was hit, and where that pushes it.</summary>
public readonly record struct CollisionResult(bool hit, Vector2 pushTo);
