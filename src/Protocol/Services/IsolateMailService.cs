/*
 * Sends mailbox requests, each with a reply type of its own instead of the shared RespSync.
 * Callers therefore read the result from that reply; the methods neither cache mails nor update
 * any list themselves.
 */
namespace Protocol;

/// <summary>The requests for the mailbox, bound to one sender.</summary>
public sealed class IsolateMailService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<Mail_DeleteMailListR>> DeleteMailList(Mail_DeleteMailList data, CmdOption opt = default) =>
        SendAsync<Mail_DeleteMailListR>(ToSendMsg("mail_deletemaillist", 0, data, opt));

    public Task<ReceiveMsg<Mail_GetMailListR>> GetMailList(Mail_GetMailList data, CmdOption opt = default) =>
        SendAsync<Mail_GetMailListR>(ToSendMsg("mail_getmaillist", 0, data, opt));

    public Task<ReceiveMsg<Mail_ReadMailListR>> ReadMailList(Mail_ReadMailList data, CmdOption opt = default) =>
        SendAsync<Mail_ReadMailListR>(ToSendMsg("mail_readmaillist", 0, data, opt));

    /// <summary>
    /// Receiving an attachment is a command separate from ReadMailList; neither method sends the
    /// other's request.
    /// </summary>
    public Task<ReceiveMsg<Mail_ReceiveMailAttachmentR>> ReceiveMailAttachment(
        Mail_ReceiveMailAttachment data, CmdOption opt = default) =>
        SendAsync<Mail_ReceiveMailAttachmentR>(ToSendMsg("mail_receivemailattachment", 0, data, opt));
}
