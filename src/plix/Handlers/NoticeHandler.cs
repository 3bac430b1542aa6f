namespace VeltraNative;

/// <summary>Fetches the host's notices.</summary>
public static class NoticeHandler
{
    public const string actionName = "get-notice-info";

    private static Promise<GetNoticeResult>? promise;

    public static async Task<GetNoticeResult> GetNotice(GetNoticeOption option)
    {
        var extra = new Dictionary<string, object?> { ["tp"] = option.type };
        extra.AddUnlessEmpty("p1", option.param1);
        extra.AddUnlessEmpty("p2", option.param2);
        extra.AddUnlessEmpty("p3", option.param3);
        extra.AddUnlessEmpty("version", option.version);
        return await Message.Ask(out promise, actionName, extra);
    }

    public static void HandleNoticeResponse(string message) =>
        Message.Settle(promise, message, (MsgResponse<MsgNoticeResult> reply) =>
        {
            var notices = reply.Data.list ?? throw new InvalidDataException("The host's list of notices is null.");
            notices.ForEach(notice => notice.content = Encrypted.Base64(notice.content, false));
            return notices;
        });

    /// <summary>The notices, their contents in Base64.</summary>
    public sealed class MsgNoticeResult
    {
        public GetNoticeResult? list = [];
    }
}
