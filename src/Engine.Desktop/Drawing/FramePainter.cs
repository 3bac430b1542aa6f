using Raylib_cs;

namespace Engine;

/// <summary>Draws whole pictures: every camera with smoothed edges, then the interface.</summary>
internal sealed class FramePainter : IDisposable
{
    // Four samples an edge on a graphics card; two where the processor draws, which halves the cost of the edges and still
    // keeps them smooth.
    private const int CardSamples = 4;
    private const int SoftwareSamples = 2;

    private readonly Gl gl = new();
    private readonly GpuTextures textures = new();
    private readonly DrawList list = new();
    private readonly List<Camera> cameras = [];
    private readonly ScenePainter scene;
    private readonly ModelPainter models;
    private readonly UIPass ui;
    private RenderTarget? smooth;
    private RenderTarget? picture;

    public FramePainter()
    {
        // The library remembers the blend mode of an earlier window, and would not set it again.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        scene = new ScenePainter(textures, gl);
        models = new ModelPainter(scene);
        ui = new UIPass(textures, models);
    }

    /// <summary>Draws the present frame. The result holds until the next one.</summary>
    public RenderTarget Draw(int width, int height)
    {
        var (smooth, picture) = TargetsOf(width, height);
        RenderScene.Current.ListCameras(cameras);
        Begin(smooth);
        if (cameras.Count == 0 || cameras[0].Clear == CameraClear.Nothing)
        {
            ScenePainter.Clear(Color.Black);
        }

        foreach (var camera in cameras)
        {
            Draw(camera, camera.Aspect);
        }

        // Pictures and text have soft edges of their own. Only models make the interface worth multisampling.
        if (models.HasDrawn)
        {
            DrawInterface(smooth);
            smooth.CopyTo(picture);
        }
        else
        {
            smooth.CopyTo(picture);
            if (DrawInterface(picture))
            {
                return Draw(width, height);
            }
        }

        scene.EndFrame();
        textures.EndFrame();
        return picture;
    }

    /// <summary>Draws one camera alone.</summary>
    public Texture Capture(Camera camera, int width, int height)
    {
        var (smooth, picture) = TargetsOf(width, height);
        Begin(smooth);
        ScenePainter.Clear(camera.Background);
        Draw(camera, (float)width / height);
        smooth.CopyTo(picture);
        return picture.Read();
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        textures.Dispose();
        smooth?.Dispose();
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

    private (RenderTarget Smooth, RenderTarget Picture) TargetsOf(int width, int height)
    {
        if (smooth is null || picture is null || picture.Width != width || picture.Height != height)
        {
            smooth?.Dispose();
            picture?.Dispose();
            smooth = new RenderTarget(gl, width, height, gl.IsSoftware() ? SoftwareSamples : CardSamples);
            picture = new RenderTarget(gl, width, height, 0);
        }

        return (smooth, picture);
    }

    private void Draw(Camera camera, float aspect)
    {
        var clear = camera.IsOverlay ? CameraClear.Nothing : camera.Clear;
        var sky = clear == CameraClear.Sky ? Atmosphere.Current?.Sky : null;
        RenderScene.Current.Collect(camera, aspect, list);
        if (clear != CameraClear.Nothing || list.Count > 0)
        {
            ScenePainter.Clear(clear == CameraClear.Nothing ? null : camera.Background);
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
        ui.DrawScreen();
        return models.HasDrawn;
    }
}
