namespace Config;

/// <summary>A monster as a wave spawns it: placement, formation, strength and extras.</summary>
public sealed class LevelWaveMonsterInfoConfig
{
    public int id;
    public string name = "";
    [RowOf<Monster>] public int monsterId;
    public int weight;
    public int spawnType;
    public float spawnParam1;
    public float spawnParam2;
    public int formation;
    public int moveType;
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
    [RowOf<Monster>] public List<int> monsterIds = [];
    [RowOf<Capabilities>(Column = 1)] public List<List<int>> capabilitieList = [];
    public float hitBackResistance;
    public int showName;
    public int showBuff;
    public List<List<int>> drop = [];
    public List<int> handBookId = [];
    public int useCollision;
}
