namespace Veltra;

/// <summary>The placement whose ad is to be loaded.</summary>
public sealed class PreloadRewardedVideoAdOption
{
    public string? id;
}

/// <summary>The placement whose ad is to be shown, and who hears how it ends.</summary>
public sealed class ShowRewardedVideoAdOption
{
    public string? id;
    public Action<Error>? onFail;
    public Action? onFinishClose;
    public Action? onQuitClose;
}

/// <summary>An order and its price in fen.</summary>
public sealed class PayOption
{
    public string? orderId;
    public int money;
    public bool iOSDiamondMode;

    public Func<Func<object?, Task>, Task>? ShowJumpCustomerTip { get; set; }
}

/// <summary>The player who asks for customer service.</summary>
public sealed class OpenCustomerOption
{
    public string? playerId;
    public string? playerName;
    public int playerLevel;
    public int rechargeTotalAmount;
}

/// <summary>An analytics event.</summary>
public sealed class PostGameLogOption
{
    public string eventName = "";
    public EventType eventType = EventType.Track;
    public Dictionary<string, object?>? customData = [];
}

/// <summary>The remote switches to look up.</summary>
public sealed class CheckSwitchesOption
{
    public List<string>? switchIdList;
    public Dictionary<string, object?> customOptions = [];
}

/// <summary>The text of the host's loading indicator.</summary>
public sealed class ShowLoadingOption
{
    public string? title;
}

/// <summary>A marketing event.</summary>
public sealed class BusinessOption
{
    public BusinessEventName eventName;
    public BusinessData data = new();
}

/// <summary>The role and order that a marketing event is about.</summary>
public sealed class BusinessData
{
    public string roleId = "";
    public string orderId = "";
    public int level;
    public int power;
}
