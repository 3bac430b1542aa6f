namespace Protocol;

/// <summary>Pays for a level battle.</summary>
public sealed class Fight_Begin : ReqBase
{
    public int levelId;
}

/// <summary>Reports how a level battle went and what was picked up in it.</summary>
public sealed class Fight_End : ReqBase
{
    public bool win;
    public Dictionary<int, int>? killMonsters;
    public int wave;
    public int coin;
    public int diamond;
    public Dictionary<int, int>? items;
}

/// <summary>Reports a catch at a pond.</summary>
public sealed class Fight_Fishing : ReqBase
{
    public int pondId;
    public int fishId;
    public int num;
}

/// <summary>Collects what a mine has yielded.</summary>
public sealed class Fight_Ore : ReqBase
{
    public int buildingId;
}
