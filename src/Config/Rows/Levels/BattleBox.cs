namespace Config;

/// <summary>A box found in battle, which draws <c>amount</c> upgrades by weight.</summary>
public sealed class BattleBox
{
    public int id;
    public int quality;
    public int amount;
    [RowOf<LvUpBuff>] public OrderedDictionary<int, int> buffs = [];
    [BlueprintPath] public string popPath = "";
}
