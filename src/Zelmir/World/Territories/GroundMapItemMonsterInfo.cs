/*
 * Picks one look for a territory from its configuration and the player's record, and shows the
 * matching group of nodes. SetData binds the territory, places the label and calls UpdateInfo,
 * which chooses the look and fills in its texts. Between such calls Updated moves only the mine's
 * countdown and progress bar, and notices when a revenge has run out. A change of state from
 * elsewhere therefore needs a call of UpdateInfo to appear.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>The label over a territory: what can be won there, or how the player's mine is doing.</summary>
public sealed class GroundMapItemMonsterInfo : MapItemLabel
{
    public required Node nodeOccupied;
    public required Label text1Name;
    public required Label text1TimeLeft;
    public required Image image1Reward;
    public required Image image1RewardProgress;
    public required Node nodeNotOccupied;
    public required Label text2Name;
    public required Label text2Produce;
    public required Image image2Reward;
    public required Node nodeFirstReward;
    public required Label text3Name;
    public required Node node3Reward;
    public required Image image3RewardTemplate;
    public required Node nodeRevengeReady;
    public required Label text4Name;
    public required Label text4Reward;
    public required Node nodeNameOnly;
    public required Label text5Name;
    public required Node infoButtonPos;

    private readonly List<Image> rewardsImageList = [];
    private BendingGroundEnvItemMonster ownerItem = null!;
    /// <summary>
    /// The seconds last written to the label. SecondsLeft is never below 0, so -1 differs from any
    /// real value and forces the next write.
    /// </summary>
    private int displayLeftTime = -1;

    /// <summary>The label's presentations.</summary>
    public enum Look
    {
        Occupied = 1,
        NotOccupied,
        FirstReward,
        RevengeReady,
        NameOnly,
        Passed,
    }

    public Look showType { get; private set; }

    public bool needInfoButton => showType is Look.Occupied or Look.NotOccupied;

    private ZelmirMonsterItemConfig itemConfig => ownerItem.itemConfig;

    /// <summary>A camp won for good shows nothing over it, and neither does one whose name is empty.</summary>
    protected override bool IsBlank => showType == Look.Passed || (showType == Look.NameOnly && itemConfig.name == "");

    public void SetData(ZelmirMapItemConfig config, BendingGroundEnvItemMonster item)
    {
        ownerItem = item;
        PlaceOver(config);
        UpdateInfo();
    }

    /// <summary>
    /// The zero vector stands for no button, since the other looks do not place infoButtonPos.
    /// </summary>
    public Vector3 GetInfoButtonPosition() => needInfoButton ? infoButtonPos.Position : Vector3.Zero;

    public void UpdateInfo()
    {
        showType = ChooseLook();
        nodeOccupied.Active = showType == Look.Occupied;
        nodeNotOccupied.Active = showType == Look.NotOccupied;
        nodeFirstReward.Active = showType == Look.FirstReward;
        nodeRevengeReady.Active = showType == Look.RevengeReady;
        nodeNameOnly.Active = showType == Look.NameOnly && itemConfig.name != "";
        text2Name.Text = text3Name.Text = text4Name.Text = text5Name.Text = itemConfig.name;
        if (showType == Look.Occupied)
        {
            (text1Name.Text, displayLeftTime) = ("我的领地", -1);
            ShowOutput(image1Reward, text1Name);
        }
        else if (showType == Look.NotOccupied)
        {
            text2Produce.Text = $"产出:{itemConfig.OutputAmount}/{itemConfig.IntervalInWords}";
            ShowOutput(image2Reward, text2Name);
        }
        else if (showType == Look.FirstReward)
        {
            ShowFirstRewards();
        }
    }

    protected override void Updated()
    {
        // A revenge ends by the clock, without a call from outside, so it is polled here;
        // UpdateInfo then chooses the look afresh, normally Passed.
        if (showType == Look.RevengeReady && !ownerItem.IsRevengeRunning)
        {
            UpdateInfo();
        }
        else if (showType == Look.Occupied && ownerItem.GetLevelInfo() is { } record)
        {
            ShowProgress(record);
        }
    }

    private Look ChooseLook()
    {
        // The order matters: a camp with an occupyReward is judged by its occupation alone, and
        // its level record is not consulted. For the rest, a record with a count other than 0
        // means the camp was won, and only unwon camps get as far as their first rewards.
        if (itemConfig.occupyReward > 0)
        {
            return ownerItem.RunningOccupation is null ? Look.NotOccupied : Look.Occupied;
        }

        if (ownerItem.GetLevelInfo() is { count: not 0 })
        {
            return ownerItem.IsRevengeRunning ? Look.RevengeReady : Look.Passed;
        }

        return itemConfig.rewards.Count == 0 ? Look.NameOnly : Look.FirstReward;
    }

    private void ShowOutput(Image icon, Label title)
    {
        UIUtils.ShowRewardInfo(itemConfig.Output, icon);
        // Half the text's width to the right of the title's own position: a title 120 wide at x =
        // 10 puts the button at x = 70. The title's text must be set before this call, because its
        // width is read here.
        infoButtonPos.LocalPosition = title.Node.LocalPosition + new Vector3(title.PreferredWidth / 2, 0, 0);
    }

    private void ShowFirstRewards()
    {
        node3Reward.Active = true;
        // The list is kept between calls and brought to one image per reward, so that the Zip
        // below pairs them by position.
        rewardsImageList.ShowCopies(image3RewardTemplate, itemConfig.rewards.Count);
        foreach (var (reward, image) in itemConfig.rewards.Zip(rewardsImageList))
        {
            UIUtils.ShowRewardInfo(Configs.Reward.GetById(reward), image);
        }
    }

    private void ShowProgress(GDMonsterOccupy record)
    {
        // The text is rebuilt only when the whole second changes, while the bar below moves every
        // frame.
        if (record.SecondsLeft != displayLeftTime)
        {
            displayLeftTime = record.SecondsLeft;
            text1TimeLeft.Text = "开采中:" + Util.GetTimeFormatWordString(displayLeftTime);
        }

        // Server times are in milliseconds and the interval in seconds, hence the factor; 1000f
        // also makes the division fractional. With an interval of 600, a claim 150,000 ms ago
        // gives 150,000 / 600,000 = 0.25.
        image1RewardProgress.FillAmount =
            (TimeUtil.ServerTime - record.lastClaimTime) / (itemConfig.occupyRewardInterval * 1000f);
    }
}
