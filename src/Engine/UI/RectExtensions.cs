namespace Engine;

/// <summary>Rectangles under the flat transforms of the UI.</summary>
internal static class RectExtensions
{
    /// <summary>The upright box round the transformed rectangle.</summary>
    public static Rect Transformed(this Rect rect, in Matrix3x2 transform)
    {
        Vector2 size = (Vector2.Abs(transform.X) * MathF.Abs(rect.Width)) + (Vector2.Abs(transform.Y) * MathF.Abs(rect.Height));
        return new Rect(Vector2.Transform(rect.Center, transform) - (size / 2), size);
    }

    /// <summary>The point at fractions of the width and the height.</summary>
    public static Vector2 At(this Rect rect, Vector2 fraction) => rect.Min + (rect.Size * fraction);
}
