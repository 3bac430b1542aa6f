namespace Protocol;

/// <summary>Runs a GM command line.</summary>
public sealed class Game_Gm : ReqBase
{
    public string? str;
}

/// <summary>The first request of a connection; its reply carries the whole record.</summary>
public sealed class Game_RoleLogin : ReqBase
{
    public bool reconnect;
}

/// <summary>Stores the avatar's parts.</summary>
public sealed class Game_SaveAvatar : ReqBase
{
    public List<string>? avatar;
}

/// <summary>A line from the server, shown as a tip.</summary>
public sealed class GameNotice : RespBase
{
    public int id;
    public List<string>? args;
    public string content = "";
}

/// <summary>Announces that the server is dropping the player.</summary>
public sealed class ServerKickOut : RespBase;
