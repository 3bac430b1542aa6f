namespace Engine;

/// <summary>Where a rectangle holds on to its parent's. "Wide" stretches across it, "Tall" from top to bottom.</summary>
public enum Anchor
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Fill,
    Wide,
    TopWide,
    BottomWide,
    Tall,
    LeftTall,
    RightTall,
}

/// <summary>Where something sits in a rectangle that is larger than it.</summary>
public enum Alignment
{
    Center = Anchor.Center,
    Left = Anchor.Left,
    Right = Anchor.Right,
    Top = Anchor.Top,
    Bottom = Anchor.Bottom,
    TopLeft = Anchor.TopLeft,
    TopRight = Anchor.TopRight,
    BottomLeft = Anchor.BottomLeft,
    BottomRight = Anchor.BottomRight,
}

/// <summary>Anchors and alignments as fractions of a rectangle from its lower left corner.</summary>
internal static class AnchorExtensions
{
    public static Vector2 Point(this Alignment alignment) => ((Anchor)alignment).Corners().Min;

    public static (Vector2 Min, Vector2 Max) Corners(this Anchor anchor)
    {
        (float left, float right) = anchor switch
        {
            Anchor.Left or Anchor.TopLeft or Anchor.BottomLeft or Anchor.LeftTall => (0f, 0f),
            Anchor.Right or Anchor.TopRight or Anchor.BottomRight or Anchor.RightTall => (1, 1),
            Anchor.Fill or Anchor.Wide or Anchor.TopWide or Anchor.BottomWide => (0, 1),
            _ => (0.5f, 0.5f),
        };
        (float bottom, float top) = anchor switch
        {
            Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight or Anchor.BottomWide => (0f, 0f),
            Anchor.Top or Anchor.TopLeft or Anchor.TopRight or Anchor.TopWide => (1, 1),
            Anchor.Fill or Anchor.Tall or Anchor.LeftTall or Anchor.RightTall => (0, 1),
            _ => (0.5f, 0.5f),
        };
        return (new Vector2(left, bottom), new Vector2(right, top));
    }
}
