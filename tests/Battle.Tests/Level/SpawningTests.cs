/*
 * Checks when waves of monsters begin, how many come, where they stand and how strong they are.
 * Playing builds a battle from waves that Rush describes, and each wave gets its monster from
 * Entry. The tests then advance the battle and count what Monsters finds. Each count moves time
 * on, so the numbers in a list are cumulative and depend on their order.
 */
using static Config.AttributeType;

namespace Battle.Tests;

public sealed class SpawningTests
{
    /// <summary>
    /// The waves bring 2, 3, 4 and 5 monsters, so each total tells which of them have come.
    /// </summary>
    [Fact]
    public void EachKindOfWaveWaitsForItsOwnCondition()
    {
        using var battle = Playing(stage =>
        [
            Rush(stage, 2),
            Rush(stage, 3, WaveBeginType.MonsterCount, 1),
            Rush(stage, 4, WaveBeginType.Delay, 2.5f),
            Rush(stage, 5, WaveBeginType.Time, 12.5f),
        ]);
        battle.Run(4.5);
        Assert.Equal(2, Monsters(battle).Count);

        // One monster left meets the second wave's limit of 1. From there the totals are 1 + 3 =
        // 4, then 4 + 4 = 8 and 8 + 5 = 13.
        Monsters(battle)[0].Kill();
        int[] expected = [4, 4, 4, 8, 8, 8, 8, 8, 13];
        // One second is played for each entry, so the counts are taken from 5.5 to 13.5 seconds.
        // The wave set for 12.5 seconds appears only in the last.
        Assert.Equal(expected, expected.Select(_ => CountAfter(battle, seconds: 1)));
        Assert.True(Spawner(battle).IsLastWave());
    }

    /// <summary>
    /// The counts fit a burst of the number missing from 6, held between 3 and 4. An empty field
    /// misses 6 and gets 4; then 2 are missing, 3 come and make 7, and the stream rests.
    /// </summary>
    [Fact]
    public void AStreamKeepsTheFieldToppedUpInBurstsOfItsOwnSize()
    {
        using var battle = Playing(stage =>
        {
            var wave = Rush(stage, 13);
            (wave.tideType, wave.maxEnemiesCountOnLevel, wave.minGenerateCount, wave.maxGenerateCount) = (0, 6, 3, 4);
            wave.generateCD = 3;
            return [wave];
        });
        Assert.Equal([4, 7, 7], [CountAfter(battle, 1.5), CountAfter(battle, 1), CountAfter(battle, 5)]);

        Monsters(battle).ForEach(monster => monster.Kill());
        // 7 of the 13 monsters have been used. The next burst brings 4, and the last can bring
        // only the 2 that remain, which gives 6.
        Assert.Equal([4, 6], [CountAfter(battle, 1), CountAfter(battle, 3)]);
    }

    /// <summary>
    /// The first monster is never killed, so the second wave's own condition is not met. When the
    /// last wave's 3 seconds are up, those waiting ahead of it come too. Counts of 1, 10, 100 and
    /// 200 make a missing or doubled wave visible in the sum of 311.
    /// </summary>
    [Fact]
    public void WavesThatAreHurriedThroughBringEachMonsterOnce()
    {
        using var battle = Playing(stage =>
        [
            Rush(stage, 1),
            Rush(stage, 10, WaveBeginType.MonsterCount, 0),
            Rush(stage, 100, WaveBeginType.Delay, 0),
            Rush(stage, 200, WaveBeginType.Time, 3),
        ]);
        Assert.Equal([1, 311, 311], [CountAfter(battle, 2), CountAfter(battle, 2.5), CountAfter(battle, 2)]);
    }

    [Fact]
    public void AWonBattleReportsTheWavesThePlayerSawWithoutTheHiddenOnes()
    {
        using var battle = Playing(stage =>
        {
            // A limit of 0 lets each wave begin only when the field is empty, which the killing
            // below brings about.
            LevelWaveConfig[] waves = [.. Enumerable.Range(0, 4).Select(n => Rush(stage, 1, WaveBeginType.MonsterCount, 0))];
            waves[1].waveType = waves[2].waveType = (int)WaveType.Hidden;
            waves[3].waveType = (int)WaveType.Boss;
            return waves;
        });
        List<int> seen = [];
        // The condition also does the work: it clears the field and notes the wave number each
        // time it is asked, until the battle is decided.
        battle.RunUntil(() =>
        {
            Monsters(battle).ForEach(monster => monster.Kill());
            seen.Add(Spawner(battle).GetCurWave());
            return battle.Won is not null;
        });

        // Four waves are played but two are hidden, so the boss wave counts as the second, both
        // during the fight and in the report.
        Assert.Equal([1, 2], seen.Distinct());
        Assert.Equal((true, 2), (battle.Won, battle.Report!.wave));
    }

    /// <summary>
    /// The first number of each group is the losses it needs, and the highest one reached counts: 3
    /// losses pass 2 but not 5 and give the second group. A single win gives the last group even
    /// without losses.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, 2)]
    [InlineData(0, 1, 3)]
    public void LossesAndWinsChooseTheMonsterGroup(int losses, int wins, int hp)
    {
        using var battle = new BattleStage(stage =>
        {
            var wave = Rush(stage, 1);
            // The health of 1, 2 or 3 serves as a mark that tells which group the monster came
            // from.
            int Group(int hp) => stage.Add(new LevelWaveMonsterGroupConfig { monsterInfos = [Entry(stage, hp)] }).id;
            wave.monsterInfoGroup = [[0, Group(1)], [2, Group(2)], [5, Group(3)]];
            stage.Level = stage.LevelOf(wave);
            // The record is stored under the level's id, so the level has to be set first.
            stage.Role.levelInfo.levelDetailInfo[stage.Level.id] = new() { loseCount = losses, winCount = wins };
        });
        Assert.Equal(hp, Monsters(battle).Single().MaxHp);
    }

    /// <summary>
    /// The factors are mostly different primes, so a product shows which of them went in.
    /// </summary>
    [Fact]
    public void AWaveMonstersStrengthIsItsRowTimesItsEntryItsWaveAndItsLevel()
    {
        using var battle = new BattleStage(stage =>
        {
            var row = stage.DummyRow(
                hp: 10, row => (row.moveSpeed, row.touchDamage, row.attackMap) = (1, 1, new() { [attack0] = 2 }));
            var entry = stage.Add(new LevelWaveMonsterInfoConfig
            {
                monsterId = row.id,
                spawnType = (int)MonsterSpawnType.PlayerOffset,
                spawnParam1 = 10,
                hpRatio = 2,
                damageRatio = 3,
                touchDamageRatio = 5,
                speedRatio = 2,
            });
            var wave = Rush(stage, 1);
            (wave.monsterInfos, wave.hpRatio, wave.damageRatio, wave.touchDamageRatio) = ([entry], 7, 11, 13);
            stage.Level = stage.LevelOf(wave);
            (stage.Level.hpRatio, stage.Level.damageRatio, stage.Level.touchDamageRatio) = (0.5f, 0.5f, 0.5f);
        });
        var pkg = Monsters(battle).Single().property.pkg;

        // Health is 10 x 2 x 7 x 0.5, attack 2 x 3 x 11 x 0.5 and touch damage 1 x 5 x 13 x 0.5.
        // Speed has only the entry's factor, 1 x 2.
        Assert.Equal((70, 33, 32.5f, 2), (pkg[hp], pkg[attack0], pkg[touchDamage], pkg[moveSpeed]));
    }

    [Fact]
    public void EverySpawnTypePlacesMonstersByItsRule()
    {
        using var battle = new BattleStage();
        // Away from the origin, so that places measured from the player differ from those measured
        // from the world's centre, as CirclePoint's are.
        var player = new Vector3(3, 0, 2);
        battle.Player.Node.Position = player;
        battle.Run(2);
        // In the viewport the visible part runs from 0 to 1 on both axes, so a Y above 1 lies
        // beyond the upper edge.
        static Vector3 Seen(Vector3 place) => Camera.Main!.WorldToViewport(place);
        (MonsterSpawnType Type, float First, float Second, Func<Vector3, bool> Holds)[] rules =
        [
            (MonsterSpawnType.OutRandom, 0, 0, place => MobSpawnSystem.IsOutsideCamera(place) && place.Length() < 40),
            (MonsterSpawnType.OutAngleRandom, 80, 100, place => Seen(place).Y > 1),
            (MonsterSpawnType.InRandom, 0, 0, place => MobSpawnSystem.IsPositionInCameraView(place)
                && (place - player).Length() >= 2),
            (MonsterSpawnType.PlayerOffset, 1, -4, place => place == new Vector3(4, 0, -2)),
            (MonsterSpawnType.CirclePlayer, 5, 0, place => MathF.Abs((place - player).Length() - 5) < 0.01f),
            (MonsterSpawnType.Offset, 0.25f, 0.75f, place => Vector2.Distance(Seen(place).XY, new(0.25f, 0.75f)) < 0.01f),
            (MonsterSpawnType.CirclePoint, 6, 0, place => MathF.Abs(place.Length() - 6) < 0.01f),
        ];
        foreach (var (type, first, second, holds) in rules)
        {
            var entry = new LevelWaveMonsterInfoConfig { spawnType = (int)type, spawnParam1 = first, spawnParam2 = second };
            // Several types draw at random, so each rule has to hold for 200 places and not for
            // one lucky draw.
            Assert.All(Enumerable.Range(0, 200).Select(_ => MobSpawnSystem.CalculateMonsterPosition(entry)), place =>
                Assert.True(holds(place), $"{type} gave {place}"));
        }
    }

    /// <summary>
    /// Neighbours stand 1.5 apart in the plain shapes. A tiled 15 is five abreast and three deep, 4
    /// x 1.5 by 2 x 1.5; a single line of 4 is 3 x 1.5 deep; a double line of 6 has three ranks.
    /// </summary>
    [Theory]
    [InlineData(MonsterFormationType.Round, 19, 6, 6)]
    [InlineData(MonsterFormationType.Arrow, 5, 4.2, 2.4)]
    [InlineData(MonsterFormationType.Tiled, 15, 6, 3)]
    [InlineData(MonsterFormationType.SingleLine, 4, 0, 4.5)]
    [InlineData(MonsterFormationType.DoubleLine, 6, 1.5, 3)]
    public void AFormationFacesThePlayerAndMarchesAsOne(MonsterFormationType formation, int count, double breadth, double depth)
    {
        using var battle = Playing(stage =>
        {
            var wave = Rush(stage, count);
            var entry = wave.monsterInfos[0]!;
            (entry.formation, entry.moveType) = ((int)formation, (int)MonsterMoveType.Forward);
            return [wave];
        });
        // A single step, so the places are read before the march has carried the monsters far.
        battle.Step();
        var places = Monsters(battle).ConvertAll(monster => monster.Node.Position);

        Assert.Equal(count, places.Distinct().Count());
        // The group appears 10 units from the player along X, so its depth lies on X and its
        // breadth on Z.
        Assert.Equal(breadth, places.Max(place => place.Z) - places.Min(place => place.Z), 0.01);
        Assert.Equal(depth, places.Max(place => place.X) - places.Min(place => place.X), 0.01);
        Assert.Single(Monsters(battle).Select(monster => MathF.Round(monster.Yaw)).Distinct());
    }

    /// <summary>
    /// The function receives the stage because its waves need rows registered there before the
    /// level is made of them.
    /// </summary>
    private static BattleStage Playing(Func<BattleStage, LevelWaveConfig[]> waves) =>
        new(stage => stage.Level = stage.LevelOf(waves(stage)));

    /// <summary>
    /// spawnParam2 stays 0, so the monster appears 10 units from the player along X alone.
    /// </summary>
    private static LevelWaveMonsterInfoConfig Entry(BattleStage stage, int hp = 100) => stage.Add(new LevelWaveMonsterInfoConfig
    {
        monsterId = stage.DummyRow(hp).id,
        spawnType = (int)MonsterSpawnType.PlayerOffset,
        spawnParam1 = 10,
    });

    /// <summary>
    /// Without further arguments the wave is due at time 0, and it comes as one burst of count
    /// monsters of a single kind.
    /// </summary>
    private static LevelWaveConfig Rush(BattleStage stage, int count, WaveBeginType begin = WaveBeginType.Time, float at = 0) =>
        new()
        {
            beginType = (int)begin,
            beginParam = at,
            tideType = (int)WaveTideType.Burst,
            totalCount = count,
            monsterInfos = [Entry(stage)],
        };

    private static MobSpawnSystem Spawner(BattleStage battle) => battle.Manager.GetLevelBattleMode()!.mobSpawnSystem;

    /// <summary>
    /// A new list at each call, so a test can kill monsters while going through it.
    /// </summary>
    private static List<CharStateMonster> Monsters(BattleStage battle) => [.. battle.Manager.CharList.OfType<CharStateMonster>()];

    private static int CountAfter(BattleStage battle, double seconds)
    {
        battle.Run(seconds);
        return Monsters(battle).Count;
    }
}
