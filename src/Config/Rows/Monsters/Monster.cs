namespace Config;

/// <summary>A kind of monster: its strength, speed, skills and behaviour.</summary>
public sealed class Monster
{
    public int id;
    public string name = "";
    public float bodyScale;
    [RowOf<MonsterView>(Required = true)] public int c_item_viewInfo;
    public MonsterView? viewInfo;
    public int hp;
    public int touchDamage;
    public OrderedDictionary<AttributeType, float> attackMap = [];
    public float hitBackResistance;
    public float moveSpeed;
    public int actionSpeed;
    public float distanceCheckTime;
    public float minDistance;
    public float maxDistance;
    [RowOf<SkillConfig>] public List<int> skills = [];
    [RowOf<MonsterPowerConfig>] public List<int> powers = [];
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public int monsterType;
    public int showDamageTips;
    [RowOf<ActionConfig>] public List<int> actions = [];
}
