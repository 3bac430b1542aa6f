namespace Protocol;

/// <summary>Fits an accessory to a weapon.</summary>
public sealed class Weapon_Accessory : ReqBase
{
    public long weaponKey;
    public int pos;
    public int itemId;
}

/// <summary>Takes an accessory off a weapon.</summary>
public sealed class Weapon_AccessoryDown : ReqBase
{
    public long weaponKey;
    public int pos;
}

/// <summary>Merges weapons or equipment; <c>mergeType</c> is their reward type.</summary>
public sealed class Weapon_Merge : ReqBase
{
    public int mergeType;
    public List<long>? keys;
}

/// <summary>Spends points on one of a weapon's parameters.</summary>
public sealed class Weapon_Point : ReqBase
{
    public long key;
    public int id;
    public int num;
}

/// <summary>Takes back a weapon's spent points.</summary>
public sealed class Weapon_PointReset : ReqBase
{
    public long key;
}

/// <summary>Returns a weapon to its first level and refunds it.</summary>
public sealed class Weapon_Reset : ReqBase
{
    public long key;
}

/// <summary>Raises a weapon by one level.</summary>
public sealed class Weapon_Upgrade : ReqBase
{
    public long key;
}
