namespace Config;

/// <summary>An area of effect: its size, damage, look and the scripts that drive it.</summary>
public sealed class AoeConfig
{
    public int id;
    /// <summary>The area's name, for designers.</summary>
    public string name = "";
    /// <summary>The scale of its look; the look is drawn for a radius of 1.</summary>
    public float viewScale;
    /// <summary>Its look while it lasts.</summary>
    [BlueprintPath] public string blueprintPath = "";
    /// <summary>An effect played where it appears.</summary>
    [BlueprintPath] public string effectOnCreate = "";
    /// <summary>The sound when it appears.</summary>
    [SoundPath] public string audioOnCreate = "";
    /// <summary>An effect played where it ends.</summary>
    [BlueprintPath] public string effectOnRemoved = "";
    /// <summary>The sound when it ends.</summary>
    [SoundPath] public string audioOnRemoved = "";
    /// <summary>Its radius, in world units.</summary>
    public float radius;
    /// <summary>The seconds it lasts.</summary>
    public float duration;
    /// <summary>Which movers it can hit: a <c>MoveType</c>, such as the ground.</summary>
    public int targetMoveType;
    /// <summary>The share of its caster's blow that a hit deals.</summary>
    public float damageRatio;
    /// <summary>The kinds of attack that it deals.</summary>
    public List<AttributeType> damageTypes = [];
    /// <summary>How far a hit pushes its target back.</summary>
    public int hitBack;
    /// <summary>The seconds for which a target that it hits flinches.</summary>
    public float hurtAnimTime;
    /// <summary>The parameters that its scripts read, by name.</summary>
    public OrderedDictionary<string, float> extraParams = [];
    /// <summary>The seconds between two calls of <see cref="onTick"/>.</summary>
    public float tickTime;
    /// <summary>The script run every <see cref="tickTime"/>.</summary>
    public string onTick = "";
    /// <summary>The script run when it appears.</summary>
    public string onCreate = "";
    /// <summary>The script run when it ends.</summary>
    public string onRemoved = "";
    /// <summary>The script run when a character comes into it.</summary>
    public string onChaEnter = "";
    public string onChaLeave = "";
    public string onBulletEnter = "";
    public string onBulletLeave = "";
    /// <summary>The script that moves it.</summary>
    public string onMove = "";
}
