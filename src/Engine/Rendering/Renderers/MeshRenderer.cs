/*
 * Gives the base renderer a mesh's box, moved into the world, and a shared outlined material when
 * none is assigned.
 */
namespace Engine;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Material Toon = new() { Outline = 2.5f };

    [Authored, ShortForm] public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    protected internal override Material ShownMaterial => Material ?? Toon;
}
