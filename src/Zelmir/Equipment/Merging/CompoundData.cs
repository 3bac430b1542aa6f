namespace Zelmir;

/// <summary>A weapon or a piece of equipment as the merge screen lists it.</summary>
/// <param name="quality">The display quality.</param>
/// <param name="qualityId">The id of a weapon's quality row, or a piece's quality step.</param>
/// <param name="compounding">It is in the merge row.</param>
/// <param name="equiped">It is worn, or in a bag.</param>
/// <param name="canCompound">A tap would put it into the row.</param>
/// <param name="showRedDot">There is enough material to merge it.</param>
public sealed record CompoundData(
    long key, string icon, int quality, int qualityLevel, int qualityId, RewardType type, int id,
    bool compounding, bool equiped, bool canCompound, bool showRedDot, int level)
{
    public bool IsWeapon => type == RewardType.weapon;

    public GDWeapon Weapon => DataManager.root.role.weapons[key];

    public GDEquipment Piece => DataManager.root.role.equipments[key];

    public bool IsPremium => (IsWeapon ? Configs.Weapon.map[id].rmb : Configs.Equipment.map[id].rmb) > 0;

    /// <summary>A weapon's type, or a piece's part: what a merge's materials have in common with its main piece.</summary>
    public int Kind => IsWeapon ? Configs.Weapon.map[id].weaponType : Configs.Equipment.map[id].type;

    public bool IsAtTop => IsWeapon ? Weapon.MaxQualityLevel() : Piece.MaxQualityLevel();

    private WeaponQuality WeaponStep => Weapon.GetQualityConfig() ?? new WeaponQuality();

    public static CompoundData Of(GDWeapon weapon)
    {
        var step = weapon.GetQualityConfig() ?? new WeaponQuality();
        return new(
            weapon.key, Configs.Weapon.map[weapon.id].iconPath, step.quality, step.qualityLevel, step.id,
            RewardType.weapon, weapon.id, false, weapon.belong2Bag > 0, false, false, weapon.lv);
    }

    public static CompoundData Of(GDEquipment piece)
    {
        var step = Configs.EquipQuality.map[piece.quality];
        return new(
            piece.key, Configs.Equipment.map[piece.id].icon, (int)step.quality, step.subLv, piece.quality,
            RewardType.equipment, piece.id, false, piece.planId > 0, false, false, 1);
    }

    public bool Accepts(CompoundData material) =>
        IsWeapon ? Weapon.CanCompound(material.Weapon) : Piece.CanCompound(material.Piece);

    public int GetCostCoin() => IsWeapon ? WeaponStep.coin : 0;

    public OrderedDictionary<int, int> GetCost() => IsWeapon ? WeaponStep.item : [];

    /// <summary>The materials and the main piece.</summary>
    public int GetCompoundCount() => 1 + (IsWeapon
        ? WeaponStep.sameWeaponIdCost + WeaponStep.sameWeaponQualityCost
        : Piece.GetEquipCompoundConfig() is { } rule ? rule.sameEquipIdCost + rule.sameEquipQualityCost : 0);

    /// <summary>Only for what is below its top step.</summary>
    public (int quality, int qualityLevel, int id) GetNextQuality()
    {
        if (IsWeapon)
        {
            var next = Weapon.GetQualityConfig(Weapon.quality + 1)!;
            return (next.quality, next.qualityLevel, next.id);
        }

        var step = Configs.EquipQuality.map[Piece.GetEquipCompoundConfig(Piece.quality + 1)!.qualityId];
        return ((int)step.quality, step.subLv, step.type);
    }

    /// <summary>A copy as it will be after the merge.</summary>
    public CompoundData Raised()
    {
        var next = GetNextQuality();
        return this with { quality = next.quality, qualityLevel = next.qualityLevel, qualityId = next.id };
    }
}
