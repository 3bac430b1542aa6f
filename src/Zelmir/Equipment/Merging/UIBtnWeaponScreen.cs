namespace Zelmir;

/// <summary>The face of a filter on the merge screen: a part's icon, or the label for everything.</summary>
public sealed class UIBtnWeaponScreen : Component
{
    public required Image imgWeapon;
    public required Label texAll;

    public void SetData(int equipPos, string text)
    {
        (Node.Active, imgWeapon.Node.Active, texAll.Node.Active) = (true, equipPos != 0, equipPos == 0);
        imgWeapon.Sprite = ResourceManager.Instance.LoadSprite(Configs.EquipType.GetById(equipPos)?.iconSmall);
        texAll.Text = text;
    }
}
