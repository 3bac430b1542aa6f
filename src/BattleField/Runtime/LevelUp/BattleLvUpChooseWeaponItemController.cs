/*
 * Fills a card for choosing which weapon to level up. InitData stores the weapon and the callback,
 * then UpdateInfo shows either the weapon part or the formation part, by the group type in the
 * weapon's row, and adds badges for the different buffs chosen for it. A click hands the weapon to
 * the callback.
 */
namespace BattleField;

/// <summary>The card of a weapon or a formation, with the buffs that it has gathered in this battle.</summary>
public sealed class BattleLvUpChooseWeaponItemController : Component
{
    public required Node nodeWeapon;
    public required Sprite[] qualityBgForWeapon;
    public required Image weaponBg;
    public required Image weaponIcon;
    public required Label textWeaponLevel;
    public required Node nodeFormation;
    public required Image[] formationFromWeapons;
    public required Image formationIcon;
    public required Label textFormationName;
    public required Label textDesc;
    public required BattleLvUpChooseWeaponItemBuffInfoController buffInfoTemplate;

    private const int SingleWeaponGroup = 1;
    private const int MostBadges = 8;

    private readonly List<BattleLvUpChooseWeaponItemBuffInfoController> buffInfos = [];
    private Action<WeaponObj>? onClick;

    public WeaponObj? weaponObj { get; private set; }

    /// <summary>A card without a weapon hides itself.</summary>
    public void InitData(WeaponObj? weaponObj, Action<WeaponObj> callback)
    {
        (this.weaponObj, onClick) = (weaponObj, callback);
        UpdateInfo();
    }

    /// <summary>
    /// The weapon is null only on a hidden card, so this counts on hidden cards taking no clicks.
    /// </summary>
    public void OnClickChoose() => onClick?.Invoke(weaponObj!);

    public void UpdateInfo()
    {
        Node.Active = weaponObj is not null;
        if (weaponObj is not { } weapon)
        {
            return;
        }

        textDesc.Text = weapon.model.config.descForLvUp;
        nodeWeapon.Active = weapon.model.config.groupType == SingleWeaponGroup;
        nodeFormation.Active = !nodeWeapon.Active;
        if (nodeWeapon.Active)
        {
            ShowWeaponInfo(weapon);
        }
        else
        {
            ShowFormationInfo(weapon);
        }

        UpdateBuffs(weapon);
    }

    private static void ShowIcon(Image image, WeaponObj weapon)
    {
        image.Sprite = ResourceManager.Instance.LoadSprite(weapon.model.config.iconPath);
        image.SetNativeSize();
    }

    private void ShowWeaponInfo(WeaponObj weapon)
    {
        ShowIcon(weaponIcon, weapon);
        // A quality beyond the array gives no background instead of an exception.
        weaponBg.Sprite = qualityBgForWeapon.ElementAtOrDefault(weapon.quality);
        textWeaponLevel.Text = $"Lv.{weapon.level}";
    }

    private void ShowFormationInfo(WeaponObj weapon)
    {
        ShowIcon(formationIcon, weapon);
        textFormationName.Text = weapon.model.config.name;
        // Members are read from this one formation class; any other weapon leaves the member
        // pictures hidden. Ids without a row are dropped, so later members move up.
        var members = ((weapon as WeaponFormationXiaoDaoLianHua)?.subWeaponTypeList ?? []).Select(Configs.Weapon.GetById)
            .OfType<Weapon>().ToList();
        for (var i = 0; i < formationFromWeapons.Length; i++)
        {
            formationFromWeapons[i].Node.Active = i < members.Count;
            formationFromWeapons[i].Sprite =
                i < members.Count ? ResourceManager.Instance.LoadSprite(members[i].sketchIconPath) : null;
        }
    }

    private void UpdateBuffs(WeaponObj weapon)
    {
        var chosen = BattleManager.Instance.data.GetWeaponLvUpBuffs(weapon.uniqueID) ?? [];
        // Each repeat of an id is one level, and groups keep the order of first appearance: [7, 9,
        // 7] gives 7 at level 2, then 9 at level 1. Buffs after the eighth get no badge.
        var buffLevels = chosen.GroupBy(id => id).Take(MostBadges).ToList();
        buffInfos.ShowCopies(buffInfoTemplate, buffLevels.Count);
        for (var i = 0; i < buffLevels.Count; i++)
        {
            buffInfos[i].InitData(Configs.LvUpBuff.GetById(buffLevels[i].Key), buffLevels[i].Count());
        }
    }
}
