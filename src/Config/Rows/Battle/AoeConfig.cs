namespace Config;

/// <summary>An area of effect: its size, damage, look and the scripts that drive it.</summary>
public sealed class AoeConfig
{
    public int id;
    public string name = "";
    public float viewScale;
    [BlueprintPath] public string blueprintPath = "";
    [BlueprintPath] public string effectOnCreate = "";
    [SoundPath] public string audioOnCreate = "";
    [BlueprintPath] public string effectOnRemoved = "";
    [SoundPath] public string audioOnRemoved = "";
    public float radius;
    public float duration;
    public int targetMoveType;
    public float damageRatio;
    public List<AttributeType> damageTypes = [];
    public int hitBack;
    public float hurtAnimTime;
    public OrderedDictionary<string, float> extraParams = [];
    public float tickTime;
    public string onTick = "";
    public string onCreate = "";
    public string onRemoved = "";
    public string onChaEnter = "";
    public string onChaLeave = "";
    public string onBulletEnter = "";
    public string onBulletLeave = "";
    public string onMove = "";
}
