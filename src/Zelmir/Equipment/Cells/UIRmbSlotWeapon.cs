namespace Zelmir;

/// <summary>A weapon cell that can be selected, and then shows the weapon's name.</summary>
public sealed class UIRmbSlotWeapon : UISlotWeapons
{
    public required Label texName;
    public required Node objSelected;

    public override void Init(GDWeapon data, Action<GDWeapon>? callback)
    {
        base.Init(data, callback);
        texName.Text = weaponConfig?.name ?? "";
    }

    public void SetSelect(bool isSelect) => objSelected.Active = texName.Node.Active = isSelect;
}
