/*
 * Forwards chat requests to the OIMService of Isolate.Default; the two queries return a task,
 * while deleting and sending return nothing.
 */
namespace Protocol;

/// <summary>The requests for chat.</summary>
public static class OIMService
{
    /// <summary>
    /// With no task to await, the caller cannot tell from this call when, or whether, the deletion
    /// was done.
    /// </summary>
    public static void DelConversation(OIM_DelConversation data, CmdOption opt = default) =>
        Isolate.Default.OIMService.DelConversation(data, opt);

    public static Task<ReceiveMsg<OIM_GetConversationListResp>> GetConversationList(
        OIM_GetConversationList data, CmdOption opt = default) =>
        Isolate.Default.OIMService.GetConversationList(data, opt);

    public static Task<ReceiveMsg<OIM_GetHistoryResp>> GetHistory(OIM_GetHistory data, CmdOption opt = default) =>
        Isolate.Default.OIMService.GetHistory(data, opt);

    /// <summary>
    /// Returning does not mean that the message has arrived.
    /// </summary>
    public static void SendMsg(OIM_SendMsg data, CmdOption opt = default) =>
        Isolate.Default.OIMService.SendMsg(data, opt);
}
