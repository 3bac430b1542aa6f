/*
 * Presents one weapon bag in a pop-up and carries out what the player decides about it. OnOpened
 * hands the bag to Init, which stores it, draws the header, effects and weapon cells, and wires
 * the buttons. Equip starts a task that closes the window on success; ClearWeapon starts one that
 * closes it after going through the holes. Tapping a weapon cell opens that weapon's pop-up, whose
 * button leads back through PutOnWeapon, takes the weapon out and redraws just the cells.
 */
namespace Zelmir;

/// <summary>A weapon bag, which is its argument: its effects and its weapons. It can be chosen or emptied.</summary>
public sealed class UIWeaponBagMessagePop : UIDetailPop
{
    public required Label texEquip;
    public required UICommonSlotWithQuality slot;
    public required Button btnEquip;
    public required Button btnClear;
    public required Node contentAbility;
    public required OneEquipInfo oneEquipInfo;
    public required Node contentEmpty;
    public required Node imgDesc;
    public required Node content;
    public required UISlotWeapons slotWeapon;
    public required Node slotEmpty;

    private readonly List<Node> objs = [];
    private GDWeaponBag data = new();

    private WeaponBag Row => Configs.WeaponBag.map[data.id];

    public override void OnOpened(object? arg) => Init((GDWeaponBag)arg!);

    public void Init(GDWeaponBag data)
    {
        // Has to come first, because Row and both refresh methods read the field and not the
        // parameter.
        this.data = data;
        ShowHeader(Row.name, Row.desc, (EQuality)Row.quality);
        imgDesc.Active = Row.desc.Length > 0;
        slot.InitQuality(Row.quality);
        slot.InitSlot(data.key, data.id, Row.icon, null);
        btnEquip.Interactable = data != DataManager.Instance.CurWeaponBag();
        texEquip.Text = btnEquip.Interactable ? "装备" : "已装备";
        RefreshDescList();
        RefreshWeapon();
        btnEquip.Clicked.Set(Equip);
        btnClear.Clicked.Set(ClearWeapon);
    }

    public void RefreshDescList()
    {
        var lines = BagEffects.Of(Row);
        lines.ForEach(line => oneEquipInfo.Clone(contentAbility).Init(line.Desc, line.Quality, 0));
        (contentAbility.Active, contentEmpty.Active) = (lines.Count > 0, lines.Count == 0);
    }

    public void RefreshWeapon()
    {
        objs.DestroyAll();
        // The cells follow the order of the row's slots. Each slot number leads to a weapon key in
        // data.hole; an empty hole yields null and gets the slotEmpty template.
        foreach (var weapon in Row.slots.Select(hole => DataManager.Instance.GetWeapon(data.hole[hole])))
        {
            var cell = (weapon is null ? slotEmpty : slotWeapon.Node).Clone(content);
            cell.Active = true;
            objs.Add(cell);
            if (weapon is not null)
            {
                cell.Require<UISlotWeapons>().Init(weapon, ShowWeaponPop);
            }
        }
    }

    public void Equip() => DoEquip().Forget();

    public async Task DoEquip()
    {
        if (await TaskEquipWeaponBag(data))
        {
            // The window may be gone by the time the reply arrives, hence OrNull.
            this.OrNull()?.Close();
        }
    }

    public static async Task<bool> TaskEquipWeaponBag(GDWeaponBag bag)
    {
        var reply = await WeaponBagService.Select(new WeaponBag_Select { key = bag.key });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return false;
        }

        Feedback.Raise(EventType.PlayerWeaponBagChanged);
        return true;
    }

    public void ClearWeapon() => DoClearWeapon().Forget();

    public async Task DoClearWeapon()
    {
        // Holes with key 0 are empty and need no request. ToList copies the rest, so the loop
        // doesn't depend on data.hole staying unchanged during the awaits. A refusal doesn't stop
        // it, as this TaskPutDown drops the result.
        foreach (var (hole, _) in data.hole.Where(hole => hole.Value != 0).ToList())
        {
            await TaskPutDown(hole);
        }

        this.OrNull()?.Close();
    }

    public Task TaskPutDown(int holdId) => BagRequests.TakeOut(data.key, holdId);

    public async Task TaskPutDown(GDWeapon weaponData)
    {
        // Finds the hole that holds the weapon's key: if hole 1 has 0 and hole 2 has 57, key 57
        // gives 2.
        var hole = DataManager.Instance.GetWeaponBag(weaponData.belong2Bag)?.hole.FindKeyByValue(weaponData.key) ?? 0;
        if (await BagRequests.TakeOut(weaponData.belong2Bag, hole))
        {
            this.OrNull()?.RefreshWeapon();
        }
    }

    public void ShowWeaponPop(GDWeapon weapon) =>
        UIManager.Instance.OpenPopWindow(UIDef.WeaponMessagePop, OnLoadWeaponPop, weapon);

    public void OnLoadWeaponPop(UIPopWindow pop) => ((UIWeaponMessagePop)pop).Offer("卸下", PutOnWeapon);

    /// <summary>
    /// Takes the weapon out, despite the name.
    /// </summary>
    public void PutOnWeapon(GDWeapon weapon) => PutDownWeapon(weapon);

    public void PutDownWeapon(GDWeapon weapon) => TaskPutDown(weapon).Forget();
}
