/*
 * Handles server pushes for rewards, notices, revenge, finished orders and mail, and passes them
 * on to the interface or the event dispatcher. RegisterGameListeners ties each push to its handler
 * on the current connection. The revenge and order handlers also send a request of their own,
 * which runs on after the handler has returned.
 */
using Veltra.K9v;
using Veltra.K9v.Rpc;

namespace Common;

// The pushes that no screen owns.
public static partial class Net
{
    // The world starts again without closing the connection, and a push must still be handled once.
    private static readonly List<EventListener> PushListeners = [];

    /// <summary>Subscribes to the pushes until the connection ends for good, in place of any earlier subscription.</summary>
    public static void RegisterGameListeners()
    {
        // Off must come before Clear, which drops the references needed to switch the old
        // listeners off.
        PushListeners.ForEach(listener => listener.Off());
        PushListeners.Clear();
        PushListeners.AddRange(
        [
            Connection.On<Role_CommonReward>(OnCommonReward),
            Connection.On<GameNotice>(OnGameNotice),
            Connection.On<Role_RevengeSuccessNotice>(OnRevengeSuccessNotice),
            Connection.On<Pay_OrderFinishedP>(OnNewOrderFinish),
            Connection.On<OMail_NewMailNotify>(OnNewMailFinish),
        ]);
    }

    /// <summary>
    /// A push without data still asks for the pop-up, with an empty list.
    /// </summary>
    private static void OnCommonReward(ReceiveMsg<Role_CommonReward> push) =>
        UIManager.Instance.ShowRewardPop(push.GetData()?.rewards ?? []);

    private static void OnGameNotice(ReceiveMsg<GameNotice> push) => UIManager.Instance.ShowTips(push.GetData()?.content ?? "");

    private static void OnRevengeSuccessNotice(ReceiveMsg<Role_RevengeSuccessNotice> push)
    {
        // The event goes out before the check is sent, so its listeners do not wait for the reply,
        // and a refused check is only logged.
        EventDispatcher.Instance.DispatchEvent(EventType.ZelmirMonsterRevengeSuccessNotice, push.GetData());
        OnRevengeSuccess().Forget();
    }

    private static async Task OnRevengeSuccess()
    {
        var reply = await RoleService.CheckInfo(new Role_CheckInfo());
        if (reply.code != 0)
        {
            LogUtil.LogError("复仇成功检测buff失败, " + reply.error);
        }
    }

    private static void OnNewOrderFinish(ReceiveMsg<Pay_OrderFinishedP> push) =>
        TaskGetOrderReward(push.GetData()?.orderId).Forget();

    private static async Task TaskGetOrderReward(string? orderId)
    {
        // The request carries no order id; orderId serves only the error message below.
        var reply = await PayService.CheckOrder(new Pay_CheckOrder());
        if (reply.code != 0)
        {
            LogUtil.LogError($"领奖失败, orderId: {orderId}, {reply.error}");
        }
        else if (reply.GetData()?.items is { Count: > 0 } items)
        {
            // Reached only with at least one item: a successful reply whose list is empty or
            // missing opens no window and sends no PaymentFinished.
            UIManager.Instance.OpenPopWindow(UIDef.UIPopGetReward, args: items);
            UIManager.Instance.ShowNewItem();
            EventDispatcher.Instance.DispatchEvent(EventType.PaymentFinished);
        }
    }

    private static void OnNewMailFinish(ReceiveMsg<OMail_NewMailNotify> push) => UIManager.Instance.RefreshMailRedDot();
}
