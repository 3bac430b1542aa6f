namespace Engine;

/// <summary>States that many animators share.</summary>
public sealed class AnimationSet : Asset
{
    public List<AnimatorState> States = [];

    /// <summary>Seconds over which one state fades into the next.</summary>
    public float Blend;

    /// <summary>Plays by real time, also while the game is slowed or paused.</summary>
    public bool Unscaled;
}
