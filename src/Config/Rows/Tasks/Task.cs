namespace Config;

/// <summary>Something to be done so many times for a reward.</summary>
public sealed class Task
{
    public int id;
    public string desc = "";
    public TaskShowType showType;
    public TaskType type;
    public int amount;
    public List<int> param = [];
    public int order;
    [RowOf<Reward>] public List<int> reward = [];
    public int point;
    [RowOf<Reward>] public List<int> rewardFirstDay = [];
    public int unlock;
    public int trace;
    [RowOf<ZelmirMapItemConfig>] public int levelaZelmir;
    [RowOf<Task>] public int condition;
}
