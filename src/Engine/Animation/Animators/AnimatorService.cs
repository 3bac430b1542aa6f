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
            animators.Walk(static animator => animator.Step());
        }
        else if (phase is LoopPhase.Effects or LoopPhase.Layout)
        {
            animators.Walk(static animator => animator.PoseIfNew());
        }
    }
}
