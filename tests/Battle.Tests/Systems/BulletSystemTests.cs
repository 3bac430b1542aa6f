/*
 * Checks what a bullet hits, in which order, how it ends, and how its launch sets heading, ticks
 * and attack. Tests build a row, fire it through the stage and often replace a script on the fired
 * bullet's model, which must happen before the next step. Several scripts move, kill or query
 * things in the middle of a pass, because the pass has to work on the state as it is at that
 * moment. Replacing the hit script also takes away the row's damage.
 */
namespace Battle.Tests;

public class BulletSystemTests
{
    [Fact]
    public void HitsGoInTheOrderOfTheCharacterListUntilTheyAreUsedUp()
    {
        using var battle = new BattleStage();
        // The last enemy is the nearest, but two hits are used up by the first and third, which
        // come earlier in the list; the second is out of reach.
        CharState[] enemies = [battle.Dummy(3.5f, 3), battle.Dummy(20, 20), battle.Dummy(-3.5f, -3), battle.Dummy(0, 2)];
        battle.Fire(battle.Shot(row => (row.radius, row.hitTimes, row.effectOnRemove) = (5, 2, BattleStage.PlainLook)));

        battle.Step();

        Assert.Equal([90, 100, 90, 100], enemies.Select(enemy => enemy.resource.hp));
        Assert.Empty(battle.Bullets);
        // A bullet that has used up its hits leaves no removal effect, although its row names one.
        Assert.Empty(battle.Effects);
    }

    /// <summary>
    /// The first hit brings one monster to the bullet and sends another away. Both come later in
    /// the list, so the result shows whether positions are read at each check or only once at the
    /// start of the pass.
    /// </summary>
    [Fact]
    public void AMonsterThatAScriptMovesInTheMiddleOfAPassIsHitWhereItNowStands()
    {
        using var battle = new BattleStage();
        var (first, fetched, banished) = (battle.Dummy(0, 3), battle.Dummy(12, -15), battle.Dummy(0, 3.2f));
        var bullet = battle.Fire(battle.Shot(row => row.hitTimes = 9), launcher => launcher.firePosition = new Vector3(0, 0, 3));
        List<CharState> hit = [];
        bullet.model.onHit = (_, target) =>
        {
            hit.Add(target);
            fetched.ForceSetPosition(new Vector3(0, 0, 3));
            banished.ForceSetPosition(new Vector3(9, 0, 9));
        };

        battle.Step();

        Assert.Equal([first, fetched], hit);
    }

    /// <summary>
    /// With hits to spare, each of the three must die in one step; a kill that shortened the list
    /// under the loop would let a neighbour slip through.
    /// </summary>
    [Fact]
    public void AKillInAHitScriptDoesNotSpareTheNextMonster()
    {
        using var battle = new BattleStage();
        CharState[] enemies = [battle.Dummy(0, 3), battle.Dummy(1, 3), battle.Dummy(2, 3)];
        battle.Fire(battle.Shot(row => (row.radius, row.hitTimes) = (5, 9))).model.onHit = (_, target) => target.Kill();

        battle.Step();

        Assert.All(enemies, enemy => Assert.True(enemy.dead));
    }

    [Fact]
    public void AJuicerThatHasEndedEarlierInThePassNoLongerKeepsTheNextOneAway()
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        var spent = battle.Fire(battle.Shot(row => (row.type, row.radius) = (BattleGlobal.BulletJuicer, 2.5f)));
        var later = battle.Fire(battle.Shot(row => (row.radius, row.hitTimes) = (2.5f, 9)));
        var (point, clear) = (Vector3.Zero, false);
        // The script runs after the juicer has spent its single hit in the same pass. The position
        // must come out clear and unmoved, though it lies where the juicer stood.
        later.model.onHit = (_, _) => clear = PositionScripts.CheckPositionWithAllJuicer(ref point, Vector3.UnitZ, 1);

        battle.Step();

        // Only the juicer's blow costs hit points, hence 90: the later bullet's own script has
        // been replaced.
        Assert.Equal((true, true, Vector3.Zero, 90), (spent.IsDisposed, clear, point, enemy.resource.hp));
        Assert.Equal([later], battle.Bullets);
    }

    /// <summary>
    /// Each case changes the row or the target before the shot and gives the hits expected within 1
    /// s. A delay of 0.29 s allows a hit about every 0.3 s, so 4; after a warm-up of 0.5 s there is
    /// room for 2. The unchanged radius of 2.5 just reaches a body of radius 0.5 at distance 3, and
    /// 2.49 does not.
    /// </summary>
    public static TheoryData<string, Action<BulletConfig, CharState, CharState>, int> HitCases => new()
    {
        { "again after its delay", (row, _, _) => row.sameTargetDelay = 0.29f, 4 },
        { "after its warm-up", (row, _, _) => (row.sameTargetDelay, row.canHitAfterCreated) = (0.29f, 0.5f), 2 },
        { "without a script", (row, _, _) => row.onHitFunc = "", 0 },
        { "for flyers only", (row, _, _) => row.targetMoveType = 2, 0 },
        { "not for foes", (row, _, _) => row.hitFoe = 0, 0 },
        { "short of the body", (row, _, _) => row.radius = 2.49f, 0 },
        { "with no hit points in its view", (row, _, _) => (row.multiRadius, row.blueprint) = (1, BattleStage.PlainLook), 0 },
        { "on the immune", (_, target, _) => target.immuneTime = 5, 0 },
    };

    [Theory]
    [MemberData(nameof(HitCases))]
    public void ABulletHits(string when, Action<BulletConfig, CharState, CharState> change, int hits)
    {
        using var battle = new BattleStage();
        var enemy = battle.Dummy(0, 3);
        var row = battle.Shot(shot => (shot.radius, shot.hitTimes) = (2.5f, 9));
        change(row, enemy, battle.Player);
        var bullet = battle.Fire(row);

        battle.Run(1);

        // Each hit costs the enemy 10 hit points and the bullet one of its 9, so a miss must leave
        // both untouched. The case's name is compared only to show up in a failure.
        Assert.Equal((when, 100 - (10 * hits), 9 - hits), (when, enemy.resource.hp, bullet.hp));
    }

    /// <summary>
    /// The first bullet is fired from the ground and has the enemy in reach, so only the player's
    /// change to flying can spare the enemy.
    /// </summary>
    [Fact]
    public void AFlyingPlayerFiresNothingAndHisEarlierBulletsHitNothing()
    {
        using var battle = new BattleStage();
        var (enemy, row) = (battle.Dummy(0, 3), battle.Shot(shot => shot.radius = 5));
        battle.Fire(row);
        battle.Player.SetMoveType(MoveType.fly);

        Assert.Null(battle.Fire(row));
        battle.Step(5);
        Assert.Equal(100, enemy.resource.hp);
    }

    /// <summary>
    /// Expiry and a deferred removal bring both effect and script, an immediate removal only the
    /// script, an obstacle only the effect, and clearing neither.
    /// </summary>
    [Theory]
    [InlineData("expiry", 1, 1)]
    [InlineData("later", 1, 1)]
    [InlineData("now", 0, 1)]
    [InlineData("obstacle", 1, 0)]
    [InlineData("clearing", 0, 0)]
    public void EachEndHasItsOwnEffectAndScript(string end, int effects, int calls)
    {
        using var battle = new BattleStage();
        var bullet = battle.Fire(
            battle.Shot(row => (row.duration, row.effectOnRemove) = (end == "expiry" ? 0.01f : 9, BattleStage.PlainLook)));
        var called = 0;
        bullet.model.onRemoved = _ => called++;
        switch (end)
        {
            case "later" or "now":
                SceneVariants.RemoveBullet(bullet, end == "now");
                break;
            case "obstacle":
                // The wall reaches the bullet by a little, 1 + 0.5 against a distance of 1.4; its
                // height of 7 does not matter.
                battle.Manager.AddCircleObstacle(
                    new Node("Wall") { Position = new Vector3(1.4f, 7, 0) }, 1, false, true, BattleGlobal.EnemySide);
                break;
            case "clearing":
                battle.Manager.bulletSystem.ClearAll();
                break;
        }

        battle.Step(2);
        // The bullet has already ended, so this second disposal must not call the script again.
        bullet.Dispose();

        Assert.Equal((effects, calls, 0, false), (battle.Effects.Count, called, battle.Bullets.Count, bullet.Exists()));
    }

    [Fact]
    public void ABulletsColliderStopsOnlyTheOtherSideAndGoesWithIt()
    {
        using var battle = new BattleStage();
        var shield = battle.Fire(
            battle.Shot(row => (row.blueprint, row.duration) = (BattleStage.PlainLook, 0.1f)), l => l.model.colliderBulletId = 1);
        var friendly = battle.Fire(battle.Shot());
        battle.Fire(battle.Shot(), launcher => launcher.side = BattleGlobal.EnemySide);

        battle.Step();
        // The shield is not stopped by its own collider, nor is the friendly bullet that lies in
        // it; only the enemy's is gone.
        Assert.Equal([shield, friendly], battle.Bullets);

        battle.Run(0.2);
        Assert.Empty(battle.Manager.ObstacleList);
    }

    /// <summary>
    /// Heading 0 is +z and 90 is +x. From (0, 1) the enemy at (5, 0) lies at 101.31 degrees.
    /// Swinging moves the start round the caster to (1, 0), from where the heading is 90; keeping
    /// the initial heading turns off both the swing and the aim.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 1, 101.31f)]
    [InlineData(true, false, 1, 0, 90)]
    [InlineData(true, true, 0, 1, 0)]
    public void AShotTurnsToItsTargetOrSwingsRoundItsCaster(bool swings, bool keepsHeading, float x, float z, float heading)
    {
        using var battle = new BattleStage();
        battle.Dummy(5, 0);

        var bullet = battle.Fire(battle.Shot(row => row.targetFunc = "GetNearestEnemy"), launcher =>
            (launcher.firePosition, launcher.needRotateFirePosition, launcher.useInitDegree) =
                (Vector3.UnitZ, swings, keepsHeading));

        BattleStage.AssertAt(x, z, bullet.Position);
        Assert.Equal(heading, bullet.Heading, 0.01f);
    }

    /// <summary>
    /// The tween points 45 degrees to the right. In the kept frame the heading stays 45; otherwise
    /// each step starts from the last heading, so three steps give 45, 90 and 135. The tween is not
    /// normalised: speed 2 times the length 1.41 is 2.83.
    /// </summary>
    [Theory]
    [InlineData(true, 45)]
    [InlineData(false, 135)]
    public void ATweenSteersInTheBulletsOwnFrame(bool keepsFrame, float heading)
    {
        using var battle = new BattleStage();
        var bullet = battle.Fire(battle.Shot(row => row.speed = 2), launcher =>
            (launcher.tween, launcher.useFireDegreeForever) = ((_, _, _) => new Vector3(1, 0, 1), keepsFrame));

        battle.Step(3);

        Assert.Equal(heading, bullet.Heading, 0.01f);
        Assert.Equal(2.83f, bullet.velocity.Length(), 0.01f);
    }

    [Fact]
    public void LaunchParametersSetTheTickAndTheAttackWithoutTouchingTheRow()
    {
        using var battle = new BattleStage();
        battle.Arm(battle.WeaponOf(null).id).model.pkg.addAttribute(AttributeType.attack1, 30);
        var (row, ticks) = (battle.Shot(shot => shot.tickTime = 1), 0);

        var bullet = battle.Fire(row, launcher => (launcher.param["tickTime"], launcher.param["weaponPkg"]) = (0.5f, 0));
        bullet.model.tickFunction = _ => ticks++;
        battle.Run(1.1);

        // The launch's 0.5 s gives ticks at 0.5 and 1, where the row's 1 s would give one; the
        // attack is the weapon's 10 plus 30.
        Assert.Equal((2, 40), (ticks, bullet.propWhileCast![AttributeType.attack1]));
        Assert.Empty(row.extraParams);
    }

    [Fact]
    public void AnEffectReplacesTheOneOfItsKind()
    {
        using var battle = new BattleStage();
        int Effect(EffectsType type) => battle.Add(new EffectConfig { type = type, path = BattleStage.PlainLook }).id;
        // The third entry is of the first one's kind and takes its place, so two views remain of
        // three; the id 1 adds none to the count.
        List<int> effects = [Effect(EffectsType.knifeTrail), Effect(EffectsType.peelerTrail), Effect(EffectsType.knifeTrail), 1];
        var bullet = battle.Fire(battle.Shot(row => (row.blueprint, row.effect) = (BattleStage.PlainLook, effects)));

        battle.Step();

        Assert.Equal(2, bullet.viewObjTrans!.Children.Count(child => child.Name.StartsWith("CharShadow")));
    }

    [Fact]
    public void AMisspeltScriptStopsTheCreationAndNamesTheKey()
    {
        using var battle = new BattleStage();
        Action[] attempts =
        [
            () => battle.Fire(battle.Shot(row => row.onHitFunc = "Misspelt")),
            () => battle.Fire(battle.Shot(row => row.tickFunc = "Misspelt")),
            () => battle.Fire(battle.Shot(row => row.bulletMoveFunc = "Misspelt")),
            () => battle.Lay(battle.Zone(row => row.onChaEnter = "Misspelt")),
        ];

        Assert.All(attempts, attempt => Assert.Contains("Misspelt", Assert.Throws<KeyNotFoundException>(attempt).Message));
        // The exception must also leave no half-made node behind in the containers.
        Assert.Empty(battle.Manager.BulletContainer.Children.Concat(battle.Manager.AoeContainer.Children));
    }
}
