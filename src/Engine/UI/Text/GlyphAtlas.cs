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
    private readonly Dictionary<SKTypeface, SKFont> measuring = [];
    private GlyphPage? page;

    /// <summary>Letters depend on nothing but the machine's font, so one atlas serves every run of the loop.</summary>
    public static GlyphAtlas Shared { get; } = new();

    public Glyph Get(int letter)
    {
        lock (glyphs)
        {
            if (!glyphs.TryGetValue(letter, out var glyph))
            {
                var font = MeasuringFont(letter);
                var advance = letter < ' ' ? 0 : font.MeasureText(char.ConvertFromUtf32(letter)) / EmPixels;
                glyphs[letter] = glyph = new Glyph(letter, advance) { IsPainted = letter <= ' ' };
            }

            return glyph;
        }
    }

    /// <summary>Gives the glyph its place on a page at once; its picture is painted there in the background.</summary>
    public void Paint(Glyph glyph)
    {
        var (letter, text) = (glyph.Letter, char.ConvertFromUtf32(glyph.Letter));
        lock (glyphs)
        {
            glyph.IsPainted = true;
            MeasuringFont(letter).MeasureText(text, out var ink);
            if (ink.IsEmpty)
            {
                return;
            }

            var box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), ReachPixels, ReachPixels);
            byte[] Field()
            {
                using var font = FontFor(letter);
                var field = Coverage(text, font, box);
                DistanceField.Convert(field, box.Width, box.Height, ReachPixels);
                return field;
            }

            Rect uv;
            while (page is null || !page.TryAdd(Field, box.Width, box.Height, out uv))
            {
                page = new GlyphPage();
            }

            const float Em = EmPixels;
            (glyph.Page, glyph.Uv, glyph.Version) = (page, uv, page.Version);
            glyph.Area = new Rect(box.Left / Em, -box.Bottom / Em, box.Width / Em, box.Height / Em);
        }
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

    /// <summary>The font that measures letters of this face, kept; only while holding the lock.</summary>
    private SKFont MeasuringFont(int letter)
    {
        var face = SystemFont.TypefaceFor(letter);
        if (!measuring.TryGetValue(face, out var font))
        {
            measuring[face] = font = FontFor(face);
        }

        return font;
    }

    private static SKFont FontFor(int letter) => FontFor(SystemFont.TypefaceFor(letter));

    private static SKFont FontFor(SKTypeface face) => new(face, EmPixels)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = !face.IsBold,
    };
}
