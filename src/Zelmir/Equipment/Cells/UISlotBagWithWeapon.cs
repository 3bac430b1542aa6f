using UILogic.UIEquipment;

namespace Zelmir;

/// <summary>The worn bag among the worn equipment. Its owner sets the icon and the click.</summary>
public sealed class UISlotBagWithWeapon : UISlotEquipment
{
    public required Node content;
    public required UIWeaponInBag weaponInBag;

    private readonly List<Node> weaponsInBag = [];

    public void SetData(GDWeaponBag weaponBag)
    {
        weaponsInBag.DestroyAll();
        InitQuality(weaponBag.GetConfig()?.quality ?? 0);
        for (var hole = 1; hole <= weaponBag.hole.Count; hole++)
        {
            var icon = weaponInBag.Clone(content);
            icon.ShowHole(weaponBag.hole[hole]);
            weaponsInBag.Add(icon.Node);
        }
    }
}
