/*
 * Init draws an entry in one of two ways: ShowParameter reads a development row and the weapon's
 * level in it, ShowSlot reads an accessory slot and what is fitted there. Both set the type, name
 * and icon and return the unlocking step, from which Init derives the background, the level label
 * and whether the button can be pressed. A tap hands the weapon, id and type to the caller's
 * action.
 */
namespace Zelmir;

/// <summary>The button of one entry in a development tree: a parameter, a switch or an accessory slot.</summary>
public class OneWeaponParam : Component
{
    public required Button btn;
    public required Image icon;
    public required Image bg;

    /// <summary>By <see cref="EWeaponParam"/>.</summary>
    public required Sprite[] spriteBg;
    public required Label texName;
    public required Label texLevel;

    /// <summary>The light of a switch that is on.</summary>
    public Node? effect;

    /// <summary>
    /// Starts as an empty weapon, so a read before Init does not meet null.
    /// </summary>
    public GDWeapon weaponData { get; private set; } = new();

    /// <summary>A <see cref="WeaponDevelopParams"/> row, or an accessory slot.</summary>
    public int id { get; private set; }

    public EWeaponParam type { get; private set; }

    public static Color TintFor(bool isUsable) => isUsable ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);

    public void Init(GDWeapon weaponData, int id, bool isParam, Action<GDWeapon, int, EWeaponParam>? action)
    {
        (this.weaponData, this.id, Node.Active) = (weaponData, id, true);
        // Put out first, because ShowSlot does not touch it and a reused button could keep the
        // light of a switch.
        effect?.Active = false;
        // Has to run before the lines below, which read the type that it sets.
        var unlockStep = isParam ? ShowParameter(Configs.WeaponDevelopParams.map[id]) : ShowSlot();
        bg.Sprite = spriteBg[(int)type];
        texLevel.Node.Active = type == EWeaponParam.point;
        // An entry of step 4 on a weapon at quality 3 is disabled and grey; at 4 it opens.
        btn.Interactable = weaponData.quality >= unlockStep;
        icon.Color = TintFor(btn.Interactable);
        // With a null action, as in the headers of the panels, a tap does nothing.
        btn.Clicked.Set(() => action?.Invoke(weaponData, id, type));
    }

    protected void Describe(string? name, string? iconPath) =>
        (texName.Text, icon.Sprite) = (name ?? "", ResourceManager.Instance.LoadSprite(iconPath));

    /// <returns>The quality step that unlocks it.</returns>
    private int ShowParameter(WeaponDevelopParams row)
    {
        // A parameter without an entry in develop is at level 0. Level 2 of a row with five
        // effects reads 2/5.
        var level = weaponData.develop.GetValueOrDefault(id);
        type = row.isSwitchParam == 1 ? EWeaponParam.onOff : EWeaponParam.point;
        Describe(row.paramConfig?.name, row.paramConfig?.icon);
        effect?.Active = type == EWeaponParam.onOff && level != 0;
        texLevel.Text = $"{level}/{row.levelEffect.Count}";
        return row.unlockQuality;
    }

    private int ShowSlot()
    {
        // When no item is found for the slot, its own description and icon stand in.
        var fitted = Configs.Item.GetById(weaponData.accessories.GetValueOrDefault(id));
        var slot = Configs.WeaponAccessoriesSlot.map[id];
        type = EWeaponParam.accessories;
        Describe(fitted?.name ?? slot.desc, fitted?.icon ?? slot.icon);
        // The step comes from the weapon's own table, so the id has to be one of that weapon's
        // slots.
        return Configs.WeaponData.map[weaponData.id].weaponAccessoriesSlot[id];
    }
}
