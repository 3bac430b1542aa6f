namespace Zelmir;

/// <summary>The icon and display quality of a reward. Without a quality, a cell's frame stays as it is.</summary>
public readonly record struct RewardLook(string? Icon, int? Quality)
{
    /// <summary>The look of a thing whose design row is missing.</summary>
    public static RewardLook Unknown => new(null, (int)EQuality.Green);

    /// <summary>Null for a kind of reward that has no picture of its own.</summary>
    /// <param name="ext">The quality step of a piece or weapon; the display quality of a random piece.</param>
    public static RewardLook? Of(RewardType type, int id, int ext) => type switch
    {
        _ when ItemIdOf(type, id) is { } itemId =>
            Configs.Item.GetById(itemId) is { } item ? new(item.icon, item.quality) : Unknown,
        RewardType.equipment => Configs.Equipment.GetById(id) is { } piece ? new(piece.icon, GradeOfEquipStep(ext)) : Unknown,
        RewardType.equipmentRandom => new(Configs.Reward.GetById(id)?.icon, ext),
        RewardType.weapon =>
            Configs.Weapon.GetById(id) is { } weapon ? new(weapon.iconPath, UIUtils.GetQualityConfig(id, ext)?.quality) : Unknown,
        RewardType.weaponBag => Configs.WeaponBag.GetById(id) is { } bag ? new(bag.icon, bag.quality) : Unknown,
        _ => null,
    };

    /// <summary>The item row that stands for a currency or an item; null for any other reward.</summary>
    public static int? ItemIdOf(RewardType type, int id) => type switch
    {
        RewardType.coin => Global.ItemIdCoin,
        RewardType.diamond => Global.ItemIdDiamond,
        RewardType.energy => Global.ItemIdEnergy,
        RewardType.item => id,
        _ => null,
    };

    public static bool IsPremiumWeapon(RewardType type, int id) =>
        type == RewardType.weapon && Configs.Weapon.GetById(id)?.rmb > 0;

    public static int GradeOfEquipStep(int step) => (int)(Configs.EquipQuality.GetById(step)?.quality ?? EQuality.White);
}
