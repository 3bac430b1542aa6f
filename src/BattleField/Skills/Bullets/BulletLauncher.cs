/*
 * Collects the settings of one bullet before it is made. CreateFromBulletConfig builds the model
 * and takes speed and duration from the row; the constructor then binds the movement and targeting
 * scripts, copies the extra parameters and settles the attributes. The position starts at zero and
 * the heading at 0, so callers set them afterwards, as BulletActions.LauncherFor does.
 */
namespace BattleField;

/// <summary>Everything needed to make one bullet: its model, who fires it, from where and with which attributes.</summary>
public sealed class BulletLauncher
{
    /// <summary>
    /// A struct of its own: a change must be made through this field, as the value given to the
    /// constructor is a separate copy.
    /// </summary>
    public BulletModel model;
    public int side;
    public CharState? caster;
    public WeaponObj? weapon;
    public AttributePackage? propWhileCast;
    public Vector3 firePosition;

    /// <summary>When the bullet aims at a target, its start swings round the caster by the change of heading.</summary>
    public bool needRotateFirePosition;

    /// <summary>Keeps <see cref="fireDegree"/> instead of aiming at the target.</summary>
    public bool useInitDegree;

    public float fireDegree;
    public float speed;
    public float duration;
    public BulletTargettingFunction? targetFunc;
    public BulletTargettingPosFunction? targetPosFunction;
    public BulletInitPosFunction? initPosFunction;
    public BulletMoveFunction? moveFunc;
    public BulletTween? tween;
    public bool useFireDegreeForever;
    public float canHitAfterCreated;
    /// <summary>
    /// Starts as a copy of the row's extra parameters, so a value set for one shot leaves the row
    /// and other launchers alone.
    /// </summary>
    public Dictionary<string, float> param;

    public BulletLauncher(
        BulletModel model, int side, CharState? caster, WeaponObj? weapon, AttributePackage? castProp, Vector3 firePosition,
        float speed, float duration)
    {
        var row = model.config;
        (this.model, this.side, this.caster, this.weapon) = (model, side, caster, weapon);
        (this.firePosition, this.speed, this.duration) = (firePosition, speed, duration);
        (canHitAfterCreated, param) = (row.canHitAfterCreated, new(row.extraParams));
        // These five start from the row's names and stay public, so a caller can put another
        // function in place before the bullet is made.
        moveFunc = DesignerScripts.Bind(DesignerScripts.Bullet.bulletMoveFunc, row.bulletMoveFunc);
        tween = DesignerScripts.Bind(DesignerScripts.Bullet.bulletTween, row.bulletTween);
        targetFunc = DesignerScripts.Bind(DesignerScripts.Bullet.targettingFunc, row.targetFunc);
        targetPosFunction = DesignerScripts.Bind(DesignerScripts.Bullet.targettingPosFunc, row.targetPosFunc);
        initPosFunction = DesignerScripts.Bind(DesignerScripts.Bullet.initPosFunc, row.initPosFunc);
        // A given package is kept without a clone, so the caller should hand over one of its own,
        // as LauncherFor does. Otherwise the weapon's attributes come before the caster's, and
        // they are cloned so that changes for this bullet do not reach the owner.
        propWhileCast = castProp ?? (weapon?.model.pkg ?? caster.OrNull()?.property.pkg)?.clone();
        // Reached when there is no package, weapon or existing caster to take attributes from. The
        // launcher is still created, so readers of propWhileCast must allow for null.
        if (propWhileCast is null)
        {
            LogUtil.LogError("none propWhileCast");
        }
    }

    public static BulletLauncher CreateFromBulletConfig(
        BulletConfig bulletConfig, int side, CharState? caster, WeaponObj? weapon, AttributePackage? castProp) =>
        new(new BulletModel(bulletConfig), side, caster, weapon, castProp, Vector3.Zero, bulletConfig.speed,
            bulletConfig.duration);
}
