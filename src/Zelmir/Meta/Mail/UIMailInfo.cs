/*
 * Shows a single mail and carries out what the player decides about it. UIMailPop calls Show,
 * which fills the panel and makes it visible; the button then runs Confirm and the background
 * Cancel. The mail is the same object as in UIMailPop's list, so a new state set here appears in
 * the list once UIMailPop.Refresh has run.
 */
namespace Zelmir;

/// <summary>One mail in full, over the list. A tap on its background puts it away.</summary>
public sealed class UIMailInfo : Component
{
    public required Label texTitle;
    public required Label texDesc;
    public required Node objReward;
    public required Node content;
    public required UIOneReward oneReward;
    public required Button btnGain;
    public required Label texBtn;

    private readonly List<Node> objs = [];
    private OMailUserMail mail = new();
    private UIMailPop? pop;

    private bool IsCollectable => mail.haveAttachments && mail.state != OMailState.attachmentGot;

    public void Show(OMailUserMail mail, UIMailPop pop)
    {
        (this.mail, this.pop) = (mail, pop);
        Node.Active = true;
        // The panel is reused from mail to mail, so the last one's reward cells must go first.
        objs.DestroyAll();
        texTitle.Text = mail.title;
        texDesc.Text = mail.content;
        objReward.Active = mail.haveAttachments;
        texBtn.Text = IsCollectable ? "领取" : "确定";
        foreach (var reward in UIMailPop.RewardsOf(mail))
        {
            var cell = oneReward.Clone(content);
            cell.Init(reward);
            objs.Add(cell.Node);
        }
    }

    protected override void Enabled()
    {
        btnGain.Clicked.Set(Confirm);
        Require<Button>().Clicked.Set(Cancel);
    }

    protected override void Disabled() => btnGain.Clicked.Clear();

    /// <summary>
    /// Hides the panel without waiting for the collection. The mail's state changes in
    /// UIMailPop.Collect if the server agrees, and the list is redrawn after that.
    /// </summary>
    private void Confirm()
    {
        if (mail.haveAttachments)
        {
            TaskGain().Forget();
        }
        else
        {
            ShowAsRead();
        }

        Node.Active = false;
    }

    private void Cancel()
    {
        // A mail whose attachments were collected must not be set back to read, or it would count
        // as still to be dealt with.
        if (mail.state == OMailState.newMail)
        {
            TaskRead().Forget();
            ShowAsRead();
        }

        Node.Active = false;
    }

    private void ShowAsRead()
    {
        mail.state = OMailState.read;
        pop?.Refresh();
    }

    private Task TaskRead() => UIMailPop.ReportRead([mail]);

    private async Task TaskGain()
    {
        // For a mail collected earlier the button just closes the panel, and no request is sent.
        if (IsCollectable && await UIMailPop.Collect([mail]))
        {
            pop?.Refresh();
        }
    }
}
