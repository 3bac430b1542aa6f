/*
 * Selecting a tab and the RefreshTask event both lead to ChangeTaskTag, which collects and sorts
 * the tasks of the tab, rebuilds the rows, draws the points and slides the highlight. The index of
 * a tab is its TaskShowType minus one. Rows are clones held in listObjs, destroyed and made anew
 * at each redraw, so nothing should hold on to one.
 */
namespace Zelmir;

/// <summary>The daily, weekly and achievement tasks. This file: the tabs and the list.</summary>
public sealed partial class UITask : UIPopWindow
{
    private const float TagSlideSeconds = 0.2f;

    public required UIBtnGroup btnGroupTask;

    /// <summary>The highlight under the selected tab.</summary>
    public required Node imgCurTag;
    public required Label texTitle;
    public required Node contentTask;
    public required UIOneTaskItem oneTaskItem;
    public required Node experienceTarget;

    private readonly List<Node> listObjs = [];
    private readonly List<GDTask> listTaskInfos = [];

    /// <param name="arg">The <see cref="TaskShowType"/> to begin with.</param>
    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        listTaskInfos.Clear();
        listObjs.DestroyAll();
        // An argument that is missing or of another type falls back to the daily tab.
        btnGroupTask.curIndex = (int)(arg as TaskShowType? ?? TaskShowType.daily) - 1;
    }

    protected override void Started()
    {
        EventDispatcher.Instance.AddListener(EventType.RefreshTask, RefreshAll);
        btnGroupTask.Init(ChangeTaskTag);
    }

    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener(EventType.RefreshTask, RefreshAll);

    /// <summary>
    /// The lower rank is listed first: tasks ready to claim, then those in progress, then the rest.
    /// </summary>
    private static int RankOf(GDTask task) => task.state switch
    {
        EMTaskState.finish => 0,
        EMTaskState.accept => 1,
        _ => 2,
    };

    /// <summary>
    /// The id settles equal orders, which matters because List.Sort does not keep the sequence of
    /// equal elements. A task without config has a null order and comes before those that have one.
    /// </summary>
    private static int DefaultOrder(GDTask x, GDTask y) => (x.GetConfig()?.order, x.id).CompareTo((y.GetConfig()?.order, y.id));

    private void RefreshAll() => ChangeTaskTag(btnGroupTask.curIndex);

    private void ChangeTaskTag(int index)
    {
        var showType = (TaskShowType)(index + 1);
        InitTaskData(showType);
        RefreshTaskList();
        if (showType == TaskShowType.achievement)
        {
            RefreshAchieve();
        }
        else
        {
            RefreshTask(showType == TaskShowType.daily);
        }

        // A slide from the previous change may still be running and would pull the highlight the
        // other way.
        imgCurTag.StopTweens();
        imgCurTag.TweenLocalX(btnGroupTask.items[index].Node.LocalPosition.X, TagSlideSeconds);
    }

    private void InitTaskData(TaskShowType showType)
    {
        listTaskInfos.Clear();
        listTaskInfos.AddRange(DataManager.Instance.GetTaskList((int)showType).Values);
        // The difference of ranks is negative when x goes first: finish against accept gives 0 - 1
        // = -1.
        listTaskInfos.Sort((x, y) => x.state == y.state ? DefaultOrder(x, y) : RankOf(x) - RankOf(y));
    }

    private void RefreshTaskList()
    {
        listObjs.DestroyAll();
        foreach (var task in listTaskInfos.Where(task => task.CanShow()))
        {
            var row = oneTaskItem.Clone(contentTask);
            row.Init(task, experienceTarget);
            listObjs.Add(row.Node);
        }
    }
}
