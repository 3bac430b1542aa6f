/*
 * Sends chat requests in two ways. The list and history queries return a task with a typed reply,
 * while deleting a conversation and sending a message go through Send and return nothing.
 */
namespace Protocol;

/// <summary>The requests for chat, bound to one sender.</summary>
public sealed class IsolateOIMService(Isolate isolate) : ServiceBase(isolate)
{
    /// <summary>
    /// There is no task to await, so the caller gets no result from this call.
    /// </summary>
    public void DelConversation(OIM_DelConversation data, CmdOption opt = default) =>
        Send(ToSendMsg("oim_delconversation", 0, data, opt));

    public Task<ReceiveMsg<OIM_GetConversationListResp>> GetConversationList(
        OIM_GetConversationList data, CmdOption opt = default) =>
        SendAsync<OIM_GetConversationListResp>(ToSendMsg("oim_getconversationlist", 0, data, opt));

    public Task<ReceiveMsg<OIM_GetHistoryResp>> GetHistory(OIM_GetHistory data, CmdOption opt = default) =>
        SendAsync<OIM_GetHistoryResp>(ToSendMsg("oim_gethistory", 0, data, opt));

    /// <summary>
    /// Shares its name with the message type that ToSendMsg returns, but takes the chat payload and
    /// builds that message itself.
    /// </summary>
    public void SendMsg(OIM_SendMsg data, CmdOption opt = default) =>
        Send(ToSendMsg("oim_sendmsg", 0, data, opt));
}
