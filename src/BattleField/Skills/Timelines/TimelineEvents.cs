/*
 * Maps the number of each timeline event to the code that carries it out. A timeline calls an
 * entry with itself and the node's numbers; Event wraps the handler, checks the numbers and the
 * caster, and only then builds the Step that the handler reads. Short handlers are written in the
 * table, longer ones are methods below or in the other part of the class. Handlers keep no state
 * here: they change the caster, other monsters or the scene.
 */
using static BattleField.TimelineEventKind;

namespace BattleField;

/// <summary>What timeline events do. An event with too few numbers, or whose caster is gone, does nothing.</summary>
internal static partial class TimelineEvents
{
    /// <summary>
    /// The minimum beside each kind leaves out the event's own number, so FireMultiBullet with 4
    /// needs a list of five. PlayAudioEffect bypasses Event because a sound needs no caster. The
    /// constructor throws on a repeated key, so a kind may be listed only once. A multi-shot whose
    /// third argument is not 1 gets a count of 0 and fires nothing. Forced moves divide their time
    /// by the time scale, so a faster timeline covers the same distance sooner.
    /// </summary>
    public static readonly Dictionary<int, TimelineEvent> Table = new([
        Event(FireBullet, 1, static step => Fire(step, nameof(FireBullet), 1, 0)),
        Event(FireMultiBullet, 4, static step => Fire(step, nameof(FireMultiBullet), step[3] == 1 ? step[2] : 0, step[4])),
        Event(CasterForceMove, 2, static step => step.Caster.AddExtraMove(
            new MovePreorder(
                Vector3.FromYaw(step.Caster.moveDegree) * step.Fraction(1), step.Fraction(2) / step.Timeline.timeScale))),
        Event(PlaySightEffect, 1, ShowEffect),
        Event(StopSightEffect, 1, static step => SceneVariants.RemoveSightEffect(GroundEffectKey(step))),
        Event(PlayDashEffect, 2, ShowDash),
        Event(CasterPlayAnim, 1, PlayAnimation),
        Event(PlaySightEffectOnCaster, 2, AttachEffect),
        Event(StopSightEffectOnCaster, 1, static step => step.Caster.StopSightEffect(AttachedEffectKey(step))),
        Event(SetMoveState, 1, static step => step.Caster.timelineControlState.canMove = step[1] == 1),
        Event(SetRotateState, 1, static step => step.Caster.timelineControlState.canRotate = step[1] == 1),
        Event(SetSkillUseState, 1, static step => step.Caster.timelineControlState.canUseSkill = step[1] == 1),
        Event(SetControlState, 1, SetControls),
        Event(CreateAoE, 1, CreateArea),
        Event(AddBuffToCaster, 1, static step => step.Caster.AddBuff(step[1], step.Caster, step.Fraction(2))),
        Event(AddSkillToCaster, 1, static step => step.Caster.LearnSkill(step[1])),
        Event(CasterImmune, 1, static step => step.Caster.immuneTime = step.Fraction(1)),
        Event(CasterAICheckDistance, 2,
            static step => step.Monster?.monsterAI?.SetCheckDistance(step.Fraction(1), step.Fraction(2))),
        Event(PlayDialogue, 1,
            static step => (!step.Has(2) || Rng.Range(0, 101) <= step[2] ? step.Caster : null)?.PlayDialogue(step[1])),
        Event(GenerateMonster, 3, static step => CommonScripts.GenerateMonster(step.Caster, ActiveBattle.Player, step.Args)),
        Event(AddMonsterPower, 1, static step => CommonScripts.AddMonsterPower(step.Caster, step.Args)),
        Event(RemoveMonsterPower, 1, static step => CommonScripts.RemoveMonsterPower(step.Caster, step.Args)),
        Event(RemoveBuff, 1, static step => step.Caster.RemoveBuff(step[1], step.Caster)),
        Event(RemoveSkill, 1, static step => step.Caster.ForgetSkill(step[1])),
        Event(SetTouchState, 1, static step => step.Caster.canTouch = step[1] == 1),
        new((int)PlayAudioEffect,
            static (_, args) => SceneVariants.PlaySound(args is [_, var id, ..] ? Configs.AudioConfig.GetById(id)?.path : null)),
        Event(PlayerMonsterPowerItemAnim, 2, PlayPowerAnimation),
        Event(GenerateMonsterFromLevelMonsterInfoConfig, 3,
            static step => CommonScripts.GenerateMonsterFromLevelWaveMonsterInfo(step.Caster, ActiveBattle.Player, step.Args)),
        Event(ChangeOtherMonsterAiAction, 2, CommandOthers),
        Event(PlayerShowDialogue, 1, static step => (step[2] == 0 ? step.Caster : ActiveBattle.Player)?.PlayDialogue(step[1])),
    ]);

    /// <summary>
    /// Wraps a handler so that it can rely on its required arguments and on a caster that exists.
    /// Optional arguments are not checked here; handlers test them with Step.Has or accept the 0
    /// that a missing one reads as.
    /// </summary>
    private static KeyValuePair<int, TimelineEvent> Event(TimelineEventKind kind, int arguments, Action<Step> act) =>
        new((int)kind, (timeline, args) =>
        {
            if (args.Count > arguments && timeline.caster.Exists())
            {
                act(new Step(timeline, timeline.caster, args));
            }
        });

    /// <summary>
    /// Fires a fan of bullets centred on the caster's yaw. A missing bullet row or bind point is
    /// logged and ends the event before any bullet is made.
    /// </summary>
    private static void Fire(Step step, string name, int count, int degreesApart)
    {
        if (Configs.BulletConfig.GetById(step[1]) is not { } row)
        {
            LogUtil.LogError($"{name} no bullet config: {step.Timeline.model.id}, {step[1]}");
            return;
        }

        if (step.Caster.GetBindPointByKey(row.bindPoint) is not { } muzzle)
        {
            LogUtil.LogError($"{name} caster no bindPoint: {step.Timeline.model.id}, {row.bindPoint}");
            return;
        }

        for (var i = 0; i < count; i++)
        {
            // Each bullet gets its own launcher, as the direction differs. With yaw 90, a count of
            // 3 and 20 degrees between them, the bullets leave at 70, 90 and 110; a single bullet
            // leaves at 90.
            var launcher = BulletLauncher.CreateFromBulletConfig(row, step.Caster.side, step.Caster, null, null);
            (launcher.fireDegree, launcher.firePosition) =
                (step.Caster.Yaw - (degreesApart * (count - 1) / 2f) + (i * degreesApart), muzzle.Position);
            SceneVariants.CreateBullet(launcher);
        }
    }

    private static void SetControls(Step step)
    {
        // The ref makes the writes below land in the caster's own state and not in a local copy.
        ref var controls = ref step.Caster.timelineControlState;
        controls.canMove = step[1] == 1;
        // A number that is left out keeps the current permission. Without the Has test it would
        // read as 0 and forbid rotating.
        controls.canRotate = step.Has(2) ? step[2] == 1 : controls.canRotate;
        controls.canUseSkill = step.Has(3) ? step[3] == 1 : controls.canUseSkill;
    }

    private static void CreateArea(Step step)
    {
        var caster = step.Caster;
        // The area is given a clone of the caster's attributes, not the caster's own package. When
        // no launcher comes back, nothing is created. A missing damage ratio becomes 1, as 0 would
        // cancel the extra damage ratio, and a missing radius keeps the launcher's.
        if (AoeLauncher.CreateById(
            step[1], caster.side, caster, null, caster.property.pkg.clone(), caster.Node.Position, caster.Yaw) is { } area)
        {
            (area.extraDamageRatio, area.radius) =
                (step.Has(2) ? step.Fraction(2) : 1, step.Has(3) ? step.Fraction(3) : area.radius);
            SceneVariants.CreateAoE(area);
        }
    }

    private static void CommandOthers(Step step)
    {
        // ToList takes a copy first, so the loop does not break if giving a monster a new action
        // changes CharList.
        foreach (var monster in BattleManager.Instance.CharList.OfType<CharStateMonster>().ToList())
        {
            // Skips the caster, monsters of a type above the limit, and those without an action AI
            // or with no action at present.
            if (monster != step.Caster && monster.monsterType <= step[2] && monster.monsterActionAI is { } mind
                && mind.GetActionCount() > 0)
            {
                // Clearing must come first: the new action then replaces the old ones, and in the
                // reverse order it would be wiped out too.
                mind.ClearAction();
                mind.AddAction(step[1]);
            }
        }
    }

    /// <summary>One firing of an event, with its numbers; one that is left out reads as 0.</summary>
    private readonly record struct Step(TimelineObj Timeline, CharState Caster, List<int> Args)
    {
        public CharStateMonster? Monster => Caster as CharStateMonster;

        public int this[int index] => new DesignNumbers(Args)[index];

        /// <summary>
        /// Tells a number that was left out from one written as 0, which the indexer cannot do.
        /// Index 0 is the event's own number, so arguments start at 1.
        /// </summary>
        public bool Has(int index) => index < Args.Count;

        public float Fraction(int index) => DesignNumbers.ToFraction(this[index]);
    }
}
