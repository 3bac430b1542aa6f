/*
 * Fills a mailbox row from a mail and passes a tap on to UIMailPop.Readmail, changing nothing in
 * the mail itself. UIMailPop clones new rows on each refresh and destroys the old ones, so Init
 * adds reward cells without clearing earlier ones.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>A row of the mailbox.</summary>
public sealed class OneMail : Component
{
    private const float DealtWithAlpha = 0.5f;

    public required UIGroup canvasGroup;
    public required Node objComplete;
    public required Node objNew;
    public required Node objOld;
    public required Label texTitle;
    public required Label texDesc;
    public required Label texTime;
    public required Node content;
    public required UIOneReward oneReward;
    public required Node redDot;

    public void Init(OMailUserMail mail, UIMailPop pop)
    {
        var gained = UIMailPop.IsMailGain(mail);
        // Milliseconds become seconds, so 90000 gives 90. A difference too large for an int stops
        // at its limit instead of wrapping round.
        var age = int.CreateSaturating((TimeUtil.ServerTime - mail.createdAt) / 1000);
        Node.Active = true;
        texTitle.Text = mail.title;
        texDesc.Text = mail.haveAttachments ? "" : mail.content;
        texTime.Text = Util.GetTimeFormatWordString(age, single: true) + "前";
        canvasGroup.Alpha = gained ? DealtWithAlpha : 1;
        objComplete.Active = gained;
        objNew.Active = redDot.Active = mail.state == OMailState.newMail;
        // A mail that was read but still holds its attachments looks old, yet is neither dimmed
        // nor marked complete.
        objOld.Active = gained || mail.state == OMailState.read;
        foreach (var reward in UIMailPop.RewardsOf(mail))
        {
            oneReward.Clone(content).Init(reward);
        }

        Require<Button>().Clicked.Set(() => pop.Readmail(mail));
    }
}
