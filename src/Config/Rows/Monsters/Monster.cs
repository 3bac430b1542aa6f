namespace Config;

/// <summary>A kind of monster: its strength, speed, skills and behaviour.</summary>
public sealed class Monster
{
    /// <summary>1000 + the <see cref="MonsterTag"/>, and 1100 + it for the elite.</summary>
    public int id;
    /// <summary>The monster's name.</summary>
    public string name = "";
    /// <summary>The scale of its body.</summary>
    public float bodyScale;
    /// <summary>Its body, as a <see cref="MonsterView"/>.</summary>
    [RowOf<MonsterView>(Required = true)] public int c_item_viewInfo;
    public MonsterView? viewInfo;
    /// <summary>Its hit points.</summary>
    public int hp;
    /// <summary>The damage that touching it deals.</summary>
    public int touchDamage;
    /// <summary>Its attack of each kind.</summary>
    public OrderedDictionary<AttributeType, float> attackMap = [];
    /// <summary>How much less a hit pushes it back.</summary>
    public float hitBackResistance;
    /// <summary>Its speed, in world units a second.</summary>
    public float moveSpeed;
    /// <summary>The speed of its actions, in percent.</summary>
    public int actionSpeed;
    public float distanceCheckTime;
    public float minDistance;
    public float maxDistance;
    [RowOf<SkillConfig>] public List<int> skills = [];
    [RowOf<MonsterPowerConfig>] public List<int> powers = [];
    /// <summary>The buffs that it carries from its start.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    /// <summary>0 for a common monster, 1 for an elite, 2 for a boss.</summary>
    public int monsterType;
    /// <summary>1 to show the numbers of the damage that it takes.</summary>
    public int showDamageTips;
    /// <summary>Its trees of actions, taken in turn.</summary>
    [RowOf<ActionConfig>] public List<int> actions = [];
}
