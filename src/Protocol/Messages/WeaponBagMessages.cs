namespace Protocol;

/// <summary>Puts a weapon into a bag's hole.</summary>
public sealed class WeaponBag_Put : ReqBase
{
    public long bagKey;
    public int hole;
    public long key;
}

/// <summary>Picks the bag to fight with.</summary>
public sealed class WeaponBag_Select : ReqBase
{
    public long key;
}

/// <summary>Empties a bag's hole.</summary>
public sealed class WeaponBag_Take : ReqBase
{
    public long bagKey;
    public int hole;
}
