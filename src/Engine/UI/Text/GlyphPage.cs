namespace Engine;

/// <summary>A square sheet of glyph distance fields, one byte a pixel, rows from the top. It fills up shelf by shelf.</summary>
public sealed class GlyphPage
{
    public const int Side = 2048;

    private int nextX;

    public byte[] Pixels { get; } = new byte[Side * Side];

    /// <summary>Counts the glyphs added, so that a renderer knows when to upload.</summary>
    public int Version { get; private set; }

    /// <summary>The first row that can still change.</summary>
    public int ShelfTop { get; private set; }

    /// <summary>The number of rows in use.</summary>
    public int ShelfBottom { get; private set; }

    internal bool TryAdd(ReadOnlySpan<byte> field, int width, int height, out Rect uv)
    {
        if (nextX + width > Side)
        {
            (nextX, ShelfTop) = (0, ShelfBottom);
        }

        uv = new Rect((float)nextX / Side, (float)(ShelfTop + height) / Side, (float)width / Side, (float)-height / Side);
        if (ShelfTop + height > Side)
        {
            return false;
        }

        for (var row = 0; row < height; row++)
        {
            field.Slice(row * width, width).CopyTo(Pixels.AsSpan((ShelfTop + row) * Side + nextX));
        }

        nextX += width;
        ShelfBottom = Math.Max(ShelfBottom, ShelfTop + height);
        Version++;
        return true;
    }
}
