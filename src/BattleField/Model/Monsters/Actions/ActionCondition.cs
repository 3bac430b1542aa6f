/*
 * Decides whether a monster's action may start. Holds looks up the condition's first number in a
 * table and hands the whole list to the check it finds; ActionBase.CheckConditions calls it for
 * one condition after another and stops at the first failure, so all must pass. Operands start at
 * index 1, and the Not checks are built by negating their counterparts.
 */
namespace BattleField;

/// <summary>A check of an action's condition, which is [check, operands...].</summary>
public delegate bool ActionOnCheckCondition(CharMonsterActionAI ai, DesignNumbers condition);

/// <summary>The checks that decide whether an action may start.</summary>
public static class ActionCondition
{
    /// <summary>
    /// A new ActionCheck value needs an entry here, or its conditions are logged as unknown and
    /// fail.
    /// </summary>
    public static readonly Dictionary<ActionCheck, ActionOnCheckCondition> onCheckConditionFunc = new()
    {
        [ActionCheck.CurrentHP] = CheckCurrentHP,
        [ActionCheck.Weapon] = CheckWeapon,
        [ActionCheck.Probability] = CheckProbability,
        [ActionCheck.PlayerDistanceInRange] = CheckPlayerDistanceInRange,
        [ActionCheck.PlayerDistanceOutOfRange] = CheckPlayerDistanceOutOfRange,
        [ActionCheck.TargetChar] = CheckTargetChar,
        [ActionCheck.HasPowerItem] = CheckConditionHasPowerItem,
        [ActionCheck.NotHasPowerItem] = CheckConditionNotHasPowerItem,
        [ActionCheck.HasPowerType] = CheckConditionHasPowerType,
        [ActionCheck.NotHasPowerType] = CheckConditionNotHasPowerType,
        [ActionCheck.HasBuff] = CheckConditionHasBuff,
        [ActionCheck.NotHasBuff] = CheckConditionNotHasBuff,
    };

    private const int WantsTarget = 1;
    private const int WantsNoTarget = 2;

    /// <summary>An unknown check is logged and fails.</summary>
    public static bool Holds(CharMonsterActionAI ai, DesignNumbers condition) =>
        onCheckConditionFunc.TryGetValue((ActionCheck)condition[0], out var check)
            ? check(ai, condition)
            : Refuse($"Unknown action condition: {condition}");

    /// <summary>
    /// Gives false as a value, so that a check can log and fail within one expression.
    /// </summary>
    private static bool Refuse(string error)
    {
        LogUtil.LogError(error);
        return false;
    }

    /// <summary>
    /// The second operand is a ratio, so 5000 is compared as 0.5. A comparison that gives no answer
    /// counts as failed.
    /// </summary>
    private static bool CheckCurrentHP(CharMonsterActionAI ai, DesignNumbers c) =>
        c.Has(2) && ai.monster.CompareHp(c[1], c.Fraction(2)) == true;

    /// <summary>
    /// A missing player is logged and refused just like a missing operand.
    /// </summary>
    private static bool CheckWeapon(CharMonsterActionAI ai, DesignNumbers c) =>
        c.Has(2) && ActiveBattle.Player is { } player ? player.CountWeapons(c[1]) >= c[2] : Refuse("CheckWeapon error");

    // The draw includes both ends, so a chance of 0 passes once in 101.
    private static bool CheckProbability(CharMonsterActionAI ai, DesignNumbers c) =>
        c.Has(1) ? c[1] >= Rng.Range(0, 101) : Refuse("CheckProbability config error");

    /// <summary>
    /// Measures over the ground to the AI's focus position, with both ends included: 20000 and
    /// 50000 pass from 2 to 5.
    /// </summary>
    private static bool CheckPlayerDistanceInRange(CharMonsterActionAI ai, DesignNumbers c) =>
        c.Has(2) && ai.monster.GroundDistanceTo(ai.FocusPosition) is var distance && distance >= c.Fraction(1)
            && distance <= c.Fraction(2);

    /// <summary>
    /// The length is tested again because a short list fails the range check, and the negation
    /// alone would turn that into a pass.
    /// </summary>
    private static bool CheckPlayerDistanceOutOfRange(CharMonsterActionAI ai, DesignNumbers c) =>
        c.Has(2) && !CheckPlayerDistanceInRange(ai, c);

    /// <summary>
    /// A dead target counts as none. With 1 or no operand a living target is wanted, with 2 none;
    /// another number never holds.
    /// </summary>
    private static bool CheckTargetChar(CharMonsterActionAI ai, DesignNumbers c) =>
        c.Or(1, WantsTarget) == (ai.targetChar is { dead: false } ? WantsTarget : WantsNoTarget);

    private static bool CheckConditionHasPowerItem(CharMonsterActionAI ai, DesignNumbers c) =>
        c[1] > 0 && ai.monster.power.GetPowerItem(c[1]) is not null;

    /// <summary>
    /// Holds for an id that is left out or not above 0, since the check it negates fails there.
    /// </summary>
    private static bool CheckConditionNotHasPowerItem(CharMonsterActionAI ai, DesignNumbers c) =>
        !CheckConditionHasPowerItem(ai, c);

    private static bool CheckConditionHasPowerType(CharMonsterActionAI ai, DesignNumbers c) =>
        c[1] > 0 && ai.monster.power.HasSomePowerType(c[1]);

    /// <summary>
    /// As with power items, a type that is left out or not above 0 makes this hold.
    /// </summary>
    private static bool CheckConditionNotHasPowerType(CharMonsterActionAI ai, DesignNumbers c) =>
        !CheckConditionHasPowerType(ai, c);

    private static bool CheckConditionHasBuff(CharMonsterActionAI ai, DesignNumbers c) =>
        c[1] > 0 && ai.monster.HasBuffById(c[1]);

    /// <summary>
    /// Likewise holds for a buff id that is left out or not above 0.
    /// </summary>
    private static bool CheckConditionNotHasBuff(CharMonsterActionAI ai, DesignNumbers c) => !CheckConditionHasBuff(ai, c);
}
