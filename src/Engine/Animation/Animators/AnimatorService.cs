namespace Engine;

/// <summary>Steps the running animators.</summary>
internal sealed class AnimatorService : LoopService
{
    private readonly Roster<Animator> animators = new();

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    /// <summary>It has begun a state that it has not shown yet.</summary>
    public void MarkUnposed(Animator animator) => animators.Mark(animator);

    protected internal override void Run(LoopPhase phase)
    {
        if (phase == LoopPhase.Animation)
        {
            animators.Walk(default(Stepping));
        }
        else if (phase is LoopPhase.Effects or LoopPhase.Layout)
        {
            // Most are posed by their step: only those that began a state since are looked at.
            animators.WalkMarked(default(Posing));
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
