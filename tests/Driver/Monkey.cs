using Zelmir;

namespace Testing;

/// <summary>Plays without sense: taps, double taps, drags, Escape, cut sockets and restarts. A seed repeats its moves.</summary>
public sealed class Monkey(GameDriver game, int seed)
{
    private const int MovesInOnePlace = 80;
    private const int RememberedMoves = 12;

    private readonly Random random = new(seed);
    private readonly StuckWatch watch = new(game);
    private readonly Dictionary<string, int> touches = [];
    private readonly Queue<string> lastMoves = [];
    private int moves;

    /// <summary>The kinds of window that it has come across.</summary>
    public HashSet<Type> Seen { get; } = [];

    /// <summary>Plays for that long in game time. It fails on a logged error, anything stuck, or records that differ.</summary>
    public void Play(double seconds)
    {
        try
        {
            for (var end = game.Time.GetUtcNow().AddSeconds(seconds); game.Time.GetUtcNow() < end; moves++)
            {
                Move();
                game.Step(random.Next(3) == 0 ? random.Next(4) : random.Next(30));
                Seen.UnionWith(Scenes.FindAll<UIBase>().Select(window => window.GetType()));
                watch.Check();
            }

            CompareRecords();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException(
                $"Seed {seed}, move {moves}: {failure.Message}\nThe last moves:\n{string.Join('\n', lastMoves)}", failure);
        }
    }

    /// <summary>Whatever a finger can reach right now.</summary>
    internal static List<Node> Targets() =>
    [
        .. Scenes.ActiveNodes().Where(node => node.Get<IPointerTarget>() is not null && node.Get<UIRect>() is { } rect
            && Display.Bounds.Contains(rect.ScreenCenter) && UISystem.TapTarget(rect.ScreenCenter) == node),
    ];

    private void Move()
    {
        Action move = random.Next(100) switch
        {
            _ when moves % MovesInOnePlace == MovesInOnePlace - 1 => Travel,
            < 50 => () => game.Tap(Aim("tap")),
            < 65 => () => Lagging(() => DoubleTap(Aim("double tap"))),
            < 73 => () => Lagging(TapTwoThings),
            < 81 => () => game.Tap(Anywhere("tap")),
            < 92 => () => game.Drag(Aim("drag"), Anywhere("to"), random.Next(1, 30)),
            < 96 => () => game.Drag(Anywhere("drag"), Anywhere("to"), random.Next(1, 10)),
            < 99 => CutSocket,
            _ => Escape,
        };
        move();
    }

    private void DoubleTap(Vector2 point)
    {
        game.Tap(point);
        game.Step(random.Next(6));
        game.Tap(point);
    }

    private void TapTwoThings()
    {
        game.Tap(Aim("tap"));
        game.Tap(Aim("and, before any reply,"));
        game.Step(random.Next(40));
    }

    private void Escape()
    {
        Note("Escape");
        game.HitKey(Key.Escape);
    }

    /// <summary>The cut comes before the tap's reply, which therefore has to be replayed.</summary>
    private void CutSocket()
    {
        Stalled(() =>
        {
            game.Tap(Aim("cut the socket after"));
            game.Server.CutSockets();
        });
        game.Reconnect();
    }

    private void Lagging(Action gesture)
    {
        Stalled(gesture);
        game.Settle();
    }

    /// <summary>No reply arrives during the gesture, however fast the machine is.</summary>
    private void Stalled(Action gesture)
    {
        game.WaitsForNetwork = false;
        game.Server.Stall(gesture);
        game.WaitsForNetwork = true;
    }

    /// <summary>Chance alone would never walk as far as the next pond. From anywhere but the map, the way is a restart.</summary>
    private void Travel()
    {
        if (!game.IsInWorld || game.World.mainUI is null || !Targets().Exists(node => node.Get<Joystick>() is not null))
        {
            Restart();
        }

        var before = Targets();
        var kinds = game.World.ground.envItems.Where(item => item.Kind != MapItemType.decoration).GroupBy(item => item.Kind);
        var item = Pick([.. Pick([.. kinds.Where(kind => kind.Key != MapItemType.jumpGate)])]);
        Note($"travel to {item.Kind} {item.config.id}");
        game.World.selfPlayer.Node.Position = item.position - Vector3.UnitZ;
        game.Run(1);
        if (Targets().Except(before).ToList() is [_, ..] offered)
        {
            Lagging(() => DoubleTap(Touch("double tap", Pick(offered))));
        }
    }

    /// <summary>Loses the session, after which the game starts afresh within the same process.</summary>
    public void Restart()
    {
        Note("restart");
        CompareRecords();
        game.EndSession();
        watch.Forget();
        game.DismissPopups();
    }

    private void CompareRecords()
    {
        if (game.Disagreement() is not "{}" and var difference)
        {
            throw new InvalidOperationException($"The client's record lacks {difference}");
        }
    }

    /// <summary>Prefers what it has seldom touched, and so finds its way into the deeper windows.</summary>
    private Vector2 Aim(string verb)
    {
        if (Targets() is not [_, ..] targets)
        {
            return Anywhere(verb);
        }

        Node[] drawn = [Pick(targets), Pick(targets), Pick(targets)];
        return Touch(verb, drawn.MinBy(node => touches.GetValueOrDefault(node.Path))!);
    }

    private Vector2 Touch(string verb, Node target)
    {
        touches[target.Path] = touches.GetValueOrDefault(target.Path) + 1;
        Note($"{verb} {target.Path}");
        return target.Rect.ScreenCenter;
    }

    private Vector2 Anywhere(string verb)
    {
        var point = new Vector2(random.NextSingle(), random.NextSingle()) * Display.Bounds.Size;
        Note($"{verb} {point}");
        return point;
    }

    private T Pick<T>(List<T> choices) => choices[random.Next(choices.Count)];

    private void Note(string move)
    {
        lastMoves.Enqueue($"{Clock.RealTime:F2} {move}");
        if (lastMoves.Count > RememberedMoves)
        {
            lastMoves.Dequeue();
        }
    }
}
