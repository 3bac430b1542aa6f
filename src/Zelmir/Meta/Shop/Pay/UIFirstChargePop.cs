/*
 * Shows one gift at a time and lets a single button either buy it or claim its next day. The
 * player's record of each gift gives the time of payment, the time of the last claim and the
 * number of claims; ChangePage copies what the button needs into fields, and Order acts on those.
 * A finished payment or a successful claim leads to Refresh, which reads the record again.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>Sells the first-charge gifts, a tab for each. A bought gift pays out one of its days at each day's claim.</summary>
public sealed class UIFirstChargePop : UIPopWindow
{
    public required Button btnConcfirm;
    public required UIBtnGroup btnGroup;
    public required Label[] texGroup;

    /// <summary>One for each day.</summary>
    public required UIOneChargeReward[] rewardList;
    public required Node[] redDots;
    public required Node gainRedDot;
    public required Label texBtn;

    private bool haveGainToday;
    private long payTime;
    private long claimCount;

    private static List<FirstGift> Gifts => Configs.FirstGift.list;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        Init();
    }

    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener(EventType.PaymentFinished, Refresh);

    /// <summary>
    /// A gift with no record gets a blank one, which reads as unpaid and unclaimed.
    /// </summary>
    private static GDFirstChargeDetail DetailOf(FirstGift gift) =>
        DataManager.root.role.firstCharge.details.GetValueOrDefault(gift.id) ?? new GDFirstChargeDetail();

    private static bool IsClaimedToday(GDFirstChargeDetail detail) => Util.IsSameDay(detail.claimTime, TimeUtil.ServerTime);

    /// <summary>
    /// Paid for, not yet claimed today, and with days left: a gift of 3 days can be claimed at
    /// counts 0 to 2.
    /// </summary>
    private static bool IsClaimable(FirstGift gift) =>
        DetailOf(gift) is { payTime: > 0 } detail && !IsClaimedToday(detail) && detail.claimCount < gift.reward.Count;

    private void Init()
    {
        EventDispatcher.Instance.AddListener(EventType.PaymentFinished, Refresh);
        foreach (var (caption, gift) in texGroup.Zip(Gifts))
        {
            // A gift shares its id with its PayShopItem row, so each gift needs a row there.
            caption.Text = Configs.PayShopItem.map[gift.id].name;
        }

        // A tab's index is used directly on Gifts, so tabs beyond the last gift must not be
        // clickable.
        btnGroup.items.Skip(Gifts.Count).ToList().ForEach(spare => spare.Node.Active = false);
        btnConcfirm.Clicked.Set(Order);
        btnGroup.Init(ChangePage);
    }

    private void Refresh()
    {
        UIManager.Instance.RefreshChargeRedDot();
        // A claim's reply can arrive after the window is gone; the red dot outside it is still
        // updated.
        if (this.Exists())
        {
            ChangePage(btnGroup.curIndex);
        }
    }

    private void ChangePage(int index)
    {
        var gift = Gifts[index];
        var detail = DetailOf(gift);
        (haveGainToday, payTime, claimCount) = (IsClaimedToday(detail), detail.payTime, detail.claimCount);
        foreach (var (day, row) in rewardList.Index())
        {
            // Claims are taken in order, so a count of 2 marks days 0 and 1 as claimed.
            row.Refresh(gift.id, day, day < claimCount);
        }

        texBtn.Text = payTime > 0 ? "领取" : "购买";
        gainRedDot.Active = IsClaimable(gift);
        RefreshRedDot();
    }

    private void RefreshRedDot()
    {
        foreach (var (dot, gift) in redDots.Zip(Gifts))
        {
            dot.Active = IsClaimable(gift);
        }
    }

    private void Order()
    {
        var gift = Gifts[btnGroup.curIndex];
        // An unpaid gift passes this check with its blank record. When both reasons hold, the tip
        // about today wins.
        if (haveGainToday || claimCount >= gift.reward.Count)
        {
            UIManager.Instance.ShowTips(haveGainToday ? "今日已领取" : "已全部领取");
            return;
        }

        var goodsId = Configs.PayShopItem.map[gift.id].goodsId;
        (payTime > 0 ? TaskClaim(gift.id) : PayManager.Instance.TaskCreateOrder(goodsId)).Forget();
        UIManager.Instance.RefreshChargeRedDot();
    }

    private async Task TaskClaim(int goodsId)
    {
        var reply = await PayService.ClaimFirst(new Pay_ClaimFirst { id = goodsId });
        if (reply.code != 0)
        {
            return;
        }

        UIManager.Instance.OpenPopWindow(UIDef.UIPopGetReward, args: reply.GetData()?.items);
        UIManager.Instance.ShowNewItem();
        Refresh();
    }
}
