using Zelmir;

namespace Testing;

/// <summary>
/// Plays a new save by taps and the stick alone: it does what the main task says, and spends what it earns before each fight. It
/// moves the clock only to wait for energy.
/// </summary>
public sealed partial class CampaignBot(GameDriver game)
{
    private const int MostTries = 8;

    /// <summary>Raised when a fight that a task asked for has been won.</summary>
    public event Action<CampaignFight>? Won;

    /// <summary>Raised after every try of a level, won or lost.</summary>
    public event Action<LevelTry>? Tried;

    /// <summary>Seconds of play before the bot first lacked the energy for a level.</summary>
    public double? FirstWaitForEnergy { get; private set; }

    private GDRole Role => game.Role;

    private GDTask MainTask => DataManager.Instance.GetCurMainTask();

    /// <summary>Plays from the opening story until the chain of main tasks ends, or up to the claim of that level's task.</summary>
    public void Play(int? lastLevel = null)
    {
        game.RunUntil(() => game.CanTap("是的"), within: 60);
        game.Tap("是的");
        game.RunUntil(game.Battle.IsInBattle);
        game.FinishCampFight();
        while (MainTask.state != EMTaskState.deliver)
        {
            var task = Configs.Task.map[MainTask.id];
            Finish(task);
            Claim(task);
            if (task.type == TaskType.completeLevel && task.param[0] == lastLevel)
            {
                return;
            }
        }
    }

    private void Finish(TaskRow task)
    {
        game.DismissPopups();
        var (tries, seconds, coins) = (0, 0f, 0L);
        for (; MainTask.state == EMTaskState.accept; tries++)
        {
            if (tries == MostTries)
            {
                throw new InvalidOperationException($"Main task {task.id} ({task.desc}) is not done after {tries} tries.");
            }

            Prepare();
            var before = Role.coin;
            seconds = MainTask.state == EMTaskState.accept ? Attempt(task) : 0;
            coins = Role.coin - before;
            game.DismissPopups();
        }

        if (seconds > 0)
        {
            Won?.Invoke(new(task, tries, seconds, coins));
        }
    }

    /// <returns>The seconds of battle that it took.</returns>
    private float Attempt(TaskRow task) => task.type switch
    {
        TaskType.completeZelmirLevel or TaskType.occupyOre => Raid(task.levelaZelmir),
        TaskType.revenge => Avenge(task.levelaZelmir),
        TaskType.playOre => Dig(task.levelaZelmir),
        TaskType.playFish => Fish(task.levelaZelmir),
        TaskType.playJump => Jump(task.levelaZelmir),

        // The other tasks are done by spending, and a level earns the means.
        _ => PlayLevel(),
    };

    private void Claim(TaskRow task)
    {
        game.Tap($"主线任务{task.id}");
        game.RunUntil(() => MainTask.id != task.id || MainTask.state == EMTaskState.deliver);
        game.DismissPopups();
    }

    private float PlayLevel()
    {
        var chapter = DataManager.Instance.GetCurChapterId();
        TravelTo(Configs.ZelmirMapItemConfig.list.First(item => item.type == (int)MapItemType.levelSite && item.chapterId == chapter));
        while (DataManager.Instance.GetCurEnergy() < Configs.GlobalConfig.ins.levelCostEnergy)
        {
            FirstWaitForEnergy ??= Clock.Time;
            // A second past the step, so that the server too has counted it.
            game.PassTime(TimeSpan.FromSeconds(Configs.GlobalConfig.ins.energyRecoverTime + 1));
        }

        var level = Role.levelInfo.curLevel;
        game.Tap("开始战斗");
        var watch = new LevelWatch();
        game.Fight(until: () => watch.Look(game.Battle));
        var seconds = game.Battle.levelTime;
        var isWon = game.CloseResult();
        Tried?.Invoke(watch.Try(level, isWon, seconds));
        game.RunUntil(() => game.World.mainUI is not null);
        return seconds;
    }

    private float Raid(int territory)
    {
        TravelTo(Configs.ZelmirMapItemConfig.map[territory]);
        game.Fight();
        var seconds = game.Battle.levelTime;
        game.RunUntil(() => game.World.mainUI is not null);
        return seconds;
    }

    private float Avenge(int territory)
    {
        TravelTo(Configs.ZelmirMapItemConfig.map[territory]);
        var camp = (BendingGroundEnvItemMonster)game.World.ground.envItems.Single(item => item.config.id == territory);
        var grave = camp.graveList.First(grave => grave.roleId != Role.id);
        game.WalkTo(grave.viewObj!.Position, until: () => game.World.ground.curGrave == grave);
        game.Tap("帮复仇");
        game.Run(1);
        return Raid(territory);
    }

    private float Dig(int deposit)
    {
        TravelTo(Configs.ZelmirMapItemConfig.map[deposit]);
        game.Tap("挖金矿");
        game.Run(2);
        return 0;
    }

    /// <summary>Pulls whenever the circle is wider than the middle of the ring.</summary>
    private float Fish(int pond)
    {
        TravelTo(Configs.ZelmirMapItemConfig.map[pond]);
        game.Tap("钓鱼");
        var panel = game.Find<UIZelmirFishing>();
        game.RunUntil(() => panel.curFish > 0);
        for (; panel.curFish > 0; game.Step())
        {
            if (panel.curRate > panel.configFish.range.Average() && panel.curTime > 0.1f)
            {
                game.Tap(panel.btnPull);
            }
        }

        game.Run(3);
        game.DismissPopups();
        game.RunUntil(() => panel.btnQuit.Interactable);
        game.Tap(panel.btnQuit);
        return 0;
    }

    /// <summary>A run is what the task asks for, so the bot lets the ball fall, takes what it may have earned and leaves.</summary>
    private float Jump(int gate)
    {
        TravelTo(Configs.ZelmirMapItemConfig.map[gate]);
        game.Tap("openStageBtn");
        game.Expect("开始");
        game.Run(2);
        game.Tap("beginBtn");
        game.RunUntil(() => game.Sees("点击任意位置继续") || game.Sees("再来一次"), within: 90);
        game.DismissPopups();
        if (game.Sees("点击任意位置继续"))
        {
            game.Tap("rewardClickZone");
            game.Run(1);
        }

        game.Tap("closeStageBtn");
        game.Run(2);
        game.DismissPopups();
        return 0;
    }

    /// <summary>By way of the road, which passes no territory.</summary>
    private void TravelTo(ZelmirMapItemConfig place)
    {
        game.WalkTo(game.PlayerPosition with { X = 0 });
        game.WalkTo(new Vector3(0, 0, place.posZ));
        game.WalkTo(place.id);
    }
}

/// <summary>A fight that was won for a task. The seconds and the coins are the last try's.</summary>
public sealed record CampaignFight(TaskRow Task, int Tries, float Seconds, long Coins);
