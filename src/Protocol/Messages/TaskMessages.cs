namespace Protocol;

/// <summary>Claims a finished task's reward.</summary>
public sealed class Task_Claim : ReqBase
{
    public int taskId;
}

/// <summary>Claims what a task list's points have earned.</summary>
public sealed class Task_ClaimPointReward : ReqBase
{
    public int showType;
}

/// <summary>What the points earned.</summary>
public sealed class Task_ClaimPointRewardR : RespBase
{
    public GDRole? role;
    public List<GDRewardItem>? items;
}

/// <summary>Reports progress that only the client can see.</summary>
public sealed class Task_Finish : ReqBase
{
    public int type;
    public List<int>? args;
}
