namespace VeltraNative;

/// <summary>The host's pay dialog and its notice of a payment delivered late.</summary>
public static class PayHandler
{
    public const string actionNameIOS = "iap-purchase";
    public const string actionNameAOS = "show-pay-dialog";
    public const string actionOnIOSSupplement = "iap-register-supplement";

    private static Promise<object?>? promise;
    private static Action<BaseResult>? OnPaySupplementListener;

    public static async Task<object?> Pay(PayOption opt) =>
        await Message.Ask(out promise, actionNameAOS, new ExtraDataPayRequest { orderId = opt.orderId, money = opt.money });

    public static void OnPaySupplement(Action<BaseResult>? listener) => OnPaySupplementListener = listener;

    public static void HandlePayResponse(string message) =>
        Message.Settle<ExtraDataPayResponse, object?>(promise, message, _ => null);

    public static void OnPaySupplementResponse(string message)
    {
        if (Message.IsSuccess(message))
        {
            OnPaySupplementListener?.Invoke(new BaseResult { errMsg = "OnPaySupplement:ok" });
        }
    }
}

/// <summary>The order to pay, with its price in fen.</summary>
public sealed class ExtraDataPayRequest
{
    public string? orderId;
    public int money;
}

/// <summary>The order that the host has dealt with.</summary>
public sealed class ExtraDataPayResponse
{
    public string orderID = "";
    public string orderIdStr = "";
}

/// <summary>The ids of a paid order.</summary>
public sealed class PayResult
{
    public string? orderID;
    public string? orderIdStr;
}
