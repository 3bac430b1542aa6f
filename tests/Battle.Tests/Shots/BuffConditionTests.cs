/*
 * Exercises buff conditions, which are lists of integers whose first number picks a function in
 * DesignerScripts.Buff.onCheckConditionFunc. Check parses such a text and calls that function. One
 * test judges many conditions in a single prepared fight, and another expects a false answer and
 * one logged error for each malformed list. The barrel test calls a damage hook and the tick
 * functions directly, without waiting for the battle to raise them.
 */
namespace Battle.Tests;

public class BuffConditionTests
{
    private const int Helmet = 800_001;
    private const int Mark = 800_002;

    /// <summary>
    /// The player has half his health, one knife, two marks and four kills, and was last burnt. He has just cut a stunned lemon
    /// of type 2, which stands 3 away and wears a helmet. Each case lists conditions that hold and, after the bar, ones that do
    /// not.
    /// </summary>
    [Theory]
    [InlineData("player", "1 2 5000, 1 1 4000, 1 3 6000 | 1 1 5000, 1 3 5000, 1 2 6000")]
    [InlineData("player", "2 1 1, 3 100 | 2 1 2, 2 2 1, 3 -1")]
    [InlineData("player", "5 800001, 5, 6, 7 99 1, 9 2, 9 -1 | 4 800001, 7 2, 7, 8 1, 9 1, 9")]
    [InlineData("player", "10 30000 2 1, 10 29000 3 1, 11 2 30000, 11 3 31000 | 10 30000 1 1, 11 1 30000")]
    [InlineData("player", "12 2 5, 12 1 3, 12 3 6, 12 2 1 7 | 12 1 5, 12 2 0, 12 2 5 7, 12 4 5")]
    [InlineData("player", "13 10, 13 10, 14 6, 15 3, 17 1, 18 77 | 13 10, 14 3, 15 4, 17 2, 18 78")]
    [InlineData("player", "16 800002 2 2, 16 800002 1 1, 16 5 2 0 | 16 800002 3 2, 16 800002 4 2")]
    [InlineData("lemon", "4 800001, 5 7, 19 2 30000, 19 1 20000 | 5 800001, 4 7, 6, 7 1, 19 3 30000")]
    public void ConditionsJudgeTheCarrierAndTheOther(string carrier, string cases)
    {
        using var battle = new BattleStage();
        var (player, lemon) = (battle.Player, battle.Dummy(0, 3));
        // ModResource adds a change rather than setting a value. Exactly half is left, so "1 2
        // 5000" holds while the strict "1 1 5000" and "1 3 5000" fail.
        player.ModResource(new(hp: -5));
        (player.lastDamageType, player.moveDistance) = (DamageType.fireDamage, 25);
        battle.Arm(1);
        // The same id is given twice, and maxStack 9 leaves room for both, so "16 800002 2 2"
        // finds a count of two.
        player.AddBuffs([battle.Add(new BuffConfig { id = Mark, maxStack = 9, duration = -1 }).id, Mark]);
        battle.Manager.KillMonster(lemon.monsterConfig.id, 4);
        (lemon.monsterType, lemon.monsterViewInfo.monsterTags, lemon.buffControlState) = (2, [MonsterTag.lemon], default);
        lemon.power.AddPower(battle.Add(new MonsterPowerConfig { id = Helmet, blueprintPath = BattleStage.PlainLook }).id);
        var cut =
            new DamageInfo(player, lemon, new Damage([AttributeType.attack1], new(), new(), 1, null, 0), 0, [0], 0, 0, 0, 0);
        var (self, other) = carrier == "player" ? ((CharState)player, (CharState)lemon) : (lemon, player);
        var trigger = new BuffConditionCheckParam(player.buffs[^1], cut, 77);

        foreach (var (side, holds) in cases.Split('|').Zip([true, false]))
        {
            // The order of the checks matters, because condition 13 keeps count between calls.
            // With 25 moved, "13 10" holds twice before the bar, and the same text fails the third
            // time after it.
            Assert.All(side.Split(','), condition => Assert.Equal(holds, Check(condition, self, other, trigger)));
        }
    }

    [Theory]
    [InlineData("1 2", "CheckCurrentHP config error")]
    [InlineData("1 4 5000", "CheckCurrentHP config error")]
    [InlineData("2 1", "CheckWeapon error")]
    [InlineData("3", "CheckProbability config error")]
    [InlineData("10 1 1", "CheckRangeEnemyCount config condition count error")]
    [InlineData("10 1 4 1", "CheckRangeEnemyCount operator error")]
    [InlineData("11 1", "CheckNearestEnemyDistance config condition count error")]
    [InlineData("11 4 1", "CheckNearestEnemyDistance operator error")]
    [InlineData("16 1", "CheckBuffCount no buffId: selfPlayer, ")]
    [InlineData("19 1", "CheckDistanceWithPlayer config condition count error")]
    [InlineData("19 4 1", "CheckDistanceWithPlayer operator error")]
    public void ABrokenConditionFailsAndSaysWhich(string condition, string error)
    {
        using var battle = new BattleStage();
        battle.Dummy(0, 3);

        Assert.StartsWith(error, battle.TakeErrors(() => Assert.False(Check(condition, battle.Player, null, default))).Single());
    }

    /// <summary>
    /// The blow of 500 is rewritten to 1 when direct, to 9999 when the attacker is tagged Barrel,
    /// and to 0 for period damage even from a Barrel.
    /// </summary>
    [Theory]
    [InlineData(DamageInfoTag.directDamage, "", 1)]
    [InlineData(DamageInfoTag.directDamage, "Barrel", 9999)]
    [InlineData(DamageInfoTag.periodDamage, "Barrel", 0)]
    public void ABarrelTakesOneFromAnyBlowButAnotherBarrels(DamageInfoTag tag, string attackerTag, int taken)
    {
        using var battle = new BattleStage();
        var (barrel, attacker) = (battle.Dummy(0, 3), battle.Dummy(3, 0));
        attacker.tags = [attackerTag];
        barrel.AddBuff(battle.Buff().id);
        var blow = new DamageInfo(attacker, barrel, new Damage(500, 1, null, 0), 0, [tag], 0, 0, 0, 0) { allDamage = 500 };

        DesignerScripts.Buff.beHurtFunc["OnlyTakeOneDirectDamage"]!(barrel.buffs[0], ref blow, attacker.Node);
        // The hook only rewrote the blow and dealt nothing, so the fall from 100 to 98 comes from
        // the tick functions and the step after them.
        DesignerScripts.Buff.onTickFunc.Values.ToList().ForEach(tick => tick!(barrel.buffs[0]));
        battle.Step();

        Assert.Equal((taken, 98), (blow.damage.damageNumber, barrel.resource.hp));
    }

    private static bool Check(string condition, CharState carrier, CharState? other, BuffConditionCheckParam trigger)
    {
        // Trim is needed because cutting at bars and commas leaves outer spaces, which would split
        // into empty strings that int.Parse rejects.
        List<int> numbers = [.. condition.Trim().Split(' ').Select(int.Parse)];
        // The whole list is passed on, so a function's arguments start at index 1.
        return DesignerScripts.Buff.onCheckConditionFunc[numbers[0]](carrier, other, trigger, numbers);
    }
}
