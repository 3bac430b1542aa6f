namespace Protocol;

/// <summary>Asks the server to bring the record up to date.</summary>
public sealed class Role_CheckInfo : ReqBase;

/// <summary>Rewards that no request asked for.</summary>
public sealed class Role_CommonReward : RespBase
{
    public EMCommonRewardType type;
    public List<GDRewardItem>? rewards;
}

/// <summary>Reports that midnight has passed.</summary>
public sealed class Role_CrossDay : ReqBase;

/// <summary>Reports that the world is up and listens to pushes.</summary>
public sealed class Role_FinishLoading : ReqBase, IOneWay;

/// <summary>Reports that the player has seen a function being unlocked.</summary>
public sealed class Role_FunctionUnlockShow : ReqBase
{
    public int functionId;
}

/// <summary>Reports a finished guide.</summary>
public sealed class Role_Guide : ReqBase
{
    public int guideId;
}

/// <summary>Reports how the fight for a territory went.</summary>
public sealed class Role_ZelmirEnd : ReqBase
{
    public bool win;
    public bool escaped;
}

/// <summary>Starts the fight for a territory.</summary>
public sealed class Role_ZelmirFight : ReqBase
{
    public int id;
}

/// <summary>Reports that the player has walked up to a map item.</summary>
public sealed class Role_ZelmirMapItemTriggerEnter : ReqBase
{
    public int levelId;
}

/// <summary>Collects what an occupied territory has yielded.</summary>
public sealed class Role_ZelmirMonsterClaim : ReqBase
{
    public int id;
}

/// <summary>Stores where the player stands.</summary>
public sealed class Role_ZelmirPos : ReqBase
{
    public float x;
    public float z;
}

/// <summary>Takes up another role's revenge on a territory.</summary>
public sealed class Role_ZelmirRevengeHelp : ReqBase
{
    public int levelId;
    public long targetRoleId;
}

/// <summary>Leaves a like at a grave.</summary>
public sealed class Role_ZelmirRevengeLike : ReqBase
{
    public int levelId;
    public long roleId;
}

/// <summary>Confirms the like.</summary>
public sealed class Role_ZelmirRevengeLikeR : RespBase;

/// <summary>Asks what is written on a grave.</summary>
public sealed class Role_ZelmirShowRevengeInfo : ReqBase
{
    public int levelId;
    public long roleId;
}

/// <summary>Who lies in a grave, their last words and the buff for avenging them.</summary>
public sealed class Role_ZelmirShowRevengeInfoR : RespBase
{
    public long roleId;
    public string name = "";
    public int likeNum;
    public string message = "";
    public int buffId;
    public int buffSecs;
}

/// <summary>Changes to the record that no request caused.</summary>
public sealed class Role_Refresh : RespBase
{
    public GDRole? role;
}

/// <summary>Announces that a revenge has succeeded.</summary>
public sealed class Role_RevengeSuccessNotice : RespBase
{
    public int levelId;
    public long helpRoleId;
    public string otherRoleName = "";
    public int buffId;
    public int sec;
    public long createTime;
}

/// <summary>Stores a setting, as its row id and a percentage.</summary>
public sealed class Role_Setting : ReqBase
{
    public int key;
    public int val;
}

/// <summary>Claims the day's sign-in reward, or its second helping after an advert.</summary>
public sealed class Role_SignIn : ReqBase
{
    public bool ad;
}
