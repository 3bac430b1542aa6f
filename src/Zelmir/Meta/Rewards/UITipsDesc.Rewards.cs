/*
 * Turns a reward into something the player can read. A design id leads straight to a tip with the
 * row's own name and text. A concrete reward is first looked up by key among the player's
 * belongings, which opens the detail pop-up, and falls back to a tip built from the design rows by
 * Describe.
 */
namespace Zelmir;

// Describing a reward: by a tip, or by the detail pop-up where the player owns the very piece or weapon.
public sealed partial class UITipsDesc
{
    /// <summary>Just above a reward cell.</summary>
    public const float CellOffset = 68;

    public static void ShowReward(Node target, int rewardId, float offsetY = CellOffset)
    {
        if (Configs.Reward.GetById(rewardId) is { } reward)
        {
            Show(new(target, reward.name, reward.desc, offsetY));
        }
    }

    /// <param name="action">With <paramref name="type"/>, the button of an item's tip; other tips have none.</param>
    public static void ShowReward(
        Node target, GDRewardItem rewardItem, float offsetY = CellOffset, Action? action = null, ETipsType type = ETipsType.none)
    {
        var kind = (RewardType)rewardItem.itemType;
        if (ShowOwned(kind, rewardItem.key) || Describe(kind, rewardItem.id) is not var (title, desc))
        {
            return;
        }

        var tip = new TipsDescArg(target, title, desc, offsetY);
        // The action and button type are dropped for anything but an item, so a caller may pass
        // them without checking the kind.
        Show(kind == RewardType.item ? tip with { action = action, type = type } : tip);
    }

    public static void OnLoadEquipPop(UIPopWindow pop) => (pop as IDetailWindow)?.HideControls();

    /// <summary>
    /// Coins, diamonds and energy are described by the item rows that stand for them. Null, as for
    /// a random piece or a missing row, means that no tip is shown.
    /// </summary>
    private static (string Title, string Desc)? Describe(RewardType kind, int id) => kind switch
    {
        RewardType.equipment when Configs.Equipment.GetById(id) is { } piece => (piece.name, piece.desc),
        RewardType.weapon when Configs.Weapon.GetById(id) is { } weapon => (weapon.name, weapon.desc1),
        _ when RewardLook.ItemIdOf(kind, id) is { } itemId && Configs.Item.GetById(itemId) is { } item => (item.name, item.desc),
        _ => null,
    };

    /// <returns>Whether the player owns the thing.</returns>
    private static bool ShowOwned(RewardType kind, long key)
    {
        switch (kind)
        {
            case RewardType.equipment when DataManager.Instance.GetEquipment(key) is { } piece:
                OpenDetails(piece.GetConfig() is not null, UIDef.EquipmentMessagePop, (piece, 0));
                return true;
            case RewardType.weapon when DataManager.Instance.GetWeapon(key) is { } weapon:
                OpenDetails(weapon.GetConfig() is not null, UIDef.WeaponMessagePop, weapon);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// An owned thing without a design row opens nothing, yet ShowOwned still returns true, so no
    /// tip appears in its place.
    /// </summary>
    private static void OpenDetails(bool hasConfig, string path, object arg)
    {
        if (hasConfig)
        {
            UIManager.Instance.OpenPopWindow(path, OnLoadEquipPop, arg, hideTopWindow: false);
        }
    }
}
