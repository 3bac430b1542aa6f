/*
 * Holds the table of weapon changes that only write named values into a weapon's extraParams, and
 * the method that carries them out. Apply sends the kinds it has no case for to SetParams, which
 * finds the ParamSet, walks its Params in order and reads the entry's arguments in step. A new
 * change of this sort needs only a row in ParamSets. Revert also reads the table, for the key of a
 * row's first parameter.
 */
using static BattleField.WeaponAttributeChange_Val;

namespace BattleField;

internal static partial class WeaponChanges
{
    /// <summary>The kinds of change that only set named bullet parameters, from the entry's arguments in order.</summary>
    private static readonly Dictionary<WeaponAttributeChange_Val, ParamSet> ParamSets = new()
    {
        [panSupperAttack] = new([Flag("superAttack"), "superAttackId"], OnlyFor: BattleGlobal.WeaponPan),
        [bulletDrag] = new(["dragDistance", "dragForce"]),
        [bulletSendAround] = new([Flag("bulletSendAround"), "bulletSendAroundId", "bulletSendAroundCt", "bulletRushChangePerN"]),
        [changeBulletIdPerN] = new([Flag("bulletNeedChange"), "bulletNeedChangeId", "bulletNeedChangePerN"]),
        [peelerSplit] = new(["destroyOnDivide", "maxDivideCount", "subDivideCount", "divideBulletId"], BattleGlobal.WeaponPeeler),
        [peelerHitBuff] = new(["hitBuffId"], OnlyFor: BattleGlobal.WeaponPeeler),
        [cleaverReturnPlayer] = new(["cleaverReturnPlayer"]),
        [cleaverAddCatchBuff] = Refreshing("cleaverCatchBuffId"),
        [cleaverAddCatchAoe] = Refreshing("cleaverCatchAoeId"),
        [cleaverReturnOnHit] = Refreshing(Flag("cleaverReturnOnHit")),
        [cleaverCatchCD] = Refreshing(Fraction("catchCD")),
        [cleaverMoveType] = Refreshing("cleaverMoveType"),
        [juicerAoeOnRemoved] = Refreshing("aoeIdOnRemoved"),
        [juicerInfiniteAmmo] = Refreshing("infiniteAmmo"),
        [juicerNormalBullet] = Refreshing("normalBulletId"),
        [juicerEliteBullet] = Refreshing("eliteBulletId"),
        [juicerNormalBulletNum] = Refreshing("normalBulletNum"),
        [juicerEliteBulletNum] = Refreshing("eliteBulletNum"),
        [juicerAoeOnLaunched] = Refreshing("aoeIdOnLaunched"),
        [juicerFireCD] = Refreshing(Fraction("fireCD")),
        [juicerDragAoe] = Refreshing("dragAoeId"),
        [juicerDragCD] = Refreshing(Fraction("dragCD")),
        [juicerAmmoMax] = Refreshing("ammoMax"),
        [juicerCasterNearBuff] =
            Refreshing(Fraction("nearDistance_{0}"), "nearBuffId_{0}", "nearEffectId_{0}") with { IsNumbered = true },
    };

    /// <summary>
    /// Whole takes the argument as it stands; Fraction reads it as ten-thousandths, so 15000 gives
    /// 1.5.
    /// </summary>
    private enum ParamForm { Whole, Fraction, Flag }

    private static Param Flag(string key) => new(key, ParamForm.Flag);

    private static Param Fraction(string key) => new(key, ParamForm.Fraction);

    private static ParamSet Refreshing(params Param[] set) => new(set, Refreshes: true);

    private static void SetParams(WeaponObj weapon, DesignNumbers e)
    {
        // Kinds without a row, and weapons of a type other than the set's own, are left unchanged
        // without an error.
        if (!ParamSets.TryGetValue((WeaponAttributeChange_Val)e[1], out var set)
            || (set.OnlyFor != 0 && set.OnlyFor != weapon.model.weaponType))
        {
            return;
        }

        // The number in the keys is itself an argument, so the values start one later: [type,
        // juicerCasterNearBuff, 2, 30000, 7, 9] sets nearDistance_2 to 3, nearBuffId_2 to 7 and
        // nearEffectId_2 to 9.
        var next = set.IsNumbered ? FirstArgument + 1 : FirstArgument;
        foreach (var (key, form) in set.Params)
        {
            // Keys without a placeholder come out of Format unchanged. A flag does not advance
            // next, so no argument is lost to it: [type, changeBulletIdPerN, 12, 5] sets the flag
            // to 1, the id to 12 and bulletNeedChangePerN to 5.
            weapon.extraParams[string.Format(key, e[FirstArgument])] = form switch
            {
                ParamForm.Flag => 1,
                ParamForm.Fraction => e.Fraction(next++),
                _ => e[next++],
            };
        }

        // Comes after the loop so that the refresh meets the complete set.
        if (set.Refreshes)
        {
            weapon.RefreshBullet(true);
        }
    }

    /// <summary>A named parameter. A flag is set to 1 and takes no argument.</summary>
    private readonly record struct Param(string Key, ParamForm Form)
    {
        public static implicit operator Param(string key) => new(key, ParamForm.Whole);
    }

    /// <param name="OnlyFor">The one weapon type that it works on; 0 for any.</param>
    /// <param name="IsNumbered">The first argument goes into the keys.</param>
    private sealed record ParamSet(Param[] Params, int OnlyFor = 0, bool Refreshes = false, bool IsNumbered = false);
}
