namespace Engine;

/// <summary>What draws an emitter's particles. The emitter adds it to its own node.</summary>
internal interface IParticleView
{
    /// <summary>Called after each step of the emitter.</summary>
    void Follow(ParticleEmitter emitter);
}
