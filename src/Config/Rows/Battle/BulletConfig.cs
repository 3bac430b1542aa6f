namespace Config;

/// <summary>A projectile: how it flies, what it hits, its look and the scripts that drive it.</summary>
public sealed class BulletConfig
{
    public int id;
    public string name = "";
    public int type;
    public int targetMoveType;
    public float damageRatio;
    public List<AttributeType> damageTypes = [];
    public float radius;
    public int multiRadius;
    public float scale;
    public string bindPoint = "";
    public float speed;
    public float duration;
    public OrderedDictionary<string, float> extraParams = [];
    public float distanceMin;
    public float distanceMax;
    public int hitTimes;
    public int hitFoe;
    public int hitAlly;
    public int effectByMagnet;
    public float tickTime;
    public string tickFunc = "";
    public string onHitFunc = "";
    public string hitBuff = "";
    public string attackBuff = "";
    public float sameTargetDelay;
    public float canHitAfterCreated;
    public float extraStayTime;
    public int hitBack;
    public string bulletMoveFunc = "";
    public string bulletTween = "";
    public string targetFunc = "";
    public string targetPosFunc = "";
    public string initPosFunc = "";
    [BlueprintPath] public string blueprint = "";
    [SoundPath] public string castAudio = "";
    public float castAudioVolumn;
    [SoundPath] public string hitAudio = "";
    public int hitAudioType;
    public float hurtAnimTime;
    [BlueprintPath] public string effectOnHit = "";
    [BlueprintPath] public string effectOnRemove = "";
    public int showShadow;
    public float shadowOffset;
    public float shadowScale;
    public List<int> effect = [];
}
