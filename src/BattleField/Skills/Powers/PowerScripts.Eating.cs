/*
 * Lets a monster on the ground swallow a nearby one of its side for a buff. KillAllyToAddBuff
 * picks the nearest edible one and, if it is in reach, Eat holds both still and schedules the
 * rest: Grab after 400 ms, then Swallow or LetGo after 800 ms. Either monster may be gone by then,
 * so the delayed steps check again.
 */
namespace BattleField;

// A carrier that eats its own kind.
public static partial class PowerScripts
{
    private const int GrabMilliseconds = 400;
    private const int SwallowMilliseconds = 800;
    /// <summary>
    /// The grab starts at 0.4 s and so ends at about 0.7 s, before the swallow at 0.8 s.
    /// </summary>
    private const float GrabSeconds = 0.3f;
    private const float GrabbedScale = 0.5f;

    /// <summary>The level that stands for monsters without any power.</summary>
    private const int PlainMonsters = -1;

    public static void KillAllyToAddBuff(float timeElapsed, float tickTime, MonsterPowerItem item)
    {
        var carrier = item.monster;
        if (carrier.moveType != MoveType.ground
            || NearestMeal(carrier, (int)Setting(item, "killLevel", PlainMonsters)) is not { } victim)
        {
            return;
        }

        var distance = victim.GroundDistanceTo(carrier.Node.Position);
        // Only the nearest is considered. With a killDistance of 2, one at 1.5 is eaten, one at
        // 2.5 is not, nor is one at exactly 0.
        if (distance > 0 && distance <= Setting(item, "killDistance"))
        {
            Eat(item, victim);
        }
    }

    private static CharStateMonster? NearestMeal(CharStateMonster carrier, int killLevel)
    {
        var (nearest, best) = (default(CharStateMonster), float.MaxValue);
        foreach (var other in BattleManager.Instance.CharList)
        {
            if (other != carrier && other.side == carrier.side && other is CharStateMonster { moveType: MoveType.ground } monster
                && IsEdible(monster, killLevel)
                && monster.GroundDistanceTo(carrier.Node.Position) is var distance && distance < best)
            {
                (nearest, best) = (monster, distance);
            }
        }

        return nearest;
    }

    /// <summary>
    /// Level -1 takes monsters without powers and any other negative level takes all. From 0 up it
    /// is the highest type allowed: 1 admits types 0 and 1.
    /// </summary>
    private static bool IsEdible(CharStateMonster monster, int killLevel) =>
        killLevel == PlainMonsters ? monster.power.PowerCount() == 0 : killLevel < 0 || monster.monsterType <= killLevel;

    private static void Eat(MonsterPowerItem item, CharStateMonster victim)
    {
        // The size is noted before Grab shrinks the victim, so that LetGo can restore it.
        var (carrier, size) = (item.monster, victim.Node.LocalScale);
        victim.controlState.canUseSkill = false;
        SetFreeToMove(victim, false);
        SetFreeToMove(carrier, false);
        carrier.Node.LookAt(victim.Node.Position.WithY(carrier.Node.Position.Y));
        item.Play(AttackAnimation, true);
        TimerScheduler.Instance.DelayCall(GrabMilliseconds, () => Grab(item.viewObject, victim));
        // A carrier that died or vanished in the meantime cannot swallow, so its victim is set
        // free.
        TimerScheduler.Instance.DelayCall(SwallowMilliseconds, () =>
        {
            if (carrier.Exists() && !carrier.dead)
            {
                Swallow(carrier, victim, (int)Setting(item, "buffId"));
            }
            else if (victim.Exists())
            {
                LetGo(victim, size);
            }
        });
    }

    private static void Grab(Node? mouth, CharState victim)
    {
        if (mouth.Exists() && victim.Exists())
        {
            victim.Node.TweenPosition(mouth.Position, GrabSeconds);
            victim.Node.TweenScale(new Vector3(GrabbedScale), GrabSeconds);
        }
    }

    private static void Swallow(CharState carrier, CharState victim, int buff)
    {
        SetFreeToMove(carrier, true);
        if (victim.Exists() && !victim.dead)
        {
            victim.Kill();
        }

        // Granted even if the victim has died or vanished since the grab.
        carrier.AddBuff(buff, carrier);
    }

    private static void LetGo(CharState victim, Vector3 size)
    {
        // Stopped first, so that a running tween cannot overwrite the size and position set below.
        Tweens.Stop(victim.Node);
        victim.controlState.canUseSkill = true;
        SetFreeToMove(victim, true);
        victim.Node.LocalScale = size;
        victim.ForceSetPosition(victim.Node.Position.WithY(0));
    }
}
