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
    /// <summary>The pictures of the camp's kinds of guard, first its chief.</summary>
    public required Image[] guardImages;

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
        ShowGuards(camp);
        UpdateTimeInfo();
    }

    /// <summary>
    /// Each kind of monster that guards the camp once, as far as there are pictures: the first, its chief, in the middle and
    /// the others by turns to its left and right, so that the row stays centred.
    /// </summary>
    private void ShowGuards(ZelmirMonsterItemConfig camp)
    {
        var pictures = camp.infos.Select(PictureOf).OfType<string>().Distinct().Take(guardImages.Length).ToList();
        Array.ForEach(guardImages, image => image.Node.Active = false);
        var middle = guardImages.Length / 2;
        for (var kind = 0; kind < pictures.Count; kind++)
        {
            var slot = guardImages[middle + ((kind + 1) / 2 * (kind % 2 == 1 ? -1 : 1))];
            (slot.Sprite, slot.Node.Active) = (ResourceManager.Instance.LoadSprite(pictures[kind]), true);
        }
    }

    /// <summary>The picture of the guard's monster card.</summary>
    private static string? PictureOf(ZelmirMonsterInfoConfig? guard) =>
        guard?.handBookId.Select(Configs.MonsterHandbook.GetById).FirstOrDefault(card => card?.type == MonsterHandbookType.monster)?.icon;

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
