/*
 * Runs bullet scripts one at a time against a single monster and compares places, times, headings
 * and sizes with known numbers. Fire turns a script name and a string of parameters into a bullet
 * row and launches it; the tests then advance the battle in steps of 0.02 seconds. The area row
 * made in the constructor is handed to the scripts as aoeId, so whatever they drop can be found in
 * the battle's areas.
 */
namespace Battle.Tests;

/// <summary>
/// The move, tween and tick scripts. A bullet leaves the origin at speed 5, at a monster that stands at (0, 10).
/// </summary>
public sealed class MoveScriptTests : IDisposable
{
    private readonly BattleStage battle = new();
    private readonly CharState target;
    private readonly AoeConfig area;

    public MoveScriptTests() => (target, area) = (battle.Dummy(0, 10), battle.Zone(row => row.duration = 9));

    public void Dispose() => battle.Dispose();

    // The monster steps aside to (8, 10) once the bullet has left. The place is that after the step at one second.
    [Theory]
    [InlineData("ThrowMoveAndDropAoe", 3.12, 3.81, 3.9)]
    [InlineData("ThrowMove2AndDropAoe", 3.12, 7.66, 3.9)]
    [InlineData("ThrowMoveAndDropAoePlayer", 1.44, 3.99, 4.79)]
    [InlineData("ThrowMove2AndDropAoePlayer", 1.44, 5.34, 4.79)]
    [InlineData("ThrowMoveAndRoll", 1.44, 3.99, 4.79)]
    [InlineData("ThrowMove2AndRoll", 1.44, 5.34, 4.79)]
    [InlineData("ThrowLikeMoveAndStay", 5.03, 7.66, 6.28)]
    [InlineData("BlenderMove", 5.03, 7.66, 6.28)]
    [InlineData("FollowTarget", 3.12, 0, 3.9)]
    [InlineData("GetToTargetWithCertainTime", 4.08, 0, 5.1)]
    [InlineData("GetToTargetPosWithCertainTime", 0, 0, 5.1)]
    [InlineData("PanMoveAndDropAoe", 0, 0, 5.1)]
    [InlineData("CircleAwayFromCenterPos", -1.64, 0, -0.61)]
    [InlineData("CircleAwayFromCaster", -1.64, 0, -0.61)]
    [InlineData("StickToTargetAndCircle", 13, 0, 29.36)]
    [InlineData("KeepFollowNearestTarget", 3.19, 0, 3.98)]
    [InlineData("SpeedUpAddMove", 0, 0, 6.12)]
    [InlineData("TouchFireBulletToTargetAndHit", 1.92, 0, 4.65, 0.4)]
    public void AMoveScriptFollowsItsPath(string script, float x, float y, float z, float within = 0.06f)
    {
        // The cases share one set of parameters, so a row of data needs just the script and the
        // place it leads to.
        var bullet = Fire(script, "chaseEnemyRadius=3 getToTargetTime=2 getToTargetPosTime=2 speedAcc=2");
        // The move tells homing scripts from those that keep the place they aimed at. After 1.02
        // of its 2 seconds, GetToTargetWithCertainTime is 0.51 of the way to (8, 10), at (4.08,
        // 5.1), while GetToTargetPosWithCertainTime is still on x = 0.
        target.ForceSetPosition(new Vector3(8, 0, 10));
        // 51 steps of 0.02 are 1.02 seconds, in which a bullet of speed 5 covers 5.1.
        // SpeedUpAddMove gains 0.04 of speed a step, which adds 1.02 and brings it to 6.12.
        battle.Step(51);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), bullet.Position) < within, $"It is at {bullet.Position}.");
    }

    /// <summary>
    /// The numbers are the extra stay, the time of the drop, the area's z and the time of the end.
    /// ThrowMove2AndDropAoe drops at 2.03 and, with a stay of 0.5, ends at 2.53.
    /// </summary>
    [Theory]
    [InlineData("ThrowMoveAndDropAoe", "", 0, 2.03, 10, 2.03)]
    [InlineData("ThrowMove2AndDropAoe", "", 0.5, 2.03, 10, 2.53)]
    [InlineData("PanMoveAndDropAoe", "", 0, 1.01, 10, 10)]
    [InlineData("FallFromAbove", "aoeTime=0.5", 1, 0.51, 0, 1.53)]
    [InlineData("FallFromAbove", "aoeTime=0.02", 1, 0.02, 0, 1.05)]
    [InlineData("FallFromAbove", "aoeTime=0.04", 1, 0.04, 0, 1.07)]
    [InlineData("FallFromAboveSendAoeImm", "", 0, 0.02, 0, 10)]
    [InlineData("SelfPositionFireAoe", "sendAoeDelay=0.3", 0, 0.33, 0, 10)]
    [InlineData("TouchFireBulletToTargetAndHit", "", 0, 1.83, 9.05, 1.83)]
    public void AMoveScriptDropsOneAreaAndEnds(string script, string parameters, float stay, double drops, float z, double ends)
    {
        var bullet = Fire(script, parameters, row => row.extraStayTime = stay);
        var dropped = battle.RunUntil(() => battle.Areas.Count > 0);
        var first = battle.Areas[0];
        Assert.Equal(drops, dropped, 0.025);
        BattleStage.AssertAt(0, z, first.Node.Position, within: 0.1f);

        // A second area stops the wait as well, so a script that drops twice misses the expected
        // end. The wait starts at the drop, hence the sum.
        var ended = dropped + battle.RunUntil(() => bullet.IsDisposed || battle.Areas.Exists(other => other != first));
        Assert.Equal(ends, ended, 0.045);
    }

    [Fact]
    public void AThrownPanRollsOnForAsLongAsItsAnimation()
    {
        // The roll lasts as long as the animation, so the row borrows the blueprint of a shipped
        // bullet that has one.
        var bullet =
            Fire("ThrowMoveAndRoll", "chaseEnemyRadius=3 rollSpeed=4",
                row => row.blueprint = Configs.BulletConfig.map[4302].blueprint);
        battle.RunUntil(() => battle.Areas.Count == 1);
        battle.Run(0.5);
        // It lands at z = 10 and rolls at speed 4 for half a second: 10 + 4 * 0.5 = 12.
        Assert.Equal(12, bullet.Position.Z, 0.2);

        Assert.Equal(0.42, battle.RunUntil(() => bullet.IsDisposed), 0.06);
        Assert.Single(battle.Areas);
    }

    [Fact]
    public void AHomingBulletTakesANearerEnemyAtMostOnceASecond()
    {
        var bullet = Fire("KeepFollowNearestTarget", "", row => row.speed = 1);
        // More than a second has passed since launch, so the bullet is free to change its target
        // at the very next step.
        battle.Run(1.1);
        List<CharState?> followed = [bullet.followingTarget];
        var nearer = battle.Dummy(3, bullet.Position.Z);
        battle.Step();
        followed.Add(bullet.followingTarget);

        // It heads for the nearer one, and comes nearer still to this one.
        var nearest = battle.Dummy(1.5f, bullet.Position.Z + 1);
        // 0.92 seconds after the change it must still keep its target; the 0.2 that follow take it
        // past the full second, and it may change again.
        battle.Run(0.9);
        followed.Add(bullet.followingTarget);
        battle.Run(0.2);
        followed.Add(bullet.followingTarget);

        Assert.Equal([target, nearer, nearer, nearest], followed);
    }

    [Theory]
    [InlineData("ForwardInScreen", 5, 5)]
    [InlineData("RotateForwardInScreen", 5, 5)]
    [InlineData("SpeedUpAfterTouchScreen", 12, 20)]
    public void ABouncingBulletStaysOnTheScreen(string script, float leastSpeed, float mostSpeed)
    {
        // Without a target function the bullet keeps the 60 degrees it is given, which leads it to
        // the screen's edges at a slant.
        var bullet = Fire(script, "speedAcc=1.5 rotateSpeed=90", row => row.targetFunc = "", degree: 60);
        var (path, turns) = (new List<Vector3>(), 0);
        for (var step = 0; step < 450; step++)
        {
            battle.Step();
            path.Add(bullet.Position);
            // Counts bounces from the last three places. At speed 5 a step is 0.1 long: straight
            // flight gives two equal steps and a difference near 0, a right-angled turn one of
            // 0.14.
            turns += path is [.., var a, var b, var c] && Vector3.Distance(b - a, c - b) > 0.03f ? 1 : 0;
            Assert.True(Camera.Main!.WorldToViewport(bullet.Position) is { X: > -0.1f and < 1.1f, Y: > -0.1f and < 1.1f });
        }

        Assert.True(turns >= 2);
        // The length of the last step divided by its 0.02 seconds is the speed at the end.
        Assert.InRange(Vector3.Distance(path[^1], path[^2]) / 0.02f, leastSpeed - 0.01f, mostSpeed + 0.01f);
    }

    /// <summary>
    /// The bullet leaves along x, away from the monster's direction, so the tween alone can bring
    /// it round. FollowingTarget ends at (0, 5.1), the full 51 steps of 0.1 towards the monster.
    /// </summary>
    [Theory]
    [InlineData("FollowingTarget", 0, 5.1, 0.01)]
    [InlineData("SnakeForward", 4.46, -1.55, 0.1)]
    [InlineData("CircleTarget", 6.3, 18.7, 0.6)]
    public void ATweenSteers(string tween, float x, float z, float within)
    {
        var bullet = Fire("", "", row => row.bulletTween = tween, degree: 90);
        battle.Step(51);

        BattleStage.AssertAt(x, z, bullet.Position, within);
    }

    /// <summary>
    /// GenerateBullets spreads its shots 30 degrees apart around the maker's heading and drops the
    /// fraction of a count, so 2.5 makes two. GenerateKnifeLight sends its shots one after another
    /// along the same heading, so a maker that lives 1.16 seconds gets just two out.
    /// </summary>
    [Theory]
    [InlineData("GenerateBullets", 3, 9, new float[] { 60, 90, 120 })]
    [InlineData("GenerateBullets", 2.5, 9, new float[] { 75, 105 })]
    [InlineData("GenerateKnifeLight", 4, 9, new float[] { 90, 90, 90, 90 })]
    [InlineData("GenerateKnifeLight", 4, 1.16, new float[] { 90, 90 })]
    public void ATickMakesBullets(string script, float count, float life, float[] headings)
    {
        var made = battle.Shot();
        Fire("", $"generateId={made.id} generateCount={count}",
            row => (row.tickFunc, row.tickTime, row.duration) = (script, 1, life), degree: 90);
        battle.Run(1.5);

        var bullets = battle.Bullets.FindAll(bullet => bullet.model.config == made);
        Assert.Equal(headings, bullets.Select(bullet => MathF.Round(bullet.Heading)));
        // The first tick comes after one second, when the maker has flown about 5 units along x.
        Assert.All(bullets, bullet => BattleStage.AssertAt(5.05f, 0, bullet.Position, within: 0.1f));
    }

    [Theory]
    [InlineData("BigPanDragTick", "dragDistance=11 dragForce=2", 8, 1)]
    [InlineData("WindTick", "dragDistance=11 dragForce=2", 8, 1)]
    [InlineData("WindTick", "dragDistance=9 dragForce=2", 10, 1)]
    [InlineData("TimeAddScaleTick", "timeScaleParam=0.5", 10, 2.5)]
    [InlineData("TimeMultiScaleTick", "timeScaleParam=2", 10, 8)]
    public void ATickPullsOrGrows(string script, string parameters, float monsterAt, float scale)
    {
        var bullet = Fire("", parameters, row => (row.tickFunc, row.tickTime, row.speed) = (script, 0.5f, 0));
        // Three ticks of 0.5 seconds fit in. Adding 0.5 each time gives a scale of 1 + 3 * 0.5 =
        // 2.5, and doubling gives 8.
        battle.Run(1.54);

        // A drag distance of 11 reaches the monster at 10 and draws it to 8; one of 9 falls short
        // and leaves it there.
        Assert.Equal(monsterAt, target.Node.Position.Z, 0.15);
        Assert.Equal(0.5f * scale, bullet.model.radius);
    }

    /// <param name="degree">When given, it leaves that way instead of towards the monster.</param>
    private BulletState Fire(string move, string parameters, Action<BulletConfig>? change = null, float? degree = null)
    {
        // The empty hit function keeps a hit from running a script of its own, so what is measured
        // comes from the script under test.
        var row = battle.Shot(row => (row.bulletMoveFunc, row.targetFunc, row.onHitFunc) = (move, "GetNearestEnemy", ""));
        (row.speed, row.distanceMax, row.extraParams["aoeId"]) = (5, 20, area.id);
        // Parameters are name=value pairs parted by spaces; an empty string gives none.
        foreach (var pair in parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
        {
            row.extraParams[pair[0]] = float.Parse(pair[1]);
        }

        // Runs after the defaults and parameters, so a test can override any of them.
        change?.Invoke(row);
        return battle.Fire(row, launcher => (launcher.useInitDegree, launcher.fireDegree) = (degree is not null, degree ?? 0));
    }
}
