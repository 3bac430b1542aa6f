using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws the canvases into the bound target. It expects premultiplied blending, and neither depth test nor culling.
/// </summary>
internal sealed class UIPass(GpuTextures textures, ModelPainter models, Gl gl) : IDisposable
{
    /// <summary>
    /// A world canvas is tested against the depth as if it stood this much nearer, so that the ground does not cut it.
    /// </summary>
    private const float WorldLift = 0.1f;

    private static readonly Matrix4x4 ScreenToClip =
        Matrix4x4.CreateOrthographicOffCenter(0, Display.Width, 0, Display.Height, -1, 1);

    private readonly UIDrawList list = new();
    private readonly UIDrawList worldList = new();
    private readonly List<(float Depth, UICanvas Canvas)> inWorld = [];
    private readonly StreamBuffer<UIVertex> vertices = new();
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly GpuCache<GlyphPage, GpuGlyphPage> pages = new(page => new GpuGlyphPage(page));
    private readonly Dictionary<(Filling, bool), ShaderProgram> programs = [];
    private readonly InterfaceLayer layer = new(gl);

    private enum Filling
    {
        Plain,
        Picture,
        Glyphs,
    }

    /// <summary>A shader with it cuts what lies outside the batch's clip; one without leaves the shape to the triangles.</summary>
    private enum Cut
    {
        Clipped,
    }

    /// <summary>Takes the screen's canvases as they stand, and tells whether they hide the world entirely.</summary>
    public bool BuildScreen()
    {
        list.BuildScreen();
        textures.BeginPreparing(list.Batches[(list.Cover?.Batch ?? 0)..]);
        return list.Cover is not null;
    }

    /// <summary>Draws what <see cref="BuildScreen"/> took, from the last thing that covers the screen on.</summary>
    /// <param name="target">The bound target.</param>
    public void DrawScreen(RenderTarget target)
    {
        textures.AwaitPreparing();
        float pixelScale = (float)target.Height / Display.Height;
        (int Batch, int Vertex) from = list.Cover ?? (0, 0);
        int tail = layer.TailOf(list, from, pixelScale);
        if (tail > from.Batch)
        {
            DrawList(list, ScreenToClip, onScreen: true, from, tail);
        }

        if (tail < list.Batches.Length)
        {
            if (layer.MustFill(target))
            {
                (int, int) tailFrom = (tail, Math.Max(from.Vertex, list.Batches[tail].Start));
                DrawList(list, ScreenToClip, onScreen: true, tailFrom, list.Batches.Length);
            }

            layer.LayOver(target);
        }
    }

    /// <summary>
    /// Draws the world canvases that the camera sees, from far to near, behind what its depth buffer holds unless they are
    /// drawn over the world.
    /// </summary>
    public void DrawWorld(Camera camera, in CameraView view)
    {
        foreach (UICanvas canvas in UISystem.Canvases)
        {
            float depth = Vector3.Dot(canvas.Node.Position - view.Position, view.Forward);
            if (!canvas.IsScreenSpace && camera.Layers.Has(canvas.Node.Layer) && depth > 0)
            {
                inWorld.Add((depth, canvas));
            }
        }

        inWorld.Sort(static (a, b) => (a.Canvas.Order, b.Depth).CompareTo((b.Canvas.Order, a.Depth)));
        Matrix4x4 lift = view.Orthographic ? Matrix4x4.Identity : Matrix4x4.CreateScale(1 - WorldLift, view.Position);
        Rlgl.DisableDepthMask();
        foreach ((_, UICanvas canvas) in inWorld)
        {
            if (canvas.OverTheWorld)
            {
                Rlgl.DisableDepthTest();
            }
            else
            {
                Rlgl.EnableDepthTest();
            }

            worldList.BuildWorld(canvas);
            DrawList(worldList, canvas.Node.LocalToWorld * lift * view.WorldToClip, onScreen: false, (0, 0), worldList.Batches.Length);
        }

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        inWorld.Clear();
    }

    public void Dispose()
    {
        vertices.Dispose();
        pages.Dispose();
        layer.Dispose();
        Rlgl.UnloadVertexArray(array);
        foreach (ShaderProgram program in programs.Values)
        {
            program.Dispose();
        }
    }

    /// <summary>
    /// A clip with square corners that holds the whole screen cuts nothing of a screen canvas, and the processor that
    /// may draw would still work it out for every pixel.
    /// </summary>
    private static bool Cuts(Clip clip, bool onScreen) =>
        clip != Clip.None && !(onScreen && clip.Radius == 0 && clip.Area.Intersect(Display.Bounds) == Display.Bounds);

    /// <param name="from">The batch and the vertex to start at.</param>
    /// <param name="until">The batch to stop before.</param>
    private void DrawList(UIDrawList drawn, in Matrix4x4 toClip, bool onScreen, (int Batch, int Vertex) from, int until)
    {
        ReadOnlySpan<UIBatch> batches = drawn.Batches[from.Batch..until];
        textures.Prepare(batches);
        if (!drawn.Vertices.IsEmpty)
        {
            vertices.Upload(drawn.Vertices);
            Rlgl.EnableVertexArray(array);
            vertices.Bind();
            VertexLayout.Describe(0, [2, 2, 4, 3], 0);
        }

        Rlgl.ActiveTextureSlot(0);
        foreach (UIBatch batch in batches)
        {
            if (batch.ModelAlpha is { } alpha)
            {
                models.Draw(drawn.Models.Slice(batch.Start, batch.Count), alpha);
            }
            else
            {
                int start = Math.Max(batch.Start, from.Vertex);
                DrawTriangles(batch with { Start = start, Count = batch.Start + batch.Count - start }, toClip, Cuts(batch.Clip, onScreen));
            }
        }

        Rlgl.DisableVertexArray();
    }

    private void DrawTriangles(in UIBatch batch, in Matrix4x4 toClip, bool cuts)
    {
        (Filling filling, uint texture) = batch.Source switch
        {
            Texture picture => (Filling.Picture, textures.Get(picture)),
            GlyphPage page => (Filling.Glyphs, pages.Get(page).Refresh(batch.LettersUpTo)),
            _ => (Filling.Plain, 0u),
        };
        if (!programs.TryGetValue((filling, cuts), out ShaderProgram? program))
        {
            programs[(filling, cuts)] = program = new ShaderProgram("UI", cuts ? [Cut.Clipped, filling] : [filling]);
        }

        Vector2 half = batch.Clip.Area.Size / 2;
        program.Use();
        program.Set(Uniform.WorldToClip, toClip);
        program.Set(Uniform.ClipArea, new Vector4(batch.Clip.Area.Center, half.X, half.Y));
        program.Set(Uniform.ClipRadius, MathF.Min(batch.Clip.Radius, MathF.Min(half.X, half.Y)));
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(array);
        using var timed = DriverClock.Time();
        Rlgl.DrawVertexArray(batch.Start, batch.Count);
    }
}
