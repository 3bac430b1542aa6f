/*
 * Takes the panel through a run: loaded, begun, scoring, over, rewards and replay, each step
 * switching the parts of the panel on and off. The steps after a run wait for the server and for
 * animations, so each remembers round before waiting and stops if it has changed since.
 * DestroyRewardItems raises round, both when the rewards are closed and on a replay. The run
 * itself is told to begin through JumpBegin events.
 */
using Zelmir;

namespace Jump;

public sealed partial class UIJumpZelmir
{
    /// <summary>
    /// Has to cover the box's "Open" animation, because the box is destroyed when this time is up.
    /// </summary>
    private const float BoxOpeningTime = 2.9f;
    private const float RevealTime = 0.5f;
    private const float RewardInterval = 0.3f;

    /// <summary>
    /// The scale reaches 1.032 halfway, slightly over full size, and then settles at 1.
    /// </summary>
    private static readonly Curve RevealCurve = Curve.Through((0, 0, 0), (0.5f, 1.032f, 1.1287329f), (1, 1, 0));

    public required Node beginUI;
    public required Node playingUI;
    public required Node gameOverUI;
    public required Node boxUI;
    public required Node boxSmall;
    public required Node boxBig;
    public required Node savedScoreUI;
    public required Node rewardUI;

    /// <summary>What lies on the reward's mask, which grows in while the mask stands still.</summary>
    public required Node rewardReveal;
    public required Node rewardContent;
    public required Node bottomRightUI;
    public required Node saveCostBtn;
    public required Label currentScoreText;
    public required Label finalScoreText;
    public required Label bestScoreText;
    public required Label saveCostText;
    public required Label savedScoreText;
    public required UIOneReward rewardBlueprint;

    private readonly List<UIOneReward> listReward = [];
    /// <summary>
    /// The quality type of the box now showing, or 0 while the run has earned none.
    /// </summary>
    private int lastQuality;
    /// <summary>
    /// Kept from the beginning of the run, because ShowResult needs it after Record may have
    /// changed.
    /// </summary>
    private int startScore;

    /// <summary>Goes up whenever what is being shown is abandoned, which ends the steps that are still waiting.</summary>
    private int round;

    private static void ShowBox(Node holder, EquipQuality quality, string state)
    {
        holder.Active = true;
        // The holder keeps one box at a time, so the former one goes before the new one is loaded.
        holder.DestroyChildren();
        ResourceManager.Instance.LoadSceneNode(quality.jumpBox, holder)?.Get<Animator>()?.Play(state);
    }

    private void OnJumpLoaded(bool loaded)
    {
        // Sent whether or not loading is done, with 0 for a player who has no record.
        Events.DispatchEvent(EventType.JumpSetMaxScore, mapItemConfig.id, Record?.maxScore ?? 0);
        lastQuality = 0;
        animator.SetTrigger(loaded ? "Game" : "Loading");
        beginUI.Active = savedScoreUI.Active = boxUI.Active = loaded;
        if (loaded)
        {
            // Clears whatever an earlier run left showing; while loading, these parts are not
            // touched.
            playingUI.Active =
                gameOverUI.Active = rewardUI.Active = bottomRightUI.Active = boxSmall.Active = boxBig.Active = false;
            ShowSavedScore();
        }
    }

    /// <summary>
    /// Without a record the comparison with null is false, so the saved score stays hidden.
    /// </summary>
    private void ShowSavedScore() =>
        (savedScoreUI.Active, savedScoreText.Text) = (Record?.startScore > 0, $"{Record?.startScore}");

    private void OnJumpGameBegin()
    {
        // If the player cannot pay, nothing changes and the begin screen stays.
        if (CheckCanPay())
        {
            (beginUI.Active, savedScoreUI.Active, playingUI.Active) = (false, false, true);
            startScore = Record?.startScore ?? 0;
            currentScoreText.Text = $"{startScore}";
            Events.DispatchEvent(EventType.JumpBegin, true);
        }
    }

    private void OnJumpScore(int score, int added)
    {
        currentScoreText.Text = $"{score}";
        // Loads a box only when its type changes, since doing so at every point would restart its
        // animation. A score outside all bands keeps the box already shown.
        if (GetScoreQualityBox(mapItemConfig.id, score) is { } quality && quality.type != lastQuality)
        {
            ShowBox(boxSmall, quality, "Idle");
            lastQuality = quality.type;
        }
    }

    /// <summary>
    /// Both ends of a band count: one from 10 to 19 takes 10 and 19, while 20 needs another band.
    /// Gives null when no band fits.
    /// </summary>
    private static EquipQuality? GetScoreQualityBox(int levelId, int score) =>
        Configs.JumpReward.list.Find(band => band.mapItemId == levelId
            && band.minScore <= score && score <= band.maxScore) is { } reached
            ? Configs.EquipQuality.GetById(reached.quality)
            : null;

    private void OnJumpOverCallback(int score)
    {
        SetJumpCost();
        OnJumpOver(score).Forget();
    }

    private async Task OnJumpOver(int score)
    {
        // Taken before the request, so a reply that arrives after a replay no longer touches the
        // panel.
        var shown = round;
        var reply = await ActivityService.JumpFinish(new Activity_JumpFinish { score = score });
        // Check stands first, so it handles a failed reply even when the round has moved on.
        if (!Check(reply.code == 0, reply.error) || shown != round)
        {
            return;
        }

        ShowResult(score);
        // No data, no list and an empty list all count as no reward, and the buttons appear at
        // once.
        if (reply.GetData()?.items is not { Count: > 0 } rewards)
        {
            bottomRightUI.Active = true;
            return;
        }

        // With no box earned during the run, the opening is skipped and the rewards come straight
        // away.
        if (lastQuality != 0 && Configs.EquipQuality.GetById(lastQuality) is { } quality)
        {
            boxSmall.Active = false;
            ShowBox(boxBig, quality, "Open");
            await Wait.Seconds(BoxOpeningTime);
            // The round may also have ended while the box was opening.
            if (shown != round)
            {
                return;
            }

            boxBig.DestroyChildren();
        }

        await ShowReward(rewards);
    }

    private void ShowResult(int score)
    {
        (boxBig.Active, playingUI.Active, gameOverUI.Active) = (false, false, true);
        var price = Global.SaveJumpScoreCost;
        // Saving is offered only for a run that began at zero and scored: 12 points from 0 offer
        // it, but a run continued from 5 does not.
        saveCostBtn.Active = score > 0 && startScore == 0;
        // The price turns red when the player has too few diamonds; SaveScore checks the same
        // condition again.
        saveCostText.Text = Role.diamond < price ? $"<color=red>{price}</color>" : $"{price}";
        (finalScoreText.Text, bestScoreText.Text) = ($"{score}", $"最佳 {Record?.maxScore ?? 0}");
    }

    private async Task ShowReward(List<GDRewardItem> rewards)
    {
        var shown = round;
        (gameOverUI.Active, bottomRightUI.Active, rewardReveal.LocalScale, rewardUI.Active) = (false, false, default, true);
        // Not awaited, so the cells come in while the panel is still growing: the first after 0.3
        // s of the 0.5 s.
        _ = rewardReveal.TweenScale(1, RevealTime).Eased(RevealCurve);
        foreach (var reward in rewards)
        {
            await Wait.Seconds(RewardInterval);
            // Closing the rewards clears the list, and a cell added after that would stay behind,
            // so the loop ends here.
            if (shown != round)
            {
                return;
            }

            listReward.Add(rewardBlueprint.Clone(rewardContent));
            listReward[^1].Init(reward);
        }
    }

    /// <summary>
    /// Goes back to the result, now with its buttons, which ShowReward had hidden.
    /// </summary>
    private void OnCloseReward()
    {
        (rewardUI.Active, gameOverUI.Active, bottomRightUI.Active) = (false, true, true);
        DestroyRewardItems();
    }

    private void DestroyRewardItems()
    {
        // Ends the steps still waiting in OnJumpOver and ShowReward, which compare their own copy
        // with this.
        round++;
        listReward.ForEach(cell => cell.Node.Destroy());
        listReward.Clear();
    }

    private void SaveScoreButton() => SaveScore().Forget();

    private async Task SaveScore()
    {
        // Checked before the request, so a player short of diamonds causes no call to the server.
        if (!Check(Role.diamond >= Global.SaveJumpScoreCost, "钻石不足"))
        {
            return;
        }

        var reply = await ActivityService.JumpSave(new Activity_JumpSave());
        // The panel may be gone when the reply comes, so Exists guards the nodes touched below.
        if (Check(reply.code == 0, reply.error) && this.Exists())
        {
            saveCostBtn.Active = false;
            ShowSavedScore();
        }
    }

    private void OnReplay()
    {
        if (!CheckCanJump())
        {
            return;
        }

        // Done before the coin check, so the old rewards are gone and the round is over even if
        // the coins do not suffice.
        DestroyRewardItems();
        if (Check(DataManager.Instance.EnoughJumpCoin(), "金币不足"))
        {
            // A replay sends false, where the first start in OnJumpGameBegin sends true.
            Events.DispatchEvent(EventType.JumpBegin, false);
        }
    }
}
