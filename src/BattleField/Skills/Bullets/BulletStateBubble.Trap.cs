/*
 * Runs the course of a bubble that has caught a monster, from Trap until the monster is dropped,
 * carried away or killed. Trap takes the monster's controls and sets the state; UpdateLogic then
 * runs that state's step each time, and the step moves bubble and monster together. A course
 * finishes through EndCourse, which sets the state back to None so that OnDisposing leaves the
 * monster alone. If the bubble is disposed of while still holding a live monster, OnDisposing sets
 * it down instead.
 */
namespace BattleField;

// What becomes of a trapped monster.
public sealed partial class BulletStateBubble
{
    private const string BurstEffect = "Assets/GameRes/Weapons/Weapon_012/VfxWeapon_012_AttackDie.blueprint";
    private const float flyUpSpeed = 2;
    private const float flyDropSpeed = 5;
    private const float flyToKillSpeed = 10;
    private const float flyAwayTime = 1.5f;
    private const float Wobble = 0.05f;

    /// <summary>A flier's view is raised by this much; 0 would mean the usual flying height.</summary>
    private const float NoLift = 0.001f;

    private CharState? targetCharState;
    private Vector3 beginFloatPosition;
    private float floatingTimeElapsed;
    private float curFloatingHeight;

    private bool IsHolding => state is not (BubbleState.None or BubbleState.Shooting);

    public override void UpdateLogic(float deltaTime)
    {
        if (!IsHolding)
        {
            return;
        }

        // A monster that died or vanished in the bubble needs no release, so the bubble just
        // bursts and ends.
        if (targetCharState.OrNull() is not { dead: false } target)
        {
            ShowBurst();
            EndCourse();
            return;
        }

        switch (state)
        {
            case BubbleState.FlyingWithTarget: Float(target, deltaTime); break;
            case BubbleState.Drop: Fall(target, deltaTime); break;
            case BubbleState.MovingAwayWithTarget: CarryAway(target, deltaTime); break;
            case BubbleState.FlyToKill: FlyOff(target, deltaTime); break;
        }
    }

    /// <summary>A bubble that ends before its course does must not leave its monster hanging.</summary>
    protected override void OnDisposing()
    {
        if (IsHolding && targetCharState.OrNull() is { dead: false } target)
        {
            SetDown(target);
        }
    }

    private static void SetControls(CharState target, bool free) =>
        target.controlState.canMove = target.controlState.canRotate = target.controlState.canUseSkill = free;

    private static void SetDown(CharState target)
    {
        target.ForceSetPosition(target.Node.Position.WithY(0));
        SetControls(target, true);
        target.SetMoveType(MoveType.ground);
    }

    private void Trap(CharState target, BubbleState course)
    {
        model.hitFoe = model.hitAlly = false;
        SetControls(target, false);
        // The tiny lift stands in for 0, which would raise the view to the usual flying height on
        // top of the height that the bubble gives.
        target.SetMoveType(MoveType.fly, NoLift);
        (targetCharState, state, beginFloatPosition) = (target, course, target.Node.Position);
        (Node.Position, curFloatingHeight) = (beginFloatPosition, beginFloatPosition.Y);
        RefreshBulletShadow();
    }

    private void Float(CharState target, float deltaTime)
    {
        // Rises at 2 a second up to floatingHeight and then stays there: from the ground to a
        // height of 2 takes one second.
        curFloatingHeight = MathF.Min(curFloatingHeight + (flyUpSpeed * deltaTime), floatingHeight);
        Hover(target, 8, deltaTime);
        if (floatingTimeElapsed > floatingTime)
        {
            // The view is hidden and the burst shown now, but the bullet lives on unseen, because
            // Fall still has to bring the monster down.
            state = BubbleState.Drop;
            viewObjTrans?.Active = false;
            target.SetMoveType(MoveType.ground);
            ShowBurst();
        }
    }

    private void Fall(CharState target, float deltaTime)
    {
        curFloatingHeight = MathF.Max(curFloatingHeight - (flyDropSpeed * deltaTime), 0);
        MoveBoth(target, Node.Position.WithY(curFloatingHeight));
        // The exact comparison works because MathF.Max returns 0 itself once the fall passes the
        // ground; from a height of 2 that takes 0.4 seconds.
        if (curFloatingHeight == 0)
        {
            EndCourse();
            SetControls(target, true);
            HitScripts.Hurt(this, target, floatingDamageRatio);
        }
    }

    private void CarryAway(CharState target, float deltaTime)
    {
        MoveBoth(target, Node.Position + (Node.Forward * speed * deltaTime));
        floatingTimeElapsed += deltaTime;
        if (floatingTimeElapsed > flyAwayTime)
        {
            // Ending the course first clears the state, so disposal will not set the monster down
            // a second time.
            EndCourse();
            SetDown(target);
            Explode();
        }
    }

    private void FlyOff(CharState target, float deltaTime)
    {
        curFloatingHeight += flyToKillSpeed * deltaTime;
        Hover(target, 10, deltaTime);
        // A viewport height above 1 is past the top edge of the screen. Without a main camera the
        // comparison is false and the flight goes on.
        if (Camera.Main?.WorldToViewport(Node.Position).Y > 1)
        {
            EndCourse();
            target.Kill();
        }
    }

    private void Hover(CharState target, float wobbleRate, float deltaTime)
    {
        var sway = MathF.Sin(wobbleRate * floatingTimeElapsed) * Wobble;
        // The sway is added to the starting position, not the current one, so it swings around a
        // fixed point by at most 0.05 and never drifts.
        MoveBoth(target, (beginFloatPosition + new Vector3(sway)).WithY(curFloatingHeight));
        floatingTimeElapsed += deltaTime;
    }

    private void MoveBoth(CharState target, Vector3 position)
    {
        Node.Position = position;
        RefreshBulletShadow();
        target.ForceSetPosition(position);
    }

    /// <summary>
    /// With no time left to live, the bubble is finished, and None makes UpdateLogic and
    /// OnDisposing skip the monster.
    /// </summary>
    private void EndCourse() => (state, duration) = (BubbleState.None, 0);

    private void ShowBurst() => SceneVariants.ShowEffect(BurstEffect, Node.Position, 0, 1);
}
