/*
 * Turns the attributes of attacker and defender into the amount of one hit. CalculateDamage merges
 * the two packages and, while the merge is in force, decides on dodge and critical strike and adds
 * up the kinds of attack. Afterwards it compares each result with the attack's value outside the
 * merge to show what was resisted. The random rolls go through Happens, and the outcome is written
 * into the DamageInfo for the caller to apply.
 */
using static Config.AttributeType;

namespace BattleField;

// How much a hit that is made of attributes comes to.
public sealed partial class DamageSystem
{
    private const float LeastShownResistance = 0.1f;

    /// <summary>Each kind of attack, with the tip that shows it being resisted and its name in the diagnostic text.</summary>
    private static readonly (AttributeType Kind, AttributeType Tip, string Name)[] Kinds =
    [
        (attack0, resistance1, "无属性伤害"), (attack1, resistance1, "利刃"), (attack2, resistance2, "钝器"),
        (attack3, resistance3, "火"), (attack4, resistance4, "冰"), (attack5, resistance5, "毒"),
        (attack6, resistance6, "电"), (attack7, resistance6, "荆棘"),
        (touchDamage, touchDamageDefence, "碰撞伤害"),
    ];

    public static void CalculateDamage(DamageInfo dInfo, AttributePackage atkPkg, AttributePackage defPkg)
    {
        // One merge puts both packages' links in force against each other: a second would count them twice.
        AttributePackage.handleOpposeMerge(
            atkPkg, defPkg,
            () =>
            {
                HandleHitRate(dInfo, defPkg);
                HandleCritRate(dInfo, atkPkg);
                if (dInfo.isHitSuccess)
                {
                    AddUp(dInfo, atkPkg);
                }
            },
            AttributePackage.EnumAttributeOpposeMargeType.all);
        // A dodged hit shows the dodge tip and stops here, since AddUp has worked out no results
        // to compare.
        if (!dInfo.isHitSuccess)
        {
            Battle.RefreshHpByPower(dodge, 0, dInfo.defender);
            return;
        }

        foreach (var (kind, _, _) in Kinds)
        {
            RefreshHpByPower(dInfo, atkPkg, kind, dInfo.ResultOf(kind));
        }
    }

    /// <summary>Only the player dodges.</summary>
    public static void HandleHitRate(DamageInfo dInfo, AttributePackage defPkg) =>
        dInfo.isHitSuccess = dInfo.defender.charType != CharType.SelfPlayer || dInfo.isHeal || !Happens(defPkg[dodge]);

    /// <summary>Only the player strikes critically, by the first kind of the attack.</summary>
    public static void HandleCritRate(DamageInfo dInfo, AttributePackage atkPkg)
    {
        // Kinds attack0 and attack1 share crit1, because attack0 gives -1, which is raised to 0;
        // attack3 gives 2 and uses crit1 + 2. An attack that starts with attack7 or touchDamage
        // cannot be critical. The rate is never below 1, so a critical strike cannot weaken a hit.
        dInfo.critDamageRate = 1;
        if (dInfo.attacker.OrNull()?.charType == CharType.SelfPlayer
            && dInfo.damage.attackTypes is [>= attack0 and <= attack6 and var kind, ..]
            && Math.Max(kind - attack1, 0) is var element && Happens(atkPkg[crit1 + element]))
        {
            (dInfo.isCrit, dInfo.critDamageRate) = (true, MathF.Max(atkPkg[critDamage1 + element], 1));
        }
    }

    /// <summary>Shows how much of one kind of attack the defender has resisted.</summary>
    public static void RefreshHpByPower(DamageInfo dInfo, AttributePackage atkPkg, AttributeType type, float result)
    {
        // The index into Kinds relies on its rows: attack0 to attack7 come first in enum order and
        // touchDamage comes last. The amount is rounded to the nearest whole number, so 20 reduced
        // to 17.4 shows 3.
        if (Uses(dInfo, type) && atkPkg[type] - result is var resisted and > LeastShownResistance)
        {
            Battle.RefreshHpByPower(
                Kinds[type == touchDamage ? ^1 : type - attack0].Tip, Maths.FloorToInt(resisted + 0.5f), dInfo.defender);
        }
    }

    public static string DebugLogDamageInfo(DamageInfo dInfo)
    {
        static string NameOf(CharState? character) => character.OrNull()?.Node.Name ?? "null";

        string[] lines =
        [
            $"{NameOf(dInfo.attacker)} -> {NameOf(dInfo.defender)} {(dInfo.isHeal ? "治疗" : "伤害")}信息:",
            .. dInfo.damage.hurtAnimDuration > 0 ? [$"伤害动画时长:{dInfo.damage.hurtAnimDuration}"] : Array.Empty<string>(),
            $"总伤害: {dInfo.allDamage}, " + (dInfo.isCrit ? $"暴击,倍率{dInfo.critDamageRate}" : "未暴击"),
            .. Kinds.Where(kind => dInfo.ResultOf(kind.Kind) > 0).Select(kind => $"{kind.Name}: {dInfo.ResultOf(kind.Kind)}"),
            $"击退参数: {dInfo.hitBackParam}",
        ];
        return string.Join('\n', lines);
    }

    /// <summary>
    /// A chance of 0.3 succeeds when the draw is below 0.3; zero or less fails without drawing.
    /// </summary>
    private static bool Happens(float chance) => chance > 0 && chance > Rng.Value;

    private static bool Uses(DamageInfo dInfo, AttributeType type) => dInfo.damage.attackTypes?.Contains(type) == true;

    private static void AddUp(DamageInfo dInfo, AttributePackage atkPkg)
    {
        if (dInfo.isHeal)
        {
            // A heal counts only the heal attribute and comes to 0 if the damage does not list it.
            dInfo.allDamage = dInfo.heal = Uses(dInfo, heal) ? atkPkg[heal] : 0;
            return;
        }

        dInfo.allDamage = 0;
        foreach (var (kind, _, _) in Kinds)
        {
            // ResultOf gives a reference, so this stores the kind's result and adds it in one go;
            // kinds not listed are set to 0. With 10 of attack1 and 5 of attack3 after the merge,
            // allDamage is 15.
            dInfo.allDamage += dInfo.ResultOf(kind) = Uses(dInfo, kind) ? atkPkg[kind] : 0;
        }
    }
}
