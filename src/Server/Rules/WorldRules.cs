namespace Server;

/// <summary>What the client reports as the player walks the world: the position, and the announcements that were seen.</summary>
public sealed class WorldRules : Rules
{
    public static void ZelmirPos(RoleContext c, Role_ZelmirPos request)
    {
        Require(float.IsFinite(request.x) && float.IsFinite(request.z), "位置错误");
        (c.Role.levelInfo.x, c.Role.levelInfo.z) = (request.x, request.z);
    }

    /// <summary>The opening and the first task are the client's to announce; anything else must have been unlocked.</summary>
    public static void FunctionUnlockShow(RoleContext c, Role_FunctionUnlockShow request)
    {
        var isClientsOwn = (FunctionType)request.functionId is FunctionType.taskBegin or FunctionType.newbieOpen;
        Require(isClientsOwn || c.Role.functionUnlock.ContainsKey(request.functionId), "功能未解锁");
        c.Role.functionUnlock[request.functionId] = true;
    }

    public static void Guide(RoleContext c, Role_Guide request)
    {
        Require(Enum.IsDefined((GuideType)request.guideId), "引导不存在");
        if (!c.Role.guide.Contains(request.guideId))
        {
            c.Role.guide.Add(request.guideId);
        }
    }
}
