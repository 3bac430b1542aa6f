namespace Engine;

/// <summary>Draws the particles of the emitter on its node in the world.</summary>
internal sealed class ParticleRenderer : GeometryRenderer, IParticleView
{
    // Upright pictures count as nearer than they are, or the ground and the unit that they burst from would cut them in half.
    private const float UprightBias = 3;
    private const float LyingBias = 0.3f;

    private static readonly Material[] Upright = [Plain(Blend.Alpha, UprightBias), Plain(Blend.Additive, UprightBias)];
    private static readonly Material[] Lying = [Plain(Blend.Alpha, LyingBias), Plain(Blend.Additive, LyingBias)];

    private ParticleEmitter? source;

    internal override bool IsBlank => source is not { Count: > 0, Sprite: not null };

    public void Follow(ParticleEmitter emitter)
    {
        (source, SortingOrder) = (emitter, emitter.SortingOrder);
        Material = emitter.Material ?? (emitter.Facing == ParticleFacing.Ground ? Lying : Upright)[emitter.Additive ? 1 : 0];
        Relist();
    }

    protected internal override void Build(GeometryBuffer buffer, in CameraView view)
    {
        if (source?.Sprite is not { } sprite)
        {
            return;
        }

        buffer.Texture = sprite.Texture;
        for (int i = 0; i < source.Count; i++)
        {
            ParticleQuad quad = source.QuadOf(i, view.Right, view.Up);
            buffer.AddQuad(quad.Center, quad.Right, quad.Up, quad.Color);
        }
    }

    private static Material Plain(Blend blend, float depthBias) =>
        new() { Shading = Shading.Unlit, Blend = blend, DepthBias = depthBias };
}
