namespace BattleField;

public static partial class CommonScripts
{
    private const float ThrowHeightPerDistance = 0.8f;
    private const float SplitTime = 0.2f;
    private const int SplitJoinMilliseconds = 300;

    private enum Entrance { Plain, Thrown, Split }

    /// <summary>Spawns monsters around a character.</summary>
    /// <param name="args">
    /// [event, monster id, count, least distance, most distance, angle (below 0: random)?, entrance?, throw time?, share of
    /// the source's hit points?].
    /// </param>
    public static void GenerateMonster(CharState? fromChar, CharState? targetChar, IReadOnlyList<int> args)
    {
        var numbers = new DesignNumbers(args);
        Generate(fromChar, targetChar, numbers, numbers[1], MonsterCfgInfo.One);
    }

    /// <summary>As <see cref="GenerateMonster"/>, with a wave entry's id in place of the monster's.</summary>
    public static void GenerateMonsterFromLevelWaveMonsterInfo(
        CharState? fromChar, CharState? targetChar, IReadOnlyList<int> args)
    {
        var numbers = new DesignNumbers(args);
        if (Configs.LevelWaveMonsterInfoConfig.GetById(numbers[1]) is { } entry)
        {
            var monsterId = MonsterCfgInfo.DrawMonsterId(entry);
            var wave = (fromChar as CharStateMonster)?.waveConfig;
            Generate(fromChar, targetChar, numbers, monsterId, () => MonsterCfgInfo.Of(entry, wave));
        }
    }

    /// <summary>Throws a monster that is not yet listed along an arc; it joins the battle as it lands.</summary>
    public static void ThrowMonsterDisplay(
        CharStateMonster monster, Vector3 fromPos, Vector3 targetPos, float height, float duration) =>
        monster.Node.TweenPath([fromPos, ((fromPos + targetPos) / 2).WithY(height), targetPos], duration, Ease.InQuad)
            .OnUpdate(monster.UpdateShadowPosition)
            .Then(() => Join(monster));

    /// <summary>Lets a monster that is not yet listed split off and slide to its place, where it joins the battle.</summary>
    public static void AnimationMonsterDisplay(CharStateMonster monster, Vector3 fromPos, Vector3 targetPos)
    {
        monster.ForcePlayAnimImmediately(AnimKey.Split);
        monster.Node.TweenPosition(targetPos, SplitTime);
        TimerScheduler.Instance.DelayCall(SplitJoinMilliseconds, () => Join(monster));
    }

    private static void Join(CharStateMonster monster)
    {
        // One that died on its way has been cleared already, and nothing would take it off the list again.
        if (monster.Exists() && !monster.dead)
        {
            BattleManager.Instance.Add2CharList(monster);
            monster.SetTarget(ActiveBattle.Player);
        }
    }

    private static void Generate(
        CharState? source, CharState? target, DesignNumbers args, int monsterId, Func<MonsterCfgInfo> newSettings)
    {
        if (!source.Exists() || !args.Has(4))
        {
            return;
        }

        var (origin, yaw, count, offset) = (source.Node.Position, source.Yaw, args[2], args[5]);
        for (var i = 0; i < count; i++)
        {
            var angle = offset < 0 ? Rng.Range(0f, 360f) : yaw + offset + (360f / count * (i - ((count - 1) / 2f)));
            var distance = args.Between(3);
            var place = origin.WithY(0) + (Vector3.FromYaw(angle) * distance);
            var settings = newSettings() with { hpMax = args.Fraction(8) * source.property.pkg[AttributeType.hp] };
            switch ((Entrance)args[6])
            {
                case Entrance.Plain:
                    SceneVariants.AddMonster(monsterId, source.side, place, settings, yaw)?.SetTarget(target);
                    break;
                case Entrance.Thrown
                    when BattleManager.Instance.CreateMonster(monsterId, source.side, origin, settings, yaw) is { } thrown:
                    ThrowMonsterDisplay(thrown, origin, place, distance * ThrowHeightPerDistance, args.Fraction(7));
                    break;
                case Entrance.Split
                    when BattleManager.Instance.CreateMonster(monsterId, source.side, origin, settings, angle) is { } half:
                    AnimationMonsterDisplay(half, origin, place);
                    break;
            }
        }
    }
}
