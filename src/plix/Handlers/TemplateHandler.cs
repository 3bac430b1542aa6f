namespace VeltraNative;

/// <summary>The pattern to copy for a new action. It has no row in the action table.</summary>
public static class TemplateHandler
{
    public const string actionName = "";

    private static Promise<MsgResult>? promise;

    public static async Task<MsgResult> Request() =>
        await Message.Ask(out promise, actionName, new Dictionary<string, object?>());

    public static void HandleResponse(string message) =>
        Message.Settle(promise, message, (MsgResponse<MsgResult> reply) => reply.Data);

    /// <summary>The data of the reply.</summary>
    public sealed class MsgResult
    {
        public int sequence;
    }
}
