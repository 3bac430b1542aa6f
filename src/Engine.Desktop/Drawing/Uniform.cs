namespace Engine;

/// <summary>The uniforms of the scene's shaders, named as they are there.</summary>
internal enum Uniform
{
    WorldToClip,
    Eye,
    ViewDepth,
    Bend,
    ToLight,
    LightColor,
    Shade,
    FogColor,
    FogRange,
    UvTransform,
    DepthBias,
    Additive,
    Solid,
    Emission,
    Flash,
    RimColor,
    OutlineSize,
    OutlineColor,
    ColorLow,
    ColorHigh,
    ColorX,
    ColorY,
    Gradient,
    Dissolve,
    ClipArea,
    ClipRadius,
    Origin,
}
