namespace Config;

/// <summary>Something to be done so many times for a reward.</summary>
public sealed class Task
{
    public int id;
    /// <summary>The task, in words, with {0} for the amount.</summary>
    public string desc = "";
    /// <summary>The list that shows it: daily, weekly, achievements or the main chain.</summary>
    public TaskShowType showType;
    /// <summary>What counts towards it.</summary>
    public TaskType type;
    /// <summary>How many times it has to be done.</summary>
    public int amount;
    /// <summary>What a count has to concern, such as a level or a kind of monster.</summary>
    public List<int> param = [];
    /// <summary>Its place in its list; in the main chain, the order in which they come.</summary>
    public int order;
    /// <summary>What it gives.</summary>
    [RowOf<Reward>] public List<int> reward = [];
    /// <summary>The points that it adds to its list's rewards.</summary>
    public int point;
    [RowOf<Reward>] public List<int> rewardFirstDay = [];
    /// <summary>The main task that follows it; -1 for the last.</summary>
    public int unlock;
    public int trace;
    /// <summary>The place on the world that it leads to.</summary>
    [RowOf<ZelmirMapItemConfig>] public int levelaZelmir;
    /// <summary>The task that has to be done before it is shown.</summary>
    [RowOf<Task>] public int condition;
}
