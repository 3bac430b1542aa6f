/*
 * Pays out finished tasks and the point boxes of their lists. Claim marks a task delivered and
 * adds its points to the list of its showType; ClaimPointReward then measures those points against
 * that list's table of steps.
 */
namespace Server;

/// <summary>Claiming finished tasks, and the boxes that a list's points open.</summary>
public sealed class TaskRules : Rules
{
    public static List<GDRewardItem> Claim(RoleContext c, Task_Claim request)
    {
        var row = Found(c.Tables.Task.GetById(request.taskId), "任务不存在");
        var task = Found(c.Tasks.Find(row), "任务不存在");
        var list = c.Tasks.ListOf(row.showType);
        Require(task.state != EMTaskState.deliver, "奖励已领取");
        Require(task.state == EMTaskState.finish, "任务未完成");
        // The task named by condition must be delivered first. One that is not in this list does
        // not block the claim.
        Require(list.tasks.GetValueOrDefault(row.condition) is null or { state: EMTaskState.deliver }, "请先完成前置任务");
        task.state = EMTaskState.deliver;
        list.point += row.point;
        c.Tasks.MatchTables();
        return c.Grant.Rewards(row.reward);
    }

    /// <summary>Opens every box that the points have reached, since the request does not say which one was tapped.</summary>
    public static Task_ClaimPointRewardR ClaimPointReward(RoleContext c, Task_ClaimPointReward request)
    {
        var showType = (TaskShowType)request.showType;
        var steps = showType switch
        {
            TaskShowType.daily => c.Tables.DailyTask.list.Select(step => (step.id, step.point, step.reward)),
            TaskShowType.week => c.Tables.WeekTask.list.Select(step => (step.id, step.point, step.reward)),
            TaskShowType.achievement => c.Tables.AchieveMent.list.Select(step => (step.id, step.point, step.reward)),
            _ => throw new Refusal("任务不存在"),
        };
        var list = c.Tasks.ListOf(showType);
        // Points are compared, not spent. With steps 1, 2 and 3 at 20, 40 and 60 points, gotIdx 1
        // and 45 points, only step 2 is due.
        var due = steps.Where(step => step.id > list.gotIdx && step.point <= list.point).ToList();
        Require(due.Count > 0, "没有可领取的奖励");
        // The highest id paid becomes the mark, and steps at or below it are not paid again, so
        // ids must rise with their points.
        list.gotIdx = due.Max(step => step.id);
        return new Task_ClaimPointRewardR { items = c.Grant.Rewards(due.SelectMany(step => step.reward)) };
    }
}
