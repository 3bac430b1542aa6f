namespace BattleField;

/// <summary>Turns a character's requests for logical animations into clips, letting the more important ones finish.</summary>
public sealed class UnitAnim(Animator? animator, string defaultAnim)
{
    private const string MoveSpeedParameter = "MoveSpeed";

    /// <summary>The speed at which that parameter reads 1.</summary>
    private const float FullMoveSpeed = 6;

    private Dictionary<string, ExtraAnimMode>? extraAnimInfo;
    private IExtraAnimPlayer? extraAnimPlayer;

    public Animator? animator { get; private set; } = animator;

    public Dictionary<string, AnimInfo> animInfo { get; set; } = [];

    public AnimInfo? playingAnim { get; private set; }

    public SingleAnimInfo playingSingleAnimInfo { get; private set; } = SingleAnimInfo.Null;

    /// <summary>Seconds for which the playing animation still holds its priority.</summary>
    public float priorityDuration { get; private set; }

    public int currentAnimPriority => priorityDuration > 0 ? playingAnim?.priority ?? 0 : 0;

    public void SetAnimator(Animator? animator) => this.animator = animator;

    /// <param name="duration">How long it holds its priority; 0 for the clip's own time.</param>
    public void Play(string animName, float duration = 0)
    {
        if (playingAnim?.key == animName)
        {
            Repeat(playingAnim, duration);
        }
        else if (animator is not null && animInfo.TryGetValue(animName, out var info) && info.priority >= currentAnimPriority)
        {
            (playingAnim, playingSingleAnimInfo) = (info, info.RandomKey());
            priorityDuration = duration > 0 ? duration : playingSingleAnimInfo.duration;
            PlayAnim(playingSingleAnimInfo.animName, reset: false, replay: true);
        }
    }

    /// <param name="reset">Whether a body that sits this clip out goes back to its default one.</param>
    public void PlayAnim(string animName, bool reset, bool replay)
    {
        var mode = ModeOf(animName);
        if (mode is ExtraAnimMode.BodyAndExtra or ExtraAnimMode.ExtraOnly)
        {
            extraAnimPlayer?.Play(animName, replay);
        }

        if (mode is not (ExtraAnimMode.ExtraOnly or ExtraAnimMode.Nobody))
        {
            PlayOn(animator, animName, replay);
        }
        else if (reset)
        {
            PlayOn(animator, defaultAnim, replay: false);
        }
    }

    /// <summary>Lets any request replace the playing animation.</summary>
    public void DropPriority() => priorityDuration = 0;

    public void UpdateLogic(float deltaTime) => priorityDuration -= priorityDuration > 0 ? deltaTime : 0;

    /// <summary>The map stays the caller's, who may change it.</summary>
    public void RegisterExtraAnim(IExtraAnimPlayer extraPlayer, Dictionary<string, ExtraAnimMode> animMapInfo)
    {
        (extraAnimPlayer, extraAnimInfo) = (extraPlayer, animMapInfo);
        RefreshExtraAnimEffect();
    }

    public void RefreshExtraAnimEffect()
    {
        if (playingAnim is not null)
        {
            PlayAnim(playingSingleAnimInfo.animName, reset: true, replay: true);
        }
    }

    public void SetAnimSpeed(float animSpeed) => animator?.Speed = animSpeed;

    public void SetMoveSpeed(float moveSpeed) => animator?.SetNumber(MoveSpeedParameter, moveSpeed / FullMoveSpeed);

    /// <summary>The share of its speed that a hopper has at this point of its hop.</summary>
    public float GetMoveAnimationRatio(Curve curve) =>
        animator is null || playingAnim?.key != AnimKey.Move ? 0
        : ModeOf(playingSingleAnimInfo.animName) > ExtraAnimMode.BodyAndExtra ? 1
        : curve.At(animator.NormalizedTime % 1);

    /// <summary>A model need not have every clip.</summary>
    internal static void PlayOn(Animator? player, string clip, bool replay)
    {
        if (!player.Exists() || !player.Has(clip))
        {
            return;
        }

        if (replay)
        {
            player.Restart(clip);
        }
        else
        {
            player.Play(clip);
        }
    }

    private ExtraAnimMode ModeOf(string clip) => extraAnimInfo?.GetValueOrDefault(clip) ?? ExtraAnimMode.BodyOnly;

    private void Repeat(AnimInfo info, float duration)
    {
        if (info.resetDurationWhenRepeated)
        {
            priorityDuration = priorityDuration < duration ? duration : playingSingleAnimInfo.duration;
        }

        if (info.replayAnimWhenRepeated)
        {
            PlayAnim(playingSingleAnimInfo.animName, reset: false, replay: true);
        }
    }
}
