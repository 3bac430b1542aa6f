namespace Engine;

/// <summary>A corner of a UI triangle. The three styles run from 0 to 1.</summary>
/// <param name="Edge">For a glyph, the value of its distance field at which the ink ends.</param>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color, float Edge, float Grey, float Additive);

/// <summary>A run of triangles that share a picture and a clip.</summary>
/// <param name="Source">A <see cref="Texture"/>, a <see cref="GlyphPage"/>, or null for plain colour.</param>
public record struct UIBatch(object? Source, Clip Clip, int Start, int Count)
{
    /// <summary>When set, the run is one of <see cref="UIDrawList.Models"/> and not of triangles.</summary>
    public float? ModelAlpha { get; init; }

    /// <summary>
    /// For a run of letters, the page's version that holds them all, so that a run of letters painted long ago need not wait
    /// for those that are still being painted.
    /// </summary>
    public int LettersUpTo { get; set; }
}
