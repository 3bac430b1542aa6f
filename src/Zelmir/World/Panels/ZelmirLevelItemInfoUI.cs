/*
 * Shows the selected map item and, for a level site, works out which level the button starts.
 * ShowMapItemInfo opens the panel and lets Fill set battleLevelId, which OnClickBattle later
 * reads. ClearMapItemInfo plays the closing animation and leaves the hiding to a timer, which a
 * new ShowMapItemInfo cancels.
 */
namespace Zelmir;

/// <summary>The panel of the level site that the player stands in, whose button starts the battle.</summary>
public sealed class ZelmirLevelItemInfoUI : Component
{
    public required Animator animator;
    public required Label textName;
    public required Label textLevel;
    public required Node nodeReward;
    public required Image imageReward;
    public required Image imgQuality;
    public required Label textRewardDesc;
    public required Label texEnterLevelEnergy;
    public required Button btnStart;
    public required Node btnInfo;
    public required Node btnLock;

    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// The pending timer that will hide the panel; 0 when there is none.
    /// </summary>
    private int hideTimer;
    private bool isRequesting;

    public BendingGroundEnvItem? curItem { get; private set; }

    public ZelmirMapItemConfig? itemConfig => curItem?.config;

    /// <summary>The level that the button starts; 0 while the chapter is locked.</summary>
    public int battleLevelId { get; private set; }

    public void ShowMapItemInfo(BendingGroundEnvItem? item)
    {
        curItem = item;
        // A timer left from an earlier close would otherwise hide the panel just after it
        // reopened.
        StopHiding();
        Node.Active = itemConfig is not null;
        if (itemConfig is null)
        {
            return;
        }

        animator.Play("Open");
        if (item!.Kind == MapItemType.levelSite && Configs.LevelChapterConfig.GetById(itemConfig.chapterId) is { } chapter)
        {
            Fill(chapter);
        }

        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.selectlevel);
    }

    public void ClearMapItemInfo()
    {
        if (!Node.Active)
        {
            return;
        }

        animator.Play("Close");
        // A repeated close starts the delay afresh, so only one timer is ever pending.
        StopHiding();
        // The animation's length is turned into whole milliseconds: 0.5 gives 500.
        hideTimer = TimerScheduler.Instance.DelayCall((int)(animator.WaitFor("Close") * 1000), () =>
        {
            // The panel may have been destroyed before the timer fires.
            Node.OrNull()?.Active = false;
            hideTimer = 0;
        });
    }

    public void OnClickBattle()
    {
        // Also 0 when the chapter has no level at the player's position, so the same tip appears
        // then.
        if (battleLevelId == 0)
        {
            UIManager.Instance.ShowTips("通过上一章节后解锁此关卡");
        }
        else if (!isRequesting)
        {
            TaskBegin().Forget();
        }
    }

    private async Task TaskBegin()
    {
        // After a success it stays set: the panel goes with the HUD.
        isRequesting = true;
        var reply = await FightService.Begin(new Fight_Begin { levelId = battleLevelId });
        if (reply.code != 0)
        {
            // Only a refusal frees the button for another try.
            isRequesting = false;
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        BendingWorldManager.Instance.LoadBattle(BattleModeType.LevelBattle);
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.startBattle);
    }

    private void StopHiding()
    {
        if (hideTimer != 0)
        {
            TimerScheduler.Instance.StopTimer(hideTimer);
            hideTimer = 0;
        }
    }

    private void Fill(LevelChapterConfig chapter)
    {
        var (current, count) = (DataManager.Instance.GetCurChapterId(), chapter.levels.Count);
        // A chapter without levels counts as locked, whatever the player's progress.
        var isOpen = current >= chapter.id && count > 0;
        var isPassed = isOpen && DataManager.Instance.IsChapterPassed(chapter);
        // With 10 levels, a passed chapter shows 10, an open one shows the player's current level,
        // and a locked one shows 1.
        var level = isPassed ? count : isOpen ? DataManager.Instance.GetCurLevelId() : 1;
        // The level counts from 1 and the list from 0, so level 4 reads index 3. A position
        // outside the list gives 0 instead of throwing.
        battleLevelId = isOpen ? chapter.levels.ElementAtOrDefault(level - 1)?.id ?? 0 : 0;

        textName.Text = chapter.name;
        textLevel.Text = $"第{level}关";
        texEnterLevelEnergy.Text = $"x{Configs.GlobalConfig.ins.levelCostEnergy}";
        btnStart.Require<Image>().Color = isOpen ? Color.White : LockedTint;
        (btnInfo.Active, btnLock.Active) = (isOpen, !isOpen);
        // The reward stays on show for a locked chapter too, and goes once the chapter is passed.
        nodeReward.Active = !isPassed;
        if (!isPassed)
        {
            UIUtils.ShowRewardInfo(Configs.Reward.GetById(chapter.displayReward), imageReward, null, imgQuality);
            // Names the chapter's last level: chapter 2 with 10 levels reads 2-10.
            textRewardDesc.Text = $"通过{chapter.id}-{count}领取";
        }
    }
}
