namespace BattleField;

/// <summary>The share of a pale bar that follows a hit-point bar a moment behind.</summary>
internal struct TrailingBar()
{
    private const float changeTime = 0.3f;

    private float lastRatio = 1;
    private float curTime;

    public float curRatio { get; private set; } = 1;

    public readonly float Shown => Maths.Lerp(curRatio, lastRatio, curTime / changeTime);

    public void Follow(float ratio) => (lastRatio, curRatio, curTime) = (curRatio, ratio, changeTime);

    /// <returns>Whether it has moved.</returns>
    public bool Advance(float seconds)
    {
        var isMoving = curTime > 0;
        curTime = MathF.Max(curTime - seconds, 0);
        return isMoving;
    }
}
