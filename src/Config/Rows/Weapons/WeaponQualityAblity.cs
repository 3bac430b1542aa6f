namespace Config;

/// <summary>An ability that a weapon gains on reaching a quality.</summary>
public sealed class WeaponQualityAblity
{
    public int id;
    public int quality;
    public int qualityLevel;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    [RowOf<LvUpBuff>] public List<int> lvlUpBuff = [];
    public List<string> desc = [];
    public int coin;
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
}
