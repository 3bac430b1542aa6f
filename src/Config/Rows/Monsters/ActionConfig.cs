namespace Config;

/// <summary>One node of the tree of actions that steers a monster.</summary>
public sealed class ActionConfig
{
    public int id;
    /// <summary>What the node does: an <c>ActionKind</c>.</summary>
    public int type;
    /// <summary>What must hold for the node to act: each an <c>ActionCheck</c> and its arguments.</summary>
    public List<List<int>> conditions = [];
    /// <summary>The node's arguments; times and distances in ten-thousandths.</summary>
    public List<int> eventData = [];
    /// <summary>The nodes below it, in order.</summary>
    [RowOf<ActionConfig>] public List<int> subActions = [];
}
