namespace Engine;

/// <summary>How a sprite takes up a rectangle of another size.</summary>
public enum ImageMode
{
    /// <summary>A sprite with borders is 9-sliced; any other is shown whole, as large as fits, in its own proportions.</summary>
    Auto,
    Stretch,

    /// <summary>Fills the rectangle in the sprite's proportions and loses what sticks out.</summary>
    Cover,
    Tile,
}

/// <summary>
/// A tinted sprite. One that never had a sprite is a plain colour; one whose sprite was taken away shows nothing.
/// </summary>
public sealed class Image : Graphic, IMeasured
{
    public ImageMode Mode;
    public ImageFill Fill;

    /// <summary>Magnifies the borders of a sliced sprite, or the tiles.</summary>
    public float DetailScale = 1;

    private bool hadSprite;

    [Authored, ShortForm]
    public Sprite? Sprite
    {
        get;
        set
        {
            hadSprite |= value is not null;
            SetMeasured(ref field, value);
        }
    }

    /// <summary>How far the <see cref="Fill"/> has come, 0 to 1.</summary>
    [Authored]
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>Gives the rectangle the size that the sprite was drawn for.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rect.Size = Sprite.Size;
        }
    }

    float IMeasured.Measure(int axis) => Sprite?.Size[axis] ?? 0;

    protected internal override void Draw(UIDrawList list)
    {
        Rect area = Rect.Bounds;
        if (!list.CanShow(area) || (Sprite is null && hadSprite) || (Fill != ImageFill.None && FillAmount == 0))
        {
            return;
        }

        switch (Mode)
        {
            case ImageMode.Auto when Sprite is not null && Sprite.Border != Vector4.Zero:
                DrawSliced(list, Sprite, area);
                break;
            case ImageMode.Auto when Sprite is not null:
                Vector2 fitted = Sprite.Size * MathF.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
                DrawWhole(list, new Rect(area.Center - (fitted / 2), fitted), Vector2.One);
                break;
            case ImageMode.Cover when Sprite is not null:
                Vector2 covering = Sprite.Size * MathF.Max(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
                DrawWhole(list, area, area.Size / covering);
                break;
            case ImageMode.Tile when Sprite is not null:
                DrawTiles(list, Sprite, area);
                break;
            default:
                DrawWhole(list, area, Vector2.One);
                break;
        }
    }

    /// <summary>One quad that shows the middle <paramref name="share"/> of the sprite.</summary>
    private void DrawWhole(UIDrawList list, Rect area, Vector2 share)
    {
        var uv = new Rect((1 - share.X) / 2, (1 + share.Y) / 2, share.X, -share.Y);
        new FillCutter(Fill, FillAmount, area).Draw(list, Sprite?.Texture, area, uv, Color);
    }

    private void DrawTiles(UIDrawList list, Sprite sprite, Rect area)
    {
        var cutter = new FillCutter(Fill, FillAmount, area);
        Vector2 tile = Vector2.Max(sprite.Size * DetailScale, Vector2.One);
        for (float y = area.Y; y < area.Max.Y; y += tile.Y)
        {
            for (float x = area.X; x < area.Max.X; x += tile.X)
            {
                Rect part = new Rect(x, y, tile.X, tile.Y).Intersect(area);
                cutter.Draw(list, sprite.Texture, part, new Rect(0, 1, part.Width / tile.X, -part.Height / tile.Y), Color);
            }
        }
    }

    private void DrawSliced(UIDrawList list, Sprite sprite, Rect area)
    {
        // Borders that do not fit shrink alike on both axes, which keeps round corners round.
        var border = new Insets(sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
        float scale = MathF.Min(DetailScale, MathF.Min(area.Width / border.Total.X, area.Height / border.Total.Y));
        ReadOnlySpan<float> xs = [area.X, area.X + (border.Left * scale), area.Max.X - (border.Right * scale), area.Max.X];
        ReadOnlySpan<float> ys = [area.Y, area.Y + (border.Bottom * scale), area.Max.Y - (border.Top * scale), area.Max.Y];
        ReadOnlySpan<float> us = [0, border.Left / sprite.Size.X, 1 - (border.Right / sprite.Size.X), 1];
        ReadOnlySpan<float> vs = [1, 1 - (border.Bottom / sprite.Size.Y), border.Top / sprite.Size.Y, 0];
        var cutter = new FillCutter(Fill, FillAmount, area);
        for (int i = 0; i < 9; i++)
        {
            (int y, int x) = Math.DivRem(i, 3);
            var part = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
            if (!part.IsEmpty)
            {
                cutter.Draw(list, sprite.Texture, part, new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]), Color);
            }
        }
    }
}
