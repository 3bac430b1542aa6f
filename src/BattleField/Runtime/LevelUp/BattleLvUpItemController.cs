/*
 * Shows one buff offered in a level-up and reports a click by the card's index, not by the buff.
 * InitData stores its arguments first, because UpdateInfo reads them from the fields: it fills in
 * texts, icon and quality, then ShowWeapon picks the layout and ShowLevel draws one mark for each
 * possible level.
 */
namespace BattleField;

/// <summary>One card of a level-up.</summary>
public sealed class BattleLvUpItemController : Component
{
    public required Node nodeWeaponSpecialBuff;
    public required Node nodeWeapon;
    public required Node nodeFormation;
    public required Image buffIcon;
    public required Image buffIconFrame;
    public required Node lightEffectForQuality4;
    public required Node lightEffectForQuality5;
    public required Label textName;
    public required Label textDesc;
    public required Image weaponIcon;
    public required Node weaponIconBg;
    public required Sprite spriteLevelOff;
    public required Sprite spriteLevelOn;
    public required Image levelImageTemplate;

    private const int SingleWeaponGroup = 1;

    private readonly List<Image> levelImages = [];
    private int index;
    private WeaponObj? weaponObj;
    private Action<int>? onClick;

    public LvUpBuff? buff { get; private set; }

    /// <summary>A card without a buff hides itself.</summary>
    public void InitData(int index, LvUpBuff? buff, WeaponObj? weaponObj, Action<int> callback)
    {
        (this.index, this.buff, this.weaponObj, onClick) = (index, buff, weaponObj, callback);
        UpdateInfo();
    }

    public void OnClickChoose() => onClick?.Invoke(index);

    public void UpdateInfo()
    {
        Node.Active = buff is not null;
        if (buff is not { } row)
        {
            return;
        }

        (textName.Text, textDesc.Text, buffIcon.Sprite) = (row.name, row.desc, LvUpIcons.Large(row));
        // A specialId above 0 marks a special buff, which is shown without the frame.
        buffIconFrame.Node.Active = row.specialId <= 0;
        buffIconFrame.Color = UIUtils.GetFrameColor(row.quality, false);
        lightEffectForQuality4.Active = row.quality == 4;
        lightEffectForQuality5.Active = row.quality == 5;
        if (weaponObj is not null)
        {
            ShowWeapon(weaponObj.model.config, row.specialId > 0);
        }

        ShowLevel(row);
    }

    private void ShowWeapon(Weapon weapon, bool isSpecial)
    {
        var isFormation = weapon.groupType != SingleWeaponGroup;
        nodeFormation.Active = isFormation;
        nodeWeapon.Active = !isFormation && !isSpecial;
        nodeWeaponSpecialBuff.Active = !isFormation && isSpecial;
        // Only a special buff of a single weapon hides the small weapon picture; a formation keeps
        // it even for a special buff.
        weaponIconBg.Active = weaponIcon.Node.Active = !nodeWeaponSpecialBuff.Active;
        weaponIcon.Sprite = ResourceManager.Instance.LoadSprite(weapon.sketchIconPath);
    }

    private void ShowLevel(LvUpBuff row)
    {
        // The count is kept by weapon id, with 0 for the player's own buffs, which matches how
        // GrantLvUpBuff stores them.
        var level = BattleManager.Instance.data.GetLvUpBuffCount(row.weaponType > 0 ? weaponObj?.uniqueID ?? 0 : 0, row.id);
        levelImages.ShowCopies(levelImageTemplate, row.maxLevel);
        for (var i = 0; i < row.maxLevel; i++)
        {
            // The marks show the levels already held, without the one on offer: with maxLevel 5
            // and 2 chosen, marks 0 and 1 are on and 2 to 4 off.
            levelImages[i].Sprite = i < level ? spriteLevelOn : spriteLevelOff;
        }
    }
}
