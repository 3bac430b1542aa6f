/*
 * Decides what a bubble does with each character it hits. It flies like a plain bullet while
 * Shooting; HitTarget then asks DrawTrap whether the target is caught, and if so Trap starts a
 * course and SetMoveForce stops moving the bubble. A target that is not caught is hurt and passed
 * through until throughTimes is used up, and the next one makes the bubble explode.
 */
namespace BattleField;

/// <summary>Traps a weak monster, or passes through and at last bursts.</summary>
public sealed partial class BulletStateBubble : BulletState
{
    private int explodeAoeId;
    private float targetLimit0;
    private float targetLimit1;
    private float targetLimit2;
    private float floatingRate;
    private float killRate;
    private float floatingHeight;
    private float floatingTime;
    private int throughTimes;
    private int bubbleMode;
    private float floatingDamageRatio;
    private float explodeDamageRatio;
    private float throughDamageRatio;
    private int hitCount;

    public enum BubbleState
    {
        None,
        Shooting,
        FlyingWithTarget,
        Drop,
        MovingAwayWithTarget,
        FlyToKill,
    }

    public BubbleState state { get; private set; }

    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        state = BubbleState.Shooting;
        // The parameters can only be read after the base call, which copies them from the launcher
        // into param.
        explodeAoeId = this.WholeParam("explodeAoeId");
        (targetLimit0, targetLimit1, targetLimit2) =
            (this.Param("targetLimit0"), this.Param("targetLimit1"), this.Param("targetLimit2"));
        (floatingRate, killRate) = (this.Param("floatingRate"), this.Param("killRate"));
        (floatingHeight, floatingTime) = (this.Param("floatingHeight", 2), this.Param("floatingTime", 3));
        (throughTimes, bubbleMode) = (this.WholeParam("throughTimes"), this.WholeParam("bubbleMode"));
        floatingDamageRatio = this.Param("floatingDamageRatio", 1);
        explodeDamageRatio = this.Param("explodeDamageRatio", 1);
        throughDamageRatio = this.Param("throughDamageRatio", 1);
    }

    public override void SetMoveForce(Vector3 mf, float deltaTime)
    {
        if (state == BubbleState.Shooting)
        {
            base.SetMoveForce(mf, deltaTime);
        }
    }

    public void HitTarget(CharState hitTarget)
    {
        // A catch is tried first and does not use up a pass. With throughTimes 2, the first two
        // uncaught hits hurt the target and the third explodes.
        if (DrawTrap(hitTarget) is { } course)
        {
            Trap(hitTarget, course);
        }
        else if (hitCount < throughTimes)
        {
            hitCount++;
            HitScripts.Hurt(this, hitTarget, throughDamageRatio);
        }
        else
        {
            model.hitFoe = model.hitAlly = false;
            Explode();
        }
    }

    /// <summary>
    /// The monster's type picks the limit, and hp equal to it still counts: with a limit of 100,
    /// 100 passes and 101 does not. Other types, and characters that are not monsters, cannot be
    /// caught.
    /// </summary>
    public bool CheckMonsterLimit(CharState? target) => target is CharStateMonster monster && monster.monsterType switch
    {
        0 => monster.property.pkg[AttributeType.hp] <= targetLimit0,
        1 => monster.property.pkg[AttributeType.hp] <= targetLimit1,
        2 => monster.property.pkg[AttributeType.hp] <= targetLimit2,
        _ => false,
    };

    public void Explode()
    {
        // Without an area id or an area there is no blast, but the bubble still ends below.
        if (explodeAoeId > 0 && this.AreaAt(explodeAoeId, Node.Position, this.Heading, weapon) is { } burst)
        {
            burst.extraDamageRatio = explodeDamageRatio;
            SceneVariants.CreateAoE(burst);
        }

        (duration, hp) = (0, 0);
    }

    private BubbleState? DrawTrap(CharState target)
    {
        if (BattleManager.Instance.timelineSystem.CasterDoingTimeline(target) || !CheckMonsterLimit(target))
        {
            return null;
        }

        var draw = Rng.Value;
        if (killRate > 0)
        {
            // A positive killRate settles the draw alone, and floatingRate is not consulted: at
            // 0.3, a draw of 0.2 kills and 0.5 means no catch.
            return draw <= killRate ? BubbleState.FlyToKill : null;
        }

        return draw > floatingRate ? null : bubbleMode == 1 ? BubbleState.MovingAwayWithTarget : BubbleState.FlyingWithTarget;
    }
}
