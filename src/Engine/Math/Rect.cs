/*
 * Describes a rectangle by corner and size, and tests points and other rectangles against it.
 * Overlaps rests on Intersect, which shows a miss as a zero width or height for IsEmpty to find,
 * so rectangles that only share an edge do not overlap.
 */
namespace Engine;

/// <summary>An upright rectangle from its lower left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(X + Width, Y + Height);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + (Size / 2);

    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The left and lower edges belong to it, the other two do not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public readonly bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Holding the size at zero keeps a gap from turning negative: x spans 0 to 2 and 5 to 7
        // give 2 - 5 = -3, so width 0.
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public override readonly string ToString() => $"({X}, {Y}) {Width} x {Height}";
}
