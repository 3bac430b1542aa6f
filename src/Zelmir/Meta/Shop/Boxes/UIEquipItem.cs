/*
 * Paints a cell from a reward: Init asks RewardLook for the icon and quality, colours three layers
 * by that quality, and sets the marks and the effects. SetSelected works alone too, so an owner
 * can move the selection without filling the cell again.
 */
using static Zelmir.UICommonSlotWithQuality;

namespace Zelmir;

/// <summary>The shop's cell for something drawn or wished for.</summary>
public sealed class UIEquipItem : Component
{
    public required Image bgImg;
    public required Image imgQualityLight;
    public required Image imgQualityTop;
    public Node[] commonEffectList = [];
    public Node[] goodEffectList = [];
    public Node[] bestEffectList = [];
    public required Node gmBorder;
    public required Image icon;
    public required Image selectedImg;
    public required Label amountText;

    /// <summary>The mark of a wish.</summary>
    public required Node s;
    public required Button btn;

    public void Init(GDRewardItem rewardItem, bool showS, bool selected, EEquipEffectType effectType)
    {
        var type = (RewardType)rewardItem.itemType;
        var isStack = type is RewardType.coin or RewardType.diamond or RewardType.item;
        var isPiece = type is RewardType.equipment or RewardType.weapon or RewardType.weaponBag;
        // Kinds outside both groups, such as energy or a random piece, get no look and so no icon
        // and quality 0.
        var look = isStack || isPiece ? RewardLook.Of(type, rewardItem.id, rewardItem.ext) : null;
        // Unknown carries the green quality, but here a missing design row is coloured as quality
        // 0.
        var quality = look == RewardLook.Unknown ? 0 : look?.Quality ?? 0;

        bgImg.Color = ColorOf(qualityBg, quality);
        imgQualityTop.Color = ColorOf(qualityTop, quality);
        imgQualityLight.Color = ColorOf(qualityLight, quality);
        icon.Sprite = ResourceManager.Instance.LoadSprite(look?.Icon);
        amountText.Text = isStack ? $"x{rewardItem.num}" : "";
        gmBorder.Active = RewardLook.IsPremiumWeapon(type, rewardItem.id);
        s.Active = showS;
        SetSelected(selected);
        // The type none yields an empty array, so no effect is touched.
        Array.ForEach(EffectsOf(effectType), effect => effect.Active = true);
    }

    public void SetSelected(bool selected) => selectedImg.Node.Active = selected;

    private Node[] EffectsOf(EEquipEffectType effectType) => effectType switch
    {
        EEquipEffectType.best => bestEffectList,
        EEquipEffectType.good => goodEffectList,
        EEquipEffectType.common => commonEffectList,
        _ => [],
    };
}
