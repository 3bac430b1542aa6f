using VeltraNative;

namespace Desktop;

/// <summary>Stands in for a payment: it shows the price, charges nothing, and tells the server that the order is paid.</summary>
internal static class PayDialog
{
    private const int Cancelled = -2;
    private const decimal FenPerYuan = 100;

    public static void Show(HostRequest request, HostAccount account)
    {
        var screen = new HostScreen("Pay");
        screen.SetText("Price", $"¥{request.Extra.GetProperty("money").GetInt32() / FenPerYuan:0.00}");
        screen.CloseOn("Confirm", () => Pay(request, account).Forget());
        screen.CloseOn("Cancel", () => request.Refuse(errCode: Cancelled));
    }

    private static async Task Pay(HostRequest request, HostAccount account)
    {
        var orderId = request.Text("orderId");
        if (await account.ReportPaid(orderId))
        {
            request.Answer(new ExtraDataPayResponse { orderID = orderId, orderIdStr = orderId });
            return;
        }

        // The game itself says nothing about a payment that failed.
        var notice = new HostScreen("Alert");
        notice.SetText("Title", "支付失败");
        notice.SetText("Message", "服务器没有确认这笔订单，请稍后再试。");
        notice["Cancel"].Active = false;
        notice.CloseOn("Confirm", () => request.Refuse());
    }
}
