namespace Common;

/// <summary>The design rows of items, foods and tasks.</summary>
public static class RecordOperations
{
    public static Item? GetConfig(this GDItem item) => Configs.Item.GetById(item.id);

    public static Food? GetConfig(this GDFood food) => Configs.Food.GetById(food.id);

    public static TaskRow? GetConfig(this GDTask task) => Configs.Task.GetById(task.id);

    /// <summary>A task that follows another one is listed once that one's reward has been claimed.</summary>
    public static bool CanShow(this GDTask task)
    {
        var row = Configs.Task.map[task.id];
        return row.condition == 0
            || DataManager.Instance.GetTaskList((int)row.showType)[row.condition].state == EMTaskState.deliver;
    }
}
