namespace Config;

/// <summary>Something a monster wears or wields, which can have hit points of its own.</summary>
public sealed class MonsterPowerConfig
{
    public int id;
    /// <summary>The thing's name.</summary>
    public string name = "";
    public int priority;
    /// <summary>The hit points of the thing, which breaks when they are gone.</summary>
    public int hp;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public int forceMoveType;
    public float flyHeight;
    public OrderedDictionary<string, int> animationInfo = [];
    public int replaceMaterial;
    [AssetPath] public string materialPath = "";
    /// <summary>1 if a hit on its carrier shows no effect while it holds.</summary>
    public int blockDamageEffect;
    public int blockTouchEffect;
    /// <summary>The kind of body whose sound its hits make: a <see cref="HitAudioConfig.defType"/>.</summary>
    public int hitAudioType;
    /// <summary>The point of its carrier's body where it sits.</summary>
    public string bindPoint = "";
    public List<float> offset = [];
    /// <summary>The scale of its look.</summary>
    public float viewScale;
    /// <summary>Its look.</summary>
    [BlueprintPath] public string blueprintPath = "";
    /// <summary>The parameters that its script reads, by name.</summary>
    public OrderedDictionary<string, float> extraParams = [];
    public List<List<int>> tickConditions = [];
    public int unControlByUseSkill;
    /// <summary>The seconds between two calls of <see cref="tickFunc"/>.</summary>
    public float tickTime;
    /// <summary>The script run every <see cref="tickTime"/>.</summary>
    public string tickFunc = "";
    public float dieAnimDuration;
    [RowOf<TimelineConfig>] public int removeTimeline;
    /// <summary>An effect played where it breaks.</summary>
    [BlueprintPath] public string removeEffect = "";
    public List<int> powerType = [];
}
