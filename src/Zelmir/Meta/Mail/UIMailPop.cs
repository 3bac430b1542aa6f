/*
 * Holds the player's mails and runs the requests that read, collect and delete them. TaskInit
 * fetches the list, and Refresh sorts it and rebuilds the rows; whatever changes a mail's state
 * has to call Refresh afterwards to show it. A tapped row comes back through Readmail, which opens
 * the UIMailInfo panel. That panel uses Collect and ReportRead as well, and these return the
 * server's answer and leave redrawing to the caller.
 */
namespace Zelmir;

/// <summary>The mailbox. It fetches the mails when it opens, and then keeps their states up to date by itself.</summary>
public sealed class UIMailPop : UIPopWindow
{
    public required Node content;
    public required OneMail oneMail;
    public required Button btnDelete;
    public required Button btnGain;
    public required UIMailInfo mailInfo;

    /// <summary>The picture of an empty mailbox, which would look like a missing mail behind a list.</summary>
    public required Node emblem;

    private readonly List<Node> objs = [];

    /// <summary>
    /// The rows and the detail panel hold these same objects, so a state set in one place counts
    /// for all of them.
    /// </summary>
    public List<OMailUserMail> mails { get; } = [];

    /// <summary>Whether a mail has been dealt with.</summary>
    public static bool IsMailGain(OMailUserMail mail) =>
        mail.state == (mail.haveAttachments ? OMailState.attachmentGot : OMailState.read);

    /// <summary>A mail's attachments as rewards. One that cannot be read is reported and left out.</summary>
    public static IEnumerable<GDRewardItem> RewardsOf(OMailUserMail mail)
    {
        // Runs lazily: an unreadable attachment is logged when the caller's loop reaches it, and
        // again on each further pass.
        foreach (var attachment in mail.haveAttachments ? mail.attachments : [])
        {
            if (attachment.TryRead<RewardType>(out var type, out var id, out var ext))
            {
                yield return new GDRewardItem { itemType = (int)type, id = id, num = attachment.num, ext = ext };
            }
            else
            {
                LogUtil.LogError($"邮件附件错误, mail: {mail.id}, type: {attachment.type}, id: {attachment.id}, ext: {attachment.ext}");
            }
        }
    }

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        TaskInit().Forget();
        btnDelete.Clicked.Set(DeleteAll);
        btnGain.Clicked.Set(GainAll);
    }

    public void Refresh()
    {
        // Replies can arrive after the window has closed, and there is nothing left to draw then.
        if (!this.Exists())
        {
            return;
        }

        objs.DestroyAll();
        emblem.Active = mails.Count == 0;
        // Mails still to be dealt with come first, since false sorts before true. Swapping x and y
        // in the other two fields puts the newest on top, with the higher id first on a tie. Open
        // mails from times 100 and 150 and a finished one from 200 come out as 150, 100, 200.
        mails.Sort((x, y) => (IsMailGain(x), y.createdAt, y.id).CompareTo((IsMailGain(y), x.createdAt, x.id)));
        foreach (var mail in mails)
        {
            var row = oneMail.Clone(content);
            row.Init(mail, this);
            objs.Add(row.Node);
        }
    }

    /// <summary>
    /// Reports the mail as read but leaves its local state alone; UIMailInfo sees to that when the
    /// player puts the panel away.
    /// </summary>
    public void Readmail(OMailUserMail mail)
    {
        mailInfo.Show(mail, this);
        TaskRead(mail).Forget();
    }

    /// <summary>Collects these mails' attachments and shows them.</summary>
    /// <returns>Whether the server agreed.</returns>
    internal static async Task<bool> Collect(List<OMailUserMail> wanted)
    {
        var reply = await MailService.ReceiveMailAttachment(new Mail_ReceiveMailAttachment { ids = IdsOf(wanted) });
        if (reply.code != 0)
        {
            return false;
        }

        // A refusal has returned by now, leaving the states as they were and the mails open to
        // another try.
        wanted.ForEach(mail => mail.state = OMailState.attachmentGot);
        if (reply.GetData()?.rewards is { Count: > 0 } rewards)
        {
            UIManager.Instance.OpenPopWindow(UIDef.UIPopGetReward, args: rewards);
        }

        return true;
    }

    /// <returns>Whether the server agreed.</returns>
    internal static async Task<bool> ReportRead(List<OMailUserMail> read) =>
        (await MailService.ReadMailList(new Mail_ReadMailList { ids = IdsOf(read) })).code == 0;

    private static List<long> IdsOf(List<OMailUserMail> some) => some.ConvertAll(mail => mail.id);

    private static async Task TaskRead(OMailUserMail mail)
    {
        if (await ReportRead([mail]))
        {
            UIManager.Instance.RefreshMailRedDot();
        }
    }

    private void DeleteAll() => TaskDeleteAll().Forget();

    private void GainAll() => TaskGainAll().Forget();

    private async Task TaskInit()
    {
        var reply = await MailService.GetMailList(new Mail_GetMailList());
        if (reply.code == 0)
        {
            mails.AddRange(reply.GetData()?.mails ?? []);
            Refresh();
        }
    }

    private async Task TaskGainAll()
    {
        // Mails without attachments are finished by reading, the others by collecting. Each kind
        // has its own request, and either may succeed without the other.
        var unread = mails.FindAll(mail => !mail.haveAttachments && !IsMailGain(mail));
        var uncollected = mails.FindAll(mail => mail.haveAttachments && !IsMailGain(mail));
        if (unread.Count + uncollected.Count == 0)
        {
            UIManager.Instance.ShowTips("暂无新邮件");
            return;
        }

        var isRead = await ReportRead(unread);
        if (isRead)
        {
            unread.ForEach(mail => mail.state = OMailState.read);
        }

        // Collect has to stand first: with the operands swapped, a successful reading would
        // short-circuit the test and nothing would be collected.
        if (await Collect(uncollected) || isRead)
        {
            UIManager.Instance.RefreshMailRedDot();
        }

        Refresh();
    }

    private async Task TaskDeleteAll()
    {
        // Just the mails already dealt with are deleted, so attachments not yet collected are
        // kept.
        var spent = mails.FindAll(IsMailGain);
        if (spent.Count == 0)
        {
            UIManager.Instance.ShowTips("没有可删除的邮件");
            return;
        }

        var reply = await MailService.DeleteMailList(new Mail_DeleteMailList { ids = IdsOf(spent) });
        if (reply.code == 0)
        {
            // Removes exactly the mails named in the request. One that was finished during the
            // wait stays until the next deletion.
            mails.RemoveAll(spent.Contains);
            Refresh();
        }
    }
}
