namespace Config;

/// <summary>Something a monster wears or wields, which can have hit points of its own.</summary>
public sealed class MonsterPowerConfig
{
    public int id;
    public string name = "";
    public int priority;
    public int hp;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public int forceMoveType;
    public float flyHeight;
    public OrderedDictionary<string, int> animationInfo = [];
    public int replaceMaterial;
    [AssetPath] public string materialPath = "";
    public int blockDamageEffect;
    public int blockTouchEffect;
    public int hitAudioType;
    public string bindPoint = "";
    public List<float> offset = [];
    public float viewScale;
    [BlueprintPath] public string blueprintPath = "";
    public OrderedDictionary<string, float> extraParams = [];
    public List<List<int>> tickConditions = [];
    public int unControlByUseSkill;
    public float tickTime;
    public string tickFunc = "";
    public float dieAnimDuration;
    [RowOf<TimelineConfig>] public int removeTimeline;
    [BlueprintPath] public string removeEffect = "";
    public List<int> powerType = [];
}
