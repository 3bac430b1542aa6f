namespace Config;

/// <summary>The weights by which a dropped box turns out to be one battle box or another.</summary>
public sealed class BattleBoxGroup
{
    public int id;
    [RowOf<BattleBox>] public OrderedDictionary<int, int> battleBoxs = [];
}
