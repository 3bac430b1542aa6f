namespace Protocol;

/// <summary>Breaks equipment down into materials.</summary>
public sealed class Equip_Decompose : ReqBase
{
    public List<long>? keys;
}

/// <summary>Throws equipment away.</summary>
public sealed class Equip_Destroy : ReqBase
{
    public List<long>? keys;
}

/// <summary>Puts a worn piece back into the bag.</summary>
public sealed class Equip_TakeOff : ReqBase
{
    public long key;
}

/// <summary>Levels up the hole that a piece belongs in.</summary>
public sealed class Equip_Upgrade : ReqBase
{
    public long key;
}

/// <summary>Puts a piece on.</summary>
public sealed class Equip_Wear : ReqBase
{
    public long key;
}
