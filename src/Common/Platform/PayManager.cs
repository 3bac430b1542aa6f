using Veltra;
using Veltra.Dree;

namespace Common;

/// <summary>Starts a purchase: an order from the server, then the host's pay dialog. The server announces the payment.</summary>
public sealed class PayManager : Singleton<PayManager>
{
    public async Task TaskCreateOrder(string goodsId)
    {
        var reply = await PayService.CreateOrder(new Pay_CreateOrder { goodsId = goodsId });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error ?? "");
            return;
        }

        var order = reply.GetData();
        switch (order?.orderInfo)
        {
            case DreeString orderId:
                Pay(orderId.AsString, order.moneyFen);
                break;
            case DreeDocument details:
                Pay(details["orderId"]?.AsString, details.GetInt("money"));
                break;
            default:
                UIManager.Instance.ShowTips("创建订单失败c");
                break;
        }
    }

    public void Pay(string? orderId, int moneyFen) =>
        ShowDialog(new PayOption { orderId = orderId, money = moneyFen }).Forget();

    private static async Task ShowDialog(PayOption option)
    {
        try
        {
            await Platform.Pay(option);
        }
        catch (VeltraNative.HostException refusal)
        {
            // A player who thinks better of it is no error, and the host's dialog tells of its own failures.
            Log.Info($"The order was not paid: {refusal.Message}");
        }
    }
}
