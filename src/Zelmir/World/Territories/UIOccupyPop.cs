/*
 * Fills a pop-up with a camp's output, interval and duration, and keeps it from being dismissed by
 * the mask until its opening is over.
 */
namespace Zelmir;

/// <summary>Announces that a territory has been occupied. Its argument is the camp's id.</summary>
public sealed class UIOccupyPop : UIPopWindow
{
    public required Label texInfo;
    public required Label texTime;
    public required Image icon;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        CanCloseByMask = false;
        // The argument must be a boxed int; null fails on the cast.
        var camp = Configs.ZelmirMonsterItemConfig.map[(int)arg!];
        texInfo.Text = $"产出速度:{camp.OutputAmount}/{camp.IntervalInWords}";
        texTime.Text = "持续时间:" + camp.DurationInWords;
        UIUtils.ShowRewardInfo(camp.Output, icon);
    }

    public override void OnShowOver()
    {
        base.OnShowOver();
        CanCloseByMask = true;
    }
}
