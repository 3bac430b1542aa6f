/*
 * Copies a bullet row into fields and binds its event scripts, so that one bullet's numbers can
 * change without touching the row. Copies of the struct still share what it refers to, such as
 * config, damageTypes and the parameter arrays. Movement and targeting are not held here;
 * BulletLauncher binds those.
 */
namespace BattleField;

/// <summary>A bullet's numbers and bound scripts. A launcher, and then the bullet, each keep their own copy.</summary>
public struct BulletModel
{
    public BulletConfig config;
    public string blueprint;
    public float radius;
    public int hitTimes;
    public float sameTargetDelay;
    public BulletOnCreate? onCreate;
    /// <summary>
    /// Empty rather than null, but only through the constructor: a default BulletModel runs no
    /// initialisers.
    /// </summary>
    public object[] onCreateParam = [];
    public BulletOnHit? onHit;
    public BulletOnRemoved? onRemoved;
    public object[] onRemovedParams = [];
    /// <summary>
    /// The constructor takes no move type, obstacle rule or scale from the row, so these start from
    /// the values given here.
    /// </summary>
    public MoveType moveType = MoveType.fly;
    public bool removeOnObstacle = true;
    /// <summary>
    /// The row holds a number, and anything above 0 means yes.
    /// </summary>
    public bool hitFoe;
    public bool hitAlly;
    /// <summary>
    /// This is the row's own list; assign a new one instead of editing it.
    /// </summary>
    public List<AttributeType> damageTypes;
    public float hitBackParam;
    public float scale = 1;
    public float distanceMin;
    public float distanceMax;
    public float extraStayTime;
    public float damageRatio;
    public float tickTime;
    public BulletTickFunction? tickFunction;
    public int colliderId;
    public int colliderBulletId;

    /// <summary>The row's own numbers; a weapon sets its own over them. Rows name no create or removed script.</summary>
    public BulletModel(BulletConfig config, string onCreate = "", string onRemoved = "")
    {
        (this.config, blueprint, radius, hitTimes) = (config, config.blueprint, config.radius, config.hitTimes);
        (sameTargetDelay, hitBackParam, extraStayTime) = (config.sameTargetDelay, config.hitBack, config.extraStayTime);
        (hitFoe, hitAlly, damageTypes, damageRatio) =
            (config.hitFoe > 0, config.hitAlly > 0, config.damageTypes, config.damageRatio);
        (distanceMin, distanceMax, tickTime) = (config.distanceMin, config.distanceMax, config.tickTime);
        // The create and removed names come from the arguments, the hit and tick names below from
        // the row.
        this.onCreate = DesignerScripts.Bind(DesignerScripts.Bullet.onCreateFunc, onCreate);
        this.onRemoved = DesignerScripts.Bind(DesignerScripts.Bullet.onRemovedFunc, onRemoved);
        onHit = DesignerScripts.Bind(DesignerScripts.Bullet.onHitFunc, config.onHitFunc);
        tickFunction = DesignerScripts.Bind(DesignerScripts.Bullet.onTickFunc, config.tickFunc);
    }
}
