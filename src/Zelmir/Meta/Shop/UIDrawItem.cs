/*
 * Carries the common half of a draw cell. Subclasses say what the three buttons do and pass in
 * their row's prices, guarantees and odds, while the request to the server and its error handling
 * stay in Buy.
 */
namespace Zelmir;

/// <summary>What a box's cell and an offer's share: two priced buttons, guarantees, odds, and the draw itself.</summary>
public abstract class UIDrawItem : Component
{
    public required Label desc;

    /// <summary>A text for each guarantee.</summary>
    public Label[] mustGive = [];
    public required Button leftBtn;
    public required Button rightBtn;
    public required Image leftBtnImg;
    public required Image rightBtnImg;
    public required Label leftBtnTextCost;
    public required Label rightBtnTextCost;
    public required Button tipBtn;
    public required Node redDotOne;
    public Node? redDotTen;

    /// <summary>
    /// A refused request only shows the server's error, and onBought is not called. On success it
    /// runs before the sound, with an empty list if the reply has no items; an advert's draw is
    /// silent.
    /// </summary>
    protected static async Task Buy(ShopType shop, int id, EMBuyType buyType, Action<List<GDRewardItem>> onBought)
    {
        var reply = await ShopService.Buy(new Shop_Buy { shopType = (int)shop, id = id, buyType = buyType });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        onBought(reply.GetData()?.items ?? []);
        if (buyType != EMBuyType.ads)
        {
            var sounds = Configs.Sounds.ins;
            SoundManager.Instance.PlayEffectMusic(buyType == EMBuyType.ten ? sounds.shopOpenBox10 : sounds.shopOpenBox);
        }
    }

    protected abstract void OnLeftBtnClick();

    protected abstract void OnRightBtnClick();

    protected abstract void OnTipBtnClick();

    protected override void Created()
    {
        leftBtn.Clicked.Add(OnLeftBtnClick);
        rightBtn.Clicked.Add(OnRightBtnClick);
        tipBtn.Clicked.Add(OnTipBtnClick);
    }

    /// <param name="ten">Whether the buttons draw one and ten; if not, the left is an advert's and the right draws one.</param>
    protected void ShowPrices(DrawPrice price, bool ten)
    {
        if (ten)
        {
            price.Show(EMBuyType.one, leftBtnImg, leftBtnTextCost);
        }

        price.Show(ten ? EMBuyType.ten : EMBuyType.one, rightBtnImg, rightBtnTextCost);
        // The values of EMBuyType serve as numbers of draws, so they compare directly with the
        // tickets owned.
        redDotOne.Active = price.TicketsOwned >= (int)EMBuyType.one;
        redDotTen?.Active = price.TicketsOwned >= (int)EMBuyType.ten;
    }

    /// <summary>
    /// Text, format, size and counter belong together by position. A size of 10 with 3 draws
    /// counted shows 7 left; without a record the full size is shown, and texts beyond the sizes
    /// are hidden.
    /// </summary>
    protected void ShowGuarantees(List<string> formats, List<int> sizes, GDShopGoodsInfo? goods)
    {
        foreach (var (index, text) in mustGive.Index())
        {
            var counted = goods?.drawCounter.GetValueOrDefault(index) ?? 0;
            text.Node.Active = index < sizes.Count;
            text.Text = index < sizes.Count ? string.Format(formats[index], sizes[index] - counted) : "";
        }
    }

    /// <summary>
    /// The button's rectangle goes along so that the shop page can place the panel at it.
    /// </summary>
    protected void ShowOdds(List<List<string>> prob) =>
        EventDispatcher.Instance.DispatchEvent(EventType.ShopEquipProbTips, prob, tipBtn.Node.Rect);
}
