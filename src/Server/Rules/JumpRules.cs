namespace Server;

/// <summary>The jump game: entries get dearer through the day, each pays out once, and a score can be carried into the next run.</summary>
public sealed class JumpRules : Rules
{
    /// <summary>The ball's landings count at most this often.</summary>
    private const long LeastMillisecondsBetweenLandings = 100;

    /// <summary>A perfect landing lifts a shorter combo straight to this.</summary>
    private const long PerfectCombo = 15;

    /// <summary>So many landings already make more points than a score can hold.</summary>
    private const long LandingsBeyondAnyScore = 100_000;

    public static Activity_JumpEnterR Enter(RoleContext c, Activity_JumpEnter request)
    {
        var gate = c.Tables.ZelmirMapItemConfig.GetById(request.levelId);
        Require(gate is { type: (int)MapItemType.jumpGate } && gate.chapterId <= c.Role.levelInfo.curLevel / 100, "跳一跳尚未开放");
        if (!c.Role.jump.jumpList.TryGetValue(request.levelId, out var record))
        {
            c.Role.jump.jumpList[request.levelId] = record = new GDJump();
        }

        var entry = 1 + (c.IsToday(record.dailyTime) ? record.count : 0);
        var cost = Found(c.Tables.GetJumpEnterCost(request.levelId, entry), "今日跳一跳次数已用完");
        c.Spend.Energy(cost.energy);
        c.Spend.Diamonds(cost.diamond);
        var run = c.State<JumpRun>();
        (run.open, run.canSave, run.startScore, run.openedAt) = (true, false, record.startScore, c.Now);
        (c.Role.jump.curLevel, record.count, record.dailyTime, record.startScore) = (request.levelId, entry, c.Now, 0);
        c.Tasks.Count(TaskType.playJump);
        c.Tasks.Count(TaskType.playFishOrJump);
        return new Activity_JumpEnterR { startScore = run.startScore };
    }

    public static List<GDRewardItem> Finish(RoleContext c, Activity_JumpFinish request)
    {
        var (run, gate) = (c.State<JumpRun>(), c.Role.jump.curLevel);
        Require(run.open, "跳一跳尚未开始");
        Require(request.score >= run.startScore, "分数错误");
        var score = Believed(c, run, request.score);
        var record = c.Role.jump.jumpList[gate];
        (record.lastScore, record.maxScore) = (score, Math.Max(record.maxScore, score));
        (run.open, run.canSave) = (false, score > 0 && run.startScore == 0);
        var band = c.Tables.JumpReward.list.Find(row => row.mapItemId == gate && row.minScore <= score && score <= row.maxScore);
        return c.Grant.Rewards(band?.reward ?? []);
    }

    /// <summary>The run scores only on the ball's landings: no more than it can make in the time since it opened.</summary>
    private static int Believed(RoleContext c, JumpRun run, int reported)
    {
        var most = run.startScore + MostPoints(c.Now - run.openedAt);
        if (reported <= most)
        {
            return reported;
        }

        c.Log($"Role {c.Role.id} reported a jump score of {reported}; a run of that length makes no more than {most}.");
        return (int)most;
    }

    /// <summary>
    /// A landing in a combo scores the combo's count, which grows by one at each landing, and else it scores one. The first
    /// landing of a run scores nothing, which is left out here.
    /// </summary>
    private static long MostPoints(long milliseconds)
    {
        var landings = Math.Min((Math.Max(milliseconds, 0) / LeastMillisecondsBetweenLandings) + 1, LandingsBeyondAnyScore);
        return (landings * (landings + 1) / 2) + (PerfectCombo * landings);
    }

    public static void Save(RoleContext c, Activity_JumpSave request)
    {
        var run = c.State<JumpRun>();
        Require(run.canSave, "没有可以保存的分数");
        c.Spend.Diamonds(c.Global.jumpSaveScoreDiamond);
        var record = c.Role.jump.jumpList[c.Role.jump.curLevel];
        (record.startScore, run.canSave) = (record.lastScore, false);
    }

    private sealed class JumpRun
    {
        public bool open;
        public bool canSave;
        public int startScore;

        /// <summary>Unix milliseconds; 0 for a run that an older server opened, whose score is then not bounded.</summary>
        public long openedAt;
    }
}
