/*
 * Shows a task's progress and first reward, and lets the player act on it with a tap. Init stores
 * the task and may be called again with another one; ShowTask then goes by the stored task's
 * state. A finished task is claimed through TaskClaimTask, which announces the change and lets the
 * rewards fly to the HUD.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>A strip of the HUD for one task. A tap claims a finished task, and otherwise opens its list.</summary>
public sealed class UICurTask : Component
{
    public required Label texDesc;
    public required UIOneReward oneReward;
    public required Node[] canComplete;

    private GDTask? taskInfo;

    public void Init(GDTask taskInfo)
    {
        (this.taskInfo, Node.Active) = (taskInfo, true);
        var row = Configs.Task.map[taskInfo.id];
        // With a goal of 10, a count of 3 reads 3/10 with the 3 in red, and a count of 12 is
        // capped to 10/10.
        var progress = taskInfo.val < row.amount ? $"<color=#ff4545>{taskInfo.val}</color>" : $"{row.amount}";
        texDesc.Text = $"{string.Format(row.desc, row.amount)} {progress}/{row.amount}";
        oneReward.Init(row.reward.FirstOrDefault());
        Array.ForEach(canComplete, mark => mark.Active = taskInfo.state == EMTaskState.finish);
    }

    public void ShowTask()
    {
        if (taskInfo?.state == EMTaskState.finish)
        {
            TaskClaimTask(taskInfo).Forget();
        }
        else if (taskInfo is not null)
        {
            MainUIZelmir.Instance.OpenTask(Configs.Task.map[taskInfo.id].showType);
        }
    }

    /// <summary>
    /// Added once for the strip's lifetime. ShowTask looks the task up at each tap, so a later Init
    /// needs no new handler.
    /// </summary>
    protected override void Started() => Require<Button>().Clicked.Add(ShowTask);

    /// <summary>
    /// Works on the task it was given, so the strip may be switched to another one during the wait.
    /// </summary>
    private async Task TaskClaimTask(GDTask taskInfo)
    {
        var reply = await TaskService.Claim(new Task_Claim { taskId = taskInfo.id });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        UIManager.Instance.RefreshTaskRedDot(taskInfo);
        EventDispatcher.Instance.DispatchEvent(EventType.RefreshTask);
        // The red dot and the event concern the rest of the HUD and go out regardless. The flight
        // needs this strip's position, so it depends on the strip still being there.
        if (this.Exists())
        {
            RewardFlights.ToHud(reply.GetData()?.items, oneReward.Node.Position);
        }
    }
}
