/*
 * Plays whole battles with shipped content and checks what comes out: kills and pickups, the dash,
 * spawning at the edge of an arena, and repeatability. `Prepare` sets up the pack and a wave of
 * ten monster kinds, and serves both the arena test and `Fight`. `Fight` drives the keys and frame
 * times itself and returns a log of the battle, which is compared between seeds and, through
 * `Digest`, with a recorded value. Anything that shifts a position, hp or a count in that log
 * therefore shows up as a changed digest.
 */
using System.Security.Cryptography;
using System.Text;

namespace Battle.Tests;

/// <summary>The first weapons, the dash and the drops as they are shipped, against shipped monsters.</summary>
public class ShippedBattleTests
{
    private const int Knife = 1;
    private const int Peeler = 2;

    /// <summary>
    /// What the fight of seed 5 was seen to be. A change that only makes the battle faster must not change it; one that
    /// changes the battle on purpose, or its content, records the digest that the failure gives.
    /// </summary>
    private const string RecordedFight = "858BAE2E538FA8A0";

    /// <summary>
    /// The order makes the player walk a loop; `Fight` moves on one key every 60 frames, about 1.5
    /// seconds of battle.
    /// </summary>
    private static readonly Key[] Round = [Key.W, Key.D, Key.S, Key.A];

    [Theory]
    [InlineData(Knife)]
    [InlineData(Peeler)]
    public void AWeaponKillsALemonWhoseCoinIsPickedUp(int weapon)
    {
        using var battle = new BattleStage(stage => stage.Pack(weapon));
        // The drop row reads id, then amount: 7 of drop 5, the coin, which is the total awaited at
        // the end.
        var entry = battle.Add(new LevelWaveMonsterInfoConfig { speedRatio = 1, drop = [[5, 7]] });
        var lemon =
            battle.Manager.AddMonster(1001, BattleGlobal.EnemySide, new Vector3(1, 0, 6), MonsterCfgInfo.Of(entry, null), 180)!;

        battle.RunUntil(() => lemon.dead, within: 8);
        // The coin falls where the lemon died, which can be out of the player's reach, so the
        // player is put there.
        battle.Player.ForceSetPosition(lemon.Node.Position);

        battle.RunUntil(() => battle.Manager.data.coin == 7, within: 3);
    }

    [Fact]
    public void TheDashCarriesThePlayerOffUnhurtAndGivesTheControlsBack()
    {
        using var battle = new BattleStage();
        var player = battle.Player;
        battle.Run(2.2);
        player.ModResource(new(vigour: 10));

        Assert.True(player.CastSkill(BattleGlobal.SkillDash));
        // The hit lands while the dash is under way, and hp is still 10 at the end, so the dash
        // turned it aside.
        battle.Hit(player, 5);
        battle.Run(0.16);
        battle.Screenshot("battle-dash");
        battle.Run(0.3);

        BattleStage.AssertAt(0, 4.5f, player.Node.Position, within: 0.45f);
        Assert.Equal((10, true), (player.resource.hp, player.totalControlState is { canMove: true, canRotate: true }));
    }

    [Theory]
    [InlineData("Orchard")]
    [InlineData("Desert")]
    [InlineData("Snow")]
    [InlineData("Volcano")]
    [InlineData("Night")]
    public void InAnArenasCornerThePlayerIsOnScreenAndMonstersStillComeFromJustOutsideIt(string chapter)
    {
        using var battle = new BattleStage(stage =>
        {
            // `Prepare` replaces `stage.Level`, so it has to run before the wave is altered.
            Prepare(stage);
            var wave = stage.Level.waves[0]!;
            (wave.groundPath, wave.beginParam) = ($"Assets/GameRes/BattleMap/{chapter}/BattleGround{chapter}.blueprint", 1);
            wave.monsterInfos.ForEach(entry => entry!.spawnType = (int)MonsterSpawnType.OutRandom);
        });
        foreach (var corner in new[] { new Vector3(-99, 0, -99), new Vector3(99, 0, 99) })
        {
            // The corners at 99 lie outside the ground, and `FixTargetPosition` brings them to a
            // place where the player can stand. The loop leaves the player in the second corner,
            // so the monsters' distances below are measured from there.
            battle.Player.ForceSetPosition(battle.Manager.battleGround!.FixTargetPosition(corner));
            battle.Step(2);
            Assert.True(
                Camera.Main!.WorldToViewport(battle.Player.Node.Position) is { X: > 0.1f and < 0.9f, Y: > 0.25f and < 0.8f });
        }

        battle.RunUntil(() => battle.Manager.GetMonsterCount() > 0);
        Assert.All(battle.Manager.CharList, one => Assert.InRange(one.GroundDistanceTo(battle.Player.Node.Position), 0, 30));
        battle.Run(3.5);
        battle.Screenshot($"arena-{chapter}");
    }

    [Fact]
    public void TheSameSeedInputsAndFrameTimesGiveTheSameBattleAsRecorded()
    {
        var first = Fight(seed: 5, "battle-orchard");

        // Pictures are taken in the first run and not in this one, so equality also shows that a
        // screenshot leaves the battle undisturbed. The run with seed 6 guards against a log that
        // ignores the seed.
        Assert.Equal(first, Fight(seed: 5));
        Assert.NotEqual(first, Fight(seed: 6));
        Assert.Equal(RecordedFight, Digest(first));
    }

    /// <summary>
    /// Twenty seconds of circling among all ten fruit, at an uneven frame rate; gives all that was seen, frame by frame.
    /// </summary>
    private static List<string> Fight(int seed, string? picture = null)
    {
        using var battle = new BattleStage(Prepare, seed);
        List<string> seen = [];
        for (var frame = 1; frame <= 800; frame++)
        {
            // The release must come before the press. In 59 frames of 60 both name the same key,
            // which would otherwise end up released; at frame 60 W is let go and D goes down.
            Input.Feed.ReleaseKey(Round[(frame - 1) / 60 % Round.Length]);
            Input.Feed.PressKey(Round[frame / 60 % Round.Length]);
            // Hp is topped up in each frame, so that the player lasts through the whole fight.
            battle.Player.ModResource(new(hp: 10));
            // Two short frames and a long one make 0.075 seconds, so 800 frames come to just under
            // 20 seconds.
            battle.StepBy(frame % 3 == 0 ? 0.041 : 0.017);
            seen.Add(string.Join(' ', battle.Manager.CharList.Select(one => $"{one.Node.Position}{one.resource.hp}")
                .Concat(battle.Bullets.Select(bullet => $"{bullet.Position}"))
                .Append($"{battle.Manager.data.coin} {battle.Manager.GetKillMonsterCount(-1)} {battle.Effects.Count}")));
            if (picture is not null && frame % 200 == 0)
            {
                battle.Screenshot($"{picture}-{frame / 200}");
            }
        }

        // Without kills the log would say little about the battle, and two empty fights could
        // match.
        Assert.True(battle.Manager.GetKillMonsterCount(-1) > 5);
        return seen;
    }

    /// <summary>
    /// Keeps the first 16 hex digits, 8 bytes of the hash, which is the length of `RecordedFight`.
    /// </summary>
    private static string Digest(List<string> seen) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', seen))))[..16];

    private static void Prepare(BattleStage stage)
    {
        var entries = Enumerable.Range(1001, 10).Select(id => stage.Add(new LevelWaveMonsterInfoConfig
        {
            monsterId = id,
            weight = 1,
            spawnType = (int)MonsterSpawnType.CirclePlayer,
            spawnParam1 = 7,
            moveType = 1,
            speedRatio = 1,
            showDamageTips = 1,
            drop = [[1 + (id % 3), 1], [5, 1, 4000], [6, 1, 1000], [7, 1, 500]],
        }));
        stage.Pack(Knife, Knife, Peeler);
        stage.Level = stage.LevelOf(new LevelWaveConfig
        {
            beginType = (int)WaveBeginType.Time,
            totalCount = 999,
            maxEnemiesCountOnLevel = 16,
            maxGenerateCount = 4,
            monsterInfos = [.. entries],
        });
    }
}
