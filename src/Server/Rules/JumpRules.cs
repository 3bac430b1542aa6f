namespace Server;

/// <summary>The jump game: entries get dearer through the day, each pays out once, and a score can be carried into the next run.</summary>
public sealed class JumpRules : Rules
{
    /// <summary>
    /// Two landings that count, at the quickest: a landing within a tenth of a second of the last counts only after a tap, and
    /// the tap dives the ball no sooner than the second fixed step after the landing, 0.02 s each at the game's fastest.
    /// </summary>
    private const long LeastMillisecondsBetweenLandings = 40;

    /// <summary>
    /// Two combo marks, at the quickest: the course lays a mark at least 4 columns after the last, and the ball goes on from
    /// bounce to bounce no faster than its dive bounce at the top combo speed (the jump scene's 3.4 forward, times 1.5 for
    /// the dive and 1.5 for the speed): 7.65 columns a second, so a mark every 0.52 s. A jump column or an energy field
    /// throws the ball faster, but for a bounce or two only.
    /// </summary>
    private const long LeastMillisecondsBetweenMarks = 500;

    /// <summary>Marks side by side, met at once: jump and mob columns come in runs of three, and each can be a mark.</summary>
    private const long MarksSideBySide = 3;

    /// <summary>A perfect landing lifts a shorter combo straight to this.</summary>
    private const long PerfectCombo = 15;

    /// <summary>So many landings or marks already make more points than a score can hold.</summary>
    private const long BeyondAnyScore = 100_000;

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
    /// A landing scores one, except on a combo mark, where it scores the combo's count, which grows by one a mark. A landing
    /// off the marks breaks the combo, so the time that goes to such landings builds none, and as a longer combo is worth
    /// more than its time in landings, the most that a run makes is all landings or all marks, with the marks side by side
    /// either way. Marks are counted as if the first were a perfect landing. The first landing of a run scores nothing,
    /// which is left out here.
    /// </summary>
    private static long MostPoints(long milliseconds)
    {
        milliseconds = Math.Max(milliseconds, 0);
        var landings = Math.Min((milliseconds / LeastMillisecondsBetweenLandings) + 1, BeyondAnyScore);
        var marks = Math.Min((milliseconds / LeastMillisecondsBetweenMarks) + MarksSideBySide, BeyondAnyScore);
        return Math.Max(landings + MarkPoints(MarksSideBySide), 1 + MarkPoints(marks));
    }

    /// <summary>What so many marks in a row score, from a perfect landing on.</summary>
    private static long MarkPoints(long marks) => ((PerfectCombo - 1) * marks) + (marks * (marks + 1) / 2);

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
