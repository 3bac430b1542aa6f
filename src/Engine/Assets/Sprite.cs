namespace Engine;

/// <summary>A picture with the size that it was drawn for and its 9-slice borders.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>Pixels of the texture to one design unit.</summary>
    public float Density { get; init; } = 1;

    /// <summary>In design units.</summary>
    public Vector2 Size => new Vector2(Texture.Width, Texture.Height) / Density;

    /// <summary>Left, top, right and bottom, in design units: the margins that do not stretch.</summary>
    public Vector4 Border { get; init; }
}
