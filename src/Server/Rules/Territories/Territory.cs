namespace Server;

/// <summary>A territory as one role finds it.</summary>
internal sealed class Territory(RoleContext c, ZelmirMapItemConfig row)
{
    public int Id => row.id;

    public bool IsReached => c.Role.levelInfo.curLevel / LevelsPerChapter >= row.chapterId;

    /// <summary>Null until the role has won here.</summary>
    public GDMonsterOccupy? Record => c.Role.zelmirLevel.levelInfo.GetValueOrDefault(Id);

    /// <summary>The camp of the last win.</summary>
    public ZelmirMonsterItemConfig Taken => CampAt(Wins - 1);

    /// <summary>The camp that the next fight is against.</summary>
    public ZelmirMonsterItemConfig Camp => CampAt(Wins);

    public bool IsOccupied => c.Now < Record?.endTime;

    /// <summary>A camp without a mine is won once and for all; only a revenge brings its monsters back.</summary>
    public bool IsCleared => Wins > 0 && Camp.occupyReward <= 0;

    public bool IsBeingAvenged =>
        c.Role.zelmirLevel.curRevengeLevelId == Id && c.Now < c.Role.zelmirLevel.curRevengeInfo.expireTime;

    private const int LevelsPerChapter = 100;

    private int Wins => Record?.count ?? 0;

    public static Territory Find(RoleContext c, int id) =>
        c.Tables.ZelmirMapItemConfig.GetById(id) is { type: (int)MapItemType.territory } row
            ? new(c, row)
            : throw new Refusal("领地不存在");

    /// <summary>Grants the whole intervals since the last claim. The end of the occupation settles it for good.</summary>
    public void PayOutput()
    {
        if (Record is not { } record || Taken.occupyReward <= 0 || record.lastClaimTime >= record.endTime)
        {
            return;
        }

        var interval = Taken.occupyRewardInterval * 1000L;
        var outputs = Math.Max(Math.Min(c.Now, record.endTime) - record.lastClaimTime, 0) / interval;
        c.Grant.Reward(Taken.occupyReward, (int)outputs);
        record.lastClaimTime = IsOccupied ? record.lastClaimTime + (outputs * interval) : record.endTime;
    }

    private ZelmirMonsterItemConfig CampAt(int wins) =>
        c.Tables.ZelmirMonsterItemConfig.map[row.dataIdList[Math.Clamp(wins, 0, row.dataIdList.Count - 1)]];
}
