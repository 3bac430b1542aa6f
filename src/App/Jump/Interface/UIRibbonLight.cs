namespace Jump;

/// <summary>A streak of light that sweeps over a ribbon now and then.</summary>
public sealed class UIRibbonLight : Component
{
    public required UIRect parentRectTransform;
    public float moveTime;

    /// <summary>The least and the longest pause, in seconds.</summary>
    public Vector2 duration;

    private Tween? tweenCase;
    private double nextMoveTime;

    private float Side => (parentRectTransform.Size.X / 2) + Require<UIRect>().Size.X;

    protected override void Enabled()
    {
        Node.LocalPosition = new Vector3(-Side, 0, 0);
        nextMoveTime = Clock.RealTime + Rng.Range(duration.X, duration.Y);
    }

    protected override void Updated()
    {
        if (tweenCase is not { IsRunning: true } && Clock.RealTime > nextMoveTime)
        {
            Enabled();
            nextMoveTime += moveTime;
            tweenCase = Node.TweenLocalX(Side, moveTime, Ease.Linear);
        }
    }

    protected override void Disabled() => tweenCase?.Stop();
}
