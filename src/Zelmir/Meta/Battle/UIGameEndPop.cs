/*
 * Presents a battle's outcome from a (victory, level id, rewards) tuple, then deals the rewards
 * out one cell at a time. OnOpened unpacks the tuple into the fields that PlayShowSound, Init and
 * ShowRewards read, and starts Init without waiting for it. Init fills the labels at once, pauses,
 * and then sets ShowRewards going while the close button comes back.
 */
namespace Zelmir;

/// <summary>The result of a level battle. Closing it leaves the battle.</summary>
public sealed class UIGameEndPop : UIPopWindow
{
    private const int LevelsPerChapter = 100;
    private const double RewardDelay = 0.7;
    private const double RewardInterval = 0.2;

    public required Label texLevel;
    public required Label texWave;
    public required Label texDi;
    public required Label texBo;
    public required Node imgSucceed;
    public required Node imgFail;
    public required Node content;

    /// <summary>The heading and the well of the rewards, left out when there are none.</summary>
    public required Node rewards;
    public required UIOneReward slotReward;

    private readonly List<UIOneReward> listReward = [];
    private bool victory;
    private int levelId;
    private List<GDRewardItem>? rewardDataList;

    public override void OnOpened(object? arg)
    {
        // The opening sound depends on the result.
        (victory, levelId, rewardDataList) = ((bool, int, List<GDRewardItem>?))arg!;
        base.OnOpened(arg);
        Init().Forget();
    }

    public override void PlayShowSound() =>
        SoundManager.Instance.PlayEffectMusic(victory ? Configs.Sounds.ins.winLevel : Configs.Sounds.ins.loseLevel);

    public override void OnCloseHideBack()
    {
        base.OnCloseHideBack();
        BattleManager.Instance.ExitBattle();
    }

    private async Task Init()
    {
        // The remainder drops the chapter from the id: level 203 is shown as 3.
        texLevel.Text = $"第{UIUtils.NumberToChinese(levelId % LevelsPerChapter)}关";
        texWave.Text = $"{BattleManager.Instance.GetLevelBattleMode()?.mobSpawnSystem.GetCurWave()}";
        (imgSucceed.Active, imgFail.Active) = (victory, !victory);
        texDi.Color = texBo.Color = Color.Parse(victory ? "#ea7722" : "#35c9fd");
        listReward.ForEach(Util.DestroySceneNode);
        listReward.Clear();
        // The pattern fails for null as well as for an empty list.
        rewards.Active = rewardDataList is { Count: > 0 };
        // Closing by the button has to wait until the pause is over. The window may be gone by
        // then, hence the check before anything is touched again.
        BtnClose?.Interactable = false;
        await Wait.Seconds(RewardDelay);
        if (this.Exists())
        {
            ShowRewards().Forget();
            BtnClose?.Interactable = true;
        }
    }

    private async Task ShowRewards()
    {
        // The condition is tested again after each wait, so dealing stops once the window is gone.
        // With a null list the comparison is false and nothing is dealt.
        for (var i = 0; i < rewardDataList?.Count && this.Exists(); i++)
        {
            var cell = slotReward.Clone(content);
            cell.Init(rewardDataList[i]);
            await Wait.Seconds(RewardInterval);
            listReward.Add(cell);
        }
    }
}
