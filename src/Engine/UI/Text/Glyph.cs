namespace Engine;

/// <summary>One letter of the font. Lengths are in ems from the pen on the baseline.</summary>
internal sealed class Glyph(int letter, float advance)
{
    public int Letter { get; } = letter;

    public float Advance { get; } = advance;

    public bool IsPainted { get; set; }

    /// <summary>Where the picture lies; null for a blank letter or one not painted yet.</summary>
    public GlyphPage? Page { get; set; }

    public Rect Area { get; set; }

    public Rect Uv { get; set; }

    /// <summary>The page's <see cref="GlyphPage.Version"/> once this letter had its place there.</summary>
    public int Version { get; set; }
}
