using Raylib_cs;

namespace Engine;

/// <summary>A page of glyphs on the graphics card. Only the rows that have gained glyphs are sent again.</summary>
internal sealed unsafe class GpuGlyphPage : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedGrayscale;

    private readonly GlyphPage page;
    private readonly uint id;
    private int version;
    private int settledRows;

    public GpuGlyphPage(GlyphPage page)
    {
        (this.page, version, settledRows) = (page, page.Version, page.ShelfTop);
        fixed (byte* pixels = page.Pixels)
        {
            id = Rlgl.LoadTexture(pixels, GlyphPage.Side, GlyphPage.Side, Format, 1);
        }

        Rlgl.TextureParameters(id, Gl.TextureMinFilter, Gl.Linear);
        Rlgl.TextureParameters(id, Gl.TextureMagFilter, Gl.Linear);
    }

    /// <summary>
    /// The texture's OpenGL name, once it holds the letters of this version. Letters placed since are sent only when a run
    /// needs them, since sending waits for all that are still being painted: the world's labels, drawn first, would otherwise
    /// wait for the letters of a pop-up that has just opened, before the world's picture is under way.
    /// </summary>
    /// <param name="needed">The page's version that holds every letter to be drawn.</param>
    public uint Refresh(int needed)
    {
        if (version < needed)
        {
            using var timed = DriverClock.Time();
            fixed (byte* rows = &page.Pixels[settledRows * GlyphPage.Side])
            {
                Rlgl.UpdateTexture(id, 0, settledRows, GlyphPage.Side, page.ShelfBottom - settledRows, Format, rows);
            }

            (version, settledRows) = (page.Version, page.ShelfTop);
        }

        return id;
    }

    public void Dispose() => Rlgl.UnloadTexture(id);
}
