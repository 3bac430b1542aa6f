/*
 * Advances a character by battle steps, world map steps and frames. In UpdateLogic the timers run
 * down first, so the buffs, movement and weapons of the same step already see the new values; the
 * decay of element points comes last. A dead character skips all of this and only keeps its wished
 * direction equal to the mover's.
 */
namespace BattleField;

public partial class CharState
{
    /// <summary>A cool-down of this many seconds or more never runs down.</summary>
    private const float EndlessCooldown = 999;

    private float checkBuffStatusCd;

    /// <summary>One fixed step of the battle.</summary>
    public virtual void UpdateLogic(float deltaTime)
    {
        if (dead)
        {
            SetDegree(charMove.Direction);
            return;
        }

        UpdateTimers(deltaTime);
        UpdateBuffLogic(deltaTime);
        UpdateMoveLogic(deltaTime);
        // By index, because foreach would throw if a weapon's update changed the list. The control
        // state is read afresh for each activated weapon.
        for (var i = 0; i < weapons.Count; i++)
        {
            if (weapons[i].activated && totalControlState.canUseSkill)
            {
                weapons[i].UpdateLogic(deltaTime);
            }
        }

        UpdateBuffStatus(deltaTime);
    }

    /// <summary>One step on the world map, where a character only moves.</summary>
    public virtual void UpdateZelmir(float deltaTime)
    {
        if (dead)
        {
            SetDegree(charMove.Direction);
        }
        else
        {
            UpdateMoveLogic(deltaTime);
        }
    }

    /// <summary>One frame of the battle. A monster sent along a straight line dies once it has left the player behind.</summary>
    public virtual void UpdateView(float deltaTime)
    {
        if (charMove.targetType == MoveTargetType.Angle && charType == CharType.Monster && ActiveBattle.Player is { } player
            && Vector3.Distance(Node.Position, player.Node.Position) >= BattleGlobal.TargetAngleKillSelfDistance)
        {
            Kill();
        }
    }

    /// <summary>
    /// May end a little below zero, as 0.01 less 0.02 gives -0.01, and then stays there; readers
    /// should test for &gt; 0, as CastSkill does.
    /// </summary>
    private static float RunDown(float timer, float deltaTime) => timer > 0 ? timer - deltaTime : timer;

    private static int DecayOf(BuffStatusType element) => element switch
    {
        BuffStatusType.ice => Configs.GlobalConfig.ins.reduceIcePer,
        BuffStatusType.fire => Configs.GlobalConfig.ins.reduceFirePer,
        BuffStatusType.poison => Configs.GlobalConfig.ins.reducePoisonPer,
        _ => Configs.GlobalConfig.ins.reduceLightningPer,
    };

    private void UpdateTimers(float deltaTime)
    {
        _immuneTime = RunDown(_immuneTime, deltaTime);
        ChaosTime = RunDown(ChaosTime, deltaTime);
        targetCD = RunDown(targetCD, deltaTime);
        // Testing before subtracting makes EndFear run only in the step that crosses zero, not in
        // each step after it.
        if (FearTime > 0 && (FearTime -= deltaTime) <= 0)
        {
            EndFear();
        }

        foreach (var skill in skills)
        {
            // Once a cast has set such a cooldown, CastSkill refuses the skill until something
            // else lowers it.
            if (skill.cooldown < EndlessCooldown)
            {
                skill.cooldown = RunDown(skill.cooldown, deltaTime);
            }
        }
    }

    /// <summary>Once a second, every element loses some points.</summary>
    private void UpdateBuffStatus(float deltaTime)
    {
        if ((checkBuffStatusCd += deltaTime) < 1)
        {
            return;
        }

        // Drops the excess over a second: with steps of 0.3 the decay comes at 1.2, on every
        // fourth step.
        checkBuffStatusCd = 0;
        // Relies on the enum's order, ice first and lightning last; a value added between them
        // would decay at the lightning rate.
        for (var element = BuffStatusType.ice; element <= BuffStatusType.lightning; element++)
        {
            if (resource.PointsOf(element) > 0)
            {
                ModResource(ChaResource.OfElement(element, -DecayOf(element)));
            }
        }
    }
}
