/*
 * Follows tasks from progress to claim against the rows of SmallTables. Progress comes from
 * Rig.Edit, which counts on the server and then syncs, or from a real purchase; claims go through
 * the client, and results are read from its copy of the role.
 */
namespace Server.Tests;

public sealed class TaskTests
{
    [Fact]
    public void MainTasksFollowOneAnotherAndCountWhatWasDoneEarly()
    {
        using var rig = new Rig();
        // Counts for task 2 while task 1 is still the current one. Task 1 wants subject 101, so it
        // stays unfinished, yet the count is kept and task 2 is finished as soon as its turn
        // comes.
        rig.Edit(c => c.Tasks.Count(TaskType.completeLevel, subject: 102));
        Assert.Equal("任务未完成", rig.Refused(new Task_Claim { taskId = 1 }));
        Assert.Equal("任务不存在", rig.Refused(new Task_Claim { taskId = 2 }));

        rig.Edit(c => c.Tasks.Count(TaskType.completeLevel, subject: 101));
        Assert.Equal(5, Assert.Single(rig.Succeed(new Task_Claim { taskId = 1 })).num);
        rig.Refused(new Task_Claim { taskId = 1 });
        Assert.Equal((2, EMTaskState.finish), (rig.Role.taskAll.main.id, rig.Role.taskAll.main.state));

        rig.Succeed(new Task_Claim { taskId = 2 });
        // No main task follows task 2, so it stays current once claimed and the refusal says that
        // its reward was taken.
        Assert.Equal("奖励已领取", rig.Refused(new Task_Claim { taskId = 2 }));
    }

    [Fact]
    public void ClaimedTasksEarnPointsThatOpenEachBoxOnce()
    {
        using var rig = new Rig();
        var daily = new Task_ClaimPointReward { showType = (int)TaskShowType.daily };
        rig.Refused(daily);
        rig.Refused(new Task_ClaimPointReward { showType = 9 });

        rig.Succeed(new Test_Buy { price = 60 });
        rig.Succeed(new Task_Claim { taskId = 11 });
        rig.Succeed(new Task_Claim { taskId = 12 });

        // Two claims at 20 points each make 40, which opens the first two boxes in one go: coins
        // 100 + 100 and 5 of reward 2. The third needs 80, so the next claim is refused.
        Assert.Equal([200, 5], rig.Succeed(daily).Select(item => item.num));
        Assert.Equal((40, 2), (rig.Role.taskAll.tasks[1].point, rig.Role.taskAll.tasks[1].gotIdx));
        rig.Refused(daily);
    }

    [Fact]
    public void ALevelTaskKeepsItsHighestAndWaitsForItsCondition()
    {
        using var rig = new Rig();
        // The highest level counts, neither the sum of 10 nor the last value of 2.
        rig.Edit(c => Array.ForEach([4, 4, 2], level => c.Tasks.Reach(TaskType.equipLevel, level)));
        Assert.Equal(4, rig.Role.taskAll.tasks[3].tasks[31].val);

        rig.Edit(c => c.Tasks.Reach(TaskType.equipLevel, 8));
        // Level 8 meets both tasks, but 32 waits until 31 has been claimed, not merely reached.
        Assert.Equal("请先完成前置任务", rig.Refused(new Task_Claim { taskId = 32 }));
        rig.Succeed(new Task_Claim { taskId = 31 });
        rig.Succeed(new Task_Claim { taskId = 32 });
    }

    [Fact]
    public void AnOldRoleFollowsChangedTables()
    {
        using var rig = new Rig();
        rig.Succeed(new Test_Buy { price = 7 });
        var tasks = DreeUtils.J2Q("""
            {"2": {"id": 2, "showType": 4, "type": 3, "amount": 1}, "33": {"id": 33, "showType": 3, "type": 21, "amount": 9}}
            """);

        // The new rows drop main task 1 and bring in achievement 33. After the next request the
        // role stands at main task 2, and 33 already shows the 7 coins spent before it existed.
        rig.Server.Tables.Task.Decode(tasks.AsDocument);
        rig.Sync();

        var achievement = Assert.Single(rig.Role.taskAll.tasks[3].tasks.Values);
        Assert.Equal((33, 7, 2), (achievement.id, achievement.val, rig.Role.taskAll.main.id));
    }
}
