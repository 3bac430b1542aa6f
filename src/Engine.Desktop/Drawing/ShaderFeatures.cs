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
}
