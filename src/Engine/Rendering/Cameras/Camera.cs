namespace Engine;

/// <summary>What a camera paints before it draws the scene.</summary>
public enum CameraClear
{
    /// <summary>The sky of the <see cref="Atmosphere"/>, or the background colour where there is none.</summary>
    Sky,
    Color,

    /// <summary>Nothing: the picture of the cameras before it shows through.</summary>
    Nothing,
}

/// <summary>Looks along its node's +z axis. Screen points are in design units; their z is the distance in front of it.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the node that carries <see cref="Main"/>.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera whose node is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => RenderScene.Current.MainCamera;

    /// <summary>The camera that is being drawn, between <see cref="RenderScene.CameraBegins"/> and its end.</summary>
    public static Camera? Drawing => RenderScene.Current.DrawingCamera;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    [Authored] public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored] public float HalfHeight { get; set; } = 5;

    [Authored] public float Near { get; set; } = 0.3f;

    [Authored] public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    [Authored] public int DrawOrder { get; set; }

    [Authored] public LayerMask Layers { get; set; } = LayerMask.All;

    [Authored] public CameraClear Clear { get; set; }

    [Authored] public Color Background { get; set; } = new(0.17f, 0.21f, 0.34f, 1);

    /// <summary>Draws only in the <see cref="Overlays"/> of another camera, and never clears the picture.</summary>
    [Authored] public bool IsOverlay { get; set; }

    /// <summary>The cameras that draw over this one's picture, in order.</summary>
    public List<Camera> Overlays { get; } = [];

    /// <summary>When set, a world-to-clip matrix outside which nothing is drawn, judged by bounds before bending.</summary>
    public Matrix4x4? CullingMatrix { get; set; }

    public float Aspect => Display.Aspect;

    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>The camera as it stands now, for a picture of the screen's shape.</summary>
    public CameraView View => new(this, Aspect);

    /// <summary>From camera space to clip space, for a picture of the given width over height.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var half = HalfSizeAt(1, aspect);
        return Orthographic
            ? Projections.Orthographic(-half.X, half.X, -half.Y, half.Y, Near, Far)
            : Projections.Perspective(half, Near, Far);
    }

    /// <summary>The place in the view, from (0, 0) at the bottom left to (1, 1), with the distance in front as z.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Node.ToLocalDirection(world - Node.Position);
        if (!Orthographic && local.Z == 0)
        {
            return Vector3.Zero;
        }

        var half = HalfSizeAt(local.Z, Aspect);
        return new Vector3(0.5f + 0.5f * local.X / half.X, 0.5f + 0.5f * local.Y / half.Y, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var half = HalfSizeAt(viewport.Z, Aspect);
        var local = new Vector3((2 * viewport.X - 1) * half.X, (2 * viewport.Y - 1) * half.Y, viewport.Z);
        return Node.Position + Node.ToWorldDirection(local);
    }

    public Vector3 WorldToScreen(Vector3 world) => WorldToViewport(world) * ScreenScale;

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(screen / ScreenScale);

    /// <summary>The ray through a point of the view, starting on the near plane.</summary>
    public Ray ViewportRay(Vector2 viewport)
    {
        var half = Orthographic ? Vector2.Zero : HalfSizeAt(1, Aspect);
        var local = new Vector3((2 * viewport - Vector2.One) * half, 1);
        return new Ray(ViewportToWorld(new Vector3(viewport, Near)), Node.ToWorldDirection(local));
    }

    public Ray ScreenRay(Vector2 screen) => ViewportRay(screen / Display.Size);

    /// <summary>Draws this camera's view once into a new texture. Without a window that is its background colour.</summary>
    public Texture Capture(int width, int height) => RenderScene.Current.Capture(this, width, height);

    protected override void Enabled() => RenderScene.Current.Add(this);

    protected override void Disabled() => RenderScene.Current.Remove(this);

    private static Vector3 ScreenScale => new(Display.Width, Display.Height, 1);

    private Vector2 HalfSizeAt(float distance, float aspect)
    {
        var height = Orthographic ? HalfHeight : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector2(height * aspect, height);
    }
}
