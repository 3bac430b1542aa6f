namespace Engine;

/// <summary>A scene's sky, fog and light. The one enabled last holds, so a scene loaded over another brings its own.</summary>
public sealed class Atmosphere : Component
{
    internal static readonly Vector3 DefaultLightDirection = new(0.45f, -0.8f, 0.4f);
    internal static readonly Color DefaultShade = new(0.72f, 0.68f, 0.82f, 1);

    public static Atmosphere? Current => RenderScene.Current.Atmosphere;

    /// <summary>A material with <see cref="Shading.Sky"/>.</summary>
    [Authored] public Material? Sky { get; set; }

    /// <summary>The way the light travels. While the world is bent, "_BendingLightDirection" holds if it is set.</summary>
    [Authored] public Vector3 LightDirection { get; set; } = DefaultLightDirection;

    [Authored] public Color LightColor { get; set; } = Color.White;

    /// <summary>Multiplies the side of things that the light does not reach.</summary>
    [Authored] public Color Shade { get; set; } = DefaultShade;

    [Authored] public bool Fog { get; set; }

    /// <summary>Its alpha is the most that the fog hides.</summary>
    [Authored] public Color FogColor { get; set; } = Color.White;

    /// <summary>The distance in front of the camera at which the fog begins.</summary>
    [Authored] public float FogStart { get; set; }

    [Authored] public float FogEnd { get; set; } = 100;

    protected override void Enabled() => RenderScene.Current.Add(this);

    protected override void Disabled() => RenderScene.Current.Remove(this);
}
