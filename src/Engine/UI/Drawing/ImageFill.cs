namespace Engine;

/// <summary>The way in which a partly filled image grows. The round ones start at the top.</summary>
public enum ImageFill
{
    None,
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    CounterClockwise,
}

/// <summary>Draws the part of a quad that a fill has reached.</summary>
internal readonly struct FillCutter(ImageFill fill, float amount, Rect whole)
{
    private const int MaxCorners = 8;

    public void Draw(UIDrawList list, Texture? texture, Rect area, Rect uv, Color color)
    {
        if (fill == ImageFill.None || amount >= 1)
        {
            list.Quad(texture, area, uv, color);
            return;
        }

        Span<Vector4> quad = stackalloc Vector4[4], once = stackalloc Vector4[MaxCorners], twice = stackalloc Vector4[MaxCorners];
        UIDrawList.Corners(area, uv, quad);
        if (fill is not (ImageFill.Clockwise or ImageFill.CounterClockwise))
        {
            Vector2 towards = Direction;
            list.Polygon(texture, Cut(quad, whole.Center + (towards * whole.Size * (amount - 0.5f)), towards, once), color);
            return;
        }

        // A wedge of at most half a turn is what two straight cuts leave.
        for (float from = 0; from < amount; from += 0.5f)
        {
            Span<Vector4> begun = Cut(quad, whole.Center, -Sweep(from), once);
            list.Polygon(texture, Cut(begun, whole.Center, Sweep(MathF.Min(from + 0.5f, amount)), twice), color);
        }
    }

    private Vector2 Direction => fill switch
    {
        ImageFill.Right => Vector2.UnitX,
        ImageFill.Left => -Vector2.UnitX,
        ImageFill.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    /// <summary>What is left of a convex polygon behind the line through <paramref name="point"/>.</summary>
    private static Span<Vector4> Cut(ReadOnlySpan<Vector4> corners, Vector2 point, Vector2 normal, Span<Vector4> into)
    {
        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            (Vector4 a, Vector4 b) = (corners[i], corners[(i + 1) % corners.Length]);
            float beyondA = Vector2.Dot(a.AsVector2() - point, normal);
            float beyondB = Vector2.Dot(b.AsVector2() - point, normal);
            if (beyondA <= 0)
            {
                into[count++] = a;
            }

            if (beyondA * beyondB < 0)
            {
                into[count++] = Vector4.Lerp(a, b, beyondA / (beyondA - beyondB));
            }
        }

        return into[..count];
    }

    /// <summary>The direction in which the hand moves after that part of a turn.</summary>
    private Vector2 Sweep(float turns)
    {
        (float sin, float cos) = float.SinCosPi(2 * turns);
        return new Vector2(fill == ImageFill.Clockwise ? cos : -cos, -sin);
    }
}
