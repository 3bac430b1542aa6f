namespace BattleField;

/// <summary>A weapon that takes over its owner's weapons of certain types.</summary>
public class WeaponFormation : WeaponObj
{
    private const int Outright = 1;
    private const int TimesOrigin = 2;

    public List<int> subWeaponTypeList { get; } = [];

    public List<WeaponNormal> subWeapons { get; } = [];

    public static int CalculateChange(float originValue, int changeType, int changeValue) => changeType switch
    {
        Outright => changeValue,
        TimesOrigin => (int)(changeValue * originValue),
        _ => 0,
    };

    public override void OnAdd() => subWeapons.AddRange(owner.RemoveWeapons(subWeaponTypeList).OfType<WeaponNormal>());

    /// <summary>Takes the numbers of the buff effect that adds the formation.</summary>
    public virtual void InitExtraData(List<int> effects) { }

    /// <summary>Takes the numbers of a buff effect that tunes the formation, and gives the amount applied.</summary>
    public virtual int AddFormationEffectBuff(List<int> effect) => 0;
}

/// <summary>A formation without behaviour of its own.</summary>
public sealed class WeaponFormationBaoYuLiHua : WeaponFormation;

/// <inheritdoc cref="WeaponFormationBaoYuLiHua"/>
public sealed class WeaponFormationDaoGuangJianYing : WeaponFormation;

/// <inheritdoc cref="WeaponFormationBaoYuLiHua"/>
public sealed class WeaponFormationPaoHuoLianTian : WeaponFormation;
