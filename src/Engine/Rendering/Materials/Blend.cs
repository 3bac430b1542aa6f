namespace Engine;

/// <summary>How a surface is mixed with what lies behind it.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}
