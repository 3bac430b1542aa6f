namespace Engine;

/// <summary>The light and fog of one picture.</summary>
/// <param name="ToLight">A unit vector.</param>
/// <param name="FogColor">Transparent where there is no fog.</param>
public readonly record struct Lighting(Vector3 ToLight, Vector4 LightColor, Vector4 Shade, Vector4 FogColor, Vector2 FogRange)
{
    /// <summary>For models among the interface: from the upper left, in front.</summary>
    public static Lighting Studio { get; } = Plain(new Vector3(0.45f, -0.65f, 0.6f));

    /// <summary>That of the present atmosphere and, while the world is bent, of the bend's own light.</summary>
    public static Lighting Current
    {
        get
        {
            var lighting = Atmosphere.Current is { } atmosphere ? Of(atmosphere) : Plain(Atmosphere.DefaultLightDirection);
            var direction = ShaderGlobals.Values.Vector(ShaderIds.BendingLightDirection).AsVector3();
            if (direction == Vector3.Zero || !ShaderGlobals.HasKeyword(ShaderIds.BendingKeyword))
            {
                return lighting;
            }

            var color = ShaderGlobals.Values.Vector(ShaderIds.BendingLightColor, Vector4.One);
            return lighting with { ToLight = Against(direction), LightColor = lighting.LightColor * color };
        }
    }

    private static Lighting Plain(Vector3 direction) =>
        new(Against(direction), Vector4.One, Atmosphere.DefaultShade.ToVector(), Vector4.Zero, Vector2.UnitY);

    private static Lighting Of(Atmosphere atmosphere) => new(
        Against(atmosphere.LightDirection),
        atmosphere.LightColor.ToVector(),
        atmosphere.Shade.ToVector(),
        atmosphere.Fog ? atmosphere.FogColor.ToVector() : Vector4.Zero,
        new Vector2(atmosphere.FogStart, MathF.Max(atmosphere.FogEnd, atmosphere.FogStart + 0.01f)));

    private static Vector3 Against(Vector3 direction) =>
        direction == Vector3.Zero ? Vector3.UnitY : -Vector3.Normalize(direction);
}
