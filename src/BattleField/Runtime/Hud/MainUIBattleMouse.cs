namespace BattleField;

/// <summary>The mascot that gathers experience, shows how full it is, and levels the player up.</summary>
public sealed class MainUIBattleMouse : Component
{
    public const string AnimNameAppear = "Appear";
    public const string AnimNameFeedBack = "FeedBack";
    public const string AnimNameIdle = "Idle";
    public const string AnimNameTrigger = "Trigger";

    /// <summary>The mascot's own animator, with the four states named here.</summary>
    public required Animator skeletonGraphic;

    /// <summary>Bumps the whole widget with its state "FeedBack".</summary>
    public required Animator animator;

    /// <summary>Shown while a level-up is ready.</summary>
    public required Node effectIdle;

    public required Node effectCollectNode;
    public required Node effectTrigger;
    public required Label textExpRatio;

    /// <summary>Its top padding uncovers the fill, from the first value when empty to the second when full.</summary>
    public required Mask mask;

    public float minMaskValue = 84;
    public float maxMaskValue;
    public required Slider expSlider;
    public required Label texLevel;
    public required Label texExp;

    private const float AutoTimeScale = 0.7f;
    private const float AutoSlowTime = 0.3f;
    private const int AutoDelayMilliseconds = 400;
    private const double EffectInterval = 0.1;

    private readonly List<Node> effectList = [];
    private int paddingValue;
    private int paddingTargetValue;
    private double lastEffectTime = double.MinValue;
    private bool waiting;
    private bool isPutOff;

    public int expNum { get; private set; }

    private static BattleManager Battle => BattleManager.Instance;

    private static bool IsChoosing =>
        UIManager.Instance.IsPopWindowOpening(UIDef.BattleLvUpChooseBuff)
            || UIManager.Instance.IsPopWindowOpening(UIDef.BattleLvUpChooseWeapon);

    public static int GetLevelExp() => Battle.GetLevelUpExp();

    public void InitData()
    {
        SetExpNum(0);
        paddingValue = paddingTargetValue + 1;
    }

    public void SetExpNum(int exp)
    {
        var need = GetLevelExp();
        var ratio = need > 0 ? (float)exp / need : 0;
        expNum = exp;
        paddingTargetValue = (int)Maths.Lerp(minMaskValue, maxMaskValue, ratio);
        effectIdle.Active = need > 0 && exp >= need;
        expSlider.Value = ratio;
        (textExpRatio.Text, texLevel.Text, texExp.Text) =
            ($"{(int)(ratio * 100)}%", $"Lv.{ActiveBattle.Player?.level}", $"{exp}/{need}");
        if (!waiting && Battle.autoLevelUp && CanLevelUp())
        {
            ScheduleLevelUp();
        }
    }

    public bool CanLevelUp() => Battle.IsInBattle() && GetLevelExp() is > 0 and var need && expNum >= need;

    /// <summary>A tap levels up only while the automatic level-up is off.</summary>
    public bool CanTrigger() => CanLevelUp() && !Battle.autoLevelUp;

    /// <summary>
    /// Levels up and keeps the surplus. While the last level-up's window is still there, it waits for that to go.
    /// </summary>
    public void Trigger()
    {
        isPutOff = Battle.IsInBattle() && IsChoosing;
        if (isPutOff || !Battle.IsInBattle())
        {
            return;
        }

        var need = GetLevelExp();
        Battle.LevelUp();
        SetExpNum(expNum - need);
        effectTrigger.Active = false;
        effectTrigger.Active = true;
        ShowWeapons();
        Battle.mainUI?.PopLvUpController();
    }

    public void Collect(int count)
    {
        SetExpNum(expNum + count);
        if (Clock.RealTime - lastEffectTime > EffectInterval
            && ResourceManager.Instance.LoadSceneNode(UIDef.EffectMouseCollectExp, effectCollectNode) is { } effect)
        {
            lastEffectTime = Clock.RealTime;
            effectList.Add(effect);
        }

        animator.Restart(AnimNameFeedBack);
        skeletonGraphic.Restart(AnimNameFeedBack);
    }

    public void ShowWeapons() => skeletonGraphic.Restart(AnimNameTrigger);

    protected override void Updated()
    {
        if (isPutOff && !IsChoosing)
        {
            isPutOff = false;
            TriggerIfReady();
        }

        if (skeletonGraphic is { State: AnimNameFeedBack or AnimNameTrigger, NormalizedTime: >= 1 })
        {
            OnAnimationComplete();
        }

        if (paddingValue != paddingTargetValue)
        {
            var next = (int)Maths.Lerp(paddingValue, paddingTargetValue, Clock.Delta);
            paddingValue = next != paddingValue ? next : paddingValue + Math.Sign(paddingTargetValue - paddingValue);
            mask.Padding.Top = paddingValue;
        }
    }

    private void TriggerIfReady()
    {
        if (this.Exists() && CanLevelUp())
        {
            Trigger();
        }
    }

    private void ScheduleLevelUp()
    {
        waiting = true;
        Battle.TimeScale(AutoTimeScale, AutoSlowTime);
        TimerScheduler.Instance.DelayCall(AutoDelayMilliseconds, () =>
        {
            waiting = false;
            TriggerIfReady();
        });
    }

    // Either animation may have cut the other short, so both tidy up after both.
    private void OnAnimationComplete()
    {
        effectList.ForEach(effect => effect.OrNull()?.Destroy());
        effectList.Clear();
        effectTrigger.Active = false;
        skeletonGraphic.Play(AnimNameIdle);
    }
}
