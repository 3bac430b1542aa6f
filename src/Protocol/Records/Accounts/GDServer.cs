namespace Protocol;

/// <summary>An entry of the server list.</summary>
public sealed class GDServer : DataBase
{
    public long id;
    public string name = "";
    public EMServerStatus status;
    public EMServerBusyStatus busyStatus;
}
