namespace Engine;

/// <summary>Steps the running animators.</summary>
internal sealed class AnimatorService : LoopService
{
    private readonly Roster<Animator> animators = new();

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    protected internal override void Run(LoopPhase phase)
    {
        if (phase == LoopPhase.Animation)
        {
            animators.Walk(default(Stepping));
        }
        else if (phase is LoopPhase.Effects or LoopPhase.Layout)
        {
            animators.Walk(default(Posing));
        }
    }

    private readonly struct Stepping : IRosterVisit<Animator>
    {
        public void Visit(Animator animator) => animator.Step();
    }

    private readonly struct Posing : IRosterVisit<Animator>
    {
        public void Visit(Animator animator) => animator.PoseIfNew();
    }
}
