namespace Engine;

/// <summary>Draws the particles of the emitter on its node in the UI.</summary>
internal sealed class ParticleGraphic : Graphic, IParticleView
{
    private ParticleEmitter? source;

    public void Follow(ParticleEmitter emitter) => (source, Additive) = (emitter, emitter.Additive);

    protected internal override void Draw(UIDrawList list)
    {
        if (source?.Sprite is not { } sprite || source.Count == 0)
        {
            return;
        }

        // The list wants the node's own space, and a flat node may have no depth to invert.
        Matrix4x4 toWorld = Node.LocalToWorld;
        toWorld.Z = Node.Forward.AsVector4();
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
        {
            return;
        }

        for (int i = 0; i < source.Count; i++)
        {
            ParticleQuad quad = source.QuadOf(i, Node.Right, Node.Up);
            Vector2 center = Vector3.Transform(quad.Center, toLocal).XY;
            Vector2 right = Vector3.TransformNormal(quad.Right, toLocal).XY;
            Vector2 up = Vector3.TransformNormal(quad.Up, toLocal).XY;
            list.Quad(sprite, center - right - up, center - right + up, center + right + up, center + right - up, quad.Color);
        }
    }
}
