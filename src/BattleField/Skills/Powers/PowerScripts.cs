/*
 * Gives carried items their behaviour: a bomb, a gun, a magnet for bullets and an item that drops
 * off near the player. The public methods here share one signature and act on one item at a time,
 * reading its numbers through Setting, which supplies a fallback for a missing key. What must last
 * between ticks is kept on the item or on the bullets, not in this class. The small helpers at the
 * end also serve the throwing script.
 */
namespace BattleField;

/// <summary>What the things that elite monsters carry do at each of their ticks.</summary>
public static partial class PowerScripts
{
    private const string ExplodeRange = "Assets/GameRes/Elites/Elite_006/ExplodeRangeEffect.blueprint";
    private const string MagnetTrail = "Assets/GameRes/Weapons/Weapon_003/VfxWeapon_003_SuperTrail_01.blueprint";
    private const string DeadTimeKey = "explodeDeadTime";
    private const string AttackAnimation = "Attack";

    private static float Now => BattleManager.Instance.levelTime;

    /// <summary>A walking bomb: it ticks faster as it nears the player, then stops and goes off.</summary>
    public static void CloseToExplodePlayer(float timeElapsed, float tickTime, MonsterPowerItem item)
    {
        // Without a player the distance is infinite, so the gap is too: the animator runs at speed
        // 1 and the bomb is not armed.
        var gap = DistanceToPlayer(item) - Setting(item, "explodeDistance", 1);
        if (gap > 0)
        {
            // A gap of 9 gives speed 2, a gap of 4 gives 3, and just outside the explosion
            // distance it nears 11.
            item.SetAnimatorSpeed((10 / (gap + 1)) + 1);
        }
        else if (item.itemParams.TryAdd(DeadTimeKey, Now + Setting(item, "explodeDelay")))
        {
            // TryAdd succeeds once for an item, so arming happens once and later ticks cannot push
            // the deadline back.
            Arm(item);
        }

        // Tested apart from the distance, so an armed bomb goes off even if the player has moved
        // away. With no delay it does so in the same tick.
        if (item.itemParams.TryGetValue(DeadTimeKey, out var deadTime) && Now >= deadTime)
        {
            item.monster.Kill();
        }
    }

    public static void FireBulletFromItem(float timeElapsed, float tickTime, MonsterPowerItem item)
    {
        var (carrier, id) = (item.monster, (int)Setting(item, "fireBulletId"));
        if (Configs.BulletConfig.GetById(id) is not { } row)
        {
            LogUtil.LogError(
                $"monsterPower FireBullet no bullet config: {carrier.Node.Name}, powerId:{item.config.id}, bulletId:{id}");
            return;
        }

        var launcher = BulletLauncher.CreateFromBulletConfig(row, carrier.side, carrier, null, null);
        (launcher.fireDegree, launcher.firePosition) = (carrier.Yaw, Muzzle(item));
        item.Play(AttackAnimation, true);
        SceneVariants.CreateBullet(launcher);
    }

    /// <summary>Draws the player's bullets in: they pass everyone else by and hit the carrier.</summary>
    public static void MagnetEffect(float timeElapsed, float tickTime, MonsterPowerItem item)
    {
        // The largest change of heading in this tick. At 0 or less the loop does not run at all.
        var (carrier, turn) = (item.monster, Setting(item, "magnetForce") * tickTime);
        var bullets = BattleManager.Instance.bulletSystem.BulletList;
        for (var i = 0; turn > 0 && i < bullets.Count; i++)
        {
            var bullet = bullets[i];
            if (bullet.IsDisposed || bullet.side == carrier.side || bullet.model.config.effectByMagnet <= 0)
            {
                continue;
            }

            // hitFoe doubles as the mark of a bullet not yet caught, so the trail is loaded once
            // while the steering goes on at each tick.
            if (bullet.model.hitFoe)
            {
                bullet.model.hitFoe = false;
                ResourceManager.Instance.LoadSceneNode(MagnetTrail, bullet.Node);
            }

            var way = carrier.Node.Position - bullet.Position;
            if (way.Length() < carrier.property.hitRadius)
            {
                // The hit is called directly, as hitFoe is off by now. The return limits the
                // carrier to one bullet a tick; bullets later in the list are not steered until
                // the next.
                bullet.model.onHit?.Invoke(bullet, carrier);
                SceneVariants.RemoveBullet(bullet, false);
                return;
            }

            // With a turn of 15, a bullet that is 90 off swings by 15 and one that is 4 off swings
            // by 4. Clamp needs its bounds in order, which the loop's test of turn ensures.
            bullet.Heading += Math.Clamp(Maths.AngleBetween(bullet.Heading, way.Yaw), -turn, turn);
        }
    }

    public static void CloseToPlayerAndRemoveSelf(float timeElapsed, float tickTime, MonsterPowerItem item)
    {
        if (DistanceToPlayer(item) <= Setting(item, "distance", 1))
        {
            item.monster.power.RemovePower(item);
        }
    }

    private static float Setting(MonsterPowerItem item, string key, float otherwise = 0) =>
        item.config.extraParams.GetValueOrDefault(key, otherwise);

    /// <summary>
    /// Infinity stands for no player, so tests for being close enough fail without a null check in
    /// each script.
    /// </summary>
    private static float DistanceToPlayer(MonsterPowerItem item) =>
        ActiveBattle.Player is { } player
            ? Vector3.Distance(item.monster.Node.Position, player.Node.Position)
            : float.PositiveInfinity;

    private static Vector3 Muzzle(MonsterPowerItem item) => (item.GetBindPointByKey("Sk_Muzzle") ?? item.monster.Node).Position;

    private static void SetFreeToMove(CharState character, bool free) =>
        character.controlState.canMove = character.controlState.canRotate = free;

    private static void Arm(MonsterPowerItem item)
    {
        var carrier = item.monster;
        if ((int)Setting(item, "explodeBuff") is > 0 and var buff)
        {
            carrier.AddBuff(buff, carrier);
        }

        SetFreeToMove(carrier, false);
        // The range effect lasts one second longer than the delay, so it is still showing when the
        // deadline comes.
        carrier.PlaySightEffect("", ExplodeRange, "", Setting(item, "explodeDelay") + 1, Setting(item, "explodeRadius", 1));
    }
}
