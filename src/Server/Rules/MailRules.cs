/*
 * Keeps a role's mails in its Mailbox state and serves the requests to list, read, collect and
 * delete them. Post creates each mail; Send also pushes it to the client. A mail starts as newMail
 * and moves to read or attachmentGot, and that state decides what may be collected or deleted.
 * Requests by id go through the filtering MailsOf, and the answers to reading and collecting
 * report the state of each mail found.
 */
namespace Server;

/// <summary>The mailbox. An id that names no mail is passed over, so that a repeated request does no harm.</summary>
public sealed class MailRules : Rules
{
    private const string Sender = "厨师协会";

    /// <summary>Puts a mail into the role's mailbox, and tells the client.</summary>
    public static void Send(RoleContext c, string title, string content, params OMailAttachment[] attachments) =>
        c.Push(new OMail_NewMailNotify { mail = Post(c, title, content, attachments) });

    /// <summary>
    /// Values travel as text: the type by its enum name, and an id or quality of 0 as an empty
    /// string.
    /// </summary>
    public static OMailAttachment Attach(RewardType type, long amount, int id = 0, int quality = 0) =>
        new() { type = $"{type}", num = amount, id = id == 0 ? "" : $"{id}", ext = quality == 0 ? "" : $"{quality}" };

    public static Mail_GetMailListR GetMailList(RoleContext c, Mail_GetMailList request) => new() { mails = MailsOf(c) };

    public static Mail_ReadMailListR ReadMailList(RoleContext c, Mail_ReadMailList request)
    {
        var mails = MailsOf(c, request.ids);
        // Only new mails change, so a mail whose attachments were collected isn't set back to read
        // and made collectable again.
        mails.FindAll(mail => mail.state == OMailState.newMail).ForEach(mail => mail.state = OMailState.read);
        return new Mail_ReadMailListR { states = StatesOf(mails) };
    }

    public static Mail_ReceiveMailAttachmentR ReceiveMailAttachment(RoleContext c, Mail_ReceiveMailAttachment request)
    {
        var mails = MailsOf(c, request.ids);
        foreach (var mail in mails.Where(HasUncollected))
        {
            // From here on HasUncollected is false for this mail, so a repeated request grants
            // nothing more, yet still gets the mail's state back.
            mail.state = OMailState.attachmentGot;
            foreach (var attachment in mail.attachments)
            {
                if (attachment.TryRead<RewardType>(out var type, out var id, out var quality))
                {
                    c.Grant.Thing(type, id, attachment.num, quality);
                }
            }
        }

        return new Mail_ReceiveMailAttachmentR { states = StatesOf(mails), rewards = c.Granted };
    }

    public static Mail_DeleteMailListR DeleteMailList(RoleContext c, Mail_DeleteMailList request)
    {
        // Mails with attachments still to collect stay in the box, and their ids are missing from
        // the answer, which tells the client what was really deleted.
        var spent = MailsOf(c, request.ids).FindAll(mail => !HasUncollected(mail));
        MailsOf(c).RemoveAll(spent.Contains);
        return new Mail_DeleteMailListR { deleteIds = spent.ConvertAll(mail => mail.id) };
    }

    /// <summary>
    /// Uses Post rather than Send, so the welcome mail waits in the box without a notice to the
    /// client.
    /// </summary>
    public override void OnNewRole(RoleContext c) => Post(
        c,
        "欢迎加入厨师协会",
        "亲爱的厨师：\n果蔬们造反了，五颗星球等你来料理！\n"
            + "协会备好了盘缠，带上厨具出发吧。\n记得每天签到、做任务，好礼不断。\n\n厨师协会 敬上",
        [Attach(RewardType.diamond, 100), Attach(RewardType.coin, 500), Attach(RewardType.energy, 10)]);

    /// <summary>
    /// Ids come from a counter kept beside the list, starting at 1. Deleting mails doesn't lower
    /// it, so an id isn't given out twice.
    /// </summary>
    private static OMailUserMail Post(RoleContext c, string title, string content, OMailAttachment[] attachments)
    {
        var box = c.State<Mailbox>();
        box.mails.Add(new OMailUserMail
        {
            id = ++box.lastId,
            roleId = c.Role.id,
            from = Sender,
            title = title,
            content = content,
            createdAt = c.Now,
            state = OMailState.newMail,
            haveAttachments = attachments.Length > 0,
            attachments = [.. attachments],
        });
        return box.mails[^1];
    }

    private static bool HasUncollected(OMailUserMail mail) => mail.haveAttachments && mail.state != OMailState.attachmentGot;

    private static List<OMailUserMail> MailsOf(RoleContext c) => c.State<Mailbox>().mails;

    /// <summary>
    /// Filters the mailbox rather than walking the ids: an id sent twice still yields its mail
    /// once, which keeps the keys in StatesOf unique, and a null list yields nothing.
    /// </summary>
    private static List<OMailUserMail> MailsOf(RoleContext c, List<long>? ids) =>
        MailsOf(c).FindAll(mail => ids?.Contains(mail.id) ?? false);

    private static Dictionary<long, int> StatesOf(List<OMailUserMail> mails) =>
        mails.ToDictionary(mail => mail.id, mail => (int)mail.state);

    private sealed class Mailbox
    {
        public long lastId;
        public List<OMailUserMail> mails = [];
    }
}
