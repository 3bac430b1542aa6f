namespace Protocol;

/// <summary>The usual reply: what changed in the player record.</summary>
public sealed class RespSync : RespBase
{
    public GDRole? role;
}

/// <summary>A reply that also lists what was granted.</summary>
public sealed class RespSyncWithReward : RespBase
{
    public GDRole? role;
    public List<GDRewardItem>? items;
}
