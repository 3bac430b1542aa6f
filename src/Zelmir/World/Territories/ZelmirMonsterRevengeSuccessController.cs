namespace Zelmir;

/// <summary>Tells both the avenger and the avenged of a revenge. It holds the pop-up queue for as long as it shows.</summary>
public sealed class ZelmirMonsterRevengeSuccessController : UITipsWindow
{
    public required Label textInfo;
    public required Label textBuffDesc;

    /// <summary>Stands over the map's labels, which are left out behind it while it shows.</summary>
    public required UIRect banner;

    private float showTime = 5;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        var noticeData = (Role_RevengeSuccessNotice)arg!;
        var other = noticeData.otherRoleName;
        textInfo.Text = noticeData.helpRoleId == DataManager.root.role.id ? $"你为{other}" : $"{other}为你";
        if (Configs.BuffConfig.GetById(noticeData.buffId) is { } buff)
        {
            textBuffDesc.Text = $"{buff.desc} {Util.GetTimeShort(noticeData.sec)}";
        }
    }

    protected override void Enabled() => MapLabelLayout.KeepClearOf(banner);

    protected override void Disabled() => MapLabelLayout.Forget(banner);

    protected override void Updated()
    {
        if (showTime > 0 && (showTime -= Clock.Delta) <= 0)
        {
            UIManager.Instance.AddQueuePopCount(-1);
            UIManager.Instance.CheckAction();
            Node.Destroy();
        }
    }
}
