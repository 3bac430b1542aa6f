/*
 * Runs a burst-and-rest cycle for a carried item and turns each throw into a monster that flies in
 * before the battle takes it on. GenerateMonsterToPlayer keeps the clock and the count in
 * item.itemParams, so both last from tick to tick. It calls ThrowAt, which picks the monster and
 * the landing point and hands them to ThrowMonsterDisplay. That method returns at once; its local
 * functions run later from the tween and check the battle and the monster again each time.
 */
namespace BattleField;

// A carrier that throws monsters at the player.
public static partial class PowerScripts
{
    private const string NextBurstKey = "generateTime";
    private const string ThrownKey = "curCount";

    /// <summary>Throws a burst of monsters, one at each tick, and then rests.</summary>
    public static void GenerateMonsterToPlayer(float timeElapsed, float tickTime, MonsterPowerItem item)
    {
        // These two keys are read by index, so the row must hold them; Setting, used for the
        // optional ones, falls back instead.
        var (state, rest, burst) =
            (item.itemParams, item.config.extraParams["generateCD"], item.config.extraParams["generateCount"]);
        // On the first tick TryAdd stores the deadline and returns true, so the first burst also
        // waits a full rest.
        if (state.TryAdd(NextBurstKey, Now + rest) || Now < state[NextBurstKey])
        {
            return;
        }

        // The count rises even when there is no player, so such a tick uses up a throw. With a
        // burst of 3 the ticks find 0, 1 and 2; the third resets the cycle and still throws, since
        // the old count is tested below.
        var thrown = state.GetValueOrDefault(ThrownKey);
        state[ThrownKey] = thrown + 1;
        if (thrown + 1 >= burst)
        {
            (state[NextBurstKey], state[ThrownKey]) = (Now + rest, 0);
        }

        if (thrown < burst && ActiveBattle.Player is { } player)
        {
            ThrowAt(item, player);
        }
    }

    /// <summary>Flies a monster that is not yet in the battle's list along an arc; it joins the battle where it lands.</summary>
    public static void ThrowMonsterDisplay(
        CharStateMonster monster, Vector3 fromPos, Vector3 targetPos, float duration, int dropAoeId, CharState owner)
    {
        var battle = new BattleTicket();

        // The owner may be gone by the time it lands.
        var (side, attributes) = (owner.side, dropAoeId > 0 ? owner.property.pkg.clone() : null);
        Tweens.Number(monster, 0, 1, duration, Fly, Ease.Linear).Then(Land);

        bool IsOn()
        {
            // A monster in flight is in no list of the battle, so it is disposed of here once the
            // ticket is no longer valid.
            if (!battle.IsValid)
            {
                monster.OrNull()?.Dispose();
            }

            return battle.IsValid && monster.Exists();
        }

        void Fly(float share)
        {
            if (IsOn())
            {
                // At share 1 the time equals the duration, the rise is 0 and the monster stands
                // exactly on targetPos.
                monster.Node.Position = new Flight(fromPos, targetPos, duration, duration * share).Falling;
                monster.UpdateShadowPosition();
            }
        }

        void Land()
        {
            if (IsOn())
            {
                BattleManager.Instance.Add2CharList(monster);
                monster.SetTarget(ActiveBattle.Player);
                SceneVariants.CreateAoE(
                    AoeLauncher.CreateById(dropAoeId, side, owner, null, attributes, monster.Node.Position, 0, 0, 1, 0));
            }
        }
    }

    private static void ThrowAt(MonsterPowerItem item, CharState player)
    {
        item.Play(AttackAnimation, true);
        var (carrier, id, values) = (item.monster, (int)Setting(item, "generateMonsterId"), MonsterCfgInfo.One());
        if ((int)Setting(item, "generateInfoConfigId") is > 0 and var infoId
            && Configs.LevelWaveMonsterInfoConfig.GetById(infoId) is { } row)
        {
            // A list whose first entry is 0 counts as unset, and the single monsterId is used.
            id = row.monsterIds is [not 0, ..] ? Rng.Pick(row.monsterIds) : row.monsterId;
            values = MonsterCfgInfo.Of(row, carrier.waveConfig);
        }

        var (start, scatter) = (Muzzle(item), item.config.extraParams["generateOffset"]);
        var target = (player.Node.Position + new Vector3(Rng.Range(0, scatter), 0, Rng.Range(0, scatter))).WithY(0);
        if (BattleManager.Instance.CreateMonster(id, carrier.side, start, values, carrier.Yaw) is { } monster)
        {
            // Speed turns into time here: 10 units at a moveSpeed of 5 take 2 seconds.
            var duration = Vector3.Distance(start, target) / item.config.extraParams["moveSpeed"];
            ThrowMonsterDisplay(monster, start, target, duration, (int)Setting(item, "dropAoe"), carrier);
        }
    }
}
