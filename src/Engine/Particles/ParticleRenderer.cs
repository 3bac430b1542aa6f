namespace Engine;

/// <summary>Draws the particles of the emitter on its node in the world.</summary>
internal sealed class ParticleRenderer : GeometryRenderer, IParticleView
{
    private ParticleEmitter? source;

    public void Follow(ParticleEmitter emitter) =>
        (source, Additive, SortingOrder, Material) = (emitter, emitter.Additive, emitter.SortingOrder, emitter.Material);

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
}
