/*
 * Holds the handlers for timeline events that show effects and animations; the event table calls
 * them with a Step whose argument count and caster are already checked. Each looks up what it
 * needs from the numbers and passes it to the scene, the caster or a monster's power item. The two
 * key methods are shared with the stop events in the table, so starting and stopping an effect
 * must build the same key.
 */
namespace BattleField;

// The events that only show something.
internal static partial class TimelineEvents
{
    private const string GreenDash = "Assets/GameRes/BattleCommon/Common/Blueprints/DashEffectGreen.blueprint";
    private const string RedDash = "Assets/GameRes/BattleCommon/Common/Blueprints/DashEffectRed.blueprint";
    private const float KeyedEffectSeconds = 3;

    /// <summary>
    /// The caster's name is part of this key because ground effects are removed through the scene
    /// and not through their caster; AttachedEffectKey can omit it, as the caster itself stops
    /// those.
    /// </summary>
    private static string GroundEffectKey(Step step) => $"{step.Timeline.model.id}-{step.Caster.Node.Name}-{step[1]}";

    private static string AttachedEffectKey(Step step) => $"{step.Timeline.model.id}-{step[1]}";

    /// <summary>
    /// A row scale of 0 or less counts as 1. A row scale of 2 with an argument of 5000, which is
    /// 0.5, gives 1.
    /// </summary>
    private static float ScaleOf(EffectConfig row, Step step, int index) =>
        (row.scale > 0 ? row.scale : 1) * (step.Has(index) ? step.Fraction(index) : 1);

    private static void ShowEffect(Step step)
    {
        if (Configs.EffectConfig.GetById(step[1]) is { } row)
        {
            // Only an effect without a life of its own gets the key that StopSightEffect rebuilds.
            var (life, key) = step.Has(2) ? (step.Fraction(2), "") : (KeyedEffectSeconds, GroundEffectKey(step));
            SceneVariants.CreateSightEffect(
                row.path, step.Caster.Node.Position, step.Caster.Yaw, ScaleOf(row, step, 3), true, life, key);
        }
    }

    private static void AttachEffect(Step step)
    {
        if (Configs.EffectConfig.GetById(step[1]) is { } row)
        {
            var (life, key) = step.Has(3) ? (step.Fraction(3), "") : (KeyedEffectSeconds, AttachedEffectKey(step));
            step.Caster.PlaySightEffect(
                BattleGlobal.BindPoints.ElementAtOrDefault(step[2]) ?? "", row.path, key, life, ScaleOf(row, step, 4));
        }
    }

    /// <summary>
    /// The length stretches the effect along Z. The life is divided by the time scale to keep pace
    /// with the timeline: 5000 at scale 2 lasts 0.25.
    /// </summary>
    private static void ShowDash(Step step) => SceneVariants.CreateSightEffect(
        step[3] == 1 ? GreenDash : RedDash, step.Caster.Node.Position, step.Caster.Yaw, new Vector3(1, 1, step.Fraction(1)), true,
        step.Fraction(2) / step.Timeline.timeScale, "");

    private static void PlayAnimation(Step step)
    {
        if (Configs.AnimationConfig.GetById(step[1]) is { } row)
        {
            step.Caster.ForcePlayAnimImmediately(row.animationName, step.Fraction(2));
        }
    }

    private static void PlayPowerAnimation(Step step)
    {
        if (Configs.AnimationConfig.GetById(step[2]) is { } row)
        {
            step.Monster?.power.GetPowerItem(step[1])?.Play(row.animationName, true);
        }
    }
}
