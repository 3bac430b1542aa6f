/*
 * Drives the task window over progress that is counted directly on the server, so no fighting is
 * needed before a claim. The first test claims daily and weekly tasks, opens point boxes and then
 * moves the clock on to see which points are reset. The second follows one chain of achievements
 * up to the trophy, and the third plays a level to see that real play counts too. Rows and RowOf
 * read the task ids from the rows in the window, while Points reads the client's data.
 */
using Zelmir;

namespace Game.Tests;

/// <summary>The task window: claiming, the point boxes, and the turn of the day and of the week.</summary>
public class TaskWindowTests
{
    private const int Login = 1001;
    private const int Kills = 1003;
    private const int Boss = 1004;
    private const int WeekKills = 2003;

    [Fact]
    public void TasksAreClaimedOnceOpenTheirBoxesAndStartAgainWithTheDayAndTheWeek()
    {
        using var game = GameDriver.Boot();
        // The counts are made before the window opens, so its first listing already contains them.
        game.OnServer(c =>
        {
            c.Tasks.Count(TaskType.killMonster, 3000);
            c.Tasks.Count(TaskType.killBoss);
            c.Tasks.Count(TaskType.playMainLevel);
        });
        var window = game.OpenFromMenu<UITask>("任务");
        Assert.Equal([Login, Kills, Boss, 1002], Rows(window).Take(4));

        game.Tap(RowOf(game, Kills).btnComplete);
        game.Run(0.4);
        game.Screenshot("tasks-claim");
        // This claim comes 0.4 seconds after the first; two seconds later both rows stand at the
        // end of the list.
        game.Tap(RowOf(game, Boss).btnComplete);
        game.Run(2);
        Assert.Equal([Kills, Boss], Rows(window).TakeLast(2));
        Assert.Equal(1, MetaSteps.Dot(ERedDot.dailyTask));
        // Asked directly, past the window, the server too must refuse a task that has been
        // claimed.
        Assert.NotEqual(0, game.Await(TaskService.Claim(new() { taskId = Kills })).code);
        var boxStates = window.listTaskRewardBtn.Select(box => box.Require<Animator>().State);
        Assert.Equal(["CanGain", "CanGain", "None"], boxStates.Take(3));

        game.Tap(window.listTaskRewardBtn[4]);
        game.Expect("50", window.oneBoxRewardList);
        game.Screenshot("tasks");
        game.Tap(new Vector2(375, 400));
        game.Tap(window.listTaskRewardBtn[0]);
        game.Expect("领取成功");
        Assert.Equal(1, DataManager.Instance.GetItemAmount(30));
        // The tap was on box 0, but box 1 is checked: one tap settles both boxes that stood at
        // CanGain.
        Assert.Equal(Color.Grey, window.listTaskRewardBtn[1].Require<Image>().Color);

        game.Tap("周常", window.btnGroupTask);
        game.Tap(RowOf(game, WeekKills).btnComplete);
        game.Run(3);
        game.Screenshot("tasks-week");

        game.Restart(MetaSteps.Day);
        // One day on, the daily points are gone while the 30 weekly points remain.
        Assert.Equal((0, 30), (Points(TaskShowType.daily), Points(TaskShowType.week)));
        Assert.Equal(0, DataManager.Instance.GetTaskList((int)TaskShowType.daily)[Kills].val);
        // Together with the day before, this must carry the clock past the turn of the week, so
        // the number depends on the date the driver starts at.
        game.Restart(4 * MetaSteps.Day);
        Assert.Equal(0, Points(TaskShowType.week));
    }

    [Fact]
    public void AnAchievementListsItsNextRungOnceClaimedAndItsPointsOpenTheTrophy()
    {
        using var game = GameDriver.Boot();
        // 10000 kills are enough for 3011, 3012 and 3013 alike, but a rung is listed after the one
        // before it has been claimed.
        game.OnServer(c => c.Tasks.Count(TaskType.killMonster, 10000));
        var window = game.OpenFromMenu<UITask>("任务");
        game.Tap("成就", window.btnGroupTask);
        Assert.DoesNotContain(3012, Rows(window));
        game.Tap(RowOf(game, 3011).btnComplete);
        game.Tap(RowOf(game, 3012).btnComplete);
        game.Expect("距离成就奖励领取还差 20 成就点");
        game.Run(2);
        game.Screenshot("tasks-achievements");

        // The refused claim must leave the row claimable, since the same button is tapped again
        // right after.
        game.Server.RefuseNext<Task_Claim>("服务器忙");
        game.Tap(RowOf(game, 3013).btnComplete);
        game.Expect("服务器忙");
        game.Tap(RowOf(game, 3013).btnComplete);
        // The third claim brings the missing 20 points, so the message about the distance must not
        // come back until the trophy is taken and the next goal is 40 away.
        game.ExpectNo("距离成就奖励");
        game.Tap(window.btnAchieveReward);
        game.Expect("距离成就奖励领取还差 40 成就点");
    }

    [Fact]
    public void AWonLevelMovesTheDaysTasksOn()
    {
        using var game = GameDriver.Boot();
        game.BeginLevel(101);
        game.FinishLevel();
        var daily = DataManager.Instance.GetTaskList((int)TaskShowType.daily);
        Assert.Equal(1, daily[1002].val);
        Assert.True(daily[Kills].val > 0);
    }

    private static int Points(TaskShowType list) => DataManager.Instance.GetTaskInfo((int)list).point;

    private static UIOneTaskItem RowOf(GameDriver game, int id) => game.Find<UIOneTaskItem>(row => row.taskInfo.id == id);

    /// <summary>
    /// The ids come in the order of the children in the list, which is what the order checks rely
    /// on.
    /// </summary>
    private static List<int> Rows(UITask window) =>
        window.contentTask.GetAllInChildren<UIOneTaskItem>().ConvertAll(row => row.taskInfo.id);
}
