namespace Config;

/// <summary>
/// What a wave entry and a territory's guard say alike about the monster that they place. Each row declares its key, the
/// first field, itself.
/// </summary>
public abstract class MonsterInfoConfig
{
    public string name = "";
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
