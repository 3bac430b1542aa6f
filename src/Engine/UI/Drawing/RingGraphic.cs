namespace Engine;

/// <summary>A disc as wide as its rectangle, with a hole of any size. Its rims keep their width as it changes.</summary>
public sealed class RingGraphic : Graphic
{
    private const int Sides = 72;
    private const float RimShare = 0.25f;

    /// <summary>A cut through the ring from top to bottom, of which the first and the last quarter are the rims.</summary>
    [ShortForm]
    public required Sprite Profile;

    /// <summary>The rims lie outside the ring proper.</summary>
    public float RimWidth = 4;

    public float HoleRadius;

    protected internal override void Draw(UIDrawList list)
    {
        float outer = Rect.Width / 2, inner = Math.Clamp(HoleRadius, 0, outer);
        Band(list, MathF.Max(inner - RimWidth, 0), inner, 0, RimShare);
        Band(list, inner, outer, RimShare, 1 - RimShare);
        Band(list, outer, outer + RimWidth, 1 - RimShare, 1);
    }

    private void Band(UIDrawList list, float inner, float outer, float innerV, float outerV)
    {
        Vector2 centre = Rect.Bounds.Center, from = Vector2.UnitX;
        for (int side = 1; side <= Sides; side++)
        {
            (float sin, float cos) = MathF.SinCos(-side * MathF.Tau / Sides);
            var to = new Vector2(cos, sin);
            ReadOnlySpan<Vector4> corners =
            [
                new(centre + (from * inner), 0.5f, innerV), new(centre + (from * outer), 0.5f, outerV),
                new(centre + (to * outer), 0.5f, outerV), new(centre + (to * inner), 0.5f, innerV),
            ];
            list.Polygon(Profile.Texture, corners, Color);
            from = to;
        }
    }
}
