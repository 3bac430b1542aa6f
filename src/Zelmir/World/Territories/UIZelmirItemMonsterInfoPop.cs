namespace Zelmir;

/// <summary>The details of a territory that can be occupied, which is its argument.</summary>
public sealed class UIZelmirItemMonsterInfoPop : UIPopWindow
{
    public required Label textTitle;
    public required Node nodeMonster;
    public required Node nodePlayer;
    public required Image imageReward;
    public required Label textRewardProduceTime;
    public required Label textRewardProduceCount;
    public required Label textRewardGet;
    public required Label textLeftTime;

    private BendingGroundEnvItemMonster item = null!;
    private bool isOccupied;
    private int showLeftTime = -1;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        item = (BendingGroundEnvItemMonster)arg!;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var camp = item.itemConfig;
        textRewardProduceCount.Text = $"{camp.OutputAmount}";
        textRewardProduceTime.Text = $"每{camp.IntervalInWords}产出数量";
        UIUtils.ShowRewardInfo(camp.Output, imageReward);
        UpdateTimeInfo();
    }

    protected override void Updated()
    {
        if (isOccupied)
        {
            UpdateTimeInfo();
        }
    }

    private void UpdateTimeInfo()
    {
        var (camp, record) = (item.itemConfig, item.RunningOccupation);
        if (camp.occupyReward <= 0)
        {
            return;
        }

        isOccupied = record is not null;
        (nodeMonster.Active, nodePlayer.Active) = (!isOccupied, isOccupied);
        textTitle.Text = isOccupied ? "我的领地" : camp.name;
        if (record is null)
        {
            (textRewardGet.Text, textLeftTime.Text) = ("", "胜利后占领时间：" + camp.DurationInWords);
        }
        else if (record.SecondsLeft != showLeftTime)
        {
            showLeftTime = record.SecondsLeft;
            var outputs = (record.lastClaimTime - record.beginTime) / (camp.occupyRewardInterval * 1000L);
            textRewardGet.Text = $"已经获得：{camp.OutputAmount * outputs}";
            textLeftTime.Text = "剩余时间：" + Util.GetTimeFormatWordString(showLeftTime);
        }
    }
}
