/*
 * Looks up the behaviour that a design row names, in static tables grouped by what they serve:
 * areas, bullets, buffs and timelines. Bind is the lookup by name; it answers null for the empty
 * name and throws for an unknown one. Named takes each key from the method's own name, so renaming
 * a script also changes the name that rows must use, and two equal names in one table throw while
 * it is built. Optional adds the empty name with a null script. Entries written out by hand keep a
 * name that differs from the method's.
 */
namespace BattleField;

/// <summary>The tables that turn the names and numbers in design rows into behaviour.</summary>
public static partial class DesignerScripts
{
    /// <summary>No script for the empty name; a name that the table lacks is a mistake in the design data.</summary>
    public static T? Bind<T>(Dictionary<string, T?> table, string name) where T : Delegate =>
        name == "" ? null
        : table.TryGetValue(name, out var script) ? script
        : throw new KeyNotFoundException($"There is no {typeof(T).Name} script \"{name}\".");

    /// <summary>An id among float parameters; 0 when it is absent or no number.</summary>
    internal static int IdOf(Dictionary<string, float> parameters, string key) =>
        parameters.TryGetValue(key, out var value) && float.IsFinite(value) ? (int)value : 0;

    /// <summary>A table whose keys are the scripts' own names.</summary>
    private static Dictionary<string, T?> Named<T>(params T[] scripts) where T : Delegate =>
        scripts.ToDictionary(script => script.Method.Name, T? (script) => script);

    /// <summary>A table that also holds the empty name.</summary>
    private static Dictionary<string, T?> Optional<T>(params T[] scripts) where T : Delegate =>
        new(Named(scripts)) { [""] = null };

    /// <summary>The scripts of area effects.</summary>
    public static class AoE
    {
        /// <summary>
        /// HealAlly also stands in the removal and tick tables, so a change to its parameters must
        /// suit three delegate types. DoDamage is added by hand because Named would file it under
        /// "DoDamage", not under the name used here.
        /// </summary>
        public static readonly Dictionary<string, AoeOnCreate?> onCreateFunc =
            new(Optional<AoeOnCreate>(
                AreaScripts.CreateSightEffect, AreaScripts.HealAlly))
            { ["DoDamageOnCreate"] = AreaScripts.DoDamage };

        /// <summary>
        /// The shared DoDamage again has a key of its own for this event; a row that says
        /// "DoDamage" finds nothing here.
        /// </summary>
        public static readonly Dictionary<string, AoeOnRemoved?> onRemovedFunc =
            new(Optional<AoeOnRemoved>(AreaScripts.CreateAoeOnRemoved, AreaScripts.DoPanDamageOnRemoved, AreaScripts.HealAlly))
            {
                ["DoDamageOnRemoved"] = AreaScripts.DoDamage,
            };

        /// <summary>
        /// Here DoDamage goes by its plain method name, unlike in the tables for creation and
        /// removal.
        /// </summary>
        public static readonly Dictionary<string, AoeOnTick?> onTickFunc =
            Optional<AoeOnTick>(AreaScripts.BlackHole, AreaScripts.HealAlly, AreaScripts.DragInEnemy, AreaScripts.DoDamage);

        /// <summary>
        /// The key has a capital B in "DeBuff" where the method has a small one. Lookups respect
        /// case, so rows must use the key's spelling.
        /// </summary>
        public static readonly Dictionary<string, AoeOnCharacterEnter?> onChaEnterFunc =
            new(Optional<AoeOnCharacterEnter>(
                AreaScripts.DoDamageToEnterCha))
            { ["AddDeBuffToEnterCha"] = AreaScripts.AddDebuffToEnterCha };

        public static readonly Dictionary<string, AoeOnCharacterLeave?> onChaLeaveFunc =
            Optional<AoeOnCharacterLeave>(AreaScripts.RemoveDebuffWhenChaLeave);

        public static readonly Dictionary<string,
            AoeOnBulletEnter?> onBulletEnterFunc = Optional<AoeOnBulletEnter>(AreaScripts.BlockBullets);
        /// <summary>
        /// Holds nothing but the empty name, so Bind throws for any other until a script is listed.
        /// </summary>
        public static readonly Dictionary<string, AoeOnBulletLeave?> onBulletLeaveFunc = Optional<AoeOnBulletLeave>();
        public static readonly Dictionary<string,
            AoeMoveFunction?> aoeMoveFunc = Optional<AoeMoveFunction>(AreaScripts.AoeMoveToward);
        /// <summary>
        /// As with bullets that leave, the empty name is the single entry.
        /// </summary>
        public static readonly Dictionary<string, AoeTween?> aoeTweenFunc = Optional<AoeTween>();
    }

    /// <summary>The scripts of bullets.</summary>
    public static class Bullet
    {
        /// <summary>
        /// Has no entry for the empty name, which Bind does not need because it answers that before
        /// it looks; reading the table by index would throw. RecordBullet does nothing but must
        /// stay listed, or Bind would throw for a model that names it.
        /// </summary>
        public static readonly Dictionary<string, BulletOnCreate?> onCreateFunc =
            Named<BulletOnCreate>(HitScripts.RecordBullet, HitScripts.SetBombBouncing);

        /// <summary>
        /// The entry by hand lacks the "On" of its method's name, so rows must say
        /// "ChangeTargetAndDoDamageHit".
        /// </summary>
        public static readonly Dictionary<string, BulletOnHit?> onHitFunc = new(Named<BulletOnHit>(
            HitScripts.CommonBulletHit, HitScripts.CommonHealHit, HitScripts.CreateAoEOnHit, HitScripts.CleaverHit,
            HitScripts.PeelerHit,
            HitScripts.BubbleHit, HitScripts.BoomerangHit, HitScripts.PizzaKnifeHit))
        {
            ["ChangeTargetAndDoDamageHit"] = HitScripts.ChangeTargetAndDoDamageOnHit,
        };

        /// <summary>
        /// The two take their input from different places: CommonBulletRemoved reads an effect path
        /// from the model's onRemovedParams, CreateAoEOnRemoved an area id from the bullet's param.
        /// </summary>
        public static readonly Dictionary<string, BulletOnRemoved?> onRemovedFunc =
            Named<BulletOnRemoved>(HitScripts.CommonBulletRemoved, HitScripts.CreateAoEOnRemoved);

        /// <summary>
        /// PathScripts and ThrowScripts share this table, so a method name may occur in just one of
        /// them. A duplicate makes ToDictionary throw, and then the whole Bullet class fails to
        /// initialise, with its other tables too.
        /// </summary>
        public static readonly Dictionary<string, BulletMoveFunction?> bulletMoveFunc = Optional<BulletMoveFunction>(
            PathScripts.CleaverLineMove, PathScripts.CircleAwayFromCenterPos, PathScripts.CircleAwayFromCaster,
            PathScripts.StickToTargetAndCircle, PathScripts.ForwardInScreen, PathScripts.RotateForwardInScreen,
            PathScripts.SpeedUpAddMove,
            PathScripts.SpeedUpAfterTouchScreen, PathScripts.TouchFireBulletToTargetAndHit, PathScripts.KeepFollowNearestTarget,
            ThrowScripts.PanMoveAndDropAoe, ThrowScripts.ThrowMoveAndDropAoe, ThrowScripts.ThrowMove2AndDropAoe,
            ThrowScripts.ThrowMoveAndDropAoePlayer, ThrowScripts.ThrowMove2AndDropAoePlayer, ThrowScripts.ThrowMoveAndRoll,
            ThrowScripts.ThrowMove2AndRoll, ThrowScripts.GetToTargetWithCertainTime, ThrowScripts.GetToTargetPosWithCertainTime,
            ThrowScripts.FallFromAbove, ThrowScripts.FallFromAboveSendAoeImm, ThrowScripts.SelfPositionFireAoe,
            ThrowScripts.FollowTarget,
            ThrowScripts.ThrowLikeMoveAndStay, ThrowScripts.BlenderMove);

        /// <summary>
        /// Adding a method to TweenScripts is not enough: until it is listed here, Bind throws for
        /// its name.
        /// </summary>
        public static readonly Dictionary<string, BulletTween?> bulletTween =
            Optional<BulletTween>(TweenScripts.SnakeForward, TweenScripts.CircleTarget, TweenScripts.FollowingTarget);

        public static readonly Dictionary<string, BulletTargettingFunction?> targettingFunc = Optional<BulletTargettingFunction>(
            TargetScripts.GetNearestEnemy, TargetScripts.BulletCasterSelf, TargetScripts.RandomInNearestFiveEnemy,
            TargetScripts.GetMinHpValueAlly, TargetScripts.GetMinHpPercentAlly, TargetScripts.GetTouchFireEnemyInScreen,
            TargetScripts.GetNearestEnemyIgnoreTargetCd);

        /// <summary>
        /// GetNearestEnemyPosOrRandomForward is also in the table of starting positions below, so
        /// its parameters have to fit both delegate types.
        /// </summary>
        public static readonly Dictionary<string,
            BulletTargettingPosFunction?> targettingPosFunc = Optional<BulletTargettingPosFunction>(
            PositionScripts.GetNearestEnemyPosOrRandomForward, PositionScripts.PanRandomForward,
            PositionScripts.PlayerPosWithRandomDegreeOffset, PositionScripts.ForwardDistance,
            PositionScripts.GetPositionForJuicer,
            PositionScripts.GetNearestEnemyDirectionWithDistance);

        /// <summary>
        /// These choose where a bullet begins, while the table above chooses where it is aimed; a
        /// name listed in one is not found in the other.
        /// </summary>
        public static readonly Dictionary<string, BulletInitPosFunction?> initPosFunc = Optional<BulletInitPosFunction>(
            PositionScripts.GetNearestEnemyPosOrRandomAbove, PositionScripts.GetNearestEnemyPosOrRandomForward,
            PositionScripts.GetNearestEnemyPosOrRandomForwardOnGround);

        public static readonly Dictionary<string, BulletTickFunction?> onTickFunc = Optional<BulletTickFunction>(
            TickScripts.GenerateBullets, TickScripts.GenerateKnifeLight, TickScripts.WindTick, TickScripts.BigPanDragTick,
            TickScripts.TimeAddScaleTick, TickScripts.TimeMultiScaleTick);
    }

    /// <summary>The conditions of buffs by number. Nothing reads the other tables.</summary>
    public static class Buff
    {
        /// <summary>
        /// Bind would throw for any name but the empty one, here and in the other tables that start
        /// without entries.
        /// </summary>
        public static readonly Dictionary<string, BuffOnOccur?> onOccurFunc = [];
        public static readonly Dictionary<string, BuffOnRemoved?> onRemovedFunc = [];
        public static readonly Dictionary<string,
            BuffOnTick?> onTickFunc = Named<BuffOnTick>(BuffScripts.BarrelDurationLose, BuffScripts.TestOnTick);
        /// <summary>
        /// A cast script answers with a timeline: ReloadAmmo hands back the one it was given,
        /// FireTeleportBullet hands back null.
        /// </summary>
        public static readonly Dictionary<string,
            BuffOnCast?> onCastFunc = Named<BuffOnCast>(BuffScripts.ReloadAmmo, BuffScripts.FireTeleportBullet);
        public static readonly Dictionary<string, BuffOnHit?> onHitFunc = [];
        /// <summary>
        /// This script gets the damage by reference and replaces it in place: 1 for a direct hit
        /// that hurts, 9999 if another character tagged "Barrel" dealt it, and 0 for the rest.
        /// </summary>
        public static readonly Dictionary<string,
            BuffOnBeHurt?> beHurtFunc = Named<BuffOnBeHurt>(BuffScripts.OnlyTakeOneDirectDamage);
        public static readonly Dictionary<string, BuffOnKill?> onKillFunc = [];
        public static readonly Dictionary<string, BuffOnBeKilled?> beKilledFunc = [];
        /// <summary>
        /// Keyed by number, not by name: 4 takes one point of hp from the carrier at each call.
        /// </summary>
        public static readonly Dictionary<int, BuffOnTick> BuffTickFunc = new() { [4] = BuffScripts.TestOnTick };

        /// <summary>
        /// The same dictionary object as BuffConditions.Table, not a copy, so a change made through
        /// either shows in both. Its keys are the numeric values of BuffCondition.
        /// </summary>
        public static readonly Dictionary<int, BuffOnCheckCondition> onCheckConditionFunc = BuffConditions.Table;
    }

    /// <summary>The events of timelines by number. Nothing reads the table by name.</summary>
    public static class Timeline
    {
        /// <summary>
        /// Must stay above the table by name. Static fields are set in the order they are written,
        /// so below it this one would still be null when its entries are read, and the class would
        /// fail to initialise.
        /// </summary>
        public static readonly Dictionary<int, TimelineEvent> battleFunctions = TimelineEvents.Table;

        /// <summary>
        /// Each entry reuses the delegate stored under the number, so TimelineEvents.Table must
        /// hold these kinds or the lookup throws. "SetCasterControlState" is the name for
        /// SetControlState. The last two names are known but do nothing.
        /// </summary>
        public static readonly Dictionary<string, TimelineEvent> functions = new()
        {
            ["CasterPlayAnim"] = battleFunctions[(int)TimelineEventKind.CasterPlayAnim],
            ["CasterForceMove"] = battleFunctions[(int)TimelineEventKind.CasterForceMove],
            ["SetCasterControlState"] = battleFunctions[(int)TimelineEventKind.SetControlState],
            ["PlaySightEffectOnCaster"] = battleFunctions[(int)TimelineEventKind.PlaySightEffectOnCaster],
            ["StopSightEffectOnCaster"] = battleFunctions[(int)TimelineEventKind.StopSightEffectOnCaster],
            ["FireBullet"] = battleFunctions[(int)TimelineEventKind.FireBullet],
            ["CasterImmune"] = battleFunctions[(int)TimelineEventKind.CasterImmune],
            ["CreateAoE"] = battleFunctions[(int)TimelineEventKind.CreateAoE],
            ["AddBuffToCaster"] = battleFunctions[(int)TimelineEventKind.AddBuffToCaster],
            ["SummonCharacter"] = static (_, _) => { },
            ["PlayEffectMusic"] = static (_, _) => { },
        };
    }
}
