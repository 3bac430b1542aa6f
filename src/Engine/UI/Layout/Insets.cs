namespace Engine;

/// <summary>Distances inwards from the four edges of a rectangle. Negative ones reach outwards.</summary>
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>What they take from the width and from the height.</summary>
    public readonly Vector2 Total => new(Left + Right, Top + Bottom);

    public readonly Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
