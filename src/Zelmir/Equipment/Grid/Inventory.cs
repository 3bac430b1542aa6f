namespace backpack;

/// <summary>A board the size of the current bag, and the list of loose weapons to drag onto it. It changes no record.</summary>
public sealed class Inventory : Storage
{
    public required Node content;
    public required UISlot slotItemTemplate;
    public required Grid boardContent;

    /// <summary>Its size is the size of a square.</summary>
    public required UISlot slotBoardEmptyTemplate;

    /// <summary>A dragged shape of one square, with a child "ItemImage".</summary>
    public required Node weaponBoardTemplate;

    private readonly List<Node> listBagWeapons = [];
    private readonly List<Node> listBoardWeapons = [];
    private GDWeaponBag weaponBag = new();

    /// <summary>Row by row from the upper left.</summary>
    public List<UISlot> weaponBoardUISlots { get; } = [];

    public int columns { get; private set; }

    public int rows { get; private set; }

    public UISlot? swapUISlot { get; set; }

    public Vector2 CellSize => slotBoardEmptyTemplate.Node.Rect.Bounds.Size;

    /// <summary>The squares of a shape whose upper left is the anchor, but for those beyond the right edge.</summary>
    public static List<int> GetAllRectangleIndices(int anchor, int width, int w, int h) =>
    [
        .. from row in Enumerable.Range(0, h)
           from index in Enumerable.Range(anchor + (row * width), w)
           where index % width >= anchor % width
           select index,
    ];

    public static int GetBottomRightIndex(int anchor, int width, int w, int h) => anchor + ((h - 1) * width) + w - 1;

    public static (int Width, int Height) ShapeOf(GDWeapon weapon) =>
        weapon.GetConfig()?.occupyRect is [var w, var h, ..] ? (w, h) : (1, 1);

    public static void ShowWeaponPop(GDWeapon weapon) => UIManager.Instance.OpenPopWindow(UIDef.WeaponMessagePop, null, weapon);

    public void InitData()
    {
        weaponBag = DataManager.Instance.CurWeaponBag();
        var row = Configs.WeaponBag.map[weaponBag.id];
        (columns, rows) = (row.sizeX, row.sizeY);
        (boardContent.CellSize, boardContent.Columns) = (CellSize, columns);
        boardContent.Node.Rect.Size = CellSize * new Vector2(columns, rows);
        AssignBoardBackGroundSlots();
    }

    public void Refresh()
    {
        AssignInventorySlots();
        AssignWeaponIconOnBoard();
        UnMarkAllShadow();
    }

    public void AssignBoardBackGroundSlots()
    {
        for (var index = 0; index < columns * rows; index++)
        {
            weaponBoardUISlots.Add(CreateBoardItem());
            weaponBoardUISlots[index].slotIndex = index;
        }
    }

    public void AssignInventorySlots()
    {
        listBagWeapons.DestroyAll();
        foreach (var weapon in DataManager.root.role.weapons.Values.Where(weapon => weapon.belong2Bag == 0))
        {
            var cell = CreateBagSlotItem();
            (cell.weaponData, cell.bagType) = (weapon, UISlot.Place.List);
            cell.itemLvText?.Text = $"{weapon.lv}";
            cell.itemImg.Sprite = ResourceManager.Instance.LoadSprite(weapon.GetConfig()?.iconPath);
            cell.SetRareIconBackgroundColor(weapon);
            cell.SetupMouseDrag(this);
            cell.Get<Button>()?.Clicked.Set(() => ShowWeaponPop(weapon));
            listBagWeapons.Add(cell.Node);
        }
    }

    public void AssignWeaponIconOnBoard() => listBoardWeapons.DestroyAll();

    public void UnMarkAllShadow() => weaponBoardUISlots.ForEach(square => square.itemImg.Node.Active = false);

    public UISlot CreateBagSlotItem() => Shown(slotItemTemplate.Clone(content));

    public UISlot CreateBoardItem() => Shown(slotBoardEmptyTemplate.Clone(boardContent.Node));

    /// <summary>Looks at the right edge and at what the bag allows, not at the lower edge or at other weapons.</summary>
    public bool CanOccupySlot(GDWeapon weapon, int anchor)
    {
        var (w, h) = ShapeOf(weapon);
        return GetAllRectangleIndices(anchor, columns, w, h).Count == w * h && weaponBag.CanEquip(weapon.id);
    }

    public void ClearSwap() => swapUISlot = null;

    protected override void Started()
    {
        EventDispatcher.Instance.AddListener(EventType.PlayerWeaponBagChanged, Refresh);
        InitData();
        Refresh();
    }

    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener(EventType.PlayerWeaponBagChanged, Refresh);

    private static UISlot Shown(UISlot cell)
    {
        cell.Node.Active = true;
        return cell;
    }
}
