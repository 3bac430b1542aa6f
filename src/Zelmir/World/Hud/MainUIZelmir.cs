namespace Zelmir;

/// <summary>The world's HUD: counters, tabs with their pages, the menu, the stick, and the panels of the map items.</summary>
public sealed partial class MainUIZelmir : SingletonOnce<MainUIZelmir>
{
    public required Joystick joystick;
    public required ZelmirPlayerTip playerTip;

    /// <summary>What shows only on the world's own tab.</summary>
    public required Node underPagePanel;
    public required Node pageContent;
    public required ZelmirLevelItemInfoUI levelItemInfo;
    public required Node under;
    public required UIBtnGroup btnGroup;
    public required Node topArea;
    public required UIBtnMainTask mainTask;
    public required Button btnMenu;

    /// <summary>The tabs that carry a lock.</summary>
    public required List<UIPageBtn> pageBtns;

    /// <summary>The shop's own tab, which it remembers here.</summary>
    public int shopGroupIndex;
    public required Button btnFirstCharge;

    public Node? curPage { get; private set; }

    private static GDRole Role => DataManager.root.role;

    /// <summary>The buttons high on the screen that the labels over the map keep clear of, those shown.</summary>
    public IEnumerable<Rect> TopButtons =>
        new[] { btnMenu.Node, btnFirstCharge.Node, mainTask.Node }.Where(button => button.ActiveInTree)
            .Select(button => button.Require<UIRect>().ScreenBounds);

    public void ShowTopInfo(bool show) => topArea.Active = show;

    /// <summary>Opens the locks of the tabs whose functions have been unlocked.</summary>
    public void UnlockFunction()
    {
        pageBtns.ForEach(tab => tab.CheckUnlock());
        UIManager.Instance.RefreshShopRedDot();
    }

    public void OpenTask(TaskShowType showType) => UIManager.Instance.OpenPopWindow(UIDef.UITask, null, showType);

    protected override void Created()
    {
        base.Created();
        if (hasDestroyed)
        {
            return;
        }

        WatchRecord();
        btnGroup.Init(ClickBtn);
        ShowCounters();
        InitDebugPanel();
        btnMenu.Clicked.Add(() => UIManager.Instance.OpenPopWindow(UIDef.UIPopMenuList));
        levelItemInfo.ClearMapItemInfo();
        graveItemInfo.ClearGraveInfo();
        SoundManager.Instance.PlayBgm(Configs.Sounds.ins.bgmInMenu);
        UnlockFunction();
        ShowPlayer();
        DataManager.Instance.InitCurTaskState();

        // Decided now: by the first frame the server may have marked the introduction, which is yet to reveal the button.
        mainTask.Node.Active = UIBtnMainTask.HaveTasksBegun;
        btnFirstCharge.Clicked.Add(() => UIManager.Instance.OpenPopWindow(UIDef.UIPopFirstCharge));
        RefreshFirstCharge();
    }

    protected override void Started()
    {
        if (mainTask.Node.Active)
        {
            mainTask.Refresh();
        }

        UIManager.Instance.CheckAction();
        OnTaskUpdated(Role.taskAll);
        BendingWorldManager.Instance.OrNull()?.SetTaskTarget(false);
        BendingWorldManager.Instance.OrNull()?.RefreshRedDot();
        heard = EventDispatcher.Instance;
        heard.AddListener(EventType.PaymentFinished, RefreshFirstCharge);
    }

    /// <summary>While another scene is shown over the world, the HUD is neither seen nor pressed, and the cook does not walk.</summary>
    public bool IsCovered
    {
        get;
        set
        {
            var group = Node.GetOrAdd<UIGroup>();
            (field, group.Alpha, group.Interactable) = (value, value ? 0 : 1, !value);
        }
    }

    protected override void Updated()
    {
        var input = ZelmirPlayer.IsSteering(joystick.Direction) ? joystick.Direction
            : Input.Axes is var keys && keys != Vector2.Zero && joystick.IsReachable ? keys
            : Vector2.Zero;
        BendingWorldManager.Instance.OrNull()?.selfPlayer.InputControlMove(IsCovered ? default : input);
        UpdateFrameRate();
        UpdateEnergyTimer();
    }

    private static string? PageOf(HudTab tab) => tab switch
    {
        HudTab.Shop => UIDef.ShopUI,
        HudTab.Equipment => UIDef.EquipMainUI,
        HudTab.Handbook => UIDef.UIMonsterHandbook,
        HudTab.Activity => UIDef.ActivityUI,
        _ => null,
    };

    /// <summary>Announces each of the shop's products that is unlocked but has not been shown yet.</summary>
    private static void UnlockShopProduct()
    {
        foreach (var (id, isShown) in Role.functionUnlock)
        {
            if (!isShown && Configs.FunctionUnlock.GetById(id) is
                { type: FunctionType.shop or FunctionType.purpleBox or FunctionType.superBox or FunctionType.gmShop } row)
            {
                UIManager.Instance.Announce(UIDef.UIPopUnlockShopProduct, row);
            }
        }
    }

    private void ClickBtn(int tag)
    {
        UIManager.Instance.ShowNewItem();
        UnlockShopProduct();
        Util.DestroySceneNode(curPage);
        curPage = null;
        ShowTopInfo(true);
        EventDispatcher.Instance.DispatchEvent(EventType.MenuZelmitMain, tag);
        if ((HudTab)tag == HudTab.World)
        {
            BendingManager.Instance.ResetBendKeyword();
            underPagePanel.Active = true;
            return;
        }

        BendingManager.Instance.ForceDisableBendKeyword();
        if (PageOf((HudTab)tag) is { } page)
        {
            underPagePanel.Active = false;
            curPage = ResourceManager.Instance.LoadSceneNode(page, pageContent);
        }
    }
}
