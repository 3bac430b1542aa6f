namespace Common;

/// <summary>An owned weapon bag, described without the server's record.</summary>
public sealed class GdWeaponBag
{
    public int tid;
    public long guid;
    public bool isUsing;
    public Dictionary<long, GdWeapon> dicWeapon = [];

    public WeaponBag? GetConfig() => Configs.WeaponBag.GetById(tid);
}
