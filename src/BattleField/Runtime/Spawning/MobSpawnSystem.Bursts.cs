/*
 * Creates one burst of monsters: which kind, where they stand and how they first move.
 * GenerateMonster picks the entry and the monster id, gets all positions from CalculatePositions,
 * then adds the monsters one by one and passes each to SetupMonsterMovement. The wave logic
 * decides when and how many; this part shares its currentWaveInfo and currentWaveMonsterInfo.
 * lastMonsterId carries over from burst to burst and from wave to wave.
 */
namespace BattleField;

public sealed partial class MobSpawnSystem
{
    private const float FormationGap = 0.5f;
    private const float LeastDistanceInView = 2;

    private int enemyIndex = 1;
    private int lastMonsterId;

    private static Vector3 PlayerPosition => ActiveBattle.Player?.Node.Position ?? default;

    public static List<Vector3> CalculatePositions(int count, LevelWaveMonsterInfoConfig entry, float radius)
    {
        var members = Enumerable.Range(0, count);
        if (count > 1 && (MonsterSpawnType)entry.spawnType == MonsterSpawnType.CirclePlayer)
        {
            // Spaces the ring evenly, widened by the body radius: 4 monsters with a spawnParam1 of
            // 5 and a radius of 1 stand 6 away from the player, a quarter turn apart.
            return [.. members.Select(i =>
                PlayerPosition.WithY(0) + OnCircle(MathF.Tau / count * i, entry.spawnParam1 + radius))];
        }

        if (count > 1 && FormationPath(entry) is { } path && ResourceManager.Instance.LoadSceneNode(path) is { } formation)
        {
            formation.Position = CalculateMonsterPosition(entry);
            // Needs the position set just before, since the direction to the player depends on it.
            formation.LookAt(PlayerPosition.WithY(0));
            formation.LocalScale = new Vector3((2 * radius) + FormationGap);
            var points = formation.Require<MonsterFormation>().points;
            formation.Destroy();
            // Members beyond the last point start again at the first: with 5 points, the sixth and
            // seventh take points 0 and 1.
            return [.. members.Select(i => points[i % points.Length].Position)];
        }

        // Also serves single monsters and formations that fail to load. Each member is placed by
        // itself, but PlayerOffset and Offset involve no chance, so there the members share one
        // spot.
        return [.. members.Select(_ => CalculateMonsterPosition(entry))];
    }

    /// <summary>
    /// The meaning of spawnParam1 and spawnParam2 depends on the type: angles in degrees, ground
    /// offsets, a radius or screen fractions. CirclePoint circles the world's origin, CirclePlayer
    /// the player.
    /// </summary>
    public static Vector3 CalculateMonsterPosition(LevelWaveMonsterInfoConfig entry) => (MonsterSpawnType)entry.spawnType switch
    {
        MonsterSpawnType.OutRandom => GetOutOfCameraPosition(0, 360, true),
        MonsterSpawnType.OutAngleRandom => GetOutOfCameraPosition(entry.spawnParam1, entry.spawnParam2, true),
        MonsterSpawnType.InRandom => AwayFromPlayer(GetRandomViewportPosition()),
        MonsterSpawnType.PlayerOffset => PlayerPosition.WithY(0) + new Vector3(entry.spawnParam1, 0, entry.spawnParam2),
        MonsterSpawnType.CirclePlayer => PlayerPosition.WithY(0) + (Rng.OnCircle.OnGround() * entry.spawnParam1),
        MonsterSpawnType.Offset => GetViewportPosition(entry.spawnParam1, entry.spawnParam2),
        MonsterSpawnType.CirclePoint => Rng.OnCircle.OnGround() * entry.spawnParam1,
        _ => Vector3.Zero,
    };

    /// <param name="monsterAngle">The heading that the members of a formation share: their first one's.</param>
    public static void SetupMonsterMovement(
        CharStateMonster monster, LevelWaveMonsterInfoConfig entry, CharState player, Vector3 position, ref float monsterAngle,
        int index)
    {
        if ((MonsterMoveType)entry.moveType == MonsterMoveType.Forward)
        {
            var aimsItself =
                index == 0 || FormationPath(entry) is null || (MonsterSpawnType)entry.spawnType == MonsterSpawnType.CirclePlayer;
            monsterAngle = aimsItself ? (player.Node.Position - position).Yaw : monsterAngle;
            monster.SetTargetAngle(monsterAngle);
        }
        else if ((MonsterMoveType)entry.moveType == MonsterMoveType.Player
            && monster.monsterActionAI?.GetActionCount() is null or 0)
        {
            // Only a monster without any actions of its own is sent after the player here.
            monster.SetTarget(player);
        }
    }

    /// <summary>
    /// Overwrites the ratios in the entry itself, so everyone who holds it sees them. A strength of
    /// 4 gives hpRatio 2 and touchDamageRatio 0.4.
    /// </summary>
    public static void SetMonsterPackStrength(float strength, LevelWaveMonsterInfoConfig entry) =>
        (entry.speedRatio, entry.hpRatio, entry.touchDamageRatio) = (1, 0.5f * strength, 0.1f * strength);

    /// <summary>One burst of one kind of monster.</summary>
    public void GenerateMonster(List<LevelWaveMonsterInfoConfig> monsterInfos, int count)
    {
        // With useLastMonsterId at 0 every burst draws a new entry; otherwise the one drawn for
        // the wave stays in use.
        var entry = currentWaveInfo.useLastMonsterId == 0 ? SelectMonsterInfoByWeight(monsterInfos) : currentWaveMonsterInfo;
        if (count <= 0 || monsterInfos.Count == 0 || entry is null || ActiveBattle.Player is not { } player
            || Configs.Monster.GetById(MonsterIdOf(entry)) is not { viewInfo: { } view } row)
        {
            // Burst still adds the count to the wave's total, so the wave moves on even when
            // nothing was created.
            return;
        }

        lastMonsterId = row.id;
        // A bodyScaleRatio of 0 or less counts as 1: with a bodyScale of 1.5 and a view radius of
        // 0.5 the result is 0.75, which scales a formation by 2.
        var positions =
            CalculatePositions(count, entry, (entry.bodyScaleRatio > 0 ? entry.bodyScaleRatio : 1) * row.bodyScale * view.radius);
        var angle = 0f;
        for (var i = 0; i < count; i++)
        {
            var settings = MonsterCfgInfo.Of(entry, currentWaveInfo);
            if (SceneVariants.AddMonster(row.id, BattleGlobal.EnemySide, positions[i], settings, 0) is { } monster)
            {
                SetupMonsterMovement(monster, entry, player, positions[i], ref angle, i);
                monster.Node.Name = $"{row.id}_enemy{enemyIndex++}";
            }
        }
    }

    private static Vector3 OnCircle(float radians, float radius) =>
        new Vector3(MathF.Cos(radians), 0, MathF.Sin(radians)) * radius;

    private static Vector3 AwayFromPlayer(Vector3 point)
    {
        var offset = point - PlayerPosition;
        // Moves both axes outwards, a zero offset counting as positive: an offset of (0.5, 0, -1)
        // becomes (2.5, 0, -3).
        return offset.Length() >= LeastDistanceInView
            ? point
            : point + (new Vector3(offset.X < 0 ? -1 : 1, 0, offset.Z < 0 ? -1 : 1) * LeastDistanceInView);
    }

    private static string? FormationPath(LevelWaveMonsterInfoConfig entry) => (MonsterFormationType)entry.formation switch
    {
        MonsterFormationType.Seperate => null,
        MonsterFormationType.Round => UIDef.FormationRound,
        MonsterFormationType.Arrow => UIDef.FormationArrow,
        MonsterFormationType.SingleLine => UIDef.FormationSingleLine,
        MonsterFormationType.DoubleLine => UIDef.FormationDoubleLine,
        _ => UIDef.FormationTiled,
    };

    private int MonsterIdOf(LevelWaveMonsterInfoConfig entry) =>
        currentWaveInfo.useLastMonsterId == 1 && lastMonsterId > 0 ? lastMonsterId : MonsterCfgInfo.DrawMonsterId(entry);
}
