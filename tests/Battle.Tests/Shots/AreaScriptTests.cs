/*
 * Lays areas on a BattleStage and checks the scripts that their rows name as strings for events
 * such as creation, ticks, entering and removal. A test sets up the row first, then lays the area
 * and runs the battle until the event has happened. The effect is read from the dummies' hit
 * points, buffs and positions, or from the bullets that remain. Dummies of both sides stand in the
 * area where a script has to tell friend from foe.
 */
namespace Battle.Tests;

public class AreaScriptTests
{
    /// <summary>
    /// One hit or heal is worth 10. The tick rows act four times in the area's life, so 50 falls to
    /// 10 or rises to 90, and DoDamage leaves four marks.
    /// </summary>
    [Theory]
    [InlineData("onCreate", "DoDamageOnCreate", 40, 50, 1)]
    [InlineData("onTick", "DoDamage", 10, 50, 4)]
    [InlineData("onRemoved", "DoDamageOnRemoved", 40, 50, 1)]
    [InlineData("onRemoved", "DoPanDamageOnRemoved", 40, 50, 0)]
    [InlineData("onChaEnter", "DoDamageToEnterCha", 40, 50, 0)]
    [InlineData("onChaEnter", "AddDeBuffToEnterCha", 50, 50, 1)]
    [InlineData("onCreate", "HealAlly", 50, 60, 0)]
    [InlineData("onTick", "HealAlly", 50, 90, 0)]
    [InlineData("onRemoved", "HealAlly", 50, 60, 0)]
    [InlineData("onRemoved", "CreateAoeOnRemoved", 50, 50, 0)]
    public void AScriptHurtsHealsOrMarksThoseInside(string hook, string script, int enemyHp, int allyHp, int marks)
    {
        using var battle = new BattleStage();
        var (enemy, ally, outsider) = (battle.Dummy(1, 9), battle.Dummy(-1, 9, side: BattleGlobal.SelfSide), battle.Dummy(3, 9));
        // Starting at half of 100 leaves room to see healing as well as damage.
        Array.ForEach([enemy, ally, outsider], one => one.ModResource(new(hp: -50)));
        var (row, mark) = (battle.Zone(zone => zone.tickTime = 0.2f), battle.Buff().id);
        // The hook column names a field of the row, so the script is set by reflection, before the
        // area is laid.
        typeof(AoeConfig).GetField(hook)!.SetValue(row, script);
        row.damageTypes.Add(AttributeType.heal);
        row.extraParams["debuffId"] = mark;

        battle.Lay(row, 0, 9);
        battle.Run(1.1);

        Assert.Equal((enemyHp, allyHp, 50), (enemy.resource.hp, ally.resource.hp, outsider.resource.hp));
        Assert.Equal((marks, 0), (enemy.CountBuffs(mark), ally.CountBuffs(mark)));
    }

    /// <summary>
    /// The digits count the marks on the caster, his ally and the enemy, in that order. The
    /// relation 2 reaches only the ally, 7 reaches all three, and without a caster only the enemy
    /// is marked.
    /// </summary>
    [Theory]
    [InlineData(7, true, "111")]
    [InlineData(2, true, "010")]
    [InlineData(7, false, "001")]
    public void AMarkGoesByRelationAndOnlyEnemiesLoseItOnLeaving(int relations, bool hasCaster, string marked)
    {
        using var battle = new BattleStage();
        CharState[] all = [battle.Player, battle.Dummy(-1.5f, 0, side: BattleGlobal.SelfSide), battle.Dummy(1.5f, 0)];
        var (row, mark) = (battle.Zone(), battle.Buff().id);
        (row.onChaEnter, row.onChaLeave) = ("AddDeBuffToEnterCha", "RemoveDebuffWhenChaLeave");
        (row.extraParams["debuffId"], row.extraParams["debuffTarget"]) = (mark, relations);
        string Marks() => string.Concat(all.Select(one => one.CountBuffs(mark)));

        battle.Lay(row, change: launcher => launcher.caster = hasCaster ? battle.Player : null);
        battle.Step();
        Assert.Equal(marked, Marks());

        battle.Run(1.1);
        // The area has ended by now, which counts as leaving: the enemy's digit becomes 0 and the
        // others stay, so "111" turns into "110".
        Assert.Equal(marked[..2] + "0", Marks());
    }

    /// <summary>
    /// A force of 2 moves the enemy from 1.5 to 0.5, and 50 stops at the centre instead of passing
    /// it. A resistance of 2 cancels a force of 2. BlackHole draws the ally in too, and does so
    /// with a dragForce of 0.
    /// </summary>
    [Theory]
    [InlineData("DragInEnemy", 2, 0, 0.5f, -1)]
    [InlineData("DragInEnemy", 50, 0, 0, -1)]
    [InlineData("DragInEnemy", 2, 2, 1.5f, -1)]
    [InlineData("BlackHole", 0, 0, 0.6f, -0.5f)]
    public void APullDrawsTowardsTheCentreAndNoFurther(string script, float force, float resistance, float enemyX, float allyX)
    {
        using var battle = new BattleStage();
        var (enemy, ally) = (battle.Dummy(1.5f, 9), battle.Dummy(-1, 9, side: BattleGlobal.SelfSide));
        enemy.property.pkg.addAttribute(AttributeType.dragResistent, resistance);

        battle.Lay(battle.Zone(row => (row.onTick, row.tickTime, row.extraParams["dragForce"]) = (script, 0.5f, force)), 0, 9);
        battle.Run(2);

        BattleStage.AssertAt(enemyX, 9, enemy.Node.Position, within: 0.07f);
        BattleStage.AssertAt(allyX, 9, ally.Node.Position, within: 0.07f);
    }

    [Fact]
    public void ARollingAreaSwallowsOnlyTheOtherSidesBullets()
    {
        using var battle = new BattleStage();
        var row = battle.Zone(
            zone => (zone.onMove, zone.onBulletEnter, zone.extraParams["rollSpeed"]) = ("AoeMoveToward", "BlockBullets", 8));
        var area = battle.Lay(row, change: launcher => launcher.degree = 90);
        BulletState At(float x, int side) =>
            battle.Fire(battle.Shot(), l => (l.side, l.firePosition) = (side, new Vector3(x, 0, 0)));
        // The discarded middle bullet is the one that must vanish. It shares its place with the
        // player's own, so only the side can decide, and the third lies further than the area
        // gets.
        var (own, _, beyond) = (At(5, BattleGlobal.SelfSide), At(5, BattleGlobal.EnemySide), At(7, BattleGlobal.EnemySide));

        battle.Run(0.5);

        // Half a second at a roll speed of 8 is 4 units, and a heading of 90 degrees points along
        // x.
        BattleStage.AssertAt(4, 0, area.Node.Position);
        Assert.Equal([own, beyond], battle.Bullets);
    }

    [Fact]
    public void ABlastPushesAwayFromItsCentreAndShowsItsEffect()
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(-1, 9);
        var area = battle.Lay(battle.Zone(
            row => (row.onChaEnter, row.onCreate, row.hitBack) = ("DoDamageToEnterCha", "CreateSightEffect", 2)), 0, 9);
        // Set after Lay but before the first step, which is still early enough for
        // CreateSightEffect to use it.
        area.model.onCreateParams = [BattleStage.PlainLook];

        battle.Run(0.5);

        // The enemy stands one unit left of the centre, so a push of 2 takes it from -1 to -3.
        BattleStage.AssertAt(-3, 9, enemy.Node.Position, within: 0.21f);
        BattleStage.AssertAt(0, 9, battle.Effects.Single().Position);
    }
}
