using Raylib_cs;

namespace Engine;

/// <summary>Draws whole pictures: every camera with smoothed edges, then the interface.</summary>
internal sealed class FramePainter : IDisposable
{
    /// <summary>
    /// Of a multisampled picture. A rasteriser on the processor offers four or none, and four cost it more than the rest of
    /// the picture; there edges are smoothed after drawing, except while the interface holds a model, since smoothing
    /// afterwards would soften the interface's text as well.
    /// </summary>
    private const int Samples = 4;

    private readonly Gl gl = new();
    private readonly GpuTextures textures = new();
    private readonly DrawList list = new();
    private readonly List<Camera> cameras = [];
    private readonly ScenePainter scene;
    private readonly ModelPainter models;
    private readonly UIPass ui;
    private readonly EdgeSmoother? edges;
    private RenderTarget? smooth;
    private RenderTarget? plain;
    private RenderTarget? picture;
    private RenderTarget? window;
    private (int Width, int Height) size;
    private bool? windowHasDepth;

    /// <param name="multisampled">Whether to multisample even where the processor draws.</param>
    public FramePainter(bool multisampled)
    {
        // The library remembers the blend mode of an earlier window, and would not set it again.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        scene = new ScenePainter(textures, gl);
        models = new ModelPainter(scene);
        ui = new UIPass(textures, models, gl);
        edges = multisampled || !gl.IsSoftware() ? null : new EdgeSmoother();
    }

    /// <summary>Draws the present frame. The result holds until the next one.</summary>
    public RenderTarget Draw(int width, int height)
    {
        var picture = PictureOf(width, height);
        DrawInto(picture);
        return picture;
    }

    /// <summary>
    /// Draws the present frame straight into a place of the window, counted from its bottom left, which spares copying a
    /// whole picture there. Smoothing edges needs depth, so a window without it gets the picture copied.
    /// </summary>
    public void Show(int x, int y, int width, int height)
    {
        if (window is null || !window.Fits(x, y, width, height))
        {
            window = RenderTarget.InWindow(gl, x, y, width, height);
        }

        window.Bind();
        windowHasDepth ??= gl.WindowHasDepth();
        if (windowHasDepth.Value)
        {
            DrawInto(window);
        }
        else
        {
            Draw(width, height).CopyTo(window);
        }
    }

    private void DrawInto(RenderTarget output)
    {
        try
        {
            DrawFrame(output);
        }
        catch
        {
            // The frame began decoding its pictures in the background; that work ends with it, whatever stopped it.
            textures.SettlePreparing();
            throw;
        }
    }

    private void DrawFrame(RenderTarget output)
    {
        var (width, height) = (output.Width, output.Height);
        var drawn = TargetsOf(width, height, models.HasDrawn);
        var hidden = ui.BuildScreen();
        RenderScene.Current.ListCameras(cameras);
        Begin(drawn);
        if (hidden || cameras.Count == 0 || cameras[0].Clear == CameraClear.Nothing)
        {
            ScenePainter.Clear(Color.Black);
        }

        // Behind an interface that covers the screen, such as the opening's cartoon, the world would be drawn for nothing.
        for (var i = 0; i < cameras.Count && !hidden; i++)
        {
            Draw(cameras[i], cameras[i].Aspect);
        }

        // Pictures and text have soft edges of their own. Only models make the interface worth multisampling.
        if (models.HasDrawn)
        {
            DrawInterface(drawn);
            Resolve(drawn, output);
        }
        else
        {
            Finish(drawn, output, smooths: !hidden);
            if (DrawInterface(output))
            {
                DrawFrame(output);
                return;
            }
        }

        scene.EndFrame();
        textures.EndFrame();
    }

    /// <summary>Draws one camera alone.</summary>
    public Texture Capture(Camera camera, int width, int height)
    {
        var picture = PictureOf(width, height);
        var drawn = TargetsOf(width, height, interfaceModels: false);
        Begin(drawn);
        ScenePainter.Clear(camera.Background);
        Draw(camera, (float)width / height);
        Finish(drawn, picture, smooths: true);
        return picture.Read();
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        textures.Dispose();
        edges?.Dispose();
        DisposeTargets();
        picture?.Dispose();
    }

    private static void Begin(RenderTarget target)
    {
        target.Bind();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projections.Orthographic(0, Display.Width, 0, Display.Height, 1, -1)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    private RenderTarget PictureOf(int width, int height)
    {
        if (picture is null || picture.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            picture = new RenderTarget(gl, width, height, 0);
        }

        return picture;
    }

    /// <summary>The target that the scene is drawn into.</summary>
    private RenderTarget TargetsOf(int width, int height, bool interfaceModels)
    {
        if (size != (width, height))
        {
            DisposeTargets();
            size = (width, height);
        }

        return edges is null || interfaceModels
            ? smooth ??= new RenderTarget(gl, width, height, Samples)
            : plain ??= new RenderTarget(gl, width, height, 0, readable: true);
    }

    /// <summary>Averages the samples of what was drawn into the picture, or smooths its edges there.</summary>
    private void Finish(RenderTarget drawn, RenderTarget picture, bool smooths)
    {
        if (drawn == plain && smooths)
        {
            edges!.Draw(drawn, picture);
        }
        else
        {
            Resolve(drawn, picture);
        }
    }

    /// <summary>
    /// Copies what was drawn to where it ends. Samples are averaged only into a target of their own format and place, which
    /// a window may not be, so that goes through the picture.
    /// </summary>
    private void Resolve(RenderTarget drawn, RenderTarget output)
    {
        if (drawn == smooth && output == window)
        {
            var resolved = PictureOf(drawn.Width, drawn.Height);
            drawn.CopyTo(resolved);
            drawn = resolved;
        }

        drawn.CopyTo(output);
    }

    private void DisposeTargets()
    {
        smooth?.Dispose();
        plain?.Dispose();
        (smooth, plain) = (null, null);
    }

    private void Draw(Camera camera, float aspect)
    {
        var clear = camera.IsOverlay ? CameraClear.Nothing : camera.Clear;
        var sky = clear == CameraClear.Sky ? Atmosphere.Current?.Sky : null;
        RenderScene.Current.Collect(camera, aspect, list);
        if (clear != CameraClear.Nothing || list.Count > 0)
        {
            // The sky covers every pixel that nothing solid does, so only the depth needs clearing under it.
            ScenePainter.Clear(clear == CameraClear.Nothing || sky is not null ? null : camera.Background);
            scene.Draw(list, sky);
        }

        if (!camera.IsOverlay)
        {
            ui.DrawWorld(camera, list.View);
        }
    }

    /// <summary>Returns whether it met a model.</summary>
    private bool DrawInterface(RenderTarget target)
    {
        Begin(target);
        models.HasDrawn = false;
        ui.DrawScreen(target);
        return models.HasDrawn;
    }
}
