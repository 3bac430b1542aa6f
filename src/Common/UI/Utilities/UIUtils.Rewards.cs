/*
 * Fills the widgets that present a reward. ShowRewardInfo writes the amount, then asks LookOf for
 * an icon path and a quality grade, which come from the config tables or from the reward itself.
 * The grade picks the colour through Grade, which clamps it to the table.
 */
namespace Common;

public static partial class UIUtils
{
    /// <summary>Shows a reward's icon and, where given, its amount and its quality colour.</summary>
    public static void ShowRewardInfo(Reward? rewardConfig, Image icon, Label? texAmount = null, Image? imgQuality = null)
    {
        // Only the icon is cleared; the label and the quality image keep what they showed before.
        if (rewardConfig is null)
        {
            icon.Sprite = null;
            return;
        }

        texAmount?.Text = rewardConfig.type == RewardType.rewardGroup ? "" : $"x{rewardConfig.amount.FirstOrDefault()}";
        var look = LookOf(rewardConfig);
        if (look is not null)
        {
            icon.Sprite = ResourceManager.Instance.LoadSprite(look.Value.Icon);
        }

        imgQuality?.Color = Color.Parse(Grade(qualityBg, look?.Quality ?? 0));
    }

    /// <summary>Does nothing: rewards fly through <see cref="UIManager.ShowRewardEffect"/>.</summary>
    public static void ShowRewardEffect(int propsId, int number, Vector3 position)
    {
    }

    /// <summary>
    /// For items, equipment and weapons param[0][0] is the config id, so it must exist for those
    /// types.
    /// </summary>
    private static (string? Icon, int Quality)? LookOf(Reward reward) => reward.type switch
    {
        RewardType.coin => ItemLook(Global.ItemIdCoin),
        RewardType.diamond => ItemLook(Global.ItemIdDiamond),
        RewardType.energy => ItemLook(Global.ItemIdEnergy),
        RewardType.item => ItemLook(reward.param[0][0]),
        RewardType.equipment => EquipmentLook(reward.param[0][0]),
        RewardType.weapon => (Configs.Weapon.GetById(reward.param[0][0])?.iconPath, 0),
        RewardType.equipmentRandom or RewardType.weaponBag or RewardType.rewardGroup => (reward.icon, 0),
        _ => null,
    };

    private static (string?, int) ItemLook(int id) =>
        Configs.Item.GetById(id) is { } item ? (item.icon, (int)item.quality) : default;

    /// <summary>
    /// A piece's quality is an id into EquipQuality, whose row holds the grade; a missing row gives
    /// grade 0.
    /// </summary>
    private static (string?, int) EquipmentLook(int id) => Configs.Equipment.GetById(id) is { } piece
        ? (piece.icon, (int)(Configs.EquipQuality.GetById(piece.quality)?.quality ?? 0))
        : default;
}
