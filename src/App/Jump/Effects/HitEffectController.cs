/*
 * Keeps one landing effect under its own node and replays it wherever Play moves that node; before
 * the first Init, Play only moves the node.
 */
namespace Jump;

/// <summary>Plays the splash of a landing.</summary>
public sealed class HitEffectController : Component
{
    private ParticleEmitter? particle;

    public void Init(ParticleEmitter effect)
    {
        // The former effect is handed to the parent node and switched off, not destroyed.
        particle?.Node.SetParent(Node.Parent);
        particle?.Node.Active = false;
        particle = effect;
        effect.Node.SetParent(Node);
        (effect.Node.LocalPosition, effect.Node.Active) = (default, true);
    }

    public void Play(Vector3 position)
    {
        Node.Position = position;
        particle?.Play();
    }
}
