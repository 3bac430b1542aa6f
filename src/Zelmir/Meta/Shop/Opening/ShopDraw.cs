/*
 * Joins a draw's rewards to the config row they came from, so that the opening pop-up need not
 * know whether that was a box or an offer. Each answer is chosen by the type of cfg, and a row of
 * neither type gets a blank one.
 */
namespace Zelmir;

/// <summary>The result of a draw, and how the opening pop-up is to show it.</summary>
/// <param name="cfg">An <see cref="EquipShopItem"/> or a <see cref="WeaponShopItem"/>.</param>
public sealed record ShopDraw(EMBuyType buyType, object? cfg, List<GDRewardItem> items)
{
    /// <summary>An advert's draw is repeated as a paid one.</summary>
    public EMBuyType AgainType => buyType == EMBuyType.ten ? EMBuyType.ten : EMBuyType.one;

    public DrawPrice Price => cfg switch
    {
        EquipShopItem box => new(box.costItem, box.onceCost),
        WeaponShopItem offer => new(offer.costItem, offer.onceCost),
        _ => default,
    };

    public (string? Box, string? Background) Pictures => cfg switch
    {
        EquipShopItem box => (box.icon, box.rewardBgImg),
        WeaponShopItem offer => (offer.icon, offer.rewardBgImg),
        _ => default,
    };

    /// <summary>
    /// A box must be a super box and hold an item that reaches its threshold. An offer counts
    /// weapons only, and a premium one qualifies whatever its ext.
    /// </summary>
    public bool ShowBig() => cfg switch
    {
        EquipShopItem box => box.IsSuperBox && items.Exists(item => item.ext >= box.showBigQuality),
        WeaponShopItem offer =>
            items.Exists(item => Is(item, RewardType.weapon) && (IsPremium(item) || item.ext >= offer.showBigQuality)),
        _ => false,
    };

    public bool IsWish(GDRewardItem item) =>
        cfg is EquipShopItem { IsSuperBox: true } box && Is(item, RewardType.equipment) && item.ext >= box.selectQuality;

    /// <summary>
    /// The order of the cases matters. With selectQuality 5 and showBigQuality 4, equipment with
    /// ext 5 is best and 4 is good; 3 falls through to common in a single draw and to none
    /// otherwise. A weapon from an offer is at least good.
    /// </summary>
    public EEquipEffectType EffectOf(GDRewardItem item) => cfg switch
    {
        EquipShopItem { selectQuality: > 0 } box when Is(item, RewardType.equipment) && item.ext >= box.selectQuality =>
            EEquipEffectType.best,
        EquipShopItem box when Is(item, RewardType.equipment) && item.ext >= box.showBigQuality => EEquipEffectType.good,
        WeaponShopItem when Is(item, RewardType.weapon) => IsPremium(item) ? EEquipEffectType.best : EEquipEffectType.good,
        EquipShopItem or WeaponShopItem when buyType == EMBuyType.one => EEquipEffectType.common,
        _ => EEquipEffectType.none,
    };

    private static bool Is(GDRewardItem item, RewardType type) => item.itemType == (int)type;

    private static bool IsPremium(GDRewardItem item) => RewardLook.IsPremiumWeapon((RewardType)item.itemType, item.id);
}
