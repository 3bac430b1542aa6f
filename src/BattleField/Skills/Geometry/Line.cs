namespace BattleField;

/// <summary>A segment between two points. Its top is the end with the smaller y.</summary>
public sealed class Line(Vector2[] point)
{
    public Vector2[] point { get; } = [point.ElementAtOrDefault(0), point.ElementAtOrDefault(1)];

    private Rect Box => Rect.Between(point[0], point[1]);

    /// <summary>The cross product of the ways from a to b and from a to c.</summary>
    public static float Mul(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    public Vector2 LeftPoint() => point[0].X <= point[1].X ? point[0] : point[1];

    public Vector2 RightPoint() => point[0].X <= point[1].X ? point[1] : point[0];

    public Vector2 TopPoint() => point[0].Y <= point[1].Y ? point[0] : point[1];

    public Vector2 BottomPoint() => point[0].Y <= point[1].Y ? point[1] : point[0];

    /// <summary>Touching counts.</summary>
    public bool Cross(Line other) => BattleUtils.RectCollide(Box, other.Box) && Straddles(other) && other.Straddles(this);

    private bool Straddles(Line other) =>
        Mul(other.point[0], other.point[1], point[0]) * Mul(other.point[0], other.point[1], point[1]) <= 0;
}
