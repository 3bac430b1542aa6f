/*
 * Init draws the row by the task's state: progress while accepted, the claim button when finished,
 * the completion mark once delivered. A press on the button runs TaskClaimTask, which sends the
 * claim and then dispatches RefreshTask, upon which UITask rebuilds its list. The reward and point
 * flights therefore start from a position read before the request.
 */
namespace Zelmir;

/// <summary>A row of the task list.</summary>
public sealed class UIOneTaskItem : Component
{
    public required Label texPoint;
    public required Label texName;
    public required Label texAmount;
    public required Slider slider;
    public required Node objComplete;
    public required Button btnComplete;
    public required UIOneReward reward;

    /// <summary>Where the points of a claimed task fly.</summary>
    private Node? target;

    public GDTask taskInfo { get; private set; } = new();

    public void Init(GDTask taskInfo, Node target)
    {
        (this.taskInfo, this.target) = (taskInfo, target);
        Node.Active = true;
        var row = Configs.Task.map[taskInfo.id];
        // The counter may run past the goal: 12 of 10 is shown as 10/10, with a full slider.
        var progress = Math.Min(taskInfo.val, row.amount);
        texPoint.Text = $"{row.point}";
        texName.Text = string.Format(row.desc, row.amount);
        texAmount.Text = $"<color=#ff4545>{progress}</color>/{row.amount}";
        texAmount.Node.Active = taskInfo.state == EMTaskState.accept;
        slider.Max = row.amount;
        slider.Value = progress;
        objComplete.Active = taskInfo.state == EMTaskState.deliver;
        btnComplete.Node.Active = btnComplete.Interactable = taskInfo.state == EMTaskState.finish;
        // Follows the line above: a task that is not finished gets no handler, so a reused row
        // cannot claim with an old one.
        btnComplete.Clicked.Set(btnComplete.Interactable ? () => TaskClaimTask(taskInfo).Forget() : null);
        // The row has room for one reward, so only the first is drawn. With an empty list the
        // points are written in its place.
        if (row.reward is [var first, ..])
        {
            reward.Init(first);
        }
        else
        {
            reward.texAmount.Text = $"x{row.point}";
        }
    }

    private async Task TaskClaimTask(GDTask taskInfo)
    {
        // The row does not outlive the redraw that follows the claim.
        var start = reward.Node.Position;
        var reply = await TaskService.Claim(new Task_Claim { taskId = taskInfo.id });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        UIManager.Instance.RefreshTaskRedDot(taskInfo);
        // From here on this row may be gone. What follows relies on start, taskInfo and target,
        // and target belongs to the window, so its existence is checked separately.
        EventDispatcher.Instance.DispatchEvent(EventType.RefreshTask);
        RewardFlights.ToHud(reply.GetData()?.items, start);
        if (target.Exists())
        {
            var points = Configs.Task.map[taskInfo.id].point;
            UIManager.Instance.ShowExperienceEffect(
                start, target, points, () => target.SafeGetComponent<Animator>()?.Restart("Idle"));
        }

        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.completeTask);
    }
}
