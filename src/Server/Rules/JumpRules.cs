namespace Server;

/// <summary>The jump game: entries get dearer through the day, each pays out once, and a score can be carried into the next run.</summary>
public sealed class JumpRules : Rules
{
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
        (run.open, run.canSave, run.startScore) = (true, false, record.startScore);
        (c.Role.jump.curLevel, record.count, record.dailyTime, record.startScore) = (request.levelId, entry, c.Now, 0);
        c.Tasks.Count(TaskType.playJump);
        c.Tasks.Count(TaskType.playFishOrJump);
        return new Activity_JumpEnterR { startScore = run.startScore };
    }

    public static List<GDRewardItem> Finish(RoleContext c, Activity_JumpFinish request)
    {
        var (run, gate, score) = (c.State<JumpRun>(), c.Role.jump.curLevel, request.score);
        Require(run.open, "跳一跳尚未开始");
        Require(score >= run.startScore, "分数错误");
        var record = c.Role.jump.jumpList[gate];
        (record.lastScore, record.maxScore) = (score, Math.Max(record.maxScore, score));
        (run.open, run.canSave) = (false, score > 0 && run.startScore == 0);
        var band = c.Tables.JumpReward.list.Find(row => row.mapItemId == gate && row.minScore <= score && score <= row.maxScore);
        return c.Grant.Rewards(band?.reward ?? []);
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
    }
}
