/*
 * Drives the HUD's main-task button from the player's current task and its config row. Refresh
 * redraws the button and stores in isFinish whether the task can be claimed; OnClick and
 * RefreshGuide go by that stored value. After a successful claim TaskClaim calls Refresh again, so
 * the button moves on to whatever task is current by then.
 */
namespace Zelmir;

/// <summary>Shows the current main task. A tap claims a finished one, and otherwise shows the way to it.</summary>
public sealed class UIBtnMainTask : Component
{
    public required Label texName;
    public required Label texDesc;
    public required Label texAmount;
    public required UIOneReward oneReward;

    /// <summary>What the animator shows of a finished task.</summary>
    public Node[] completeObjs = [];
    public required Node guide;

    /// <summary>The <c>unlock</c> of the last main task.</summary>
    private const int NoSuccessor = -1;

    public bool isFinish { get; private set; }

    private static DataManager Data => DataManager.Instance;

    private static bool CanClaim => Data.GetCurMainTask().state == EMTaskState.finish && Data.IsCurTaskCanComplete();

    /// <summary>
    /// A missing taskBegin entry counts as begun, so only an explicit false hides the button.
    /// </summary>
    public static bool HaveTasksBegun =>
        DataManager.root.role.functionUnlock.GetValueOrDefault((int)FunctionType.taskBegin, true);

    public void Refresh()
    {
        var (task, finished) = (Data.GetCurMainTask(), CanClaim);
        if (!HaveTasksBegun
            || task.id <= 0
            || Configs.Task.GetById(task.id) is not { } row
            || (row.unlock == NoSuccessor && task.state == EMTaskState.deliver))
        {
            (Node.Active, isFinish) = (false, finished);
            // isFinish is kept up to date even while hidden, so the next visible refresh plays a
            // transition only if the task has changed since.
            return;
        }

        Node.Active = true;
        texName.Text = $"主线任务{task.id}";
        texDesc.Text = row.desc;
        texAmount.Text = finished ? $"{task.val}/{row.amount}" : $"<color=#ed3d3f>{task.val}</color>/{row.amount}";
        oneReward.Init(row.reward.FirstOrDefault());
        // Only a change plays a transition, so repeated refreshes do not restart the animation.
        if (finished != isFinish)
        {
            Require<Animator>().Play(finished ? "Complete" : "Get");
            isFinish = finished;
        }

        RefreshGuide();
    }

    /// <summary>
    /// Asks CanClaim afresh, because isFinish may still hold the result of an earlier refresh.
    /// </summary>
    protected override void Enabled() => Require<Animator>().Play(CanClaim ? "Complete" : "Idle");

    protected override void Started() => Require<Button>().Clicked.Add(OnClick);

    private void RefreshGuide() => guide.OrNull()?.Active = isFinish && !Data.IsGuideComplete((int)GuideType.mainReward);

    private void OnClick()
    {
        if (isFinish)
        {
            TaskClaim(Data.GetCurMainTask().id).Forget();
            // Does not wait for the claim's reply; RefreshGuide is passed along as the callback.
            UIManager.Instance.CompleteGuide(GuideType.mainReward, RefreshGuide).Forget();
        }
        else
        {
            SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.taskNormal);
            BendingWorldManager.Instance.OrNull()?.GetNewTask();
        }
    }

    private async Task TaskClaim(int taskId)
    {
        var reply = await TaskService.Claim(new Task_Claim { taskId = taskId });
        // The button may have been destroyed during the await. A refused claim leaves the display
        // as it was.
        if (reply.code != 0 || !this.Exists())
        {
            return;
        }

        Refresh();
        RewardFlights.ToHud(reply.GetData()?.items, oneReward.Node.Position);
        BendingWorldManager.Instance.OrNull()?.SetTaskTarget(true);
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.taskGainReward);
    }
}
