/*
 * Decides whether a buff's condition holds, from a row of whole numbers whose first entry picks
 * the test. Table gives each kind a delegate that remembers the kind and calls Holds, where the
 * matching arm reads the rest of the row. Judge and Compare interpret the comparison codes. Fail
 * and TooShort log a broken row and answer false, so such a mistake makes the condition fail
 * instead of throwing. HasWalked also writes: it stores its progress in the buff.
 */
namespace BattleField;

/// <summary>The first number of a buff's condition. The values follow it in the order given here.</summary>
public enum BuffCondition
{
    /// <summary>Comparison, share.</summary>
    CheckCurrentHP = 1,

    /// <summary>Weapon type, least count.</summary>
    CheckWeapon,

    /// <summary>Percent.</summary>
    CheckProbability,
    /// <summary>
    /// Power id. Fails for a carrier that is no monster.
    /// </summary>
    CheckHasPowerItem,
    /// <summary>
    /// Power id. As the plain negation of the test above, it holds for a carrier that is no monster
    /// and for an id of 0 or less.
    /// </summary>
    CheckNotHasPowerItem,
    /// <summary>
    /// No values. The other character must be unable to use skills, to move and to rotate, all
    /// three at once.
    /// </summary>
    CheckOtherStun,
    /// <summary>
    /// Tags, as many as the row has after its first number.
    /// </summary>
    CheckMonsterTag,
    /// <summary>
    /// Weapon type. One pet with such a weapon is enough, and the carrier must be a player.
    /// </summary>
    CheckPetWeaponType,
    /// <summary>
    /// Monster type; a negative number accepts any monster.
    /// </summary>
    CheckMonsterType,

    /// <summary>Range, comparison, count.</summary>
    CheckRangeEnemyCount,

    /// <summary>Comparison, distance.</summary>
    CheckNearestEnemyDistance,

    /// <summary>Comparison, count, and perhaps a monster type. "Equal" holds at every multiple of the count.</summary>
    CheckKillMonsterCount,

    /// <summary>Holds once for each such distance walked.</summary>
    CheckMoveDistance,
    /// <summary>
    /// Bit mask. One shared bit is enough, so 6 matches a last damage type of 2 or of 4.
    /// </summary>
    CheckLastDamageType,
    /// <summary>
    /// Attack type, which must be among those of the damage being checked.
    /// </summary>
    CheckDamageAttackType,

    /// <summary>Buff, comparison, count.</summary>
    CheckBuffCount,
    CheckBattleType,
    /// <summary>
    /// Power id, compared with the one in the check parameters.
    /// </summary>
    CheckMonsterPowerId,

    /// <summary>Comparison, distance.</summary>
    CheckDistanceWithPlayer,
}

/// <summary>The tests behind <see cref="BuffCondition"/>. A comparison is 1 for greater, 2 for equal and 3 for less.</summary>
internal static class BuffConditions
{
    /// <summary>
    /// Built from the enum itself, so a new member gets an entry without further work. It also
    /// needs its own arm in Holds; otherwise it lands in the last arm and is tested as a distance
    /// to the player.
    /// </summary>
    public static readonly Dictionary<int, BuffOnCheckCondition> Table =
        Enum.GetValues<BuffCondition>().ToDictionary(kind => (int)kind, kind => (BuffOnCheckCondition)(
            (carrier, other, checkParam, condition) => Holds(kind, carrier, other.OrNull(), checkParam, condition)));

    private const string CheckPointKey = "moveDistanceCheckPoint";
    private const int Greater = 1, Equal = 2, Less = 3;

    private static bool Holds(
        BuffCondition kind, CharState carrier, CharState? other, BuffConditionCheckParam checkParam, List<int> condition)
    {
        // Index 0 holds the kind, so the values start at 1.
        var c = new DesignNumbers(condition);
        // The last arm serves CheckDistanceWithPlayer. A nearest enemy distance of float.MaxValue
        // fails whatever the comparison, so "greater" does not hold on it.
        return kind switch
        {
            BuffCondition.CheckCurrentHP =>
                (c.Has(2) ? carrier.CompareHp(c[1], c.Fraction(2)) : null) ?? Fail("CheckCurrentHP config error"),
            BuffCondition.CheckWeapon =>
                c.Has(2) && carrier.Exists() ? carrier.CountWeapons(c[1]) >= c[2] : Fail("CheckWeapon error"),
            BuffCondition.CheckProbability => c.Has(1) ? c[1] >= Rng.Range(0, 101) : Fail("CheckProbability config error"),
            BuffCondition.CheckHasPowerItem => HasPower(carrier, c[1]),
            BuffCondition.CheckNotHasPowerItem => !HasPower(carrier, c[1]),
            BuffCondition.CheckOtherStun => other?.totalControlState is { canUseSkill: false, canMove: false, canRotate: false },
            BuffCondition.CheckMonsterTag => other is CharStateMonster tagged && tagged.HasMonsterViewTags(condition[1..]),
            BuffCondition.CheckPetWeaponType => c.Has(1) && HasPetWith(carrier, c[1]),
            BuffCondition.CheckMonsterType =>
                c.Has(1) && other is CharStateMonster monster && (c[1] < 0 || c[1] == monster.monsterType),
            BuffCondition.CheckRangeEnemyCount =>
                c.Has(3) ? Judge(kind, c[2], carrier.GetEnemyCountInDistance(c.Fraction(1)), c[3]) : TooShort(kind),
            BuffCondition.CheckNearestEnemyDistance => c.Has(2)
                ? carrier.GetNearestEnemyDistance() is var nearest and < float.MaxValue
                    && Judge(kind, c[1], nearest, c.Fraction(2))
                : TooShort(kind),
            BuffCondition.CheckKillMonsterCount => c.Has(2) ? HasKilled(c[1], c[2], c.Or(3, -1)) : TooShort(kind),
            BuffCondition.CheckMoveDistance => c.Has(1) ? HasWalked(carrier, checkParam.buffObj, c[1]) : TooShort(kind),
            BuffCondition.CheckLastDamageType => c.Has(1) ? ((int)carrier.lastDamageType & c[1]) != 0 : TooShort(kind),
            BuffCondition.CheckDamageAttackType =>
                c.Has(1) && checkParam.damagerInfo?.damage.attackTypes?.Contains((AttributeType)c[1]) == true,
            BuffCondition.CheckBuffCount => c.Has(3)
                ? Compare(c[2], carrier.CountBuffs(c[1]), c[3]) == true
                : Fail($"CheckBuffCount no buffId: {carrier.Node.Name}, {c}"),
            BuffCondition.CheckBattleType => c.Has(1) && ActiveBattle.Manager?.battleModeType == (BattleModeType)c[1],
            BuffCondition.CheckMonsterPowerId => c.Has(1) && c[1] == checkParam.monsterPowerItemId,
            _ => c.Has(2)
                ? ActiveBattle.Player is { } player
                    && Judge(kind, c[1], carrier.GroundDistanceTo(player.Node.Position), c.Fraction(2))
                : TooShort(kind),
        };
    }

    /// <summary>
    /// Returns false so that it can stand as the value of a switch arm or after ??.
    /// </summary>
    private static bool Fail(string error)
    {
        LogUtil.LogError(error);
        return false;
    }

    private static bool TooShort(BuffCondition kind) => Fail($"{kind} config condition count error");

    /// <summary>
    /// A null from Compare means a code other than 1 to 3, which is logged here as a mistake in the
    /// row.
    /// </summary>
    private static bool Judge(BuffCondition kind, int comparison, float value, float limit) =>
        Compare(comparison, value, limit) ?? Fail($"{kind} operator error");

    /// <summary>
    /// "Equal" allows for float error: 5.0004 counts as 5. An unknown code gives null, which leaves
    /// it to the caller whether to log it.
    /// </summary>
    private static bool? Compare(int comparison, float value, float limit) => comparison switch
    {
        Greater => value > limit,
        Equal => MathF.Abs(value - limit) < 0.001f,
        Less => value < limit,
        _ => null,
    };

    private static bool HasPower(CharState carrier, int id) =>
        id > 0 && (carrier as CharStateMonster)?.power.GetPowerItem(id) is not null;

    private static bool HasPetWith(CharState carrier, int weaponType) =>
        carrier is CharStatePlayer player && player.pets.Values.Any(pet => pet.GetWeaponByType(weaponType) is not null);

    // The kill that is being checked has not been counted yet.
    private static bool HasKilled(int comparison, int count, int monsterType)
    {
        // Without a running battle the null passes through the addition, the pattern fails and the
        // condition does not hold.
        if (ActiveBattle.Running?.GetKillMonsterCount(monsterType) + 1 is not { } kills)
        {
            return false;
        }

        // With a count of 5, "equal" holds at 5, 10 and 15, while "greater" holds at 6 to 9 and 11
        // to 14 but not at 10. The test for 0 keeps the remainder from dividing by zero.
        var isMultiple = count != 0 && kills % count == 0;
        return comparison == Equal ? isMultiple : !isMultiple && Compare(comparison, kills, count) == true;
    }

    private static bool HasWalked(CharState carrier, BuffObj buff, int step)
    {
        // The stored number is how many steps have been answered so far, 0 when absent. With a
        // step of 10 and 25 walked, two checks in a row hold (10, then 20) and the third waits for
        // 30.
        var next = (int)buff.buffParam.GetValueOrDefault(CheckPointKey) + 1;
        if (carrier.moveDistance < next * step)
        {
            return false;
        }

        // A positive answer uses up a step, so an extra call changes the result of the next one.
        // The count lives in the buff, apart from other buffs on the carrier.
        buff.buffParam[CheckPointKey] = next;
        return true;
    }
}
