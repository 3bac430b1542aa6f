/*
 * Checks the scripts by which a bullet chooses whom to follow, where to aim and where to start.
 * Each test names a script in a bullet row, fires that row through the stage and reads the answer
 * from the new bullet at once, without running a step. Positions are chosen so that each rule
 * gives a different answer, and random scripts are judged by how far they may stray.
 */
namespace Battle.Tests;

public class TargetScriptTests
{
    /// <summary>Enemies a to d and allies x to z are picked four times running, within a range of 2 to 6.</summary>
    [Theory]
    [InlineData("GetNearestEnemy", "cbcc")]
    [InlineData("GetNearestEnemyIgnoreTargetCd", "cbcc")]
    [InlineData("GetTouchFireEnemyInScreen", "acbd")]
    [InlineData("RandomInNearestFiveEnemy", "----")]
    [InlineData("BulletCasterSelf", "pppp")]
    [InlineData("GetMinHpValueAlly", "xxxx")]
    [InlineData("GetMinHpPercentAlly", "yyyy")]
    public void AScriptPicks(string script, string picks)
    {
        using var battle = new BattleStage();
        // The ally z has the least health by value and by share but stands at 7, out of range. Of
        // the others, x has the lower value (20 against 30) and y the lower share (30% against
        // 67%).
        var names = new Dictionary<CharState, char>
        {
            [battle.Player] = 'p',
            [battle.Dummy(0, 2)] = 'a',
            [battle.Dummy(0, 5)] = 'b',
            [battle.Dummy(3, 0)] = 'c',
            [battle.Dummy(0, 6)] = 'd',
            [battle.Dummy(-30, 0)] = 'e',
            [Ally(battle, 6, 20, 30)] = 'x',
            [Ally(battle, 4, 30, 100)] = 'y',
            [Ally(battle, 7, 1, 100)] = 'z',
        };
        var row = battle.Shot(shot => (shot.targetFunc, shot.distanceMin, shot.distanceMax) = (script, 2, 6));

        // The letters only set how many shots are fired. The shots share one battle, so a pick can
        // depend on earlier ones, as when "cbcc" turns to b once.
        Assert.Equal(
            picks, string.Concat(picks.Select(_ => battle.Fire(row).followingTarget is { } target ? names[target] : '-')));
    }

    /// <summary>From (1, 1) heading along +x with a range of 4, with or without an enemy at (1, 4).</summary>
    [Theory]
    [InlineData("GetNearestEnemyPosOrRandomForward", true, 1, 4, 0)]
    [InlineData("GetNearestEnemyPosOrRandomForward", false, 5, 1, 1)]
    [InlineData("PanRandomForward", true, 4.4f, 1, 0)]
    [InlineData("ForwardDistance", true, 3, 1, 0)]
    [InlineData("PlayerPosWithRandomDegreeOffset", true, 0, 0, 0)]
    [InlineData("GetPositionForJuicer", true, 1, 4, 0)]
    [InlineData("GetPositionForJuicer", false, 0, 4, 0)]
    [InlineData("GetNearestEnemyDirectionWithDistance", true, 1, 3, 2)]
    [InlineData("GetNearestEnemyDirectionWithDistance", false, 3, 1, 2)]
    public void AScriptAims(string script, bool hasEnemy, float x, float z, float spread)
    {
        using var battle = new BattleStage();
        _ = hasEnemy ? battle.Dummy(1, 4) : null;
        // A distance of 4 from x = 1 gives the 5 expected when no enemy is there, and
        // forwardDistance 2 gives the 3 of ForwardDistance.
        var row =
            battle.Shot(shot => (shot.targetPosFunc, shot.distanceMax, shot.extraParams["forwardDistance"]) = (script, 4, 2));

        var bullet = battle.Fire(row, launcher => (launcher.firePosition, launcher.fireDegree) = (new Vector3(1, 0, 1), 90));

        BattleStage.AssertAt(x, z, bullet.targetPosition, spread + 0.01f);
    }

    [Theory]
    [InlineData("GetNearestEnemyPosOrRandomForward", 1, 0)]
    [InlineData("GetNearestEnemyPosOrRandomForwardOnGround", 0, 0)]
    [InlineData("GetNearestEnemyPosOrRandomAbove", 9, 1)]
    public void AScriptPlacesTheStart(string script, float height, int effects)
    {
        using var battle = new BattleStage();
        // Raising the enemy to 1 tells the scripts apart: one keeps that height, one drops to 0,
        // and one adds 8 to reach 9 and also leaves an effect.
        battle.Dummy(1, 4).Node.SetPositionY(1);

        var bullet = battle.Fire(battle.Shot(row => (row.initPosFunc, row.extraParams["heigh"]) = (script, 8)));

        Assert.Equal((new Vector3(1, height, 4), effects), (bullet.Position, battle.Effects.Count));
    }

    [Fact]
    public void AJuicerKeepsClearOfTheOneBefore()
    {
        using var battle = new BattleStage();
        battle.Dummy(0, 3);
        var standing = battle.Shot();
        battle.Fire(standing, launcher => launcher.firePosition = new Vector3(0, 0, 3));
        // The bullet already in flight counts as a juicer through its row, which pushes the next
        // target from the enemy's z of 3 on to 4.
        standing.type = BattleGlobal.BulletJuicer;

        var bullet = battle.Fire(battle.Shot(row => (row.targetPosFunc, row.distanceMax) = ("GetPositionForJuicer", 5)));

        BattleStage.AssertAt(0, 4, bullet.targetPosition);
    }

    private static CharState Ally(BattleStage battle, float distance, int hp, int max)
    {
        var ally = battle.Dummy(0, -distance, max, side: BattleGlobal.SelfSide);
        // The change is relative to full health, so 20 of 30 is a change of -10.
        ally.ModResource(new(hp: hp - max));
        return ally;
    }
}
