/*
 * Readies the graphics state for one draw call at a time: a shader program, its texture and its
 * uniforms. ScenePainter calls a public method just before drawing, since each leaves its program
 * bound for the call that follows. All of them go through the private Use first, because uniforms
 * reach only the program in use. Programs are compiled when a pair of shading and features first
 * turns up, and kept until disposal.
 */
using Raylib_cs;

namespace Engine;

/// <summary>Picks the shader for an item, compiling it on first use, and gives it the picture's and the item's values.</summary>
internal sealed class SurfaceShaders(GpuTextures textures) : IDisposable
{
    private readonly Dictionary<(Shading, ShaderFeatures), ShaderProgram> programs = [];

    /// <param name="flashes">Whether any of the items drawn with it flashes.</param>
    public void UseSurface(DrawList list, in DrawItem item, bool flashes)
    {
        var material = item.Material;
        // One flashing item gives its whole run the veiled shader, since a run is drawn with one
        // program.
        var veiled = flashes || material.Shading == Shading.Ground || IsFogged(list, material);
        var program = Use(material.Shading, FeaturesOf(item) | (veiled ? ShaderFeatures.Veiled : 0), item);
        SetPlace(program, list, item);
        program.Set(Uniform.ToLight, list.Lighting.ToLight);
        program.Set(Uniform.LightColor, list.Lighting.LightColor.AsVector3());
        program.Set(Uniform.Shade, list.Lighting.Shade.AsVector3());
        program.Set(Uniform.Solid, material.Blend == Blend.Opaque ? 1 : 0);
        program.Set(Uniform.Emission, item.Number(ShaderIds.Emission, 0));
        program.Set(Uniform.Flash, item.Flash);
        if (material.Shading is Shading.Gradient or Shading.Sky)
        {
            SetGradient(program, item);
        }
    }

    public void UseOutline(DrawList list, in DrawItem item)
    {
        // & binds before |, so the outline is always on and only dissolving is taken from the
        // item. Without Textured, Use binds no picture.
        var features = ShaderFeatures.Outline | FeaturesOf(item) & ShaderFeatures.Dissolves;
        var program = Use(Shading.Unlit, features | (IsFogged(list, item.Material) ? ShaderFeatures.Veiled : 0), item);
        SetPlace(program, list, item);
        // Clip space is 2 across, so an outline of 3 on a display 1200 wide becomes 6 / 1200 =
        // 0.005.
        program.Set(Uniform.OutlineSize, new Vector2(2 * item.Material.Outline) / Display.Size);
        program.Set(Uniform.OutlineColor, item.Vector(ShaderIds.OutlineColor, Vector4.UnitW));
    }

    public void UseSky(Material sky)
    {
        var item = new DrawItem { Material = sky, Texture = sky.Texture };
        // The item has no mesh, so FeaturesOf reports quads; the mask drops that, as the sky is
        // drawn without quads.
        SetGradient(Use(Shading.Sky, FeaturesOf(item) & ShaderFeatures.Textured, item), item);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }
    }

    private static ShaderFeatures FeaturesOf(in DrawItem item) =>
        (item.Mesh is null ? ShaderFeatures.Quads : 0)
        | (item.Texture is null ? 0 : ShaderFeatures.Textured)
        | (item.Material.Dissolves ? ShaderFeatures.Dissolves : 0);

    /// <summary>
    /// Fog with an alpha of zero counts as none, even for a fogged material.
    /// </summary>
    private static bool IsFogged(DrawList list, Material material) => material.Fogged && list.Lighting.FogColor.W > 0;

    /// <summary>What a surface and its outline share.</summary>
    private static void SetPlace(ShaderProgram program, DrawList list, in DrawItem item)
    {
        var (view, material) = (list.View, item.Material);
        var bend = material.Bent ? list.Bend : default;
        program.Set(Uniform.WorldToClip, view.WorldToClip);
        // W tells the two apart: 0 marks a direction towards the viewer, 1 a position.
        program.Set(Uniform.Eye, view.Orthographic ? new Vector4(-view.Forward, 0) : new Vector4(view.Position, 1));
        // The dot product with (point, 1) is the depth along the view: looking along +Z from Z =
        // 5, a point at Z = 12 gives 12 - 5 = 7.
        program.Set(Uniform.ViewDepth, new Vector4(view.Forward, -Vector3.Dot(view.Forward, view.Position)));
        program.Set(Uniform.Bend, new Vector3(bend.Center.X, bend.Center.Z, bend.Amount));
        // An unfogged material may share a veiled program because it flashes, so zero must
        // overwrite the fog that the program still holds.
        program.Set(Uniform.FogColor, material.Fogged ? list.Lighting.FogColor : Vector4.Zero);
        program.Set(Uniform.FogRange, list.Lighting.FogRange);
        program.Set(Uniform.DepthBias, material.DepthBias);
        program.Set(Uniform.Additive, item.Blend == Blend.Additive ? 1 : 0);
        program.Set(Uniform.RimColor, item.Vector(ShaderIds.RimColor, Vector4.One));
        if (material.Dissolves)
        {
            var center = item.Vector(ShaderIds.DissolutionCenter, Vector4.Zero);
            program.Set(Uniform.Dissolve, center with { W = item.Number(ShaderIds.DissolutionDistance, 0) });
        }
    }

    private static void SetGradient(ShaderProgram program, in DrawItem item)
    {
        program.Set(Uniform.ColorLow, item.Vector(ShaderIds.ColorLow, Vector4.One));
        program.Set(Uniform.ColorHigh, item.Vector(ShaderIds.ColorHigh, Vector4.One));
        program.Set(Uniform.ColorX, item.Vector(ShaderIds.ColorX, Vector4.One));
        program.Set(Uniform.ColorY, item.Vector(ShaderIds.ColorY, Vector4.One));
        var strength = item.Number(ShaderIds.GradientStrength, 1);
        program.Set(Uniform.Gradient, new Vector3(item.Number(ShaderIds.YLow, 0), item.Number(ShaderIds.YHigh, 1), strength));
    }

    private ShaderProgram Use(Shading shading, ShaderFeatures features, in DrawItem item)
    {
        if (!programs.TryGetValue((shading, features), out var program))
        {
            // A failed compilation throws before anything is stored, so the cache holds only
            // working programs.
            programs[(shading, features)] = program = new ShaderProgram(shading, features);
        }

        var material = item.Material;
        if ((features & ShaderFeatures.Textured) != 0)
        {
            var repeats = material.Tiling != Vector2.One || material.Scroll != Vector2.Zero || shading == Shading.Ground;
            Rlgl.EnableTexture(textures.Get(item.Texture!, repeats));
        }

        var slide = material.Scroll * Clock.Time;
        program.Use();
        // Whole repeats look alike, so only the fraction is sent, which keeps it precise as time
        // grows: 0.25 a second after 10 seconds is 2.5, sent as 0.5.
        program.Set(Uniform.UvTransform, new Vector4(material.Tiling, slide.X % 1, slide.Y % 1));
        return program;
    }
}
