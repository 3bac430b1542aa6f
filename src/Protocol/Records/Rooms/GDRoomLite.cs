namespace Protocol;

/// <summary>A room's id and its server.</summary>
public sealed class GDRoomLite : DataBase
{
    public string id = "";
    public string sid = "";
}
