namespace Config;

/// <summary>The weights by which a dropped box turns out to be one battle box or another.</summary>
public sealed class BattleBoxGroup
{
    public int id;
    /// <summary>The battle boxes that a dropped box can turn out to be, each with its weight.</summary>
    [RowOf<BattleBox>] public OrderedDictionary<int, int> battleBoxs = [];
}
