/*
 * Implements what areas do to the characters and bullets they touch, as static functions that take
 * the area and, for enter and leave events, the list concerned. Scripts aimed at foes mostly go
 * through ForEnemies, which passes on living characters of another side. Damage and healing both
 * end in Hit, which builds a Damage from the area's attributes and the target's. Nothing is stored
 * here between calls; what a script needs comes from the AoeState.
 */
namespace BattleField;

/// <summary>What an area effect's row can name: hurt, heal, buff, pull, swallow bullets, move.</summary>
public static class AreaScripts
{
    /// <summary>
    /// Degrees to either side of the base direction.
    /// </summary>
    private const float PanScatter = 135;

    public static void BlockBullets(AoeState aoe, List<BulletState> bullet)
    {
        foreach (var entering in bullet)
        {
            if (entering.side != aoe.side)
            {
                SceneVariants.RemoveBullet(entering, false);
            }
        }
    }

    /// <summary>
    /// The row must contain rollSpeed, since the indexer throws on a missing key. It is read from
    /// the row and not from the area's own extraParams, so a value changed for one launch does not
    /// alter the speed.
    /// </summary>
    public static void AoeMoveToward(float timeElapsed, float deltaTime, AoeState aoe) =>
        aoe.Node.Position += aoe.Node.Forward * aoe.model.config.extraParams["rollSpeed"] * deltaTime;

    public static void DoDamageToEnterCha(AoeState aoe, List<CharState> cha) =>
        ForEnemies(aoe, cha, static (aoe, enemy) => Hit(aoe, enemy, Outwards(aoe, enemy), DamageTags.Direct));

    public static void AddDebuffToEnterCha(AoeState aoe, List<CharState> cha)
    {
        // debuffTarget is a set of relation bits, with enemies as the default. A buff id of 0
        // keeps the loop below from starting.
        var (buff, relations) =
            (DebuffOf(aoe), (int)aoe.extraParams.GetValueOrDefault("debuffTarget", BattleGlobal.RelationEnemy));
        for (var i = 0; buff > 0 && i < cha.Count; i++)
        {
            var character = cha[i];
            // One shared bit is enough: relation 2 against a mask of 3 gives 2, which qualifies.
            // Once the caster is gone no relation can be asked for, so the sides are compared and
            // the mask is not used.
            var qualifies = aoe.caster.Exists()
                ? (character.GetRelation(aoe.caster) & relations) != 0
                : character.side != aoe.side;
            if (qualifies && character.Exists() && !character.dead)
            {
                character.AddBuff(buff);
            }
        }
    }

    public static void RemoveDebuffWhenChaLeave(AoeState aoe, List<CharState> cha)
    {
        if (DebuffOf(aoe) > 0)
        {
            ForEnemies(aoe, cha, static (aoe, enemy) => enemy.RemoveBuff(DebuffOf(aoe)));
        }
    }

    /// <summary>Serves as a create, tick and removed script.</summary>
    public static void DoDamage(AoeState aoe) => ForEnemies(aoe, aoe.characterInRange, static (aoe, enemy) =>
    {
        Hit(aoe, enemy, Outwards(aoe, enemy), DamageTags.Direct);
        // Comes after Hit, which has cloned the target's attributes by then, so this debuff cannot
        // alter the numbers copied for the same hit.
        if (DebuffOf(aoe) is > 0 and var buff)
        {
            enemy.AddBuff(buff, aoe.caster);
        }
    });

    /// <summary>Scatters its victims, roughly away from the caster.</summary>
    public static void DoPanDamageOnRemoved(AoeState aoe) => ForEnemies(aoe, aoe.characterInRange, static (aoe, enemy) =>
    {
        // The base direction runs from the caster to the area's centre, or along the area's
        // heading without a caster. It is the same for all victims, and the random part differs: a
        // base of 90 gives between -45 and 225.
        var away = aoe.caster is { } caster ? (aoe.Node.Position - caster.Node.Position).Yaw : aoe.Node.Euler.Y;
        Hit(aoe, enemy, away + Rng.Range(-PanScatter, PanScatter), DamageTags.Direct);
    });

    public static void HealAlly(AoeState aoe)
    {
        foreach (var ally in aoe.characterInRange)
        {
            if (ally.Exists() && !ally.dead && ally.side == aoe.side)
            {
                // Healing takes the same path as damage; the Heal tag tells them apart.
                Hit(aoe, ally, Outwards(aoe, ally), DamageTags.Heal);
            }
        }
    }

    public static void DragInEnemy(AoeState aoe) => ForEnemies(aoe, aoe.characterInRange, static (aoe, enemy) =>
    {
        // The area's pull plus the caster's, less the target's resistance; a missing parameter or
        // caster adds 0. For example, 4 + 2 - 1 gives 5.
        var force =
            aoe.extraParams.GetValueOrDefault("dragForce") + (aoe.caster.OrNull()?.property.pkg[AttributeType.dragForce] ?? 0)
            - enemy.property.pkg[AttributeType.dragResistent];
        // A resistance that outweighs the pull leaves the target in place and does not push it
        // away.
        if (force > 0)
        {
            // The step is cut to force times tick time, so a force of 5 and a tick of 0.2 move the
            // target at most 1. A closer target gets just the remaining way and does not overshoot
            // the centre.
            var move = (aoe.Node.Position - enemy.Node.Position).Limited(force * aoe.model.tickTime);
            enemy.AddExtraMove(new MovePreorder(move, aoe.model.tickTime));
        }
    });

    /// <summary>Pulls friend and foe: the far almost all the way, the near only a little.</summary>
    public static void BlackHole(AoeState aoe)
    {
        foreach (var character in aoe.characterInRange)
        {
            if (character.Exists() && !character.dead)
            {
                var distance = character.GroundDistanceTo(aoe.Node.Position);
                // The share of the way is distance / (distance + 1): from 9 away it is 0.9, a move
                // of 8.1, and from 1 away it is half. At the centre the move is zero.
                character.AddExtraMove(
                    new MovePreorder((aoe.Node.Position - character.Node.Position) * distance / (distance + 1), 1));
            }
        }
    }

    /// <summary>
    /// The effect's name is the first create argument, or empty text if there is none.
    /// </summary>
    public static void CreateSightEffect(AoeState aoe) =>
        SceneVariants.ShowEffect($"{aoe.model.onCreateParams?.FirstOrDefault()}", aoe.Node.Position, aoe.Node.Euler.Y, 1);

    /// <summary>A name that rows may carry; it has no effect.</summary>
    public static void CreateAoeOnRemoved(AoeState aoe) { }

    /// <summary>
    /// The callers treat only an id above 0 as a debuff.
    /// </summary>
    private static int DebuffOf(AoeState aoe) => DesignerScripts.IdOf(aoe.extraParams, "debuffId");

    private static float Outwards(AoeState aoe, CharState target) => (target.Node.Position - aoe.Node.Position).Yaw;

    private static void ForEnemies(AoeState aoe, List<CharState> characters, Action<AoeState, CharState> act)
    {
        // Counts by index because act may change the list, for instance when a hit removes a
        // character; foreach would throw then.
        for (var i = 0; i < characters.Count; i++)
        {
            if (characters[i] is { IsDestroyed: false, dead: false } character && character.side != aoe.side)
            {
                act(aoe, character);
            }
        }
    }

    private static void Hit(AoeState aoe, CharState target, float degree, DamageInfoTag[] tags)
    {
        var row = aoe.model.config;
        // Both packages are cloned, so the damage keeps its numbers after the area has handed its
        // own back, and a change for one target does not reach the next. The extraParams are
        // passed without a clone.
        var damage = new Damage(
            row.damageTypes, aoe.propWhileCreate?.clone(), target.property.pkg.clone(), aoe.model.damageRatio, aoe.extraParams,
            row.hurtAnimTime);
        SceneVariants.CreateDamage(aoe.caster, target, damage, degree, tags, aoe.model.hitBack, 0, 0, DamageType.None);
    }
}
