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

    /// <summary>The texture's OpenGL name.</summary>
    public uint Refresh()
    {
        if (version != page.Version)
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
