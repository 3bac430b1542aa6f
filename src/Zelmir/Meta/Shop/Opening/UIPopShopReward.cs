namespace Zelmir;

/// <summary>Opens a bought box and shows what was in it. This file: the window and drawing again.</summary>
public sealed partial class UIPopShopReward : UIPopWindow
{
    public required Image bgImg;

    /// <summary>The box's lid and its body, which each show a part of the row's picture.</summary>
    public Image[] boxHalves = [];
    public required Button skipBtn;
    public required UIEquipItem equipItem;
    public required Node contentRoot;
    public required Button againBtn;
    public required Label againBtnText;
    public required Image costImg;
    public required Label costText;
    public required Node effectBoard;

    /// <summary>Has the states "Open", which calls <see cref="BoxOpenEvent"/>, "Big" and "End".</summary>
    public required Animator animator;

    private ShopDraw draw = new(EMBuyType.one, null, []);

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        Take((ShopDraw)arg!);
        bgImg.Sprite = ResourceManager.Instance.LoadSprite(draw.Pictures.Background);
        Array.ForEach(boxHalves, half => half.Sprite = ResourceManager.Instance.LoadSprite(draw.Pictures.Box));
        againBtnText.Text = draw.AgainType == EMBuyType.ten ? "再开10次" : "再开1次";
        againBtn.Clicked.Set(DrawAgain);
        skipBtn.Clicked.Set(SkipAnimation);
        EventDispatcher.Instance.DispatchEvent(EventType.ShopRewardOpen);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        EventDispatcher.Instance.DispatchEvent(EventType.ShopRewardClose);
    }

    protected override void Created()
    {
        base.Created();

        // It comes and goes at once: its animator tells the story of the box.
        m_Animator = null;
    }

    protected override void Started() => PlayBoxOpen();

    private void Take(ShopDraw result)
    {
        (draw, rewardData, showBig) = (result, new(result.items), result.ShowBig());
        BtnClose!.Interactable = false;
        RefreshCost();
    }

    private void RefreshCost() => draw.Price.Show(draw.AgainType, costImg, costText);

    private void DrawAgain()
    {
        if (draw.cfg is EquipShopItem box)
        {
            UIEquipShopItem.TaskBuy(box, draw.AgainType, OnBuySuccess).Forget();
        }
        else if (draw.cfg is WeaponShopItem offer)
        {
            UIWeaponShopItem.TaskBuy(offer, draw.AgainType, OnBuySuccess).Forget();
        }
    }

    private void OnBuySuccess<TRow>(EMBuyType buyType, TRow cfg, List<GDRewardItem> items)
    {
        var bought = cfg is EquipShopItem ? EventType.ShopEquipBought : EventType.ShopWeaponBought;
        EventDispatcher.Instance.DispatchEvent(bought, cfg, buyType);
        var result = new ShopDraw(buyType, cfg, items);
        if (m_IsClose)
        {
            // Closed while the request was out. What has been paid for is still shown.
            UIManager.Instance.OpenPopWindow(UIDef.PopShopReward, args: result);
            return;
        }

        Reset();
        Take(result);
        PlayBoxOpen();
    }
}
