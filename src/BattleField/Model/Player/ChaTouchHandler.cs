/*
 * Deals contact damage between one character and the monsters that touch it. Contacts come in
 * through AddTouchedMonster, from outside callers and from the distance scan in UpdateLogic, and
 * all end up in touchMonsters, which holds a monster only once. A new contact strikes at once;
 * later blows follow from the time stored with it. CreateTouchDamage decides separately whether a
 * blow lands, so a monster can stay listed without doing harm.
 */
namespace BattleField;

/// <summary>
/// Lets the monsters that touch a character hurt it, at once and then twice a second, and pushes the two apart.
/// </summary>
public sealed class ChaTouchHandler(CharState charState)
{
    private const float RepeatTime = 0.5f;
    private const float HurtTime = 0.2f;
    private const float playerTouchHitBackCD = 1;

    private static readonly List<AttributeType> Kinds = [AttributeType.touchDamage];
    private static readonly DamageInfoTag[] Tags = [DamageInfoTag.directDamage];

    /// <summary>
    /// Seconds since the character was last pushed. It starts at 0, so no push happens in the first
    /// second either.
    /// </summary>
    private float playerTouchHitBackTime;

    /// <summary>The monsters in contact, each with the battle time of its last blow.</summary>
    public OrderedDictionary<CharStateMonster, float> touchMonsters { get; } = [];

    private static float Now => BattleManager.Instance.levelTime;

    public void UpdateLogic(float deltaTime)
    {
        UpdateTouchedMonsters();
        CheckMonsterTouchWhenNoCollision();
        playerTouchHitBackTime += deltaTime;
    }

    public void AddTouchedMonster(CharStateMonster? monster)
    {
        // TryAdd is the gate: a monster that is reported again while listed neither strikes nor
        // has its time reset.
        if (monster is not null && IsDangerous(monster) && touchMonsters.TryAdd(monster, Now))
        {
            CreateTouchDamage(monster);
        }
    }

    public void RemoveTouchedMonster(CharStateMonster? monster)
    {
        if (monster is not null)
        {
            touchMonsters.Remove(monster);
        }
    }

    private bool IsDangerous(CharStateMonster monster) =>
        monster is { IsDestroyed: false, dead: false, hasTouchEffect: true, active: true } && monster.side != charState.side;

    private void UpdateTouchedMonsters()
    {
        for (var i = 0; i < touchMonsters.Count; i++)
        {
            var (monster, lastBlow) = touchMonsters.GetAt(i);
            if (!IsDangerous(monster))
            {
                // Removal moves the next entry to this index, so i steps back; otherwise that
                // entry would be skipped.
                touchMonsters.RemoveAt(i--);
            }
            else if (Now - lastBlow > RepeatTime)
            {
                // The time is stamped even if CreateTouchDamage then declines the blow, so the
                // next try comes after another full interval.
                touchMonsters.SetAt(i, Now);
                CreateTouchDamage(monster);
            }
        }
    }

    private void CheckMonsterTouchWhenNoCollision()
    {
        if (!charState.canTouch)
        {
            // With the list emptied, monsters still in reach count as new contacts once touching
            // is allowed again, and strike at once.
            touchMonsters.Clear();
            return;
        }

        var (characters, place) = (ActiveBattle.Characters, charState.Node.Position);
        for (var i = 0; i < characters.Count; i++)
        {
            if (characters[i] is not CharStateMonster monster)
            {
                continue;
            }

            // Two circles on the ground: radii of 0.5 and 0.7 touch up to a distance of 1.2.
            // Contacts reported from outside are held to the same test and are removed here when
            // too far away.
            if (monster.GroundDistanceTo(place) <= charState.property.hitRadius + monster.property.hitRadius)
            {
                AddTouchedMonster(monster);
            }
            else if (touchMonsters.Count > 0)
            {
                touchMonsters.Remove(monster);
            }
        }
    }

    private void CreateTouchDamage(CharStateMonster monster)
    {
        if (monster.moveType != MoveType.ground || !monster.canTouch || !charState.canTouch || charState.moveType == MoveType.fly)
        {
            return;
        }

        var (own, foe) = (charState.property.pkg, monster.property.pkg);
        var damage = new Damage(Kinds, foe.clone(), own.clone(), 1, null, HurtTime);
        SceneVariants.CreateDamage(monster, charState, damage, 0, Tags, 0, 0, 0, DamageType.None);

        // The yaw points from the character to the monster, so the monster is pushed along it and
        // the character the opposite way, at plus 180.
        var degree = (monster.Node.Position - charState.Node.Position).Yaw;
        monster.PlayHitBack(own[AttributeType.repel] - foe[AttributeType.unRepel], degree);
        var push = foe[AttributeType.repel] - own[AttributeType.unRepel];
        // The timer restarts only when a push really happens; a blow without one leaves it
        // running.
        if (push > 0 && playerTouchHitBackTime > playerTouchHitBackCD)
        {
            playerTouchHitBackTime = 0;
            charState.PlayHitBack(push, degree + 180);
        }
    }
}
