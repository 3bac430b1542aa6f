namespace BattleField;

/// <summary>Applies the effect entries of one buff stack, each [type, parameters...], and can take them back.</summary>
public sealed partial class BuffEffect(
    CharState carrier, int weaponUniqueID, int resultMode, List<List<int>> effects, AttributePackage? extraPkg)
{
    public const int ChangeTypePoint = 1;
    public const int ChangeTypeRatio = 2;
    public const int ChangeTypeReplace = 3;

    /// <summary>The result mode in which the effects are applied once and reverted when the buff is disabled.</summary>
    public const int ResultModeRevert = 2;

    // For each entry, what its revert needs: a serial, an amount or an id. 0 is nothing to revert.
    private readonly int[] effectResults = new int[effects.Count];

    public bool isUse { get; private set; }

    /// <summary>A change in ten-thousandths: the amount itself, or that ratio of the origin.</summary>
    public static int CalculateChange(float originValue, int changeType, int changeValue) => changeType switch
    {
        ChangeTypePoint => changeValue,
        ChangeTypeRatio => (int)(originValue * changeValue),
        _ => 0,
    };

    /// <param name="other">The other character of the trigger.</param>
    /// <param name="lvUpBuff">The row that was chosen, for a level-up trigger.</param>
    public void Enable(CharState? other = null, DamageInfo? damageInfo = null, LvUpBuff? lvUpBuff = null)
    {
        if ((resultMode == ResultModeRevert && isUse) || !carrier.Exists())
        {
            return;
        }

        isUse = true;
        for (var i = 0; i < effects.Count; i++)
        {
            var entry = new DesignNumbers(effects[i]);
            if (StopsWalk(entry, damageInfo))
            {
                return;
            }

            // Each of these knows its own types and passes over the rest.
            ApplyToCharacter(entry, ref effectResults[i], other.OrNull());
            ApplyToDamage(entry, damageInfo, other.OrNull());
            ApplyToWeapons(entry, i);
            ApplyToScene(entry, i);
            ApplyToPlayer(entry, ref effectResults[i], other.OrNull(), lvUpBuff);
        }
    }

    public void Disable(CharState? other = null)
    {
        if (resultMode != ResultModeRevert || !isUse || !carrier.Exists())
        {
            return;
        }

        isUse = false;
        for (var i = 0; i < effects.Count; i++)
        {
            var entry = new DesignNumbers(effects[i]);
            if (TypeOf(entry) == EffectType.DebuffEffect && effectResults[i] != 0 && ActiveBattle.Running is null)
            {
                return;
            }

            RevertOnCharacter(entry, effectResults[i], other.OrNull());
            RevertOnWeapons(entry, i);
            RevertOnBattle(entry, effectResults[i]);

            // A later working may stop short of this entry, and its revert must then not run again. The turns of a dialogue stay.
            effectResults[i] = TypeOf(entry) == EffectType.DialogTurns ? effectResults[i] : 0;
        }
    }

    private static EffectType TypeOf(DesignNumbers entry) => (EffectType)entry[0];

    private static float Fraction(int number) => DesignNumbers.ToFraction(number);

    private static int Whole(int number) => number / BattleGlobal.ConfigFloatToInt;

    /// <summary>Whether the entry lacks something so basic that those after it are dropped too.</summary>
    private bool StopsWalk(DesignNumbers e, DamageInfo? damageInfo)
    {
        switch (TypeOf(e))
        {
            case EffectType.FireBullet when e.Has(1) && Configs.BulletConfig.GetById(e[1]) is null:
                LogUtil.LogError($"buff FireBullet no bullet config: {e}");
                return true;
            case EffectType.ReflectDamage:
                return damageInfo is null || ActiveBattle.Running is null;
            case EffectType.Revive or EffectType.AttributeTransfer or EffectType.CreateDamage or EffectType.DebuffEffect:
            case >= EffectType.SummonPet and <= EffectType.DropCurrency when carrier is CharStatePlayer:
            case EffectType.PlaySound when carrier is CharStatePlayer && e.Has(1):
                return ActiveBattle.Running is null;
            default:
                return false;
        }
    }

    private void Complain(string problem, DesignNumbers entry) => LogUtil.LogError($"{problem}{carrier.Node.Name}, {entry}");
}
