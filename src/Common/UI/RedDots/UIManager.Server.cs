namespace Common;

// The two refreshers that ask the server. A refusal changes nothing and is not shown.
public sealed partial class UIManager
{
    public void RefreshMailRedDot() => TaskRefreshMailRedDot().Forget();

    public async Task TaskRefreshMailRedDot()
    {
        var reply = await MailService.GetMailList(new Mail_GetMailList());
        if (reply.code == 0)
        {
            SetDot(ERedDot.mail, reply.GetData()?.mails?.Count(mail => mail.state == OMailState.newMail) ?? 0);
        }
    }

    /// <summary>Reports a finished guided step, and runs the action once the server has taken it.</summary>
    public async Task CompleteGuide(GuideType type, Action? action = null)
    {
        var reply = await RoleService.Guide(new Role_Guide { guideId = (int)type });
        if (reply.code == 0)
        {
            action?.Invoke();
        }
    }

    private static void SetDot(ERedDot dot, int count) => RedDotManager.Instance.ChangeRedDotToNum(dot, count);
}
