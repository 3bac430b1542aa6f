/*
 * Supplies the turret's shots from a queue of bullet ids. Feed starts a drag area and, while it
 * lasts, CheckForEating looks for monsters weak and close enough; Eat kills them and queues the
 * bullets of their Diet. The firing code takes these out through TakeShot, oldest first. With
 * infiniteAmmo the queue is bypassed and Feed is not called.
 */
namespace BattleField;

// The juicer drags monsters in, eats the small ones and keeps them as ammunition.
public sealed partial class BulletStateJuicer
{
    private const string GreenSplash = "Assets/GameRes/Weapons/Weapon_014/VfxWeapon_014_IdleGreen.blueprint";
    private const string RedSplash = "Assets/GameRes/Weapons/Weapon_014/VfxWeapon_014_IdleRed.blueprint";
    private const int NoWater = 0;
    private const int GreenWater = 1;
    private const int RedWater = 2;

    private readonly Queue<int> ammoList = new();
    /// <summary>
    /// Scratch list for CheckForEating, empty between calls.
    /// </summary>
    private readonly List<CharStateMonster> meal = [];

    /// <summary>By monster type: normal, then elite. Bosses are never eaten.</summary>
    private Diet[] diets = [];

    private Node?[] waters = [];
    private Animator? bodyAnimator;
    private int ammoMax;
    private int dragAoeId;
    private float dragCD;
    private float dragDuration;
    private float dragCDTimer;
    private float eatingTimer;

    public int ShotsHeld => ammoList.Count;

    /// <summary>1 shows green juice, 2 red, 3 purple and 0 none.</summary>
    public void UpdateWaterDisplay(int displayType)
    {
        // Slot i belongs to display type i + 1, so type 2 shows waters[1] and 0 matches no slot.
        for (var i = 0; i < waters.Length; i++)
        {
            waters[i]?.Active = displayType == i + 1;
        }
    }

    /// <summary>
    /// Reads infiniteAmmo for the first water display, so that must be set beforehand.
    /// </summary>
    private void InitJug(Node? bodyObj)
    {
        (ammoMax, dragAoeId) = (this.WholeParam("ammoMax"), this.WholeParam("dragAoeId"));
        (dragCD, dragDuration) = (this.Param("dragCD", 5), this.Param("dragDuration", 0.5f));
        diets =
        [
            new(this.WholeParam("normalEatLimit"), this.WholeParam("normalBulletId"), this.WholeParam("normalBulletNum", 1),
                GreenSplash, GreenWater),
            new(this.WholeParam("eliteEatLimit"), this.WholeParam("eliteBulletId"), this.WholeParam("eliteBulletNum", 1),
                RedSplash, RedWater),
        ];
        waters = [bodyObj?.Find("WaterGreen"), bodyObj?.Find("WaterRed"), bodyObj?.Find("WaterPurple")];
        bodyAnimator = bodyObj?.Get<Animator>();
        UpdateWaterDisplay(infiniteAmmo ? GreenWater : NoWater);
    }

    private int? TakeShot()
    {
        if (infiniteAmmo)
        {
            return diets[0].BulletId;
        }

        // Checked before the dequeue: with one shot held, this call empties the jug. An already
        // empty jug gives null.
        if (ammoList.Count == 1)
        {
            UpdateWaterDisplay(NoWater);
        }

        return ammoList.TryDequeue(out var bulletId) ? bulletId : null;
    }

    private void Feed(float deltaTime)
    {
        dragCDTimer -= deltaTime;
        // A full jug starts no drag, but the timer runs on, so once the cooldown is over a drag
        // begins as soon as a shot makes room. With the defaults, a drag lasts 0.5 s and starts at
        // most every 5 s.
        if (dragCDTimer <= 0 && ammoList.Count < ammoMax)
        {
            (dragCDTimer, eatingTimer) = (dragCD, dragDuration);
            BeginDrag();
        }

        if (eatingTimer > 0)
        {
            eatingTimer -= deltaTime;
            CheckForEating();
        }
    }

    private void BeginDrag() =>
        SceneVariants.CreateAoE(this.AreaAt(dragAoeId, Node.Position, this.Heading, weapon, duration: dragDuration));

    // Collected first: each kill changes the list of characters.
    private void CheckForEating()
    {
        foreach (var other in BattleManager.Instance.CharList)
        {
            // The type is also the index into diets, so this pattern keeps the lookups in range.
            // Another edible type needs a Diet as well.
            if (other is CharStateMonster { dead: false, monsterType: 0 or 1 } monster && monster.side != side
                && CanSwallow(monster))
            {
                meal.Add(monster);
            }
        }

        foreach (var monster in meal)
        {
            Eat(monster, diets[monster.monsterType]);
        }

        meal.Clear();
    }

    /// <summary>
    /// Weak enough, and touching: with a radius of 1 and a hit radius of 0.5, it is in reach up to
    /// a distance of 1.5.
    /// </summary>
    private bool CanSwallow(CharStateMonster monster) =>
        monster.property.pkg[AttributeType.hp] <= diets[monster.monsterType].EatLimit
        && Vector3.Distance(monster.Node.Position, Node.Position) <= model.radius + monster.property.hitRadius;

    private void Eat(CharStateMonster monster, Diet diet)
    {
        monster.Kill();
        bodyAnimator?.Play("Idle");
        SceneVariants.ShowEffect(diet.Splash, Node.Position, this.Heading, ViewScale);
        // Stops at the limit: with 2 of 3 shots held, a meal worth 2 adds only one.
        for (var i = 0; i < diet.BulletNum && ammoList.Count < ammoMax; i++)
        {
            ammoList.Enqueue(diet.BulletId);
        }

        // The colour follows the latest meal, not the next shot. A meal that leaves the jug empty
        // shows none.
        if (ammoList.Count > 0)
        {
            UpdateWaterDisplay(diet.Water);
        }
    }

    private sealed record Diet(int EatLimit, int BulletId, int BulletNum, string Splash, int Water);
}
