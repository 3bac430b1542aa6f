namespace Engine;

/// <summary>Steps the running tweens, oldest first.</summary>
internal sealed class TweenService : LoopService
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Visits the running tweens on that target, or all of them. Those that the visits start are left out.</summary>
    public void Visit(object? target, Action<Tween> visit)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsRunning: true, IsStep: false } tween && (target is null || tween.IsOn(target)))
            {
                Log.Guard(visit, tween);
            }
        }
    }

    protected internal override void Run(LoopPhase phase)
    {
        if (phase == LoopPhase.Animation)
        {
            Visit(null, static tween => tween.Step());
            tweens.RemoveAll(static tween => !tween.IsRunning || tween.IsStep);
        }
    }
}
