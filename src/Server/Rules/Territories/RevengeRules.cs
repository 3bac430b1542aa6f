namespace Server;

/// <summary>
/// The tombstones that all roles share, and the revenge taken for them. Made-up cooks keep a lone player company.
/// A camp's <c>revengeBuffs</c> are [buff, seconds, weight].
/// </summary>
public sealed class RevengeRules : Rules
{
    private const long GraveLife = 24 * 3600 * 1000;
    private const int MostRivalLikes = 30;

    private static readonly string[] Rivals =
    [
        "阿汤", "麻婆", "小笼师傅", "颠勺王", "糊锅学徒", "甜品猫",
        "面点老周", "一把葱", "夜宵侠", "三分熟", "盐少许", "大火收汁",
    ];

    /// <summary>The territory is in sight. The client claims only a running mine, so an ended one pays here.</summary>
    public static void Enter(RoleContext c, Role_ZelmirMapItemTriggerEnter request)
    {
        var territory = Territory.Find(c, request.levelId);
        var graves = GravesAt(c, territory.Id);
        var absent = Rivals.Index().Where(rival => !graves.ContainsKey(~rival.Index)).ToArray();
        c.Random.Shuffle(absent);

        // Real roles have positive ids. Room is left for one of them.
        foreach (var (index, name) in absent.Take(territory.Camp.graveCount - 1 - graves.Count))
        {
            Dig(c, territory, ~index, name)?.likes = c.Random.Next(MostRivalLikes);
        }

        ShowGraves(c, territory.Id);
        if (!territory.IsOccupied)
        {
            territory.PayOutput();
            c.PushRewards(c.Granted);
        }
    }

    public static Role_ZelmirShowRevengeInfoR Show(RoleContext c, Role_ZelmirShowRevengeInfo request)
    {
        var grave = GraveOf(c, request.levelId, request.roleId);
        return new()
        {
            roleId = request.roleId,
            name = grave.name,
            likeNum = grave.likes,
            buffId = grave.buffId,
            buffSecs = grave.buffSecs,
        };
    }

    public static Role_ZelmirRevengeLikeR Like(RoleContext c, Role_ZelmirRevengeLike request)
    {
        var grave = GraveOf(c, request.levelId, request.roleId);
        Require(!grave.likedBy.Contains(c.Role.id), "已经点过赞了");
        grave.likedBy.Add(c.Role.id);
        grave.likes++;
        return new();
    }

    public static void Help(RoleContext c, Role_ZelmirRevengeHelp request)
    {
        var (territory, record) = (Territory.Find(c, request.levelId), c.Role.zelmirLevel);
        Require(request.targetRoleId != c.Role.id, "不能给自己复仇");
        Require(c.Now >= record.curRevengeInfo.expireTime, "已领取复仇");
        Require(territory.IsReached && !territory.IsOccupied, "现在无法在这里复仇");
        var grave = GraveOf(c, territory.Id, request.targetRoleId);
        record.curRevengeLevelId = territory.Id;
        record.curRevengeInfo = grave.Info(request.targetRoleId);
        record.curRevengeInfo.expireTime = c.Now + (territory.Camp.revengeDuration * 1000L);
        c.State<Vow>().fallenName = grave.name;
    }

    /// <summary>The role has died here. The oldest tombstone gives way when the field is full.</summary>
    internal static void Bury(RoleContext c, Territory territory)
    {
        var graves = GravesAt(c, territory.Id);
        if (Dig(c, territory, c.Role.id, c.Role.userInfo.name) is null)
        {
            return;
        }

        if (graves.Count > territory.Camp.graveCount)
        {
            graves.Remove(graves.Where(grave => grave.Key != c.Role.id).MinBy(grave => grave.Value.expireTime).Key);
        }

        ShowGraves(c, territory.Id);
    }

    /// <summary>The role has won the fight of its revenge: both it and the fallen get the buff, and hear of it.</summary>
    internal static void Avenge(RoleContext c, Territory territory)
    {
        var (record, avenger) = (c.Role.zelmirLevel, c.Role);
        var revenge = record.curRevengeInfo;
        (record.curRevengeLevelId, record.curRevengeInfo) = (0, new GDRevengeInfo());
        GravesAt(c, territory.Id).Remove(revenge.roleId);
        ShowGraves(c, territory.Id);
        c.Tasks.Count(TaskType.revenge, subject: territory.Id);
        Naming(c.State<Vow>().fallenName).Apply(c);
        c.Afterwards(revenge.roleId, Naming(avenger.userInfo.name));

        Blessing Naming(string other) => new()
        {
            levelId = territory.Id,
            helpRoleId = avenger.id,
            otherRoleName = other,
            buffId = revenge.buffId,
            buffSecs = revenge.buffSecs,
        };
    }

    private static Dictionary<long, Grave> GravesAt(RoleContext c, int territoryId)
    {
        var fields = c.Shared<Graveyard>().fields;
        var graves = fields.GetValueOrDefault(territoryId) ?? (fields[territoryId] = []);
        graves.Where(grave => grave.Value.expireTime <= c.Now).ToList().ForEach(grave => graves.Remove(grave.Key));
        return graves;
    }

    private static Grave GraveOf(RoleContext c, int territoryId, long roleId) =>
        Found(GravesAt(c, territoryId).GetValueOrDefault(roleId), "墓碑已过期");

    /// <returns>Null in a camp that has no tombstones.</returns>
    private static Grave? Dig(RoleContext c, Territory territory, long roleId, string name)
    {
        if (territory.Camp.graveCount <= 0 || c.Random.Draw(territory.Camp.revengeBuffs, buff => buff[2]) is not { } buff)
        {
            return null;
        }

        return GravesAt(c, territory.Id)[roleId] =
            new Grave { name = name, expireTime = c.Now + GraveLife, buffId = buff[0], buffSecs = buff[1] };
    }

    private static void ShowGraves(RoleContext c, int territoryId) => c.Role.zelmirLevel.revengeInfo[territoryId] =
        GravesAt(c, territoryId).ToDictionary(grave => grave.Key, grave => grave.Value.Info(grave.Key));

    private sealed class Graveyard
    {
        /// <summary>By territory, then by role.</summary>
        public Dictionary<int, Dictionary<long, Grave>> fields = [];
    }

    private sealed class Grave
    {
        public string name = "";
        public long expireTime;
        public int buffId;
        public int buffSecs;
        public int likes;
        public List<long> likedBy = [];

        public GDRevengeInfo Info(long roleId) =>
            new() { roleId = roleId, expireTime = expireTime, buffId = buffId, buffSecs = buffSecs };
    }

    /// <summary>The buff of a revenge, for the avenger or the fallen, and the notice of it. It names the other of the two.</summary>
    private sealed class Blessing : IGrant
    {
        public int levelId;
        public long helpRoleId;
        public string otherRoleName = "";
        public int buffId;
        public int buffSecs;

        public void Apply(RoleContext c)
        {
            var buffs = c.Role.zelmirLevel.buffInfo;
            buffs.RemoveAll(buff => buff.buffId == buffId || buff.expireMills <= c.Now);
            buffs.Add(new GDRevengeBuff { buffId = buffId, expireMills = c.Now + (buffSecs * 1000L) });
            c.Push(new Role_RevengeSuccessNotice
            {
                levelId = levelId,
                helpRoleId = helpRoleId,
                otherRoleName = otherRoleName,
                buffId = buffId,
                sec = buffSecs,
                createTime = c.Now,
            });
        }
    }

    /// <summary>Outlasts the tombstone, which may expire or be avenged by another first.</summary>
    private sealed class Vow
    {
        public string fallenName = "";
    }
}
