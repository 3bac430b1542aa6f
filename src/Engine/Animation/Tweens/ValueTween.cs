namespace Engine;

/// <summary>A tween that reads a start value once and then hands it, with the progress, to the code that shows it.</summary>
internal sealed class ValueTween<T>(object? target, float seconds, Ease ease, Func<T> start, Action<T, float> show)
    : Tween(target, seconds, ease)
{
    private T from = default!;

    private protected override void Begin() => from = start();

    private protected override void Show(float progress) => show(from, progress);
}
