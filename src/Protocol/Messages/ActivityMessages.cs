namespace Protocol;

/// <summary>Opens a round of fish shooting.</summary>
public sealed class Activity_FishEnter : ReqBase;

/// <summary>Closes the round and collects its catch.</summary>
public sealed class Activity_FishExit : ReqBase;

/// <summary>Fires one shot at a fish.</summary>
public sealed class Activity_FishFire : ReqBase
{
    public int fishId;
}

/// <summary>Tells whether the shot caught its fish.</summary>
public sealed class Activity_FishFireR : RespBase
{
    public GDRole? role;
    public bool success;
}

/// <summary>Picks the gun and the currency that pays for its shots.</summary>
public sealed class Activity_FishGun : ReqBase
{
    public bool diamond;
    public int gunId;
}

/// <summary>Asks for another shoal.</summary>
public sealed class Activity_FishRefresh : ReqBase;

/// <summary>The ids of the fish in the next shoal.</summary>
public sealed class Activity_FishRefreshR : RespBase
{
    public GDRole? role;
    public List<int>? fishes;
}

/// <summary>Pays for a run of the jump game.</summary>
public sealed class Activity_JumpEnter : ReqBase
{
    public int levelId;
}

/// <summary>The score that the run starts from.</summary>
public sealed class Activity_JumpEnterR : RespBase
{
    public GDRole? role;
    public int startScore;
}

/// <summary>Reports the score of a finished run.</summary>
public sealed class Activity_JumpFinish : ReqBase
{
    public int score;
}

/// <summary>Carries the last score over to the next run.</summary>
public sealed class Activity_JumpSave : ReqBase;
