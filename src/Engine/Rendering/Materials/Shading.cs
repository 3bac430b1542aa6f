namespace Engine;

/// <summary>How a material colours a surface. Each starts from the vertex colours, the texture and its own colour.</summary>
public enum Shading
{
    /// <summary>Banded light, a coloured shade and a bright rim: units, props and weapons.</summary>
    Toon,

    /// <summary>The colours as they are: sprites, effects and markers.</summary>
    Unlit,

    /// <summary>Soft light that fades towards the horizon, for large quiet surfaces.</summary>
    Ground,

    /// <summary>A soft-edged disc across the texture coordinates: blob shadows and glows.</summary>
    Blob,

    /// <summary>A blend between two colours by world height, with a tint for side and top faces.</summary>
    Gradient,

    /// <summary>The main colour, turning to the rim colour where the surface faces away: ghosts and shields.</summary>
    Rim,

    /// <summary>A blend between two colours up the screen, with the texture laid over it.</summary>
    Sky,
}
