/*
 * Draws the points of the selected list and binds its boxes: a box for every step of the daily and
 * weekly lists, but only the next unclaimed one for achievements. StepsOf brings the three config
 * tables into one shape, and ListOf supplies the player's points and gotIdx, up to which step ids
 * count as claimed. BindBox makes a press either claim the box or preview its contents. After a
 * claim is answered, RefreshAll redraws the tab.
 */
namespace Zelmir;

// A list's points, and the boxes that they open.
public sealed partial class UITask
{
    public required Label texPoint;
    public required Slider sliderTaskRate;

    /// <summary>The boxes of the daily and weekly lists, in the order of their steps.</summary>
    public required Button[] listTaskRewardBtn;
    public required Label[] listTaskRewardTex;
    public required Button btnAchieveReward;
    public required Label texNeedAchievePoint;
    public required Label texAchievePoint;
    public required UIOneBoxRewardList oneBoxRewardList;

    /// <summary>
    /// The tables must be listed in ascending order: callers take the last step for the highest
    /// goal and the first one past gotIdx for the next.
    /// </summary>
    private static List<PointStep> StepsOf(TaskShowType showType) => showType switch
    {
        TaskShowType.daily => Configs.DailyTask.list.ConvertAll(row => new PointStep(row.id, row.point, row.reward)),
        TaskShowType.week => Configs.WeekTask.list.ConvertAll(row => new PointStep(row.id, row.point, row.reward)),
        _ => Configs.AchieveMent.list.ConvertAll(row => new PointStep(row.id, row.point, row.reward)),
    };

    private static GDTaskList ListOf(TaskShowType showType) => DataManager.Instance.GetTaskInfo((int)showType);

    private void RefreshTask(bool daily)
    {
        var showType = daily ? TaskShowType.daily : TaskShowType.week;
        texTitle.Text = daily ? "日常" : "周常";
        InitRewardBtn(showType);
        // The last step's points are the full length of the slider, so the table must not be
        // empty.
        ShowPoints(ListOf(showType).point, StepsOf(showType)[^1].Point);
    }

    private void InitRewardBtn(TaskShowType showType)
    {
        var list = ListOf(showType);
        // Zip stops at the shortest of the three, so surplus buttons, labels or steps are passed
        // over.
        foreach (var (button, text, step) in listTaskRewardBtn.Zip(listTaskRewardTex, StepsOf(showType)))
        {
            // With gotIdx 2 and 60 points, steps 1 and 2 are grey, a step 3 at 50 points can be
            // claimed, and a step 4 at 80 only shows its contents.
            var isClaimed = list.gotIdx >= step.Id;
            button.Require<Image>().Color = isClaimed ? Color.Grey : Color.White;
            text.Text = $"{step.Point}";
            BindBox(button, showType, step, canGain: !isClaimed && list.point >= step.Point);
        }
    }

    private void RefreshAchieve()
    {
        var (list, steps) = (ListOf(TaskShowType.achievement), StepsOf(TaskShowType.achievement));
        // Null once every step is claimed; the last step then still supplies the goal, and the
        // button is hidden.
        var next = steps.Find(step => step.Id > list.gotIdx);
        var needPoint = (next ?? steps[^1]).Point;
        texTitle.Text = "成就";
        // With 130 points and a goal of 200 this reads 70. From the goal on the difference is zero
        // or less, and the next line hides the label.
        texNeedAchievePoint.Text = $"距离成就奖励领取还差 <color=#fbe11f>{needPoint - list.point}</color> 成就点";
        texNeedAchievePoint.Node.Active = list.point < needPoint;
        texAchievePoint.Text = $"{needPoint}";
        ShowPoints(list.point, needPoint);
        btnAchieveReward.Node.Active = next is not null;
        if (next is not null)
        {
            BindBox(btnAchieveReward, TaskShowType.achievement, next, canGain: list.point >= needPoint);
        }
    }

    private void ShowPoints(int points, int goal)
    {
        texPoint.Text = $"{points}";
        sliderTaskRate.Max = goal;
        sliderTaskRate.Value = points;
    }

    private void BindBox(Button button, TaskShowType showType, PointStep step, bool canGain)
    {
        button.Require<Animator>().Play(canGain ? "CanGain" : "None");

        // The whole tab is redrawn, because the player may have moved on to another while the claim was out.
        button.Clicked.Set(canGain
            ? () => TaskClaimTaskPoint(button, showType, RefreshAll).Forget()
            : () => oneBoxRewardList.Init(button.Node, step.Reward));
    }

    private async Task TaskClaimTaskPoint(Button btn, TaskShowType showType, Action callback)
    {
        // Read before the request, since the button may no longer exist when the reply comes.
        var start = btn.Node.Position;
        // The request names the list but not the step, so the server determines which box is paid
        // out.
        var reply = await TaskService.ClaimPointReward(new Task_ClaimPointReward { showType = (int)showType });
        UIManager.Instance.ShowTips(reply.code == 0 ? "领取成功" : reply.error);
        if (reply.code == 0)
        {
            RewardFlights.ToHud(reply.GetData()?.items, start);
            SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.completeTask);
        }

        // A refused claim redraws as well, which brings the boxes back in line with the data.
        if (this.Exists())
        {
            callback();
        }
    }

    private sealed record PointStep(int Id, int Point, List<int> Reward);
}
