namespace Config;

/// <summary>An upgrade that a level-up or a battle box can offer.</summary>
public sealed class LvUpBuff
{
    public int id;
    public string name = "";
    public string desc = "";
    public int weaponType;
    public int maxLevel;
    public int quality;
    [RowOf<LvUpBuff>] public List<int> preSkill = [];
    [RowOf<LvUpBuff>] public List<int> conflictSkill = [];
    public List<List<int>> preConditions = [];
    public int weight;
    [SpritePath] public string miniIcon = "";
    [SpritePath] public string icon = "";
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public int disable;
    public int battleBoxBuff;
    public int discardInLvUp;
    [RowOf<LvUpBuffSpecialConfig>] public int specialId;
    public int effect;
}
