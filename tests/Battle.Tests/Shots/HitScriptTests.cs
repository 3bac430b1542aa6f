/*
 * Checks the bullet scripts that run on creation, on a hit and on removal, all taken by name or
 * value from the DesignerScripts.Bullet tables. Some tests plant a script on a bullet that has
 * already been fired and let the next step call it, while the cleaver test calls its script by
 * hand to control who is touched and when. Results are read from hit points, buffs, and the
 * bullets, areas and effects left on the stage.
 */
namespace Battle.Tests;

public class HitScriptTests
{
    [Theory]
    [InlineData("CommonBulletHit", 40, 0)]
    [InlineData("CommonHealHit", 60, 0)]
    [InlineData("CreateAoEOnHit", 50, 1)]
    [InlineData("PeelerHit", 40, 0)]
    [InlineData("CleaverHit", 40, 0)]
    [InlineData("ChangeTargetAndDoDamageHit", 40, 0)]
    [InlineData("BoomerangHit", 40, 0)]
    [InlineData("PizzaKnifeHit", 40, 0)]
    [InlineData("BubbleHit", 50, 0)]
    public void OnAPlainBullet(string script, int hp, int areas)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        // Half health leaves room both ways: a blow of 10 ends at 40, a heal of 10 at 60, and a
        // script that does neither at 50.
        enemy.ModResource(new(hp: -50));
        var row = battle.Shot(shot => (shot.radius, shot.extraParams["aoeId"]) = (3, battle.Zone().id));
        row.damageTypes.Add(AttributeType.heal);

        // The script is swapped in after firing but before the step. The radius of 3 already
        // reaches the enemy 3 away, so that one step is enough for the hit.
        battle.Fire(row).model.onHit = DesignerScripts.Bullet.onHitFunc[script];
        battle.Step();

        Assert.Equal((hp, areas), (enemy.resource.hp, battle.Areas.Count));
    }

    [Fact]
    public void ThePeelerSplitsAtItsVictimAsOftenAsItMay()
    {
        using var battle = new BattleStage();
        battle.Dummy(-12, 3);
        CharState[] line = [battle.Dummy(0, 3), battle.Dummy(0, 6), battle.Dummy(0, 9)];
        // The split bullets may not hit foes, so the 10 hit points and the single mark on each
        // victim come from the peeler alone.
        var (peel, mark) = (battle.Shot(row => row.hitFoe = 0), battle.Buff().id);
        var peeler = battle.Shot(
            row => (row.onHitFunc, row.speed, row.hitTimes, row.distanceMax, row.distanceMin) = ("PeelerHit", 10, 3, 5, 20));
        peeler.extraParams =
            new() { ["maxDivideCount"] = 2, ["subDivideCount"] = 3, ["divideBulletId"] = peel.id, ["hitBuffId"] = mark };

        battle.Fire(peeler);
        battle.Run(1);

        // Three bullets start at the first victim and three at the second. The third victim yields
        // none, because maxDivideCount is 2.
        Assert.Equal([3, 3, 3, 6, 6, 6], battle.Bullets.Select(bullet => bullet.firePosition.Z));
        // Heading 270 is -x, towards the lone dummy at (-12, 3).
        Assert.Equal(270, battle.Bullets[0].Heading, 0.01f);
        Assert.All(line, enemy => Assert.Equal((90, 1), (enemy.resource.hp, enemy.CountBuffs(mark))));
    }

    [Fact]
    public void ACleaverTurnsOnAnEnemyAndIsCaughtOnlyByItsThrowerOnItsWayBack()
    {
        using var battle = new BattleStage();
        var (enemy, ally) = (battle.Dummy(0, 9), battle.Dummy(9, 0, side: BattleGlobal.SelfSide));
        var (weapon, mark, catches) = (battle.Arm(battle.WeaponOf(null).id), battle.Buff().id, 0);
        EventDispatcher.Instance.AddListener(EventType.CleaverCatched, () => catches++);
        var row = battle.Shot(shot => shot.extraParams = new()
        {
            ["cleaverReturnOnHit"] = 1,
            ["cleaverCatchBuffId"] = mark,
            ["cleaverCatchAoeId"] = battle.Zone().id,
            ["catchCD"] = 0.3f,
        });
        var cleaver = battle.Fire(row, launcher => launcher.weapon = weapon);

        // The thrower's touch comes first, while the cleaver is still outbound, and catches
        // nothing. The enemy turns it back, and the ally then shows that being on the same side is
        // not enough.
        foreach (var touched in new CharState[] { battle.Player, enemy, ally })
        {
            DesignerScripts.Bullet.onHitFunc["CleaverHit"]!(cleaver, touched);
            Assert.Equal((0, 10), (catches, cleaver.duration));
        }

        DesignerScripts.Bullet.onHitFunc["CleaverHit"]!(cleaver, battle.Player);
        Assert.Equal((1, 0, 0.3f), (catches, cleaver.duration, weapon.cooldown));
        Assert.Equal((1, 1), (battle.Player.CountBuffs(mark), battle.Areas.Count));
    }

    [Fact]
    public void ABombBouncesThreeTimesWithinItsLife()
    {
        using var battle = new BattleStage();
        var bomb = battle.Fire(battle.Shot(row => row.duration = 3));
        var ball = new Node("Ball", bomb.Node).Add<BouncingBallY>();
        bomb.model.onCreate = DesignerScripts.Bullet.onCreateFunc["SetBombBouncing"];

        battle.Step(2);

        // The gaps shrink from 1.5 to 1 to about 0.5, and the last landing comes just before the
        // life of 3 runs out.
        Assert.Equal([1.5f, 2.5f, 2.999f], ball.hitGroundAt);
    }

    [Fact]
    public void RemovedScriptsLeaveAnAreaOrAnEffect()
    {
        using var battle = new BattleStage();
        foreach (var script in DesignerScripts.Bullet.onRemovedFunc.Values)
        {
            // The bullet carries both an area id and an effect path, so the same setup serves each
            // script whichever it reads.
            var bullet = battle.Fire(battle.Shot(row => row.extraParams["aoeIdOnRemoved"] = battle.Zone().id));
            (bullet.model.onRemoved, bullet.model.onRemovedParams) = (script, [BattleStage.PlainLook]);
            SceneVariants.RemoveBullet(bullet, true);
        }

        Assert.Equal((1, 1), (battle.Areas.Count, battle.Effects.Count));
    }
}
