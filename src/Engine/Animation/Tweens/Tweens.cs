namespace Engine;

/// <summary>
/// Makes and stops tweens. Nodes and UI have shorter ways of their own, such as <c>node.TweenScale(1, 0.2f)</c>.
/// </summary>
public static class Tweens
{
    /// <summary>The ease of a tween that names none.</summary>
    public const Ease Usual = Ease.OutQuad;

    private static TweenService Service => GameLoop.Service<TweenService>();

    public static Tween Number(object? target, float from, float to, float seconds, Action<float> show, Ease ease = Usual) =>
        From(target, () => from, (start, t) => show(float.Lerp(start, to, t)), seconds, ease);

    /// <summary>The general tween: reads a start value when it begins, then shows it with the eased progress.</summary>
    public static Tween From<T>(object? target, Func<T> start, Action<T, float> show, float seconds, Ease ease = Usual) =>
        new ValueTween<T>(target, seconds, ease, start, show);

    /// <summary>A tween that changes nothing: a wait that can be stopped and that ends with its target.</summary>
    public static Tween Delay(object? target, float seconds) => From(target, static () => 0, static (_, _) => { }, seconds);

    public static TweenSequence Sequence(object? target = null) => new(target);

    /// <summary>Stops the tweens on a target, and the sequences that hold one. A node stands for its components too.</summary>
    public static void Stop(object target) => Service.Visit(target, static tween => tween.Stop());

    public static void StopAll() => Service.Visit(null, static tween => tween.Stop());
}
