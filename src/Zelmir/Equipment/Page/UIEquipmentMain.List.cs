using Zelmir;

namespace UILogic.UIEquipment;

// The list of everything that is neither worn nor in the current bag. Its groups stay; their cells are made anew.
public sealed partial class UIEquipmentMain
{
    /// <summary>The weapons' and the equipment's.</summary>
    private const int GroupsBeforeItems = 2;

    public required UISlotEquipment slotEquipSeed;
    public required UISlotItem slotItem;
    public required UISlotWeapons slotWeapon;
    public required UISlotWeaponBag slotWeaponBag;
    public required UIItemGroup oneGroup;
    public required Column contentEquip;
    public required ScrollView scrollRect;

    /// <summary>The buttons that scroll to the groups, in the order of <see cref="EBagListType"/>.</summary>
    public required List<Button> jumps;

    private readonly List<UIItemGroup> listGroup = [];

    public static ItemGroup? GetItemGroup(int itemId) => Configs.Item.GetById(itemId) is { } item
        ? Configs.ItemGroup.list.Find(group => group.itemType.Contains(item.itemType))
        : null;

    public void RefreshList()
    {
        RefreshWeapon();
        RefreshEquipBag();
        RefreshItemBag();
        RefreshGuide();
    }

    public void RefreshWeapon()
    {
        ResetListGroup(EBagListType.weapon);
        var group = GetOneGroup(EBagListType.weapon, 0);
        foreach (var bag in Role.weaponBags.Values.Where(bag => bag != CurrentBag))
        {
            AddCell(group, slotWeaponBag).Init(bag, ClickWeaponBag);
        }

        var loose = Role.weapons.Values.Where(weapon => weapon.belong2Bag == 0);
        foreach (var weapon in loose.OrderByDescending(weapon => (weapon.id, weapon.quality)))
        {
            AddCell(group, slotWeapon).Init(weapon, ShowWeaponPop);
        }

        group.Node.Active = group.items.Count > 0;
        RefreshJumps();
    }

    public void RefreshEquipBag()
    {
        ResetListGroup(EBagListType.equipment);
        var group = GetOneGroup(EBagListType.equipment, 0);
        var listEquip =
            from piece in Role.equipments.Values
            let row = piece.GetConfig()
            where piece.planId == 0 && row is not null
            orderby piece.quality descending, row.rmb descending, row.type, piece.id descending
            select piece;
        foreach (var piece in listEquip)
        {
            AddCell(group, slotEquipSeed).Init(piece, ShowEquipPop);
        }

        group.Node.Active = group.items.Count > 0;
        RefreshJumps();
        RefreshWeaponBag();
    }

    public void RefreshItemBag()
    {
        ResetListGroup(EBagListType.item);

        // Group by group, since a place beyond the groups that exist so far is simply the last.
        var listed = Role.items.Values.Where(item => item.GetConfig() is { isShow: not 0 });
        foreach (var item in listed.OrderBy(item => GetItemGroup(item.id)?.id))
        {
            var group = GetOneGroup(EBagListType.item, item.id);
            group.Node.SiblingIndex = group.groupId + GroupsBeforeItems;
            AddCell(group, slotItem).Init(item, OnClickItem);
        }

        listGroup.ForEach(group => group.Node.Active = group.items.Count > 0);
        RefreshJumps();
    }

    /// <summary>Greys out a button whose groups are all empty, which would otherwise do nothing when pressed.</summary>
    public void RefreshJumps()
    {
        for (var type = 0; type < jumps.Count; type++)
        {
            jumps[type].Interactable = listGroup.Exists(group => (int)group.Type == type && group.Node.Active);
        }
    }

    public void ResetListGroup(EBagListType type) =>
        listGroup.FindAll(group => group.Type == type).ForEach(group => group.items.DestroyAll());

    /// <param name="id">An item of the group, for the groups of items.</param>
    public UIItemGroup GetOneGroup(EBagListType type, int id)
    {
        var row = type == EBagListType.item ? GetItemGroup(id) : null;
        if (listGroup.FindLast(group => group.Type == type && group.groupId == (row?.id ?? 0)) is { } known)
        {
            return known;
        }

        var made = oneGroup.Clone(contentEquip.Node);
        (made.Type, made.groupId, made.Node.Active) = (type, row?.id ?? 0, true);
        made.texTitle.Text = type switch { EBagListType.weapon => "厨具", EBagListType.equipment => "装备", _ => row?.name ?? "" };
        listGroup.Add(made);
        return made;
    }

    /// <summary>Scrolls to the groups of an <see cref="EBagListType"/>, or as near as the list's end allows.</summary>
    public void MoveList(int type)
    {
        var above = listGroup.Take(type).Where(group => group.Node.Active);
        var end = above.Sum(group => group.Node.Rect.Height + contentEquip.Spacing);
        var content = scrollRect.Content;
        scrollRect.StopMoving();
        content.Position = content.Position.WithY(Math.Min(end, Math.Max(content.Height - scrollRect.Viewport.Height, 0)));
    }

    private static T AddCell<T>(UIItemGroup group, T template) where T : Component
    {
        var cell = template.Clone(group.content);
        group.items.Add(cell.Node);
        return cell;
    }
}
