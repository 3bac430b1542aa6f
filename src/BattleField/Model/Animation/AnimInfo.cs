namespace BattleField;

/// <summary>One clip that can stand for a logical animation, and how long it holds its priority.</summary>
public readonly record struct SingleAnimInfo(string animName, float duration)
{
    public static SingleAnimInfo Null => new("", 0);
}

/// <summary>A logical animation: its weighted clips, its priority, and what asking for it again does.</summary>
public sealed record AnimInfo(
    string key, (SingleAnimInfo Clip, int Weight)[] animations, int priority,
    bool resetDurationWhenRepeated = false, bool replayAnimWhenRepeated = false)
{
    public static readonly AnimInfo Null = new("", [], 0);

    private readonly int totalWeight = animations.Sum(variant => variant.Weight);

    public SingleAnimInfo RandomKey()
    {
        var draw = animations.Length > 1 ? Rng.Range(0, totalWeight) : 0;
        foreach (var (clip, weight) in animations)
        {
            if (animations.Length == 1 || (draw -= weight) < 0)
            {
                return clip;
            }
        }

        return SingleAnimInfo.Null;
    }
}
