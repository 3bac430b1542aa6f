/*
 * Fills one position of a weapon merge; a preview hides its level through alpha and still passes
 * clicks on to OnClick.
 */
namespace Zelmir;

/// <summary>A position in a merge of weapons.</summary>
public sealed class UISlotWeaponCompound : UIMergePosition
{
    public required UISlotWeapon slotWeapon;

    protected override void Fill(CompoundData data, bool preview, bool sameId)
    {
        slotWeapon.InitCompounding(data, _ => OnClick());
        slotWeapon.InitQuality(data.quality);
        slotWeapon.texLevel.Alpha = preview ? 0 : 1;
    }
}
