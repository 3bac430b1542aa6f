/*
 * Collects hits and heals through DoDamage and settles them in order when UpdateLogic empties the
 * queue. DealWithDamage runs the hit triggers, has the amount worked out, lands it on health and
 * shield, and then hands out the buffs. The steps pass one DamageInfo along, which buffs receive
 * in their triggers. Records made here are recycled after settling, so a buff must not hold on to
 * one beyond its trigger.
 */
namespace BattleField;

/// <summary>Queues hits and heals, and settles them once a step.</summary>
public sealed partial class DamageSystem
{
    private readonly Queue<DamageInfo> damageInfos = new();

    /// <summary>Settled records of its own, to be filled again: a crowded battle makes dozens a step.</summary>
    private readonly Stack<DamageInfo> spares = new();

    private static BattleManager Battle => BattleManager.Instance;

    public static void DealWithDamage(DamageInfo dInfo)
    {
        var (attacker, defender) = (dInfo.attacker.OrNull(), dInfo.defender);
        // A defender that died from an earlier record of the same step takes nothing more, not
        // even the buffs.
        if (!defender.Exists() || defender.dead)
        {
            return;
        }

        if (dInfo.IsDirectDamage())
        {
            // Runs before the amount is worked out, so that what buffs change in the record or on
            // the characters still counts.
            Trigger(dInfo, BuffTriggerType.OnHit, BuffTriggerType.OnBeHurt);
        }

        WorkOutAmount(dInfo);
        if (dInfo.isHitSuccess)
        {
            Land(dInfo);
        }

        // Buffs are given even when the hit was dodged, but only to targets that are alive after
        // it has landed.
        dInfo.addBuffs?.ForEach(static buff => (buff.target.Exists() && !buff.target.dead ? buff.target : null)?.AddBuff(buff));
        // The defender was alive on entry, so this reports the very hit that killed the player. An
        // attacker that is not a monster is reported as 0.
        if (defender is { dead: true, charType: CharType.SelfPlayer })
        {
            TGAManager.Instance.EventTrack("c_player_dead", new()
            {
                ["time"] = Battle.levelTime,
                ["attacker"] = (attacker as CharStateMonster)?.monsterConfig.id ?? 0,
                ["damage"] = dInfo.allDamage,
            });
        }
    }

    public void DoDamage(
        CharState? attacker, CharState target, Damage damage, float damageDegree, DamageInfoTag[] tags, float hitBackParam,
        int bulletCfgId, int weaponCfgId, DamageType damageType)
    {
        if (spares.TryPop(out var record))
        {
            record.Reset(attacker, target, damage, damageDegree, tags, hitBackParam, bulletCfgId, weaponCfgId, damageType);
        }
        else
        {
            record = new DamageInfo(attacker, target, damage, damageDegree, tags, hitBackParam, bulletCfgId, weaponCfgId, damageType)
            {
                IsSpare = true,
            };
        }

        DoDamage(record);
    }

    /// <summary>
    /// A record handed in by a caller is not recycled unless it is marked IsSpare.
    /// </summary>
    public void DoDamage(DamageInfo damageInfo) => damageInfos.Enqueue(damageInfo);

    /// <summary>Records that buffs add on the way are settled in the same pass.</summary>
    public void UpdateLogic(float deltaTime)
    {
        while (damageInfos.TryDequeue(out var record))
        {
            DealWithDamage(record);
            record.Clear();
            if (record.IsSpare)
            {
                // Drops the attacker, damage and tags, so that a waiting spare does not keep them
                // in memory.
                record.Reset(null, record.defender, default, 0, [], 0, 0, 0, DamageType.None);
                spares.Push(record);
            }
        }
    }

    /// <summary>
    /// Waiting records are dropped without being settled; the spares remain for later use.
    /// </summary>
    public void ClearAll() => damageInfos.Clear();

    private static void Trigger(DamageInfo dInfo, BuffTriggerType ofAttacker, BuffTriggerType ofDefender)
    {
        // The attacker's buffs act first. If the attacker is gone, only the defender's run, with
        // null as the other side.
        dInfo.attacker.OrNull()?.DoWork(ofAttacker, dInfo.defender, dInfo);
        dInfo.defender.DoWork(ofDefender, dInfo.attacker.OrNull(), dInfo);
    }

    private static void WorkOutAmount(DamageInfo dInfo)
    {
        // Has to be set first, because CalculateDamage reads it for the dodge and for the sum.
        // Fixed damage skips both packages: it cannot be dodged or critical.
        dInfo.isHeal = dInfo.IsHeal();
        if (dInfo.damage is { initType: Damage.FromAttributes, atkPkg: { } attack, defPkg: { } defence })
        {
            CalculateDamage(dInfo, attack, defence);
        }
        else if (dInfo.damage.initType == Damage.Fixed)
        {
            (dInfo.isHitSuccess, dInfo.critDamageRate, dInfo.allDamage) = (true, 1, dInfo.damage.damageNumber);
        }
    }

    private static void Land(DamageInfo dInfo)
    {
        var defender = dInfo.defender;
        if (defender.CanBeKilledByDamageInfo(dInfo))
        {
            Trigger(dInfo, BuffTriggerType.OnKill, BuffTriggerType.OnBeKilled);
        }

        if (!dInfo.isHeal && defender.immuneTime > 0)
        {
            return;
        }

        var value = dInfo.DamageValue(dInfo.isHeal);
        // Asked again because the kill triggers may have changed the outcome; the hurt reaction is
        // only for a defender who will survive.
        if (dInfo.RequireDoHurt() && !defender.CanBeKilledByDamageInfo(dInfo))
        {
            defender.PlayOnHurt(dInfo);
        }

        if (dInfo.isHeal)
        {
            // Healing stops at full health: at 90 of 100 hp, a heal of 25 gives 10, and the number
            // shown is 10 too.
            value = Math.Min(value, defender.MaxHp - defender.resource.hp);
            defender.ModResource(new ChaResource(hp: value));
        }
        else
        {
            Wound(dInfo, value);
        }

        defender.lastDamageType = dInfo.damageType;
        BuildUpElements(defender, dInfo.damage.extraParams);
        // The or joins the two patterns, so a value of 0 shows nothing for player and monster
        // alike.
        if (value != 0 && defender is { charType: CharType.SelfPlayer } or CharStateMonster { showDamageTips: true })
        {
            Battle.ShowDamage(
                dInfo.isHeal, value, defender, dInfo.critDamageRate > 1, Configs.Weapon.GetById(dInfo.weaponCfgId)?.rmb > 0);
        }
    }

    /// <summary>The shield takes the blow first.</summary>
    private static void Wound(DamageInfo dInfo, int value)
    {
        Trigger(dInfo, BuffTriggerType.OnHit3, BuffTriggerType.OnBeHurt3);
        var (defender, shield) = (dInfo.defender, dInfo.defender.resource.shield);
        // Read after the triggers, which may have changed the shield. A blow of 50 on a shield of
        // 30 takes 30 from the shield and 20 from hp; on a shield of 80 it leaves hp alone.
        var absorbed = Math.Min(shield, value);
        defender.ModResource(new ChaResource(hp: absorbed - value, shield: -absorbed));
        // Only a shield that was there before this blow can break, so later hits on an empty one
        // do not trigger it again.
        if (shield > 0 && defender.resource.shield <= 0)
        {
            defender.DoWork(BuffTriggerType.OnShieldBreak, defender, dInfo);
        }
    }

    private static void BuildUpElements(CharState defender, Dictionary<string, float>? buildUps)
    {
        foreach (var (key, element, resistance) in Damage.BuildUps)
        {
            if (buildUps is not null && buildUps.TryGetValue(key, out var points) && defender.Exists())
            {
                var resisted = defender.property.pkg[resistance];
                // Resistance has diminishing returns: at 100 it halves the points, so 25 become
                // 12.5 and are rounded down to 12.
                defender.ModResource(
                    ChaResource.OfElement(element, Maths.FloorToInt(points * (1 - (resisted / (resisted + 100))))));
            }
        }
    }
}
