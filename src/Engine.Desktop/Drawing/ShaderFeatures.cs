namespace Engine;

/// <summary>What a shader is compiled with. Each is a macro of its name in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Quads = 1,
    Outline = 2,
    Textured = 4,
    Dissolves = 8,

    /// <summary>Something may be laid over the colour: a flash, haze or fog. Without it the shaders leave that work out.</summary>
    Veiled = 16,
}
