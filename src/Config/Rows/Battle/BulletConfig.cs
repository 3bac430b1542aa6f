namespace Config;

/// <summary>A projectile: how it flies, what it hits, its look and the scripts that drive it.</summary>
public sealed class BulletConfig
{
    public int id;
    /// <summary>The bullet's name, for designers.</summary>
    public string name = "";
    /// <summary>Its kind, which decides the class that flies it.</summary>
    public int type;
    /// <summary>Which movers it can hit: a <c>MoveType</c>, such as the ground.</summary>
    public int targetMoveType;
    /// <summary>The share of its owner's blow that a hit deals.</summary>
    public float damageRatio;
    /// <summary>The kinds of attack that it deals.</summary>
    public List<AttributeType> damageTypes = [];
    /// <summary>Its radius for hitting, in world units.</summary>
    public float radius;
    /// <summary>1 to hit with the points of its view's <c>HitPoints</c> instead of one circle.</summary>
    public int multiRadius;
    /// <summary>The scale of its look.</summary>
    public float scale;
    /// <summary>The point of its owner's body that it leaves from.</summary>
    public string bindPoint = "";
    /// <summary>Its speed, in world units a second.</summary>
    public float speed;
    /// <summary>The seconds it flies.</summary>
    public float duration;
    /// <summary>The parameters that its scripts read, by name.</summary>
    public OrderedDictionary<string, float> extraParams = [];
    /// <summary>The nearest that its target may be.</summary>
    public float distanceMin;
    /// <summary>The farthest that its target may be.</summary>
    public float distanceMax;
    /// <summary>How many hits it deals before it is gone.</summary>
    public int hitTimes;
    /// <summary>1 if it hits the other side.</summary>
    public int hitFoe;
    /// <summary>1 if it hits its own side.</summary>
    public int hitAlly;
    /// <summary>1 if a magnet that a monster carries pulls it.</summary>
    public int effectByMagnet;
    /// <summary>The seconds between two calls of <see cref="tickFunc"/>.</summary>
    public float tickTime;
    /// <summary>The script run every <see cref="tickTime"/>.</summary>
    public string tickFunc = "";
    /// <summary>The script run when it hits; without one it hits nothing.</summary>
    public string onHitFunc = "";
    public string hitBuff = "";
    public string attackBuff = "";
    /// <summary>The seconds before it can hit the same target again.</summary>
    public float sameTargetDelay;
    /// <summary>The seconds after its launch before it can hit.</summary>
    public float canHitAfterCreated;
    /// <summary>The seconds it stays where its flight ends.</summary>
    public float extraStayTime;
    /// <summary>How far a hit pushes its target back.</summary>
    public int hitBack;
    /// <summary>The script that moves it.</summary>
    public string bulletMoveFunc = "";
    /// <summary>The script that bends its path.</summary>
    public string bulletTween = "";
    /// <summary>The script that chooses its target.</summary>
    public string targetFunc = "";
    /// <summary>The script that chooses the point that it flies to.</summary>
    public string targetPosFunc = "";
    /// <summary>The script that chooses where it starts.</summary>
    public string initPosFunc = "";
    /// <summary>Its look, flying along +z.</summary>
    [BlueprintPath] public string blueprint = "";
    /// <summary>The sound of its launch.</summary>
    [SoundPath] public string castAudio = "";
    /// <summary>The volume of that sound, 1 for full.</summary>
    public float castAudioVolumn;
    /// <summary>The sound of its hits, in place of the one that <see cref="hitAudioType"/> chooses.</summary>
    [SoundPath] public string hitAudio = "";
    /// <summary>The kind of attack whose sound its hits make: a <see cref="HitAudioConfig.atkType"/>.</summary>
    public int hitAudioType;
    /// <summary>The seconds for which a target that it hits flinches.</summary>
    public float hurtAnimTime;
    /// <summary>An effect played where it hits.</summary>
    [BlueprintPath] public string effectOnHit = "";
    /// <summary>An effect played where it is gone.</summary>
    [BlueprintPath] public string effectOnRemove = "";
    /// <summary>1 to draw a shadow under it.</summary>
    public int showShadow;
    public float shadowOffset;
    /// <summary>The scale of that shadow.</summary>
    public float shadowScale;
    /// <summary>Effects that go with it, such as a trail.</summary>
    public List<int> effect = [];
}
