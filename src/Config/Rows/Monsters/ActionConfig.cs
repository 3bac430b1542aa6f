namespace Config;

/// <summary>One node of the tree of actions that steers a monster.</summary>
public sealed class ActionConfig
{
    public int id;
    public int type;
    public List<List<int>> conditions = [];
    public List<int> eventData = [];
    [RowOf<ActionConfig>] public List<int> subActions = [];
}
