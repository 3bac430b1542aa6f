/*
 * Builds the weapon and equipment lists from what the player owns and narrows them by a filter.
 * Each refresh selects the owned entries, lets Classify judge, sort and split them, and clones the
 * selectable cells before the gray ones. The result depends on Main, the first entry of the merge
 * row: without it nearly everything can start a merge, with it just entries of its kind are
 * listed. Code that changes the row or the filter must therefore do so before it refreshes a list.
 * ChangeBtnText reads the selectable lists that are left behind here.
 */
namespace Zelmir;

// The two lists of candidates, and their filter.
public sealed partial class UIWeaponCompound
{
    /// <summary>
    /// These two values share one number range with the part types of Configs.EquipType; a filter
    /// value other than these is compared with the row.type of the equipment.
    /// </summary>
    private const int AllKinds = 0;
    private const int WeaponsOnly = 6;

    public required Node titleWeapon;
    public required Node titleEquip;
    public required Node contentWeaponBag;
    public required Node contentEquipBag;
    public required UISlotWeapon slotWeapon;
    public required UISlotEquipComp slotEquip;
    public required Button btnScreen;
    public required UIBtnGroup screenGroup;
    public required UIBtnWeaponScreen btnScreenType;

    private readonly List<Node> slotsWeapon = [];
    private readonly List<Node> slotsEquip = [];
    private readonly List<int> filterTypes = [];
    private List<CompoundData> listWeaponCanSelect = [];
    private List<CompoundData> listEquipCanSelect = [];

    /// <summary>Everything, only weapons, or the equipment of one part.</summary>
    private int curScreenWeaponId;

    private static GDRole Role => DataManager.root.role;

    /// <summary>Unlike the tab's red dot, this counts weapons in bags as material.</summary>
    public static bool HaveEnoughMaterial(GDWeapon weapon) =>
        weapon.GetQualityConfig() is { } step
        && Math.Max(step.sameWeaponIdCost, step.sameWeaponQualityCost) <= Role.weapons.Values.Count(other =>
            other.key != weapon.key && other.GetConfig()?.weaponType == weapon.GetConfig()?.weaponType
            && weapon.CanCompound(other));

    public static bool HaveEnoughMaterial(GDEquipment piece) => UIManager.Instance.HaveEnoughMaterial(piece);

    public void InitScreenItem()
    {
        // The filter entries are built on the first call and reused later, since Init runs again
        // after each merge and would otherwise add them twice.
        if (filterTypes.Count == 0)
        {
            var parts = Configs.EquipType.list.ConvertAll(part => part.type);
            // Moves the last configured part to second place: parts 1, 2, 6 give 0, 6, 1, 2. The
            // positions must match those in screenGroup.items, as ScreenItem uses its index here.
            filterTypes.AddRange([AllKinds, parts[^1], .. parts[..^1]]);
            foreach (var kind in filterTypes)
            {
                var entry = btnScreenType.Clone(screenGroup.Node);
                entry.SetData(kind, "ALL");
                screenGroup.items.Add(entry.Require<UIBtnGroupItem>());
            }
        }

        screenGroup.items.ForEach(item => item.UnSelect());
        // Index 0 is AllKinds, which agrees with the filter that Init has set just before.
        screenGroup.curIndex = 0;
        screenGroup.Init(ScreenItem);
        screenGroup.Node.Active = false;
        RefreshScreenBtn();
    }

    public void RefreshScreenBtn() => btnScreen.Require<UIBtnWeaponScreen>().SetData(curScreenWeaponId, "");

    public void ShowOrHideScreenList() => screenGroup.Node.Active = !screenGroup.Node.Active;

    public void ScreenItem(int index)
    {
        // Choosing the present filter again returns before the toggle below, so the list of
        // filters stays open.
        if (filterTypes[index] == curScreenWeaponId)
        {
            return;
        }

        curScreenWeaponId = filterTypes[index];
        var (weapons, equipment) = (curScreenWeaponId is AllKinds or WeaponsOnly, curScreenWeaponId != WeaponsOnly);
        // Comes before the refreshes, because they switch a title off again when the player owns
        // nothing of that sort.
        ShowLists(weapons, equipment);
        if (weapons)
        {
            RefreshWeaponList();
        }

        if (equipment)
        {
            RefreshEquipList();
        }

        RefreshScreenBtn();
        ShowOrHideScreenList();
    }

    public void RefreshWeaponList()
    {
        // With equipment as the main piece the weapon list is hidden; going on would switch its
        // title back on.
        if (Main is { IsWeapon: false })
        {
            return;
        }

        titleWeapon.Active = Role.weapons.Count > 0;
        // The "or" belongs to the pattern, so the config check applies under both filters. Weapons
        // without a config are left out, and a filter for one part gives an empty list.
        var owned = Role.weapons.Values.Where(weapon =>
            curScreenWeaponId is AllKinds or WeaponsOnly && weapon.GetConfig() is not null);
        (listWeaponCanSelect, var listWeaponGray) = Classify(owned.Select(CompoundData.Of));
        slotsWeapon.DestroyAll();
        slotsWeapon.AddRange(MakeCells(listWeaponCanSelect, slotWeapon, contentWeaponBag, OnClickWeapon));
        slotsWeapon.AddRange(MakeCells(listWeaponGray, slotWeapon, contentWeaponBag, OnClickWeaponGray));
    }

    public void RefreshEquipList()
    {
        if (Main is { IsWeapon: true })
        {
            return;
        }

        titleEquip.Active = Role.equipments.Count > 0;
        // Equipment without a config is left out, even under AllKinds.
        var owned = Role.equipments.Values.Where(piece =>
            piece.GetConfig() is { } row && (curScreenWeaponId == AllKinds || curScreenWeaponId == row.type));
        (listEquipCanSelect, var listEquipGray) = Classify(owned.Select(CompoundData.Of));
        slotsEquip.DestroyAll();
        slotsEquip.AddRange(MakeCells(listEquipCanSelect, slotEquip, contentEquipBag, OnClickEquip));
        slotsEquip.AddRange(MakeCells(listEquipGray, slotEquip, contentEquipBag, OnClickEquipGray));
    }

    private static List<Node> MakeCells(
        List<CompoundData> entries, UIMergeCell template, Node list, Action<UIMergeCell> onClick) =>
        entries.ConvertAll(entry =>
        {
            var cell = template.Clone(list);
            cell.InitInList(entry, onClick);
            return cell.Node;
        });

    /// <summary>Sorts the entries of the main piece's kind into those that a tap would put into the row, and the rest.</summary>
    private (List<CompoundData> Selectable, List<CompoundData> Gray) Classify(IEnumerable<CompoundData> entries)
    {
        // True sorts before false here, so entries with a red dot or in the row lead, then
        // equipped ones, then higher quality. Kind and id are negated to put lower numbers first.
        // ToLookup keeps this order within both groups, which lets ChangeBtnText find a red dot by
        // looking at the first entry alone.
        var sorted = entries.Where(entry => Main is null || entry.Kind == Main.Kind).Select(Judge)
            .OrderByDescending(e => (e.showRedDot || e.compounding, e.equiped, e.quality, e.IsPremium, -e.Kind, -e.id))
            .ToLookup(entry => entry.canCompound);
        return ([.. sorted[true]], [.. sorted[false]]);
    }

    private CompoundData Judge(CompoundData entry)
    {
        if (Main is null)
        {
            var hasMaterial = entry.IsWeapon ? HaveEnoughMaterial(entry.Weapon) : HaveEnoughMaterial(entry.Piece);
            // Without a main piece, missing material costs an entry its red dot but not its place
            // among the selectable ones. An entry at the top is passed on unchanged.
            return entry.IsAtTop ? entry : entry with { canCompound = true, showRedDot = hasMaterial };
        }

        var isInRow = IsCompounding(entry.type, entry.key);
        // A full row makes CanCompound true and so turns the remaining entries gray. Entries in
        // the row are gray too, and a tap on them takes them out again.
        return entry with { compounding = isInRow, canCompound = !isInRow && Main.Accepts(entry) && !CanCompound() };
    }

    private void RefreshListOf(CompoundData entry)
    {
        if (entry.IsWeapon)
        {
            RefreshWeaponList();
        }
        else
        {
            RefreshEquipList();
        }
    }

    private void ShowLists(bool weapons, bool equipment)
    {
        titleWeapon.Active = contentWeaponBag.Active = weapons;
        titleEquip.Active = contentEquipBag.Active = equipment;
    }
}
