/*
 * Fills one cell from a reward: Init picks the icon through IconOf and hands it to the base slot,
 * then writes the amount and, for equipment, the plate behind it. ResetUI clears the same three
 * things.
 */
using UILogic.UIEquipment;

namespace Zelmir;

/// <summary>A cell of the reward strip.</summary>
public sealed class UISlotReward : UISlotCommon
{
    public const string CoinIcon = "Assets/GameRes/UI/MainInterFace/Textures/CoinIcon.png";
    public const string DiamondIcon = "Assets/GameRes/UI/MainInterFace/Textures/DiamondIcon.png";
    public const string EnergyIcon = "Assets/GameRes/UI/MainInterFace/Textures/EnergyIcon.png";

    public Node[] qualities = [];
    public required Label texAmount;

    /// <summary>The plate behind a piece of equipment.</summary>
    public Image? qualityImg;

    public void Init(GDRewardItem rewardItem)
    {
        Node.Active = true;
        InitSlot(uuid, tid, IconOf(rewardItem), null);
        // An amount below 1 writes nothing, so the label keeps the text it has.
        if (rewardItem.num >= 1)
        {
            texAmount.Text = $"{rewardItem.num}";
        }

        if (rewardItem.itemType == (int)RewardType.equipment && Configs.EquipQuality.GetById(rewardItem.ext) is { } step)
        {
            qualityImg?.Sprite = ResourceManager.Instance.LoadSprite(step.iconBackUrl);
        }
    }

    public override void ResetUI()
    {
        imgIcon.Sprite = null;
        texAmount.Text = "";
        qualityImg?.Sprite = null;
    }

    /// <summary>
    /// Currencies have fixed pictures; equipment, items and weapons take theirs from the design
    /// row, which gives null when the row is missing.
    /// </summary>
    private static string? IconOf(GDRewardItem reward) => (RewardType)reward.itemType switch
    {
        RewardType.coin => CoinIcon,
        RewardType.diamond => DiamondIcon,
        RewardType.energy => EnergyIcon,
        RewardType.equipment => Configs.Equipment.GetById(reward.id)?.icon,
        RewardType.item => Configs.Item.GetById(reward.id)?.icon,
        RewardType.weapon => Configs.Weapon.GetById(reward.id)?.iconPath,
        _ => "",
    };
}
