/*
 * Keeps the merge row, shows its cost and preview, and sends the merge to the server. The first
 * pick becomes Main and fixes the length of the row through Begin; later picks fill the empty
 * places, and CancelCompound empties one or starts over. The lists, the cost and the button are
 * worked out from listCompound, so it has to change before they are refreshed. Compound sends a
 * full row by its keys or asks for a one-key merge, and TaskMerge returns the screen to its
 * starting state through Init when the server agrees.
 */
namespace Zelmir;

/// <summary>The merge screen, a panel of the equipment page. This file keeps the merge row and sends the merge.</summary>
public sealed partial class UIWeaponCompound : Component
{
    /// <summary>
    /// Sent as the merge type together with an empty list of keys, in place of a RewardType.
    /// </summary>
    private const int OneKeyMerge = 0;

    public required Node contentWeaponCompound;
    public required Button btnCompound;
    public required Button btnQuit;
    public required UISlotWeaponCompound slotWeaponCompound;
    public required UISlotEquipCompound slotEquipCompound;
    public required UISlotWeapon slotWeaponResult;
    public required UISlotEquipComp slotEquipResult;
    public required Node imgCoinCost;
    public required Label texCoinCost;
    public required Node contentCost;
    public required backpack.UISlot oneItem;

    /// <summary>Says what to do while the row is empty.</summary>
    public required Node hint;

    /// <summary>The main piece, then its materials; null where one is still to be picked.</summary>
    private readonly List<CompoundData?> listCompound = [];
    private readonly List<Node> slotsCompound = [];
    private readonly List<Node> listItems = [];
    /// <summary>
    /// Set while a request is under way; TaskMerge returns at once when it finds it set.
    /// </summary>
    private bool isMerging;

    /// <summary>
    /// Null means that nothing is picked: the main piece is not blanked like a material, because
    /// CancelCompound clears the whole row for index 0.
    /// </summary>
    private CompoundData? Main => listCompound.FirstOrDefault();

    public void Show()
    {
        // Calling this on a visible screen does nothing, so a selection in progress is kept.
        if (!Node.ActiveInTree)
        {
            Node.Active = true;
            MainUIZelmir.Instance.OrNull()?.ShowTopInfo(false);
            Init();
        }
    }

    public void Hide()
    {
        Node.Active = false;
        Feedback.Raise(EventType.EquipCompoundUIClose);
    }

    /// <summary>
    /// Puts the screen back to its starting state, also after a merge or when the main piece is
    /// taken out. The order matters: the filter is set before InitScreenItem draws it, the row is
    /// cleared before the lists are judged against Main, and the lists are built before
    /// ChangeBtnText reads them.
    /// </summary>
    public void Init()
    {
        ShowLists(weapons: true, equipment: true);
        curScreenWeaponId = AllKinds;
        btnCompound.Clicked.Set(Compound);
        btnScreen.Clicked.Set(ShowOrHideScreenList);
        btnQuit.Clicked.Set(Hide);
        listCompound.Clear();
        InitScreenItem();
        RefreshWeaponList();
        RefreshEquipList();
        RefreshCompoundList();
        RefreshCost();
        slotWeaponResult.Node.Active = slotEquipResult.Node.Active = false;
        ChangeBtnText();
    }

    /// <summary>
    /// A row of three is [main, null, null] after the first pick and becomes ready once both nulls
    /// are filled. An empty row is not ready.
    /// </summary>
    public bool CanCompound() => listCompound.Count > 0 && !listCompound.Contains(null);

    /// <summary>
    /// Compares type as well as key, skips empty places, and gives -1 when the entry is not in the
    /// row.
    /// </summary>
    public int GetCompoundingIndex(RewardType type, long key) =>
        listCompound.FindIndex(entry => entry?.type == type && entry.key == key);

    public bool IsCompounding(RewardType type, long key) => GetCompoundingIndex(type, key) >= 0;

    public void OnClickWeapon(UIMergeCell cell) => Pick(cell, slotWeaponResult);

    public void OnClickEquip(UIMergeCell cell) => Pick(cell, slotEquipResult);

    /// <summary>
    /// A gray entry outside the row gives index -1, for which CancelCompound finds no material and
    /// does nothing.
    /// </summary>
    public void OnClickWeaponGray(UIMergeCell cell) => CancelCompound(GetCompoundingIndex(RewardType.weapon, cell.uuid));

    public void OnClickEquipGray(UIMergeCell cell) => CancelCompound(GetCompoundingIndex(RewardType.equipment, cell.uuid));

    /// <summary>Takes a material out of the row. Taking the main piece drops the whole selection.</summary>
    public void CancelCompound(int index)
    {
        if (index == 0)
        {
            Init();
        }
        else if (listCompound.ElementAtOrDefault(index) is { } material)
        {
            // The place is blanked rather than removed, so the row keeps its length and the next
            // pick can fill the gap.
            listCompound[index] = null;
            RefreshListOf(material);
            RefreshCompoundList();
            ChangeBtnText();
        }
    }

    public void RefreshCompoundList()
    {
        slotsCompound.DestroyAll();
        hint.Active = Main is null;
        if (Main is not { } main)
        {
            return;
        }

        var sameId = !main.IsWeapon && main.Piece.GetEquipCompoundConfig()?.sameEquipIdCost > 0;
        UIMergePosition template = main.IsWeapon ? slotWeaponCompound : slotEquipCompound;
        foreach (var (index, entry) in listCompound.Index())
        {
            var position = template.Clone(contentWeaponCompound);
            // An empty place is drawn as a preview from the main piece's data. Each callback
            // captures the index of its own position.
            position.Init(entry ?? main, index < listCompound.Count - 1, () => CancelCompound(index), entry is null, sameId);
            slotsCompound.Add(position.Node);
        }
    }

    public void RefreshCost()
    {
        // Without a main piece the cost is zero coins and no items, which hides the whole cost
        // area.
        var (coins, items, role) = (Main?.GetCostCoin() ?? 0, Main?.GetCost() ?? [], DataManager.root.role);
        contentCost.Active = coins != 0 || items.Count > 0;
        imgCoinCost.Active = coins != 0;
        texCoinCost.Text = Costs.Text(role.coin, coins, role.MoneyEnough(coins));
        listItems.DestroyAll();
        foreach (var (itemId, amount) in items)
        {
            var (cell, owned) = (oneItem.Clone(contentCost), DataManager.Instance.GetItemAmount(itemId));
            cell.Node.Active = true;
            cell.itemNum?.Text = Costs.Text(owned, amount, owned >= amount);
            cell.itemImg.Sprite = ResourceManager.Instance.LoadSprite(Configs.Item.GetById(itemId)?.icon);
            listItems.Add(cell.Node);
        }
    }

    /// <summary>
    /// The first matching case wins. A full row can be merged. With nothing picked, red dots
    /// decide, equipment before weapons, and without any the button is disabled but keeps its text.
    /// An unfinished weapon row disables it, while an unfinished equipment row still offers the
    /// one-key merge as long as candidates remain.
    /// </summary>
    public void ChangeBtnText()
    {
        var label = btnCompound.Node.GetInChildren<Label>()!;
        // Looking at the first entry is enough, because Classify sorts red dots to the front.
        var hasPieces = listEquipCanSelect is [{ showRedDot: true }, ..];
        (btnCompound.Interactable, label.Text) = Main switch
        {
            _ when CanCompound() => (true, "合成"),
            null when hasPieces => (true, "一键合成"),
            null when listWeaponCanSelect is [{ showRedDot: true }, ..] => (true, "合成"),
            null => (false, label.Text),
            { IsWeapon: true } => (false, "合成"),
            _ when listEquipCanSelect.Count > 0 => (true, "一键合成"),
            _ => (btnCompound.Interactable, label.Text),
        };
    }

    public void Compound()
    {
        if (CanCompound())
        {
            // The keys go out in row order, main piece first. CanCompound has ruled out null
            // entries, which is what the null-forgiving marks rely on.
            TaskMerge((int)Main!.type, [.. listCompound.Select(entry => entry!.key)]).Forget();
        }
        else if (Main is not { IsWeapon: true })
        {
            TaskMerge(OneKeyMerge, []).Forget();
        }
    }

    /// <summary>One at a time: a second one-key merge would go on to merge the results of the first.</summary>
    public async Task TaskMerge(int mergeType, List<long> keys)
    {
        if (isMerging)
        {
            return;
        }

        isMerging = true;
        var reply = await WeaponService.Merge(new Weapon_Merge { mergeType = mergeType, keys = keys });
        isMerging = false;
        // On a refusal the row stays as it was, so the player keeps the selection.
        if (reply.code != 0)
        {
            return;
        }

        // A one-key merge raises the equipment event, since its type is not that of a weapon.
        var change = mergeType == (int)RewardType.weapon ? EventType.PlayerWeaponRefresh : EventType.PlayerEquipmentChanged;
        Feedback.Raise(change, EventType.PlayerItemChanged);
        // The screen may have gone while the request ran, hence OrNull. Init drops the row, whose
        // entries the merge has dealt with.
        this.OrNull()?.Init();
        Feedback.Play(Feedback.Sounds.equipMergeSuccess);
        UIManager.Instance.OpenPopWindow(UIDef.UIShowMergeEquip, null, reply.GetData()?.items ?? []);
        UIManager.Instance.RefreshCompoundRedDot();
    }

    /// <summary>
    /// Undoes the ShowTopInfo(false) of Show, which Hide does not do itself.
    /// </summary>
    protected override void Disabled() => MainUIZelmir.Instance.OrNull()?.ShowTopInfo(true);

    private void Pick(UIMergeCell cell, UIMergeCell result)
    {
        // The main piece fixes the type: a weapon cannot join a row of equipment, nor the other
        // way round.
        if (cell.compoundData is not { } entry || (Main is not null && Main.type != entry.type))
        {
            return;
        }

        if (Main is null)
        {
            Begin(entry, result);
        }
        else if (!IsCompounding(entry.type, entry.key) && listCompound.IndexOf(null) is >= 0 and var free)
        {
            listCompound[free] = entry;
            cell.SetCompound(true);
            if (entry.IsWeapon)
            {
                RefreshWeaponList();
            }
        }

        RefreshCompoundList();
        ChangeBtnText();
    }

    private void Begin(CompoundData main, UIMergeCell result)
    {
        // Reserves an empty place for each material: a compound count of 3 gives [main, null,
        // null]. The count must be at least 1, or the array size is negative and throws.
        listCompound.AddRange([main, .. new CompoundData?[main.GetCompoundCount() - 1]]);
        ShowLists(main.IsWeapon, !main.IsWeapon);
        // Runs after the row is filled, because Classify now has to judge the entries against the
        // new main piece.
        RefreshListOf(main);
        var preview = main.Raised();
        result.InitCompounding(preview, null);
        result.InitQuality(preview.quality);
        // The cost is read from the main piece alone, so picking or removing materials needs no
        // refresh of it.
        RefreshCost();
    }
}
