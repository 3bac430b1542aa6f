namespace Zelmir;

/// <summary>A position in a merge of equipment. Where any piece of the part fits, an empty one shows the part.</summary>
public sealed class UISlotEquipCompound : UIMergePosition
{
    public required UISlotEquipComp slotEquip;

    protected override void Fill(CompoundData data, bool preview, bool sameId)
    {
        slotEquip.InitCompounding(data, preview ? null : _ => OnClick());
        slotEquip.InitQuality(data.quality);
        if (preview && !sameId)
        {
            slotEquip.imgIcon.Sprite = ResourceManager.Instance.LoadSprite(Configs.EquipType.map[data.Kind].iconBig);
        }
    }
}
