/*
 * Runs the opening as a small state machine on canSkip, canShowdReward and fastShow. PlayBoxOpen
 * starts the animation, whose events reach BoxOpenEvent; the last of them starts the pause, and
 * the pause's end lets Updated deal out rewardData. A skip cuts this short and deals everything in
 * one go. When the queue is empty the close button is enabled, which other methods read as the
 * sign that the reveal is over.
 */
namespace Zelmir;

// The opening: an effect for each event of the animation, a pause, and then the rewards one by one.
public sealed partial class UIPopShopReward
{
    public const string BigBlueprint = "Assets/GameRes/UI/Shop/Blueprints/popShopRewardBig_0{0}.blueprint";
    public const string SmallBlueprint = "Assets/GameRes/UI/Shop/Blueprints/popShopRewardLittle_0{0}.blueprint";

    private const int animationEventCount = 5;
    private const int BigPauseMs = 2500;
    private const int SmallPauseMs = 1800;
    private const float SecondsPerReward = 0.1f;
    private const float CellGrowSeconds = 0.4f;

    private static readonly int[] blueprintRandomIndex = [1, 2, 3, 4, 5];
    /// <summary>
    /// Overshoots: a cell reaches 1.08 of its size after about 0.24 of the 0.4 seconds, then
    /// settles at 1.
    /// </summary>
    private static readonly Curve CellGrowth = Curve.Through((0, 0, 0), (0.592f, 1.08f, 1.1353f), (1, 1, 0));

    private readonly List<Node> rewardGoList = [];
    private readonly List<Node> fruitGoList = [];
    private Queue<GDRewardItem> rewardData = [];
    private bool showBig;
    private bool canSkip;
    private bool canShowdReward;
    private bool fastShow;
    private float showRewardCd;

    /// <summary>The pause before the reveal. It is stopped when outrun, or it would start the next draw's reveal early.</summary>
    private int? pauseTimer;

    public void BoxOpenEvent(int index)
    {
        // The queue is still full here, as nothing is dealt before canShowdReward. A single reward
        // finishes at event 1 and ignores the rest; any other number runs to event 5, and only
        // that last event can be big.
        var lastEvent = rewardData.Count == 1 ? 1 : animationEventCount;
        if (!canSkip || canShowdReward || index > lastEvent)
        {
            return;
        }

        var isBig = showBig && index == lastEvent;
        var path = string.Format(isBig ? BigBlueprint : SmallBlueprint, Rng.Pick(blueprintRandomIndex));
        fruitGoList.Add(ResourceManager.Instance.LoadSceneNode(path, effectBoard)!);
        if (isBig)
        {
            animator.Play("Big");
        }

        if (index == lastEvent)
        {
            pauseTimer = TimerScheduler.Instance.DelayCall(showBig ? BigPauseMs : SmallPauseMs, ShowRewards);
        }
    }

    /// <summary>
    /// Reached from the pause timer or from a skip. Stopping the timer first keeps it from firing
    /// after a skip.
    /// </summary>
    public void ShowRewards()
    {
        StopPause();
        canShowdReward = true;
    }

    /// <summary>
    /// To be called before another draw is shown in the same window, or the old cells and effects
    /// would remain among the new.
    /// </summary>
    public void Reset()
    {
        rewardGoList.DestroyAll();
        fruitGoList.DestroyAll();
    }

    public override void OnShow()
    {
        // An animator starts over when its window comes back from behind another.
        if (BtnClose!.Interactable)
        {
            // An enabled close button means the reveal has finished, so the end state is the one
            // to restore.
            animator.Restart("End");
        }
    }

    protected override void Updated()
    {
        // Time is counted only once dealing is allowed. An empty queue deals nothing and goes
        // straight on to the end state.
        if (!canShowdReward || (showRewardCd += Clock.Delta) <= SecondsPerReward)
        {
            return;
        }

        showRewardCd = 0;
        for (var due = fastShow ? rewardData.Count : 1; due > 0 && rewardData.TryDequeue(out var reward); due--)
        {
            ShowRewardItem(reward);
        }

        if (rewardData.Count == 0)
        {
            canSkip = canShowdReward = fastShow = false;
            animator.Play("End");
            BtnClose!.Interactable = true;
        }
    }

    private void PlayBoxOpen()
    {
        StopPause();
        (canSkip, canShowdReward, fastShow) = (true, false, false);
        animator.Restart("Open");
        animator.Advance(0);
    }

    /// <summary>
    /// Works until the last reward is dealt, so also halfway through the reveal. Clearing canSkip
    /// makes BoxOpenEvent ignore the animation's remaining events, which would otherwise add
    /// effects and start another pause.
    /// </summary>
    private void SkipAnimation()
    {
        if (canSkip)
        {
            fruitGoList.DestroyAll();
            (canSkip, fastShow) = (false, true);
            ShowRewards();
        }
    }

    private void StopPause()
    {
        if (pauseTimer is { } timer)
        {
            TimerScheduler.Instance.StopTimer(timer);
            pauseTimer = null;
        }
    }

    private void ShowRewardItem(GDRewardItem reward)
    {
        var cell = equipItem.Clone(contentRoot);
        cell.Init(reward, draw.IsWish(reward), draw.IsWish(reward), draw.EffectOf(reward));
        cell.btn.Clicked.Set(() =>
        {
            // Checked at the click, not when the cell is made, so descriptions stay closed until
            // all rewards are out.
            if (BtnClose!.Interactable)
            {
                UITipsDesc.ShowReward(cell.Node, reward);
            }
        });
        cell.Node.LocalScale = Vector3.Zero;
        cell.Node.TweenScale(1, CellGrowSeconds).Eased(CellGrowth);
        rewardGoList.Add(cell.Node);
    }
}
