namespace Engine;

/// <summary>
/// Tweens, pauses and calls, one after another or side by side. Without a target of its own it takes its first tween's.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart;
    private float shown;

    internal TweenSequence(object? target)
        : base(target, 0, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Add(Tween tween) => Insert(lastStart = LapLength, tween);

    /// <summary>Adds a tween that starts together with the one before.</summary>
    public TweenSequence With(Tween tween) => Insert(lastStart, tween);

    public TweenSequence Pause(float seconds) => Add(Tweens.Delay(null, seconds));

    public TweenSequence Call(Action callback) => Add(Tweens.Delay(null, 0).Then(callback));

    internal override bool IsOn(object target) => base.IsOn(target) || steps.Exists(step => step.Tween.IsOn(target));

    private protected override void Begin() { }

    private protected override void Show(float progress) => ShowAt(progress * LapLength, isOver: progress >= 1);

    private protected override void Rewind() => ShowAt(-1, isOver: false);

    private TweenSequence Insert(float start, Tween tween)
    {
        tween.IsStep = true;
        Target ??= tween.Target;
        steps.Add((start, tween));
        LapLength = Math.Max(LapLength, start + (float)tween.Duration);
        return this;
    }

    // Going backwards the later steps come first, so that the earliest step on a value has the last word.
    private void ShowAt(float time, bool isOver)
    {
        bool isBackwards = time < shown;
        shown = time;
        for (int i = 0; i < steps.Count && IsRunning; i++)
        {
            var (start, tween) = steps[isBackwards ? steps.Count - 1 - i : i];
            tween.ShowStep(isOver ? tween.Duration : time - start);
        }
    }
}
