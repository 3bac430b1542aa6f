using SkiaSharp;

namespace Engine;

/// <summary>Measures letters when they are first laid out and paints them when they are first drawn.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>How far from a letter's edge its distance field reaches, in ems.</summary>
    public const float Reach = (float)ReachPixels / EmPixels;

    private const int EmPixels = 64;
    private const int ReachPixels = 14;

    private readonly Dictionary<int, Glyph> glyphs = [];
    private GlyphPage? page;

    /// <summary>Letters depend on nothing but the machine's font, so one atlas serves every run of the loop.</summary>
    public static GlyphAtlas Shared { get; } = new();

    public Glyph Get(int letter)
    {
        lock (glyphs)
        {
            if (!glyphs.TryGetValue(letter, out var glyph))
            {
                using var font = FontFor(letter);
                var advance = letter < ' ' ? 0 : font.MeasureText(char.ConvertFromUtf32(letter)) / EmPixels;
                glyphs[letter] = glyph = new Glyph(letter, advance) { IsPainted = letter <= ' ' };
            }

            return glyph;
        }
    }

    public void Paint(Glyph glyph)
    {
        glyph.IsPainted = true;
        var text = char.ConvertFromUtf32(glyph.Letter);
        using var font = FontFor(glyph.Letter);
        font.MeasureText(text, out var ink);
        if (ink.IsEmpty)
        {
            return;
        }

        var box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), ReachPixels, ReachPixels);
        var field = Coverage(text, font, box);
        DistanceField.Convert(field, box.Width, box.Height, ReachPixels);
        Rect uv;
        while (page is null || !page.TryAdd(field, box.Width, box.Height, out uv))
        {
            page = new GlyphPage();
        }

        const float Em = EmPixels;
        (glyph.Page, glyph.Uv) = (page, uv);
        glyph.Area = new Rect(box.Left / Em, -box.Bottom / Em, box.Width / Em, box.Height / Em);
    }

    private static byte[] Coverage(string text, SKFont font, SKRectI box)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using var outline = font.GetTextPath(text, new SKPoint(-box.Left, -box.Top));
        canvas.Clear();
        canvas.DrawPath(outline, paint);
        return bitmap.Bytes;
    }

    private static SKFont FontFor(int letter)
    {
        var face = SystemFont.TypefaceFor(letter);
        return new SKFont(face, EmPixels)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Embolden = !face.IsBold,
        };
    }
}
