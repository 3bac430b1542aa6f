/*
 * OnOpened builds the strip of premium weapons and draws the tree of the one it was given. Taps on
 * the strip and the two arrows go through SelectWeapon, which marks the cell and redraws only if
 * the weapon is another one. RefreshList groups the entries by unlocking step, and SetLine
 * measures the track a frame later against the headings that AddStep noted. A tap on an entry
 * opens a panel, whose RefreshRMBWeapon event leads back to Refresh.
 */
namespace Zelmir;

/// <summary>The development tree of a premium weapon, which is its argument, over a strip of all that the player has.</summary>
public sealed class UIRMBWeaponPop : UIPopWindow
{
    public required UISlotWeapons slot;
    public required UIRmbSlotWeapon oneWeapon;
    public required Node contentAll;
    public required Node contentParam;
    public required Node contentWeapon;
    public required OneParamTitle oneParamTitle;
    public required OneWeaponParam oneWeaponParam;
    public required Label texPoint;
    public required Button btnReset;

    /// <summary>The track beside the tree, and the part of it up to the next step. Both hang from their tops.</summary>
    public required UIRect rectGray;
    public required UIRect rectWhite;
    public required Button btnNext;
    public required Button btnLast;

    private readonly List<Node> items = [];
    private readonly List<UIRmbSlotWeapon> listWeapon = [];
    private int curWeaponIndex;
    private Node? nodeGray;
    private Node? nodeWhite;

    public GDWeapon weaponData { get; private set; } = new();

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        // Set before the strip is built, so that SelectWeapon finds the weapon unchanged and the
        // tree is drawn once, by the Refresh below.
        weaponData = (GDWeapon)arg!;
        InitWeaponList();
        Refresh();
    }

    public void InitWeaponList()
    {
        listWeapon.Clear();
        foreach (var weapon in DataManager.root.role.weapons.Values.Where(weapon => weapon.GetConfig() is { rmb: > 0 }))
        {
            listWeapon.Add(oneWeapon.Clone(contentWeapon));
            listWeapon[^1].Init(weapon, SelectWeapon);
        }

        SelectWeapon(weaponData);
        ScrollToIndex(curWeaponIndex);
    }

    /// <summary>
    /// With 6 cells, index 2 scrolls to 0.5, and indexes 4 and 5 both to the end. The lower bound
    /// of 1 avoids dividing by zero or less when there are two cells or fewer.
    /// </summary>
    public void ScrollToIndex(int index) =>
        contentWeapon.GetInParents<ScrollView>()?.HorizontalFraction = Maths.Clamp01(index / Math.Max(listWeapon.Count - 2f, 1));

    public void SelectWeapon(GDWeapon weapon)
    {
        curWeaponIndex = listWeapon.FindIndex(cell => cell.data.key == weapon.key);
        listWeapon.ForEach(cell => cell.SetSelect(cell.data.key == weapon.key));
        SetCurWeapon(weapon);
    }

    /// <summary>
    /// The index is clamped, so an arrow at either end selects the same weapon again and the tree
    /// is not redrawn.
    /// </summary>
    public void ChangeWeapon(bool isNext)
    {
        SelectWeapon(listWeapon[Math.Clamp(curWeaponIndex + (isNext ? 1 : -1), 0, listWeapon.Count - 1)].data);
        ScrollToIndex(curWeaponIndex);
    }

    public void SetCurWeapon(GDWeapon weapon)
    {
        if (weapon != weaponData)
        {
            weaponData = weapon;
            Refresh();
        }
    }

    public void Refresh()
    {
        RefreshInfo();
        RefreshList();
    }

    public void RefreshInfo()
    {
        slot.Init(weaponData, null);
        texPoint.Text = $"{weaponData.point}";
    }

    public void RefreshList()
    {
        var growth = Configs.WeaponData.map[weaponData.id];
        // Parameters come before slots within a step, and entries that share a step share a row.
        // The lookup gives an empty group for a step without entries.
        var entries = growth.developParams
            .Select(id => (Step: Configs.WeaponDevelopParams.map[id].unlockQuality, Id: id, IsParam: true))
            .Concat(growth.weaponAccessoriesSlot.Select(accessory => (Step: accessory.Value, Id: accessory.Key, IsParam: false)))
            .ToLookup(entry => entry.Step);
        // Keeps to the quality rows of the weapon's own kind, in config order. Steps that unlock
        // nothing are left out below.
        var ladder = Configs.WeaponQuality.list.Where(row => row.isRMBWeapon == weaponData.GetQualityConfig()?.isRMBWeapon);
        (nodeGray, nodeWhite) = (null, null);
        // The headings' marks go with these nodes, which is why both references to them are
        // cleared first.
        items.DestroyAll();
        foreach (var step in ladder.Where(row => entries.Contains(row.qualityId)))
        {
            var row = AddStep(step.qualityId);
            foreach (var (_, id, isParam) in entries[step.qualityId])
            {
                oneWeaponParam.Clone(row).Init(weaponData, id, isParam, ShowInfoPop);
            }
        }

        // With no locked step left, the white part reaches the last heading and covers the whole
        // track. Without any steps both stay null, and SetLine hides the track.
        nodeWhite ??= nodeGray;
        // Before the component runs, the measuring is left to Started, which begins SetLine
        // itself.
        if (IsRunning)
        {
            StartRoutine(SetLine());
        }
    }

    /// <summary>Waits a frame for the tree to be laid out.</summary>
    public IEnumerable<Wait> SetLine()
    {
        rectGray.Node.Active = rectWhite.Node.Active = nodeGray is not null;
        yield return Wait.Frame;
        Stretch(rectGray, nodeGray);
        Stretch(rectWhite, nodeWhite);
    }

    public void ShowInfoPop(GDWeapon weaponData, int id, EWeaponParam type)
    {
        var path = type switch
        {
            EWeaponParam.point => UIDef.UIAddPointPop,
            EWeaponParam.onOff => UIDef.UIUnlockPop,
            _ => UIDef.UIAccessoriesPop,
        };
        // The three panels share UIDevelopPanel, so one Init serves them all. If the node cannot
        // be loaded, nothing opens.
        ResourceManager.Instance.LoadSceneNode(path, Node)?.Require<UIDevelopPanel>().Init(weaponData, id);
    }

    public void ResetPoint() => TaskResetPoint().Forget();

    /// <summary>
    /// Nothing is drawn here: on success the raised event brings Refresh, and the other two tell
    /// the listeners outside this window.
    /// </summary>
    public async Task TaskResetPoint()
    {
        if (await WeaponService.PointReset(new Weapon_PointReset { key = weaponData.key }) is { code: 0 })
        {
            Feedback.Raise(EventType.RefreshRMBWeapon, EventType.PlayerEquipmentChanged, EventType.PlayerWeaponRefresh);
        }
    }

    protected override void Started()
    {
        btnReset.Clicked.Set(ResetPoint);
        btnNext.Clicked.Set(() => ChangeWeapon(true));
        btnLast.Clicked.Set(() => ChangeWeapon(false));
        EventDispatcher.Instance.AddListener(EventType.RefreshRMBWeapon, Refresh);
        StartRoutine(SetLine());
    }

    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener(EventType.RefreshRMBWeapon, Refresh);

    /// <summary>Measured in the line's own units, which the window's opening animation does not change.</summary>
    private static void Stretch(UIRect line, Node? end)
    {
        if (end is not null)
        {
            // A point below the line's top has a negative Y: -240 gives a height of 240. The
            // height does not fall below 1.
            line.Height = Math.Max(-line.Node.ToLocalPoint(end.Position).Y, 1);
        }
    }

    /// <returns>The row for the step's entries, under its heading.</returns>
    private Node AddStep(int qualityId)
    {
        var heading = oneParamTitle.Clone(contentAll);
        heading.Init(weaponData, qualityId);
        // Overwritten at each step, so it ends on the last heading.
        nodeGray = heading.imgUnlock;
        // Keeps the first step that is still locked. For quality 3 and steps 2, 4 and 6 it stays
        // null at 2, is set at 4 and is kept at 6.
        nodeWhite ??= weaponData.quality < qualityId ? heading.imgUnlock : null;
        var row = contentParam.Clone(contentAll);
        row.Active = true;
        // Both nodes are recorded because RefreshList destroys what is in this list before it
        // builds again.
        items.AddRange([heading.Node, row]);
        return row;
    }
}
