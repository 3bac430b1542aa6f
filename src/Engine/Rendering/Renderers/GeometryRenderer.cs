namespace Engine;

/// <summary>A renderer that makes its quads anew for each picture: sprites, ribbons, particles and panels in the world.</summary>
public abstract class GeometryRenderer : Renderer
{
    private static readonly Material Blended = new() { Shading = Shading.Unlit, Blend = Blend.Alpha };
    private static readonly Material Glowing = new() { Shading = Shading.Unlit, Blend = Blend.Additive };

    /// <summary>Without a material: adds its light to the picture in place of covering it.</summary>
    [Authored] public bool Additive { get; set; }

    /// <summary>Its node's position, unless it knows better. What is drawn is culled by its quads, not by this.</summary>
    public override Bounds Bounds => new(Node.Position, Vector3.Zero);

    protected internal override Material ShownMaterial => Material ?? (Additive ? Glowing : Blended);

    /// <summary>Adds its quads, in flat world coordinates.</summary>
    /// <param name="view">The camera as the flat world sees it from here, so what faces it still does after the bend.</param>
    protected internal abstract void Build(GeometryBuffer buffer, in CameraView view);
}
