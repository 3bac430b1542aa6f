namespace Protocol;

/// <summary>One of a user's roles, as a server list shows it.</summary>
public sealed class GDServerRole : DataBase
{
    public long id;
    public long sId;
    public string name = "";
    public int lv;
    public long loginAt;
    public long fightForce;
    public string img = "";
    public GDBanInfo ban = new();
}
