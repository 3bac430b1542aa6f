using Raylib_cs;

namespace Engine;

/// <summary>
/// Smooths the stepped edges of a picture drawn with one sample a pixel, where the processor draws and four samples would
/// cost several times the picture's own shading. Only pixels on an edge change, each by at most a share of a neighbour.
/// </summary>
/// <remarks>
/// A rasteriser on the processor shades every pixel of a block whenever one of them needs it, so one pass that looked
/// for edges and smoothed them would cost its whole search everywhere. A cheap pass copies the pixels off an edge and
/// marks them in the depth buffer; the depth test then keeps the costly pass to the blocks that hold an edge.
/// </remarks>
internal sealed class EdgeSmoother : IDisposable
{
    /// <summary>The depths of the two passes in clip space: the copied pixels lie nearer than the smoothing pass.</summary>
    private const float Copied = -1;
    private const float Smoothed = 0;

    private readonly ShaderProgram find = new("Edges", [Pass.Find]);
    private readonly ShaderProgram smooth = new("Edges", [Pass.Smooth]);
    private readonly uint emptyArray = Rlgl.LoadVertexArray();

    private enum Pass
    {
        Find,
        Smooth,
    }

    /// <summary>Draws the source into the target with its edges smoothed. Leaves blending on and the depth test off.</summary>
    public void Draw(RenderTarget source, RenderTarget target)
    {
        target.Bind();
        ScenePainter.Clear(null);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(source.Color);
        Rlgl.EnableVertexArray(emptyArray);
        Draw(find, Copied, target);
        Rlgl.DisableDepthMask();
        Draw(smooth, Smoothed, target);
        Rlgl.DisableVertexArray();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        find.Dispose();
        smooth.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }

    private static void Draw(ShaderProgram program, float depth, RenderTarget target)
    {
        program.Use();
        program.Set(Uniform.DepthBias, depth);
        program.Set(Uniform.Origin, new Vector2(target.X, target.Y));
        using var timed = DriverClock.Time();
        Rlgl.DrawVertexArray(0, 3);
    }
}
