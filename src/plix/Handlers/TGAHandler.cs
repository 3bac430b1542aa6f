namespace VeltraNative;

/// <summary>Posts analytics events to the host.</summary>
public static class TGAHandler
{
    public const string actionNamePostGameLog = "report_log_post";

    public static void PostGameLog(PostGameLogOption opt)
    {
        opt.customData ??= [];
        Message.Send(actionNamePostGameLog, new ExtraDataPostGameLogRequest
        {
            eventName = opt.eventName,
            eventType = opt.eventType.GetStringValue(),
            extra = opt.customData,
        });
    }
}

/// <summary>An analytics event as the host receives it.</summary>
public sealed class ExtraDataPostGameLogRequest
{
    public string eventName = "";
    public string eventType = "track";
    public Dictionary<string, object?> extra = [];
}
