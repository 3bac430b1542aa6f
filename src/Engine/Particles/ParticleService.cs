namespace Engine;

/// <summary>
/// Steps the playing emitters. They draw from a random source of their own, so effects never change a seeded game.
/// </summary>
internal sealed class ParticleService : LoopService
{
    public static ParticleService Current => GameLoop.Service<ParticleService>();

    public EmitterRoster Emitters { get; } = new();

    public Random Random { get; } = new(GameLoop.Options.RandomSeed ?? Random.Shared.Next());

    protected internal override void Run(LoopPhase phase)
    {
        if (phase == LoopPhase.Effects)
        {
            Emitters.Walk();
        }
    }
}
