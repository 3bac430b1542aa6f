namespace Common;

/// <summary>An owned weapon, described without the server's record.</summary>
public sealed class GdWeapon(long uuid, int tid, int qualityId)
{
    public long uuid = uuid;
    public int tid = tid;
    public int level = 1;
    public int qualityId = qualityId;

    /// <summary>The cells of the bag's grid that it covers.</summary>
    public int[]? indexInBag;

    public int GetTid() => tid;

    public long GetUUId() => uuid;

    public int GetELv() => level;

    public int[]? GetAr() => indexInBag;

    public Weapon? GetConfig() => Configs.Weapon.GetById(tid);
}
