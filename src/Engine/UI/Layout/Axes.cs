namespace Engine;

/// <summary>A choice of the two directions of the screen.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>The two directions as indices into a <see cref="Vector2"/>, for code that treats both alike.</summary>
internal static class Axis
{
    public const int X = 0;
    public const int Y = 1;

    public static bool Has(this Axes axes, int axis) => ((int)axes & (1 << axis)) != 0;

    public static Vector2 With(this Vector2 vector, int axis, float value) =>
        axis == X ? vector.WithX(value) : vector.WithY(value);
}
