using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// A square sheet of glyph distance fields, one byte a pixel, rows from the top. It fills up shelf by shelf. A glyph is given
/// its place at once and painted into it in the background, so that the new letters of a frame are painted side by side; the
/// pixels are read only once all of them are in.
/// </summary>
public sealed class GlyphPage
{
    public const int Side = 2048;

    private readonly byte[] pixels = new byte[Side * Side];
    private readonly object painting = new();
    private int unpainted;
    private Exception? failure;
    private int nextX;

    /// <summary>Waits for the glyphs still being painted.</summary>
    public byte[] Pixels
    {
        get
        {
            Settle();
            return pixels;
        }
    }

    /// <summary>Counts the glyphs added, so that a renderer knows when to upload.</summary>
    public int Version { get; private set; }

    /// <summary>The first row that can still change.</summary>
    public int ShelfTop { get; private set; }

    /// <summary>The number of rows in use.</summary>
    public int ShelfBottom { get; private set; }

    /// <summary>Finds room for a glyph and paints it there in the background; false when the page is full.</summary>
    /// <param name="paint">Makes the glyph's field, <paramref name="width"/> by <paramref name="height"/> bytes.</param>
    internal bool TryAdd(Func<byte[]> paint, int width, int height, out Rect uv)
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

        var start = ShelfTop * Side + nextX;
        lock (painting)
        {
            unpainted++;
        }

        Task.Run(() =>
        {
            try
            {
                var field = paint();
                for (var row = 0; row < height; row++)
                {
                    field.AsSpan(row * width, width).CopyTo(pixels.AsSpan(start + row * Side));
                }
            }
            catch (Exception failed)
            {
                lock (painting)
                {
                    failure ??= failed;
                }
            }
            finally
            {
                lock (painting)
                {
                    if (--unpainted == 0)
                    {
                        Monitor.PulseAll(painting);
                    }
                }
            }
        });

        nextX += width;
        ShelfBottom = Math.Max(ShelfBottom, ShelfTop + height);
        Version++;
        return true;
    }

    /// <summary>Waits until every glyph given a place is in; a glyph that could not be painted is reported here.</summary>
    private void Settle()
    {
        lock (painting)
        {
            while (unpainted > 0)
            {
                Monitor.Wait(painting);
            }

            if (failure is { } failed)
            {
                failure = null;
                ExceptionDispatchInfo.Throw(failed);
            }
        }
    }
}
