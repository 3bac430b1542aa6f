/*
 * Checks in five levels that round solids stop characters but are not among the obstacles of the
 * battle. The test picks the solid nearest to the origin and lays a line through its middle. First
 * a monster has to get round it to reach the player on the far side; then the player is steered
 * straight at it and has to stop against its side.
 */
using BattleField;
using Zelmir;

namespace Game.Tests;

public sealed class FieldTests
{
    private const int Lemon = 3001;
    private const float Leeway = 0.12f;

    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    [InlineData(303)]
    [InlineData(401)]
    [InlineData(502)]
    public void WalkersAndTheCookGoRoundTheSolidsOfALevelWhileBulletsPassThrough(int level)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            role.levelInfo.curLevel = level;
        });
        game.BeginLevel(level);
        game.RunUntil(game.Battle.IsInBattle);
        game.Run(2);
        game.Screenshot($"field-{level}");
        var solids = game.Battle.battleGround!.Node.GetAllInChildren<SphereCollider>()
            .Where(solid => solid.Node.Layer == Layers.CharactersGround).ToList();
        Assert.True(solids.Count >= 4, $"{solids.Count} solids");
        Assert.DoesNotContain(game.Battle.ObstacleList, obstacle => solids.Exists(solid => solid.Node == obstacle.Node));

        var solid = solids.MinBy(solid => solid.Node.Position.XZ.Length())!;
        // The height is dropped because distances are taken on the ground, and the collider's
        // radius counts only after its node's scale: 0.8 at 1.3 would reach 1.04.
        var (middle, reach) = (solid.Node.Position.WithY(0), solid.Radius * solid.Node.WorldScale.X);
        var player = game.Battle.SelfPlayer!;
        player.immuneTime = 1000;
        // The unit vector from the origin to the solid; it needs a solid that does not stand on
        // the origin itself. With a reach of 1.04 the player waits 4.04 beyond the middle and the
        // walker starts 3.04 before it.
        var across = middle.Normalized;
        var side = new Vector3(across.Z, 0, -across.X);
        player.ForceSetPosition(middle + (across * (reach + 3)));
        var entry = Configs.LevelWaveMonsterInfoConfig.map[Lemon];
        var settings = MonsterCfgInfo.Of(entry, null);
        settings.hpRatio = 1000;
        // Straight on, a walker would stand against the middle of a round thing until its quarry moved.
        var start = middle - (across * (reach + 2)) + (side * 0.3f);
        var walker = game.Battle.AddMonster(entry.monsterId, BattleGlobal.EnemySide, start, settings, 0)!;
        var closest = float.MaxValue;
        // Health and place are put back before every step, so the quarry neither dies nor drifts;
        // 1500 steps bound the walk if the walker gets stuck.
        for (var step = 0; step < 1500 && walker.GroundDistanceTo(player.Node.Position) > 1.5f; step++)
        {
            player.resource.hp = player.MaxHp;
            player.ForceSetPosition(middle + (across * (reach + 3)));
            game.Step();
            closest = MathF.Min(closest, walker.GroundDistanceTo(middle));
        }

        Assert.True(closest >= reach + walker.property.hitRadius - Leeway, $"The walker came within {closest} of {reach}.");
        Assert.True(walker.GroundDistanceTo(player.Node.Position) <= 1.5f, $"The walker stopped at {walker.Node.Position}.");

        walker.Kill();
        player.ForceSetPosition(middle + (across * (reach + 1)));
        game.Step();
        var through = float.MaxValue;
        game.HoldStick(new Vector2(-across.X, -across.Z));
        for (var step = 0; step < 60; step++)
        {
            // A pause would use up the 60 steps without any walking. The stick is set again after
            // Fight, so that the cook still heads for the solid.
            if (game.Battle.pauseNum > 0)
            {
                game.Fight(until: () => true);
                game.HoldStick(new Vector2(-across.X, -across.Z));
            }

            player.resource.hp = player.MaxHp;
            game.Step();
            through = MathF.Min(through, player.GroundDistanceTo(middle));
        }

        game.HoldStick(Vector2.Zero);
        game.Release();

        // Walked straight at it, he stops against its side, as the walkers do.
        Assert.True(
            through >= reach && through < reach + 1, $"The cook came within {through} of {reach}, paused {game.Battle.pauseNum}.");
    }
}
