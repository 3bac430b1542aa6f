namespace Protocol;

/// <summary>Why and until when a user or role is banned.</summary>
public sealed class GDBanInfo : DataBase
{
    public string reason = "";
    public long endTime;
}
