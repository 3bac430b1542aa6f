namespace Config;

/// <summary>A monster as it guards a territory: its strength and extras.</summary>
public sealed class ZelmirMonsterInfoConfig
{
    public int id;
    public string name = "";
    [RowOf<Monster>(Required = true)] public int monsterId;
    public float bodyScaleRatio;
    public float hpRatio;
    public float touchDamageRatio;
    public float damageRatio;
    public float speedRatio;
    [RowOf<Weapon>] public List<int> extraWeapons = [];
    [RowOf<SkillConfig>] public List<int> extraSkillIds = [];
    [RowOf<MonsterPowerConfig>] public List<int> extraPowerIds = [];
    public int monsterType;
    public int showBloodBar;
    public int showDamageTips;
    [RowOf<ActionConfig>] public List<int> actions = [];
    [RowOf<Capabilities>(Column = 1)] public List<List<int>> capabilitieList = [];
    public float hitBackResistance;
    public int showName;
    public int showBuff;
    public List<List<int>> drop = [];
    public List<int> handBookId = [];
    public int useCollision;
}
