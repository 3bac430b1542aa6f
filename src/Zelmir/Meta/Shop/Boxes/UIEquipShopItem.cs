/*
 * Shows one equipment box and sells draws from it. Init binds the design row, and the buttons lead
 * through Draw to TaskBuy and OnBuySuccess, which announces the purchase and opens the result
 * window. Boxes listen for purchases and wishes only while enabled, and refresh their counts or
 * icon from those events. A super box sells one or ten draws and shows the wished piece; any other
 * box offers an ad draw or a single paid one.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>A box of equipment in the shop.</summary>
public sealed class UIEquipShopItem : UIDrawItem
{
    private const string AdPlace = "draw_equip";

    /// <summary>The locked look and the open one.</summary>
    public required Node[] lockStateList;
    public required Image icon;
    public required Label title;
    public Image? bgImg;
    public required Label dailyLeftText;
    public Button? showSelectBtn;
    public Node? normalBoxGuide;
    public required Button btnLock;

    public EquipShopItem cfg { get; private set; } = new();

    /// <summary>The function that guards the box; 0 for none.</summary>
    public FunctionType type { get; private set; }

    private DrawPrice Price => new(cfg.costItem, cfg.onceCost);

    /// <summary>
    /// Null when there is no record for the box; the callers then fall back to nothing bought and
    /// no wish.
    /// </summary>
    public static GDShopGoodsInfo? GetShopGoodsInfo(EquipShopItem cfg) =>
        DataManager.Instance.GetShopGoodsInfo((int)ShopType.equipment, cfg.id);

    /// <summary>The piece wished for, or the box's first choice while there is no wish.</summary>
    public static int WishOf(EquipShopItem cfg) =>
        GetShopGoodsInfo(cfg) is { selectId: not 0 } goods ? goods.selectId : cfg.selectEquipIds.FirstOrDefault();

    public static Task TaskBuy(
        EquipShopItem cfg, EMBuyType buyType, Action<EMBuyType, EquipShopItem, List<GDRewardItem>> callback) =>
        Buy(ShopType.equipment, cfg.id, buyType, items => callback(buyType, cfg, items));

    /// <summary>
    /// The event goes out to all enabled boxes, and the one with the same id refreshes its counts.
    /// </summary>
    public static void OnBuySuccess(EMBuyType buyType, EquipShopItem cfg, List<GDRewardItem> items)
    {
        EventDispatcher.Instance.DispatchEvent(EventType.ShopEquipBought, cfg, buyType);
        UIManager.Instance.OpenPopWindow(UIDef.PopShopReward, args: new ShopDraw(buyType, cfg, items));
    }

    public void Init(EquipShopItem cfg)
    {
        (this.cfg, type) = (cfg, cfg.Guard ?? 0);
        // A box without a guard is never locked.
        ShowLock(cfg.Guard is { } guard && !DataManager.Instance.IsFunctionUnlock((int)guard));
        showSelectBtn?.Clicked.Set(OnShowSelect);
        btnLock.Clicked.Set(OnClickLock);
        if (cfg.IsSuperBox)
        {
            // The same handler that answers a new wish sets the first icon, so both paths draw it
            // alike.
            OnShopEquipSelect(WishOf(cfg));
        }
        else
        {
            icon.Sprite = ResourceManager.Instance.LoadSprite(cfg.icon);
            title.Text = cfg.name;
        }

        bgImg?.Sprite = ResourceManager.Instance.LoadSprite(cfg.bgImg);
        desc.Text = cfg.desc;
        RefreshCounts();
    }

    protected override void Enabled()
    {
        EventDispatcher.Instance.AddListener<EquipShopItem, EMBuyType>(EventType.ShopEquipBought, OnShopEquipBought);
        EventDispatcher.Instance.AddListener<int>(EventType.ShopEquipSelect, OnShopEquipSelect);
        // This can run before Init, while cfg is still the empty default and has no price to show.
        if (cfg.id != 0)
        {
            RefreshCost(cfg.IsSuperBox);
        }
    }

    protected override void Disabled()
    {
        EventDispatcher.Instance.RemoveListener<EquipShopItem, EMBuyType>(EventType.ShopEquipBought, OnShopEquipBought);
        EventDispatcher.Instance.RemoveListener<int>(EventType.ShopEquipSelect, OnShopEquipSelect);
    }

    /// <summary>
    /// A super box draws once for its price. For the others, the ad count matters only if the
    /// record is from today: with dailyAds 3, an adCount of 3 from today stops here with a tip,
    /// while the same 3 from yesterday lets the ad play. A dailyAds of 0 skips this check.
    /// </summary>
    protected override void OnLeftBtnClick()
    {
        if (cfg.IsSuperBox)
        {
            Draw(EMBuyType.one);
        }
        else if (cfg.dailyAds > 0 && GetShopGoodsInfo(cfg) is { } goods
            && Util.IsSameDay(goods.time, TimeUtil.ServerTime) && goods.adCount >= cfg.dailyAds)
        {
            UIManager.Instance.ShowTips("今日次数已用完");
        }
        else
        {
            // The draw sits in the first callback, so it is not requested when the ad is merely
            // started.
            AdManager.Instance.ShowAd(
                () => Draw(EMBuyType.ads), () => UIManager.Instance.ShowTips("广告播放失败"), AdPlace, $"{cfg.id}");
        }
    }

    protected override void OnRightBtnClick()
    {
        if (!cfg.IsSuperBox)
        {
            // Completing the guide is not awaited, so the draw below starts at once.
            UIManager.Instance.CompleteGuide(GuideType.shopBox, RefreshGuide).Forget();
        }

        Draw(cfg.IsSuperBox ? EMBuyType.ten : EMBuyType.one);
    }

    protected override void OnTipBtnClick() => ShowOdds(cfg.prob);

    private void Draw(EMBuyType buyType) => TaskBuy(cfg, buyType, OnBuySuccess).Forget();

    /// <summary>
    /// The two looks exclude each other. The name is written into the locked look even when it is
    /// hidden, so its child path must exist on every box.
    /// </summary>
    private void ShowLock(bool isLocked)
    {
        lockStateList[0].Active = btnLock.Node.Active = isLocked;
        lockStateList[1].Active = !isLocked;
        lockStateList[0].Find("lockInfo/textName")!.Require<Label>().Text = cfg.name;
    }

    private void RefreshCounts()
    {
        RefreshDailyLeftText();
        RefreshMustGiveDesc();
        RefreshCost(cfg.IsSuperBox);
    }

    private void RefreshCost(bool ten)
    {
        ShowPrices(Price, ten);
        RefreshGuide();
    }

    /// <summary>
    /// The second number of each mustGive row goes along with its description and the player's
    /// record.
    /// </summary>
    private void RefreshMustGiveDesc() =>
        ShowGuarantees(cfg.mustGiveDesc, cfg.mustGive.ConvertAll(row => row[1]), GetShopGoodsInfo(cfg));

    /// <summary>
    /// Without a record the full limit remains; with a limit of 10 and 3 bought, 7 is shown.
    /// </summary>
    private void RefreshDailyLeftText() =>
        dailyLeftText.Text = $"今日剩余次数：{cfg.dailyLimit - (GetShopGoodsInfo(cfg)?.boughtCount ?? 0)}";

    /// <summary>
    /// The hint needs both an unfinished guide and at least one ticket for this box's price.
    /// </summary>
    private void RefreshGuide() =>
        normalBoxGuide.OrNull()?.Active = !DataManager.Instance.IsGuideComplete((int)GuideType.shopBox) && Price.TicketsOwned > 0;

    private void OnClickLock() => UIManager.Instance.ShowTips(Configs.FunctionUnlock.GetById((int)type)?.desc);

    private void OnShowSelect() => UIManager.Instance.OpenPopWindow(UIDef.PopShopEquipSelect, args: cfg);

    private void OnShopEquipBought(EquipShopItem bought, EMBuyType buyType)
    {
        if (bought.id == cfg.id)
        {
            RefreshCounts();
        }
    }

    /// <summary>
    /// The event names a piece but no box, so the test is on the kind of box; plain boxes keep
    /// their own icon.
    /// </summary>
    private void OnShopEquipSelect(int equipId)
    {
        if (cfg.IsSuperBox)
        {
            icon.Sprite = ResourceManager.Instance.LoadSprite(Configs.Equipment.GetById(equipId)?.icon);
        }
    }
}
