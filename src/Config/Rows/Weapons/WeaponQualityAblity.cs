namespace Config;

/// <summary>An ability that a weapon gains on reaching a quality.</summary>
public sealed class WeaponQualityAblity
{
    public int id;
    /// <summary>The quality step at which it is gained.</summary>
    public int quality;
    public int qualityLevel;
    /// <summary>The buffs that it gives the weapon.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    [RowOf<LvUpBuff>] public List<int> lvlUpBuff = [];
    /// <summary>What it does, in words.</summary>
    public List<string> desc = [];
    public int coin;
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
}
