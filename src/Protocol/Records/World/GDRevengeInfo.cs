namespace Protocol;

/// <summary>A fallen role that waits to be avenged, and the buff for doing so.</summary>
public sealed class GDRevengeInfo : DataBase
{
    public long roleId;
    public long expireTime;
    public int buffId;
    public int buffSecs;
}
