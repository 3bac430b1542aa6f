/*
 * Checks how a damage record becomes lost or restored hit points: shield, crits, defence, dodging,
 * immunity, elements, pushes and rounding, and which buff triggers it works on the way. Records
 * come from the stage's hit helper, from a fired bullet, or from Blow, which builds one by hand
 * for Settle to hand over. A step has to follow before the outcome is read. Listen is called
 * before the blow, because it records triggers through buffs that the character must already
 * carry.
 */
using static Battle.Tests.ModelRows;
using static Config.AttributeType;

namespace Battle.Tests;

public class DamageSystemTests
{
    /// <summary>
    /// A blow loses its fraction before it meets the shield: 19.9 takes 19 of 20 points and leaves
    /// 1, so the shield holds. A blow of exactly 20 breaks it without touching the health, and 30
    /// passes 10 on.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 90, true)]
    [InlineData(20, 0, 100, true)]
    [InlineData(19.9f, 1, 100, false)]
    public void TheShieldTakesTheBlowFirst(float blow, int shieldLeft, int hpLeft, bool breaks)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        enemy.property.pkg.addAttribute(shield, 20);
        enemy.ModResource(new(shield: 20));
        var heard = Listen(battle, enemy);

        battle.Hit(enemy, blow);
        battle.Step();

        Assert.Equal((shieldLeft, hpLeft), (enemy.resource.shield, enemy.resource.hp));
        Assert.Equal(breaks, heard().Contains(BuffTriggerType.OnShieldBreak));
    }

    /// <summary>
    /// A direct blow works the first pair of triggers, then the kill, then the third pair. Immunity
    /// stops it after the first pair, and so does a heal. Period damage works the third pair alone.
    /// An amount of 100 is just enough to kill.
    /// </summary>
    [Theory]
    [InlineData(DamageInfoTag.directDamage, 10, 0, "OnHit OnHit3", "OnBeHurt OnBeHurt3")]
    [InlineData(DamageInfoTag.directDamage, 100, 0, "OnHit OnKill OnHit3", "OnBeHurt OnBeKilled OnBeHurt3")]
    [InlineData(DamageInfoTag.directDamage, 100, 1, "OnHit", "OnBeHurt")]
    [InlineData(DamageInfoTag.periodDamage, 10, 0, "OnHit3", "OnBeHurt3")]
    [InlineData(DamageInfoTag.directHeal, 100, 0, "OnHit", "OnBeHurt")]
    public void ARecordWorksItsTriggersInOrder(
        DamageInfoTag tag, int amount, float immunity, string onAttacker, string onDefender)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        var (attacker, defender) = (Listen(battle, battle.Player), Listen(battle, enemy));
        enemy.immuneTime = immunity;

        battle.Hit(enemy, amount, battle.Player, tag);
        battle.Step();

        Assert.Equal((onAttacker, onDefender), (string.Join(' ', attacker()), string.Join(' ', defender())));
    }

    /// <summary>
    /// The chance is set to 1, so no luck is involved. Blades (attack1) and attack0 both use the
    /// first crit pair, the other kinds shown the pair of their own number. A factor below 1 does
    /// not weaken the blow: 0.5 still deals 10.
    /// </summary>
    [Theory]
    [InlineData(attack1, crit1, critDamage1, 3, true, 30)]
    [InlineData(attack0, crit1, critDamage1, 3, true, 30)]
    [InlineData(attack3, crit3, critDamage3, 2.5f, true, 25)]
    [InlineData(attack2, crit2, critDamage2, 0.5f, true, 10)]
    [InlineData(attack2, crit1, critDamage1, 3, true, 10)]
    [InlineData(attack1, crit1, critDamage1, 3, false, 10)]
    public void OnlyThePlayerCritsAndByTheKindOfAttack(
        AttributeType kind, AttributeType chance, AttributeType factor, float times, bool byPlayer, int dealt)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);

        Settle(battle, Blow(byPlayer ? battle.Player : battle.Dummy(3, 0), enemy, kind, (chance, 1), (factor, times)));

        Assert.Equal(100 - dealt, enemy.resource.hp);
    }

    /// <summary>
    /// General attack is added, defence taken off, and resistance applied last: (20 + 6 - 4) × 0.5
    /// = 11. The attacker is a monster, so no crit can interfere.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 4, 0, 16)]
    [InlineData(20, 0, 0, 0.5f, 10)]
    [InlineData(10, 6, 0, 0, 16)]
    [InlineData(20, 6, 4, 0.5f, 11)]
    public void ABlowMeetsTheDefendersAttributesOnce(
        float blade, float attack, float defence, float resistance, int dealt)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        enemy.property.pkg.addAttribute(defence1, defence);
        enemy.property.pkg.addAttribute(resistance1, resistance);

        // Blow already gives 10 of the kind and equal kinds add up, so only the rest of the blade
        // attack is passed.
        Settle(battle, Blow(battle.Dummy(3, 0), enemy, attack1, (attack1, blade - 10), (AttributeType.attack, attack)));

        Assert.Equal(100 - dealt, enemy.resource.hp);
    }

    [Fact]
    public void OnlyThePlayerDodgesAndADodgedBlowStillBringsItsBuffs()
    {
        using var battle = new BattleStage();
        var (player, enemy, buff) = (battle.Player, battle.Dummy(0, 3), battle.Buff());
        player.property.pkg.addAttribute(dodge, 1);
        enemy.property.pkg.addAttribute(dodge, 1);
        var dodged = Blow(enemy, player, attack1);
        // The buff is part of the record, not of the damage, so it must arrive although the player
        // loses nothing.
        dodged.AddBuffToCha(new AddBuffInfo(new BuffModel(buff, []), enemy, player));

        Settle(battle, dodged, Blow(player, enemy, attack1));

        Assert.Equal((10, 90, true), (player.resource.hp, enemy.resource.hp, player.HasBuffById(buff.id)));
    }

    [Fact]
    public void TheRecordOfOneBlowLeavesNothingToTheNext()
    {
        using var battle = new BattleStage();
        var (raised, plain) = (battle.Dummy(0, 3), battle.Dummy(3, 0));
        // An entry of 10000 adds the whole blow once more: the first enemy loses 20, and the
        // second, hit afterwards without the buff, must lose only 10.
        var doubling = battle.Buff(row =>
            (row.triggerType, row.results) = ([(int)BuffTriggerType.OnBeHurt], [Entry(EffectType.BeAttackDamageAdd, 10000)]));
        raised.AddBuff(doubling.id);
        battle.Hit(raised, 10, battle.Player);
        battle.Step();

        battle.Hit(plain, 10, battle.Player);
        battle.Step();

        Assert.Equal((80, 90), (raised.resource.hp, plain.resource.hp));
    }

    [Fact]
    public void AHealReachesTheImmuneAndStopsAtFullHealth()
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        enemy.ModResource(new(hp: -15));
        enemy.immuneTime = 9;
        int AfterHeal()
        {
            // The heal comes first and the attack after it, which immunity must stop; if it did
            // not, the 10 healed would be lost again.
            Settle(battle, Blow(null, enemy, heal), Blow(null, enemy, attack1));
            return enemy.resource.hp;
        }

        // From 85 the first heal reaches 95, and the second stops at 100 instead of 105.
        Assert.Equal([95, 100], new[] { AfterHeal(), AfterHeal() });
    }

    /// <summary>
    /// A resistance of 100 halves the build-up: 11 becomes 5.5, of which 5 points count. The other
    /// elements must stay at 0.
    /// </summary>
    [Theory]
    [InlineData("iceVal", resist4, BuffStatusType.ice)]
    [InlineData("fireVal", resist3, BuffStatusType.fire)]
    [InlineData("poisonVal", resist5, BuffStatusType.poison)]
    [InlineData("lightningVal", resist6, BuffStatusType.lightning)]
    public void AnElementBuildsUpAgainstItsResistance(string key, AttributeType resistance, BuffStatusType element)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        enemy.property.pkg.addAttribute(resistance, 100);

        battle.Fire(battle.Shot(row => (row.radius, row.extraParams[key]) = (3, 11)));
        battle.Step();

        Assert.All(
            Enum.GetValues<BuffStatusType>(), kind => Assert.Equal(kind == element ? 5 : 0, enemy.resource.PointsOf(kind)));
    }

    /// <summary>
    /// The push of 2 goes along heading 90, which is +x. The resistance is subtracted, not
    /// multiplied: 2 - 0.5 = 1.5, while half of 2 would lie outside the tolerance. Period damage
    /// does not push, but still leaves its type on the enemy.
    /// </summary>
    [Theory]
    [InlineData(DamageInfoTag.directDamage, 1.5f)]
    [InlineData(DamageInfoTag.periodDamage, 0)]
    public void ADirectBlowPushesByWhatTheFootingLeaves(DamageInfoTag tag, float pushed)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        enemy.property.pkg.addAttribute(unRepel, 0.5f);

        SceneVariants.CreateDamage(null, enemy, new Damage(1, 1, null, 0), 90, [tag], 2, 0, 0, DamageType.fireDamage);
        battle.Run(0.5);

        BattleStage.AssertAt(pushed, 3, enemy.Node.Position, within: 0.21f);
        Assert.Equal(DamageType.fireDamage, enemy.lastDamageType);
    }

    /// <summary>
    /// The fraction is dropped and both ratios multiply: 10 × 1.5 × 2 = 30. Two negative ratios
    /// must not cancel out, so the last case deals 0 and not 10.
    /// </summary>
    [Theory]
    [InlineData(37.9f, 1, 1, 37)]
    [InlineData(10, 1.5f, 2, 30)]
    [InlineData(10, -1, 1, 0)]
    [InlineData(10, -1, -1, 0)]
    public void RatiosNeverTurnABlowIntoAHeal(float amount, float ratio, float extraRatio, int dealt)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);

        Settle(battle,
            new DamageInfo(null, enemy, new Damage(amount, ratio, null, 0), 0, [DamageInfoTag.directDamage], 0, 0, 0, 0)
            {
                extraRatio = extraRatio,
            });

        Assert.Equal(100 - dealt, enemy.resource.hp);
    }

    /// <summary>
    /// A blow can only be positive and a heal only negative; the wrong sign gives 0. The fraction
    /// is cut towards zero, so -12.7 becomes -12, not -13.
    /// </summary>
    [Theory]
    [InlineData(37.9f, 1, false, 37)]
    [InlineData(37.9f, -1, false, 0)]
    [InlineData(12.7f, 1, true, 0)]
    [InlineData(-12.7f, 1, true, -12)]
    [InlineData(-12.7f, 1, false, 0)]
    public void AnOverallAmountKeepsToItsSignAndDropsItsFraction(float amount, float ratio, bool asHeal, float overall)
    {
        using var battle = new BattleStage();
        // Attributes are never negative, so there the ratio carries the sign.
        var attributes = BattleStage.Package((attack1, MathF.Abs(amount) - 2), (attack2, 2));
        // The amount is split over two kinds, 35.9 + 2 for 37.9, so the result is right only if
        // the listed kinds are summed.
        var fromAttributes = new Damage([attack1, attack2], attributes, null, ratio * MathF.Sign(amount), null, 0);

        Assert.Equal((overall, overall), (new Damage(amount, ratio, null, 0).Overall(asHeal), fromAttributes.Overall(asHeal)));
    }

    /// <summary>
    /// Builds a direct record with 10 of the given kind plus the extra attributes, and a heal when
    /// the kind is heal. The defender's package is taken at the call, so a test sets the defender's
    /// attributes before it.
    /// </summary>
    private static DamageInfo Blow(
        CharState? attacker, CharState defender, AttributeType kind, params (AttributeType, float)[] more) => new(
        attacker, defender,
        new Damage([kind], BattleStage.Package([(kind, 10), .. more]), defender.property.pkg.clone(), 1, null, 0),
        0, [kind == heal ? DamageInfoTag.directHeal : DamageInfoTag.directDamage], 0, 0, 0, DamageType.None);

    /// <summary>
    /// Hands the records over in the order given and then takes one step, so that the outcome can
    /// be read on return.
    /// </summary>
    private static void Settle(BattleStage battle, params DamageInfo[] records)
    {
        Array.ForEach(records, battle.Manager.damageSystem.DoDamage);
        battle.Step();
    }

    /// <summary>Gives the triggers that have worked on the character so far: each leaves a buff of its own as a mark.</summary>
    private static Func<List<BuffTriggerType>> Listen(BattleStage battle, CharState character)
    {
        // The numbers limit the marks to the triggers these tests compare; the dictionary leads
        // from the id of a mark back to its trigger.
        var marks = Enum.GetValues<BuffTriggerType>()
            .Where(trigger => (int)trigger is (>= 4 and <= 7) or (>= 13 and <= 15))
            .ToDictionary(_ => battle.Buff().id);
        // Each trigger gets a carrier buff, whose only result is to add the mark when the trigger
        // works.
        foreach (var (mark, trigger) in marks)
        {
            character.AddBuff(
                battle.Buff(row => (row.triggerType, row.results) = ([(int)trigger], [[(int)EffectType.AddBuff, mark]])).id);
        }

        // Read anew at each call. Carriers and other buffs are filtered out, and the order of the
        // buff list stands for the order in which the triggers worked.
        return () => [.. character.buffs.Select(buff => buff.model.id).Where(marks.ContainsKey).Select(id => marks[id])];
    }
}
