/*
 * Forwards mailbox requests to the MailService of Isolate.Default and keeps no copy of the mail.
 */
namespace Protocol;

/// <summary>The requests for the mailbox.</summary>
public static class MailService
{
    /// <summary>
    /// Each mailbox request has its own reply type, and none uses RespSync, so handling for the
    /// common reply does not cover this class.
    /// </summary>
    public static Task<ReceiveMsg<Mail_DeleteMailListR>> DeleteMailList(Mail_DeleteMailList data, CmdOption opt = default) =>
        Isolate.Default.MailService.DeleteMailList(data, opt);

    public static Task<ReceiveMsg<Mail_GetMailListR>> GetMailList(Mail_GetMailList data, CmdOption opt = default) =>
        Isolate.Default.MailService.GetMailList(data, opt);

    public static Task<ReceiveMsg<Mail_ReadMailListR>> ReadMailList(Mail_ReadMailList data, CmdOption opt = default) =>
        Isolate.Default.MailService.ReadMailList(data, opt);

    /// <summary>
    /// The reply is a Mail_ReceiveMailAttachmentR, not a RespSyncWithReward.
    /// </summary>
    public static Task<ReceiveMsg<Mail_ReceiveMailAttachmentR>> ReceiveMailAttachment(
        Mail_ReceiveMailAttachment data, CmdOption opt = default) =>
        Isolate.Default.MailService.ReceiveMailAttachment(data, opt);
}
